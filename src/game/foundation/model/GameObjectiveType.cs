namespace Sunvarrow.Foundation;

/// <summary>The kind of a stage goal. The six normal goals follow the order of <see cref="BlockColorType"/>.</summary>
public enum GameObjectiveType
{
    None,
    BlockNormal0,
    BlockNormal1,
    BlockNormal2,
    BlockNormal3,
    BlockNormal4,
    BlockNormal5,
    Document,
    OffWork,
    Box,
    IceObject,
    Yoyo,
    Grass,
}
