namespace Sunvarrow.Services.Ads;

public interface IBannerAd
{
    float HeightInPixels { get; }

    /// <summary>The banner appears once it has loaded.</summary>
    void Load();

    void Destroy();
}
