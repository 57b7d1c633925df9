namespace Sunvarrow.Devkit;

/// <summary>The bounds that every stage of the game keeps to.</summary>
static class Campaign
{
    /// <summary>A new player should hardly ever lose one of these.</summary>
    public const int OpeningStages = 20;

    public const int FewestMoves = 12, MostMoves = 40;
    public const int FewestColors = 4, MostGoals = 3;
}
