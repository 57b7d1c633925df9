namespace Sunvarrow.Services.Backend;

/// <summary>What the makers of a game set up on its backend.</summary>
public sealed class BackendTitle
{
    public bool Active { get; init; } = true;

    /// <summary>Older clients are told to update. Version a.b.c is a × 10000 + b × 100 + c.</summary>
    public int MinimumVersion { get; init; }

    public int LatestScriptRevision { get; init; } = 1;

    public Dictionary<string, string> TitleData { get; init; } = [];

    /// <summary>Granted once, when a player's data is first set up.</summary>
    public Dictionary<string, int> StartingCurrency { get; init; } = [];

    /// <summary>The items on sale, by catalog version.</summary>
    public Dictionary<string, List<CatalogItem>> Catalogs { get; init; } = [];
}
