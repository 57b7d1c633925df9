namespace Sunvarrow.Lobby;

/// <summary>The sheet of the lobby's own pictures: the marker, the level stones, the gift and the menus' trimmings.</summary>
static class LobbyArt
{
    public static string PathOf(string name) => "Art/lobby/" + name;

    public static Sprite Sprite(string name) => Resources.Sprite(PathOf(name));

    public static Image Picture(string name) => Kit.Picture(PathOf(name));

    /// <summary>Says that a reward is waiting.</summary>
    public static SceneObject RedDot() => Kit.Icon(46, "badge").Object.Named("RedDot").Having(new Pulse(0.12f));
}
