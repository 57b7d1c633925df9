namespace Sunvarrow.App;

/// <summary>The web service's configuration reply, under the service's own member names.</summary>
public sealed class ResGameConfigModel
{
    public sealed record BannerModel(string? adlink, string? adimgurl);

    public int result;
    public int cfgver;
    public int time;
    public int goldBonusPercent;

    /// <summary>How many requests it takes to show one interstitial.</summary>
    public int adshowplaycount;

    /// <summary>1 allows an interstitial on entering the lobby.</summary>
    public int adstartforaos;

    public int adstartforios;

    /// <summary>Cross-promotions; only the first is used.</summary>
    public List<BannerModel?>? androad;

    public List<BannerModel?>? iosad;

    /// <summary>What makes a reply of the right form unusable, or null.</summary>
    public static string? FaultOf(ResGameConfigModel reply) =>
        reply.adshowplaycount < 1 ? $"it shows an interstitial every {reply.adshowplaycount} requests" : null;
}
