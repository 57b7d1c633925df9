/*
 * Builds the buttons, toggles and text fields of the interface from a picture, a label and a
 * behaviour. The button methods size their content as fractions of the height, wrap it in
 * ButtonFace or RoundFace, and end in Pressable, which adds the click and its sound. Overloads
 * with an out parameter hand back the label, so that the caller can change its text later.
 */
namespace Sunvarrow.Ui;

public static partial class Kit
{
    /// <summary>
    /// UIManager plays this for the back key as well, so a change is heard there too.
    /// </summary>
    public const string ClickSound = "UI_General_Tab";

    const float ButtonWidth = 340;
    const float ButtonHeight = 124;

    /// <summary>Makes any sized object a button that squashes and clicks.</summary>
    public static Button Pressable(SceneObject look, Action? onClick = null) =>
        look.Add(new Button(onClick) { Sound = ClickSound });

    /// <summary>
    /// For a button whose words stay as they are; the label is thrown away.
    /// </summary>
    public static Button Button(
        string words, Action? onClick = null, Tone tone = Tone.Green, float width = ButtonWidth, float height = ButtonHeight) =>
        Button(out _, words, onClick, tone, width, height);

    public static Button Button(
        out Label label, string words =
            "", Action? onClick = null, Tone tone = Tone.Green, float width = ButtonWidth, float height = ButtonHeight)
    {
        // At the default 340 by 124 the letters are about 53 high in a box of 278 by 74, which
        // leaves 31 free at each side.
        label = Text(words, StyleOn(tone, height * 0.43f), width - height * 0.5f, height * 0.6f);
        // The object is named after the words given here; a text set later through the label does
        // not rename it.
        return Pressable(ButtonFace(tone, width, height, label).Named(words == "" ? "Button" : words), onClick);
    }

    /// <summary>A button with a picture ("glyph-mail", "clapper", "Icons/Common/gem") before its words.</summary>
    public static Button IconButton(
        string icon, string words, Action? onClick =
            null, Tone tone = Tone.Teal, float width = ButtonWidth, float height = 100) =>
        IconButton(out _, icon, words, onClick, tone, width, height);

    public static Button IconButton(
        out Label label, string icon, string words =
            "", Action? onClick = null, Tone tone = Tone.Teal, float width = ButtonWidth, float height = 100)
    {
        // Narrower than in a plain button, to leave room for the icon. At 340 by 100 the label
        // gets 230, and with the icon's 58 and the gap of 4 the row is 292 wide.
        label = Text(words, StyleOn(tone, height * 0.36f), width - height * 1.1f, height * 0.6f);
        var content = Row(height * 0.04f, Icon(height * 0.58f, icon), label);
        return Pressable(ButtonFace(tone, width, height, content).Named(words == "" ? "Button" : words), onClick);
    }

    /// <summary>A button that shows a price beside its currency.</summary>
    public static Button PriceButton(
        out Label price, Action? onClick =
            null, string icon = "Icons/Common/coin", float width = ButtonWidth, float height = ButtonHeight)
    {
        // The width of 0 is no limit, since FitsWidth on the next line takes the width from the
        // text. The price stays empty until the caller sets it.
        price = Text("", StyleOn(Tone.Green, height * 0.45f), 0, height * 0.6f);
        price.FitsWidth = true;
        return Pressable(ButtonFace(Tone.Green, width, height, Row(10, Icon(height * 0.6f, icon), price)).Named("Price"),
            onClick);
    }

    public static Button RoundButton(string glyph, Action? onClick = null, Tone tone = Tone.Teal, float size = 112) =>
        Pressable(RoundFace(glyph, tone, size), onClick);

    /// <summary>
    /// Slightly larger than the default round button, 116 against 112.
    /// </summary>
    public static Button CloseButton(Action? onClick = null) => RoundButton("close", onClick, Tone.Coral, 116).Named("Close");

    /// <summary>The look of a button alone, with its content raised clear of the lip.</summary>
    public static SceneObject ButtonFace(Tone tone, float width, float height, SceneObject content) =>
        Picture("button-" + NameOf(tone), width, height).Object.With(content.At(0, height * 0.085f));

    /// <summary>
    /// The glyph is sized and raised with the face: at 112 it is about 65 across and sits 2.8 above
    /// the centre.
    /// </summary>
    public static SceneObject RoundFace(string glyph, Tone tone = Tone.Teal, float size = 112) =>
        Picture("round-" + NameOf(tone), size, size).Object.Named(glyph).With(Glyph(glyph, size * 0.58f).At(0, size * 0.025f));

    /// <summary>A box with words beside it, and the tick, hidden, that belongs in the box.</summary>
    public static SceneObject CheckLine(string words, float width, out SceneObject tick) => Box(width, 84,
        Picture("checkbox").Docked(Anchor.Left).With(tick = Picture("checkmark").At(6, 6).Hidden()),
        Text(words, new TextStyle(34, Palette.Plum) { Bold = true, Wrap = true, Align = TextAlign.Start }, width - 94, 84)
            .Docked(Anchor.Right));

    /// <summary>
    /// The whole line takes the touch, words included, and the toggle is given the tick that
    /// CheckLine made hidden.
    /// </summary>
    public static Toggle Toggle(string words, float width, List<Toggle>? group = null) =>
        CheckLine(words, width, out var tick).Named("Toggle").Add(new Toggle(tick) { Group = group, Sound = ClickSound });

    public static TextField Field(float width, int maxLength = 32)
    {
        // Markup is off so that typed characters appear as they are and are not read as
        // formatting.
        var label = new Label(new TextStyle(42, Palette.Plum) { Bold = true, Align = TextAlign.Start, Markup = false });
        return Picture("field", width, 88).With(label.Stretched(new Padding(28, 10))).Object.Named("Field")
            .Add(new TextField(label) { MaxLength = maxLength });
    }
}
