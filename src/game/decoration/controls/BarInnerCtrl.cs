namespace Sunvarrow.Decoration;

/// <summary>One of the choice bar's three cards.</summary>
public sealed class BarInnerCtrl : Component
{
    /// <summary>The prop slot, and the variant of it that the card shows.</summary>
    public int type = SaveData.None, selnum = SaveData.None;

    public Image Thumbnail { get; } = Kit.Icon(0).Sized(204, 134);
}
