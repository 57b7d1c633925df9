namespace Sunvarrow.Desktop;

/// <summary>The name by which a desktop knows the game's window. Linux names the desktop entry, the icons and the
/// AppStream file after it and matches the window to them by it; macOS and Windows builds carry it too.</summary>
public static class AppIdentity
{
    public const string Identifier = "org.sunvarrow.game";
}
