/*
 * Shows pictures of several proportions on a choice card and works out how much of the card's
 * height each one really fills, because a very wide picture fitted by its width would shrink to a
 * thin strip.
 */
using Sunvarrow.Decoration;
using Sunvarrow.Tests.Foundation;

namespace Sunvarrow.Tests.Decoration;

public sealed class ChoiceCardTests
{
    /// <param name="width">The variant's picture, a hundred high.</param>
    /// <param name="lowest">The least share of the card's height that the picture takes.</param>
    [Theory]
    [InlineData(100, 0.99f)]
    [InlineData(150, 0.99f)]
    [InlineData(400, 0.6f)]
    [InlineData(475, 0.6f)]
    public void A_variant_takes_enough_of_its_card_to_be_told_apart_even_lying_flat_on_the_floor(float width, float lowest)
    {
        using var world = new BareWorld();
        var card = new BarInnerCtrl();
        // Taken before Show, which may resize the thumbnail; the original size is the measure for
        // everything below.
        var window = card.Thumbnail.Rect.Size;
        card.Show(Sprite.FromSvg("variant", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} 100"/>"""));

        // With its aspect kept, a picture is as high as the window allows or as its width allows,
        // whichever is less: at width 400 it could only be a quarter as high as the window is
        // wide. Without it, the picture fills the thumbnail's own height.
        var shown = card.Thumbnail.KeepAspect
            ? Math.Min(window.Y, window.X / width * 100) : card.Thumbnail.Rect.Size.Y;
        Assert.InRange(shown / window.Y, lowest, 1);
        // The height may be adapted, but the width must stay that of the card.
        Assert.Equal(window.X, card.Thumbnail.Rect.Size.X);
    }
}
