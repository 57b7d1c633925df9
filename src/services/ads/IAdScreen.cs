namespace Sunvarrow.Services.Ads;

/// <summary>The game's side of <see cref="HouseAdNetwork"/>: it has the advertisements and puts them on screen.</summary>
public interface IAdScreen
{
    IReadOnlyList<string> Adverts { get; }

    float BannerHeight { get; }

    /// <param name="closed">Told whether the countdown had run out.</param>
    void ShowCard(string advert, bool rewarded, float seconds, Action<bool> closed);

    void ShowBanner(string advert);

    void HideBanner();
}
