namespace Sunvarrow.Services.Ads;

/// <summary>A source of advertisements. Every event arrives on the game's thread.</summary>
public interface IAdNetwork
{
    void Initialize();

    IFullScreenAd CreateRewarded(string unit);

    IFullScreenAd CreateInterstitial(string unit);

    /// <summary>A banner of the standard size for the top of the screen.</summary>
    IBannerAd CreateBanner(string unit);
}
