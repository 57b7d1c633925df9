namespace Sunvarrow.Board;

/// <summary>What started a search for matches.</summary>
public enum ClusteringSourceType
{
    None = -1,

    /// <summary>A swap.</summary>
    Input,

    /// <summary>A swap with a mirror ball.</summary>
    InputSwapMirrorBall,

    /// <summary>A piece that landed or lost its cover.</summary>
    Fill,

    /// <summary>The initial arrangement of the board.</summary>
    Help,
}
