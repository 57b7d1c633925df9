namespace Sunvarrow.Decoration;

/// <summary>One of the choice bar's three cards.</summary>
public sealed class BarInnerCtrl : Component
{
    /// <summary>
    /// A picture that, fitted to the card's width, stands lower than this share of the card is flat, and is drawn this
    /// tall.
    /// </summary>
    const float FlatShare = 0.62f;

    static readonly Vector2 Window = new(204, 134);

    /// <summary>The prop slot, and the variant of it that the card shows.</summary>
    public int type = SaveData.None, selnum = SaveData.None;

    public Image Thumbnail { get; } = Kit.Icon(0).Sized(Window.X, Window.Y);

    /// <summary>
    /// Shows a variant on the card. What lies on the floor, such as a rug, is drawn as squat as the room's perspective
    /// makes it, and would fill a sliver of the card; its picture is raised towards a view from above, so that the three
    /// variants' patterns can be told apart.
    /// </summary>
    public void Show(Sprite? picture)
    {
        Thumbnail.Sprite = picture;
        var fitted = picture is { Size: { X: > 0 } size } ? Window.X / size.X * size.Y : Window.Y;
        Thumbnail.KeepAspect = fitted >= Window.Y * FlatShare;
        Thumbnail.Rect.Size = Thumbnail.KeepAspect ? Window : new(Window.X, Window.Y * FlatShare);
    }
}
