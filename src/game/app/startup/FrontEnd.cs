namespace Sunvarrow.App;

/// <summary>What the game opens on.</summary>
public enum FrontEnd
{
    /// <summary>The logo, the title and the manor's rooms: the game as it ships.</summary>
    Manor,

    /// <summary>The loading screen and the world map.</summary>
    Lobby,
}
