namespace Sunvarrow.Ui;

public static partial class Kit
{
    const float PopupMinWidth = 880;
    const float PopupDrop = 30;

    /// <summary>
    /// A whole popup, hidden: the dim backdrop, and a panel that pops in with its content in a column (up to about
    /// 640 high). The close button and a tap on the backdrop call <paramref name="onClose"/>; without one, neither closes it.
    /// </summary>
    public static SceneObject Popup(Label? title, Action? onClose, params IEnumerable<SceneObject> content) =>
        Layer("Popup", Backdrop(onClose), Panel(title, onClose, content)).Hidden();

    /// <summary>
    /// The same popup, with its close button handed back unbound, for a panel that binds its own buttons when it
    /// starts. A tap on the backdrop calls <paramref name="onClickBackground"/>.
    /// </summary>
    public static SceneObject Popup(
        Label? title, out Button close, Action onClickBackground, params IEnumerable<SceneObject> content) =>
        Layer("Popup", Backdrop(onClickBackground), Panel(title, null, content).With(close = CornerClose()))
            .Hidden();

    /// <summary>Dims the screen and takes every touch that nothing in front of it wants.</summary>
    public static SceneObject Backdrop(Action? onTap = null) => new SceneObject("Backdrop").Stretched()
        .Having(Image.Plain(Palette.Dim), new Button(onTap) { Squashes = false }, new FadeIn());

    /// <summary>An invisible sheet that takes every touch.</summary>
    public static Button TouchArea(Action? onTap = null) => new Button(onTap) { Squashes = false }.Stretched().Named("TouchArea");

    /// <summary>A hidden cover that holds every touch off while a request runs. It stays unseen if the answer is quick.</summary>
    public static SceneObject WaitCover() => Layer("WaitCover",
        Layer("Look", Image.Plain(Palette.Dim.WithAlpha(0.6f)).Stretched(),
            Picture("spinner").At(0, 40).Object.Having(new Spin(-200)),
            Display("Common/please_wait", 42).At(0, -80)).Having(new FadeIn(0.2f, delay: 0.15f)))
        .Having(new PointerTarget()).Hidden();

    /// <summary>The panel of a popup, with its awning, ribbon and close button.</summary>
    public static SceneObject Panel(Label? title, Action? onClose, params IEnumerable<SceneObject> content)
    {
        var column = new StackLayout(horizontal: false, Gap) { Padding = new(62, 160, 62, 62), MinSize = new(PopupMinWidth, 0) };
        var panel = new SceneObject("Panel").At(0, -PopupDrop)
            .Having(new Image(Sprite("panel")), column, new PointerTarget(), new PopIn())
            .With(new PanelTrim().Stretched());
        if (title != null)
            panel.With(Ribbon(title).Anchored(Anchor.Top, 0, 2));
        panel.With(content);
        return onClose == null ? panel : panel.With(CornerClose(onClose));
    }

    /// <summary>A panel's close button, in its top right corner.</summary>
    public static Button CornerClose(Action? onClose = null) => CloseButton(onClose).Anchored(Anchor.TopRight, -10, -48);

    /// <summary>The title ribbon of a view. A ribbon in front of it, as of a popup over the view, puts it out of sight.</summary>
    public static SceneObject Ribbon(Label title) =>
        Picture("ribbon").Object.Named("Ribbon").Having(new RibbonOfView()).With(title.At(0, 22));

    /// <summary>A slim teal frame around a column, for the sides of a screen. It shields what lies behind it.</summary>
    public static SceneObject SidePanel(params IEnumerable<SceneObject> content) =>
        Framed("panel-small", new Padding(30, 30, 30, 38), content).Having(new PointerTarget());

    /// <summary>A raised cream card around a column.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> content) =>
        Framed("card", new Padding(22, 20, 22, 28), content);

    /// <summary>
    /// A card that speaks: its tail runs from the bottom edge, <paramref name="tailX"/> from the middle, down and to the
    /// left, at whoever speaks below it. The tail's top lies over the card's lip, so the two read as one balloon.
    /// </summary>
    public static SceneObject Balloon(float tailX, params IEnumerable<SceneObject> content) =>
        Card(content).With(Picture("balloon-tail", 72, 63).Anchored(Anchor.Bottom, tailX, -16).Named("Tail"));

    /// <summary>A sunken area around a column.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject> content) => Framed("well", new Padding(28, 22), content);

    /// <summary>A sunken area with a heading on its top edge.</summary>
    public static SceneObject Well(string heading, params IEnumerable<SceneObject> content) =>
        Framed("well", new Padding(28, 38, 28, 20), content).With(Pill(heading).Anchored(Anchor.Top, 0, -2));

    /// <summary>Keeps a panel, well, card, row or column from being smaller than this.</summary>
    public static SceneObject AtLeast(this SceneObject container, float width, float height = 0)
    {
        container.Require<LayoutGroup>().MinSize = new Vector2(width, height);
        return container;
    }

    /// <summary>Turning rays of light, to stand behind a prize.</summary>
    public static SceneObject Rays(float size) => Picture("rays", size, size).Object.Named("Rays").Having(new Spin(-18));

    static SceneObject Framed(string picture, Padding padding, IEnumerable<SceneObject> content) => new SceneObject(picture)
        .Having(new Image(Sprite(picture)), new StackLayout(horizontal: false, Gap / 2) { Padding = padding })
        .With(content);
}
