namespace Sunvarrow.Services.Backend;

/// <summary>What the makers of a game set up on its backend.</summary>
// Members have setters, not init: the reader keeps a member's initial value only where it can set it.
public sealed class BackendTitle
{
    public bool Active { get; set; } = true;

    /// <summary>Older clients are told to update. Version a.b.c is a × 10000 + b × 100 + c.</summary>
    public int MinimumVersion { get; set; }

    public int LatestScriptRevision { get; set; } = 1;

    public Dictionary<string, string> TitleData { get; set; } = [];

    /// <summary>Granted once, when a player's data is first set up.</summary>
    public Dictionary<string, int> StartingCurrency { get; set; } = [];

    /// <summary>The items on sale, by catalog version.</summary>
    public Dictionary<string, List<CatalogItem>> Catalogs { get; set; } = [];
}
