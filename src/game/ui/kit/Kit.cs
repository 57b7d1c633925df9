namespace Sunvarrow.Ui;

/// <summary>
/// The themed parts that every screen is made of. Each comes sized; rows, columns, wells and popups wrap what they
/// are given. Pictures are named by their symbol in the kit's sheet ("well"), or by a whole resource path.
/// </summary>
public static partial class Kit
{
    const float Gap = 24;

    public static Sprite Sprite(string name) => Resources.Sprite(name.Contains('/') ? name : "Art/kit/" + name);

    /// <summary>A picture at its own size.</summary>
    public static Image Picture(string name)
    {
        var image = new Image(Sprite(name));
        image.SetNativeSize();
        return image;
    }

    public static Image Picture(string name, float width, float height) => new Image(Sprite(name)).Sized(width, height);

    /// <summary>A square for a picture of any shape, which may be set later.</summary>
    public static Image Icon(float size, string? name = null) =>
        new Image(name == null ? null : Sprite(name)) { KeepAspect = true }.Sized(size, size);

    /// <summary>A white sign for a button: "gear", "home", "close", "back" and the sheet's other "glyph-" symbols.</summary>
    public static Image Glyph(string name, float size = 72) => Icon(size, "glyph-" + name);

    /// <summary>An empty rectangle: a spacer, or a frame for things placed by hand.</summary>
    public static SceneObject Box(float width, float height, params IEnumerable<SceneObject> content) =>
        new SceneObject("Box").Sized(width, height).With(content);

    /// <summary>Nothing, which a row or column parts from its neighbours by one more gap.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Sized(0, 0);

    /// <summary>A rectangle as large as its parent.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject> content) =>
        new SceneObject(name).Stretched().With(content);

    public static SceneObject Row(params IEnumerable<SceneObject> content) => Row(Gap, content);

    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> content) =>
        new SceneObject("Row").Having(new StackLayout(horizontal: true, spacing)).With(content);

    public static SceneObject Column(params IEnumerable<SceneObject> content) => Column(Gap, content);

    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> content) =>
        new SceneObject("Column").Having(new StackLayout(horizontal: false, spacing)).With(content);

    public static SceneObject Grid(int columns, Vector2 cell, float spacing, params IEnumerable<SceneObject> content) =>
        new SceneObject("Grid").Having(new GridLayout(columns, cell, new Vector2(spacing))).With(content);

    /// <summary>
    /// A window on a row, column or grid that is too long for it. Words that run past an edge fade into
    /// <paramref name="behind"/>, the colours that the window stands on at its top and bottom, where they are given.
    /// </summary>
    public static ScrollView Scroll(
        float width, float height, SceneObject content, bool horizontal = false, (Color Top, Color Bottom)? behind = null)
    {
        var view = ScrollView.Around(content, width, height, horizontal);
        if (behind is { } colour)
            view.With(new ScrollFade(view, colour).Stretched());
        return view.With(new ScrollThumb(view).Stretched());
    }

    static string NameOf(Tone tone) => tone.ToString().ToLowerInvariant();
}
