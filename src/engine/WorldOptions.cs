namespace Sunvarrow.Engine;

public sealed record WorldOptions
{
    public AssetStore Assets { get; init; } = AssetStore.Empty;
    public Catalog Catalog { get; init; } = new();
    public AppHost? Host { get; init; }
    public int Seed { get; init; }

    /// <summary>Without one, the wall clock starts on a fixed day and advances with the game's steps.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>The named sorting layers, back to front. The unnamed default layer lies behind them all.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = [];
}
