namespace Sunvarrow.Services.Ads;

/// <summary>A rewarded advertisement or an interstitial. Each is good for one showing.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    /// <summary>Raised before <see cref="Closed"/>, by a rewarded advertisement that was watched to its end.</summary>
    event Action? RewardEarned;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
