namespace Sunvarrow.App;

/// <summary>One of the harbour's businesses. Its pictures and words are found by its id.</summary>
/// <param name="SwayDegrees">How far the moving part swings to either side, once in <paramref name="SwaySeconds"/>.</param>
/// <param name="Bob">How far the whole figure rises and sinks meanwhile, in pixels.</param>
public sealed record Advert(string Id, float SwayDegrees, float SwaySeconds, float Bob = 0)
{
    public static IReadOnlyList<Advert> All { get; } =
    [
        new("gull_post", SwayDegrees: 14, SwaySeconds: 0.8f, Bob: 14),
        new("crab_cuts", SwayDegrees: 13, SwaySeconds: 0.5f),
        new("lighthouse_tea", SwayDegrees: 9, SwaySeconds: 3),
    ];

    public string Figure => $"Art/adverts/{Id}";
    public string MovingPart => $"{Figure}-moving";
    public string Backdrop => $"{Figure}-backdrop";

    public string NameTerm => $"Common/ad_{Id}_name";
    public string SloganTerm => $"Common/ad_{Id}_slogan";
    public string SmallPrintTerm => $"Common/ad_{Id}_small";
}
