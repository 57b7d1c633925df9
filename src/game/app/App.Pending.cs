/*
 * Answers at once: ShowCard reports true whatever its arguments, and Ask confirms straight away,
 * so both callbacks run before the call returns to its caller.
 */
using Sunvarrow.Services.Ads;
using Sunvarrow.Services.Store;

namespace Sunvarrow.App;

sealed class AdScreen : IAdScreen
{
    public IReadOnlyList<string> Adverts => ["gull_post"];
    public float BannerHeight => 90;
    public void ShowCard(string advert, bool rewarded, float seconds, Action<bool> closed) => closed(true);
    public void ShowBanner(string advert) { }
    public void HideBanner() { }
}

sealed class PurchasePrompt : IPurchasePrompt
{
    public void Ask(string productKey, Action confirmed) => confirmed();
}
