namespace Sunvarrow.Ui;

// Wherever the kit takes words, a term ("Common/ok") follows the language and anything else is shown as it is.
public static partial class Kit
{
    /// <summary>Display text: a white face, an outline and a shadow.</summary>
    public static TextStyle DisplayStyle(float size, Color outline) => new(size, Color.White) { Bold = true, Outline = outline };

    public static TextStyle StyleOn(Tone tone, float size) =>
        tone == Tone.Cream ? new TextStyle(size, Palette.Plum) { Bold = true } : DisplayStyle(size, Palette.Edge(tone));

    /// <summary>A label whose text shrinks to fit the given box.</summary>
    public static Label Text(string words, TextStyle style, float width, float height)
    {
        var label = new Label(style, words).Sized(width, height);
        if (IsTerm(words))
            label.Term = words;
        return label;
    }

    /// <summary>The words on a ribbon.</summary>
    public static Label Title(string words = "") => Text(words, StyleOn(Tone.Coral, 66), 590, 90);

    /// <summary>One line of white, outlined text, for any background.</summary>
    public static Label Display(string words = "", float size = 48, float width = 600, Color? outline = null) =>
        Text(words, DisplayStyle(size, outline ?? Palette.Plum), width, size * 1.25f);

    public static Label Number(string words = "", float size = 56, float width = 200) => Display(words, size, width);

    /// <summary>A sum won or paid, in gold.</summary>
    public static Label Amount(string words = "", float size = 48, float width = 220) =>
        Text(words, DisplayStyle(size, Palette.Brown) with { Color = Palette.Gold }, width, size * 1.25f);

    /// <summary>One line of bold text on cream.</summary>
    public static Label Heading(string words = "", float size = 42, float width = 700, TextAlign align = TextAlign.Center) =>
        Text(words, new TextStyle(size, Palette.Plum) { Bold = true, Align = align }, width, size * 1.25f);

    /// <summary>Wrapped text on cream.</summary>
    public static Label Body(string words = "", float width = 740, float height = 130, float size = 36) =>
        Text(words, new TextStyle(size, Palette.Plum) { Wrap = true }, width, height);

    /// <summary>Wrapped text that, in a column, is as tall as it needs.</summary>
    public static Label Paragraph(string words = "", float width = 740, float size = 36, TextAlign align = TextAlign.Center)
    {
        var label = Text(words, new TextStyle(size, Palette.Plum) { Wrap = true, Align = align }, width, size);
        label.FitsHeight = true;
        return label;
    }

    /// <summary>Small print on cream.</summary>
    public static Label Caption(string words = "", float width = 300, float size = 27) =>
        Text(words, new TextStyle(size, Palette.Brown) { Bold = true }, width, size * 1.25f);

    static bool IsTerm(string words) => words.IndexOf('/') > 0 && char.IsAsciiLetter(words[0]) && !words.Contains(' ');
}
