namespace Sunvarrow.App;

/// <summary>The scenes that the application flow itself loads.</summary>
public static class SceneNames
{
    public const string Logo = "Logo";

    /// <summary>The managers without the logo, for whoever picks the next scene themselves.</summary>
    public const string Boot = "Boot";

    public const string Title = "TitleScene";
    public const string InGame = "InGame";
    public const string Continue = "ContinueScene";
    public const string Lobby = "Lobby";
    public const string Loading = "Loading";
}
