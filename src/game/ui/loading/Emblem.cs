namespace Sunvarrow.Ui;

/// <summary>The game's badge and name, and the smiling sun from it.</summary>
public static class Emblem
{
    const string GameName = "Sunvarrow";
    const float LetterInterval = 0.06f;

    public static SceneObject Sun() =>
        new SceneObject("Sun").With(Art("sunbeams").Object.Having(new Spin(-24)), Art("sun-face"));

    /// <summary>A porthole in which the sun stands over the sea, beside the manor.</summary>
    public static SceneObject Badge() => new SceneObject("Badge").With(
        Art("emblem-sky"),
        Kit.Box(480, 480, Sun().Scaled(0.76f).At(-88, -122)).Named("Dawn").At(0, 140).Having(new RectClip()),
        Art("emblem-shore"));

    /// <summary>The name, whose letters pop up one after another.</summary>
    public static SceneObject Wordmark(float size, float delay = 0) =>
        Kit.Row(size * 0.01f, GameName.Select((letter, i) => Letter(letter, size, delay + i * LetterInterval, i)))
            .Named("Wordmark");

    static SceneObject Letter(char letter, float size, float delay, int place)
    {
        var style = Kit.DisplayStyle(size, Palette.Edge(Tone.Teal)) with { Color = place < 3 ? Palette.Gold : Color.White };
        return new Label(style, letter.ToString()) { FitsWidth = true }.Object
            .Sized(0, size).Rotated(place % 2 == 0 ? 3 : -3).Having(new PopIn(delay, from: 0.3f));
    }

    static Image Art(string name) => Kit.Picture("Art/loading/" + name);
}
