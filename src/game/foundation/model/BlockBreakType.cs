namespace Sunvarrow.Foundation;

/// <summary>Why a piece leaves the board.</summary>
public enum BlockBreakType
{
    Self,
    Clustering,

    /// <summary>Another piece takes its place.</summary>
    Change,
}
