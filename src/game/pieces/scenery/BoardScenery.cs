using Sunvarrow.StageUi;

namespace Sunvarrow.Pieces;

/// <summary>What lies behind the pieces: the terrace by day, by night for the hard stages, and the board's frame.</summary>
public static class BoardScenery
{
    /// <summary>The height the board camera sees, in world units, and a little more so that a shake shows no edge.</summary>
    const float BackdropHeight = 7.11f * 1.04f;

    public static SceneObject Build() =>
        new SceneObject("Backgrounds").With(Backdrop("0", "terrace-day"), Backdrop("1", "terrace-night"), new BoardFrame());

    static SceneObject Backdrop(string name, string picture) => new SceneObject(name).Scaled(BackdropHeight / Screen.Height)
        .Having(new SpriteRenderer("Art/stage/" + picture) { SortingOrder = BoardArt.BackdropOrder }, new InGameBackground());
}
