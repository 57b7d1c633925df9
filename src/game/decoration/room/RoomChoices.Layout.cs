namespace Sunvarrow.Decoration;

sealed partial class RoomChoices
{
    /// <summary>The height of the bar's middle above the bottom of the view, in layout units.</summary>
    const float ChoiceBarHeight = 70;

    void PlaceBar(SelectBar bar)
    {
        // The screen is wider than any room's page, so the page is fitted by its width.
        var bottom = cam.ViewportToWorld(new Vector2(0.5f, 0)).Y;
        bar.PlaceAt(new Vector2(0, MathF.Truncate(bottom * model.scrdx / Screen.Width) + ChoiceBarHeight));
        bar.Bounce();
    }
}
