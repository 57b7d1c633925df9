namespace Sunvarrow.Foundation;

/// <summary>The kind of a piece, a cover or a floor tile.</summary>
public enum BlockType
{
    None = -1,
    Normal,

    /// <summary>Clears its row.</summary>
    RocketHorizontal,

    /// <summary>Clears its column.</summary>
    RocketVertical,
    Popcorn,
    IceCream,
    MirrorBall,
    SpecialDocMaker,
    SpecialDocument,

    /// <summary>A walker that leaves the board through an exit spot.</summary>
    SpecialOffWork,
    CoverBox,
    CoverChain,
    TileIce,

    /// <summary>A thing frozen under several ice tiles.</summary>
    TileIceObject,
    TileConveyorBelt,
    TileGrass,
    Yoyo,

    /// <summary>The end of a yoyo track.</summary>
    YoyoGoal,
}
