using Sunvarrow.Services.Ads;

namespace Sunvarrow.App;

/// <summary>Rewarded advertisements, interstitials and the banner.</summary>
/// <param name="routines">Runs the wait between an advertisement's close and its reward.</param>
/// <param name="gameConfig">The web service's configuration, which sets how often interstitials come.</param>
public sealed class Advertising(SaveStore saves, Component routines, Func<ResGameConfigModel?> gameConfig)
{
    const float AdRewardDelay = 0.3f;
    const int DefaultInterstitialThreshold = 3;

    IFullScreenAd? _rewardedAd, _interstitialAd;
    IBannerAd? _bannerView;
    Action? _rewardedAdSuccessCallback;
    bool _rewardAdEarned;
    int _rewardsOnTheWay;
    int _interstitialAdCounter;

    public bool IsNoAds => saves.Record.NoAds;

    /// <summary>Whether a watched advertisement has closed and its reward is still to come.</summary>
    public bool IsRewardedAdPaying => _rewardsOnTheWay > 0;

    static IAdNetwork Ads => Service<IAdNetwork>();

    static GameSettings Settings => Service<GameSettings>();

    public static void InitializeAdNetworks() => Ads.Initialize();

    public void RequestRewardedAd()
    {
        Log.Info("CreateAndLoadRewardedAd");
        _rewardedAd = Ads.CreateRewarded(Settings.RewardedAdUnit);
        _rewardedAd.Loaded += HandleRewardedAdLoaded;
        _rewardedAd.FailedToLoad += HandleRewardAdFailedLoad;
        _rewardedAd.RewardEarned += HandleUserEarnedReward;
        _rewardedAd.Closed += HandleRewardedAdClosed;
        _rewardedAd.Load();
    }

    /// <param name="success_callback">Runs shortly after the advertisement closes, and only if it was watched to its end.</param>
    public void ShowRewardedAd(Action? success_callback)
    {
        if (_rewardedAd is not { IsLoaded: true })
        {
            Log.Info(_rewardedAd == null ? "_rewardedAd == null" : "_rewardedAd.IsLoaded ()");
            UIManager.Instance.AddFloatingSystemMessage(Localization.Get("Common/ad_not_loaded_msg"));
            return;
        }
        _rewardedAdSuccessCallback = success_callback;
        _rewardAdEarned = false;
        _rewardedAd.Show();
    }

    /// <summary>Ends banners and interstitials for good. Rewarded advertisements stay, since the player asks for those.</summary>
    public void MarkNoAdsIfNeeded()
    {
        if (IsNoAds)
            return;
        RemoveBannerAd();
        saves.Store(ref saves.Record.NoAds, true);
    }

    public void RequestInterstitialAd()
    {
        if (IsNoAds)
        {
            Log.Info("[NoAds] Skip interstitial ad.");
            return;
        }
        _interstitialAd = Ads.CreateInterstitial(Settings.InterstitialAdUnit);
        _interstitialAd.Opening += HandleInterstitialAdOpening;
        _interstitialAd.Closed += HandleInterstitialAdClosed;
        _interstitialAd.Load();
    }

    /// <summary>Unless forced, only every few requests show one.</summary>
    public void ShowInterstitialAd(bool force_play = false)
    {
        if (IsNoAds)
            return;
        if (!force_play)
        {
            Log.Info($"Interstitial ad count: {++_interstitialAdCounter}/{GetInterstitialAdThreshold()}");
            if (_interstitialAdCounter < GetInterstitialAdThreshold())
                return;
        }
        Log.Info("ShowInterstitialAd");
        _interstitialAdCounter = 0;
        if (_interstitialAd is { IsLoaded: true })
            _interstitialAd.Show();
        else
            Log.Info("ShowInterstitialAd - Not Loaded");
    }

    public int GetInterstitialAdThreshold() => gameConfig()?.adshowplaycount ?? DefaultInterstitialThreshold;

    public bool ValidateInitialInterstitialAd() => gameConfig()?.adstartforaos == 1;

    public void RequestBannerAd()
    {
        if (IsNoAds)
        {
            Log.Info("[NoAds] Skip banner ad.");
            return;
        }
        Log.Info("RequestBannerAd");
        RemoveBannerAd();
        _bannerView = Ads.CreateBanner(Settings.BannerAdUnit);
        _bannerView.Load();
    }

    /// <summary>The pixels that layouts leave free at the top of the screen.</summary>
    public float GetBannerAdHeight() => IsNoAds ? 0 : _bannerView?.HeightInPixels ?? 0;

    public void RemoveBannerAd()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    static void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded event received");

    static void HandleRewardAdFailedLoad(string message) => Log.Info($"HandleRewardAdFailedLoad event received - {message}");

    void HandleUserEarnedReward()
    {
        Log.Info("HandleUserEarnedReward event received");
        _rewardAdEarned = true;
    }

    void HandleRewardedAdClosed()
    {
        Log.Info("HandleRewardedAdClosed event received");
        if (_rewardAdEarned)
            routines.StartRoutine(AdRewardCallbackProcess());
        RequestRewardedAd();
    }

    IEnumerator<Wait> AdRewardCallbackProcess()
    {
        // Taken now, so that an advertisement started during the wait can neither claim this reward nor lose its own.
        var reward = _rewardedAdSuccessCallback;
        _rewardedAdSuccessCallback = null;
        _rewardsOnTheWay++;
        yield return Wait.Seconds(AdRewardDelay);
        _rewardsOnTheWay--;
        reward?.Invoke();
    }

    static void HandleInterstitialAdOpening() => Log.Info("HandleInterstitialAdOpening event received");

    void HandleInterstitialAdClosed()
    {
        Log.Info("HandleInterstitialAdClosed event received");
        RequestInterstitialAd();
    }
}
