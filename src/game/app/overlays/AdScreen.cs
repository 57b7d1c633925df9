/*
 * Shows full-screen cards and a banner for adverts that the advertising service names by id.
 * Adverts lists the valid ids, and Find turns one back into its Advert. A card looks after itself
 * once shown, while the banner is held here until it is hidden or replaced.
 */
using Sunvarrow.Services.Ads;

namespace Sunvarrow.App;

/// <summary>Puts the harbour's advertisements on screen for the advertising service.</summary>
sealed class AdScreen : IAdScreen
{
    const float BannerWidth = 900, BannerFigureScale = 0.115f;

    // Over a scene's own interface, which leaves it room, and under the popups.
    const int BannerOrder = CanvasOrder.Shared - 1;

    SceneObject? _banner;

    public IReadOnlyList<string> Adverts { get; } = [.. Advert.All.Select(advert => advert.Id)];

    public float BannerHeight => 110;

    public void ShowCard(string advert, bool rewarded, float seconds, Action<bool> closed) =>
        AdCard.Show(Find(advert), rewarded, seconds, closed);

    public void ShowBanner(string advert)
    {
        // The field holds a single banner, so the old one must go before its reference is
        // overwritten.
        HideBanner();
        // The banner outlives scene changes, so only HideBanner takes it down.
        Scenes.KeepAcrossLoads(_banner = new SceneObject("AdBanner").Having(new Canvas(BannerOrder)).With(Banner(Find(advert))));
    }

    public void HideBanner()
    {
        _banner?.Destroy();
        // Cleared so that hiding twice does nothing.
        _banner = null;
    }

    /// <summary>
    /// Throws for an id that is not in Advert.All.
    /// </summary>
    static Advert Find(string id) => Advert.All.First(advert => advert.Id == id);

    SceneObject Banner(Advert advert) => Kit.Picture("card", BannerWidth, BannerHeight).Docked(Anchor.Top).With(
        new AdvertFigure(advert).Object.Sized(0, 0).Scaled(BannerFigureScale).At(-370, 6),
        Kit.Text(advert.NameTerm, Kit.StyleOn(Tone.Coral, 38), 720, 46).At(55, 24),
        Kit.Heading(advert.SloganTerm, 27, 720).At(55, -18));
}
