namespace Sunvarrow.Foundation;

/// <summary>The fixed tables and small rules that the board, the panels and the app must agree on.</summary>
public static partial class GameUtility
{
    public static bool IsBombBlock(BlockType type) => type is >= BlockType.RocketHorizontal and <= BlockType.MirrorBall;

    public static bool IsSpecialBlock(BlockType type) => type is >= BlockType.SpecialDocMaker and <= BlockType.SpecialOffWork;

    /// <summary>The number in the "block" tileset that makes a document, a walker, or else a piece of a random colour.</summary>
    public static int GetBlockTypeId(BlockType type) => type switch
    {
        BlockType.SpecialDocument => 10,
        BlockType.SpecialOffWork => 33,
        _ => 34,
    };

    public static GameObjectiveType GetGameObjectiveType(BlockType type, BlockColorType color) => type switch
    {
        BlockType.Normal when color is >= BlockColorType.Red and <= BlockColorType.Purple =>
            GameObjectiveType.BlockNormal0 + (int)color,
        BlockType.SpecialDocument => GameObjectiveType.Document,
        BlockType.SpecialOffWork => GameObjectiveType.OffWork,
        BlockType.CoverBox => GameObjectiveType.Box,
        BlockType.TileIceObject => GameObjectiveType.IceObject,
        BlockType.TileGrass => GameObjectiveType.Grass,
        BlockType.Yoyo => GameObjectiveType.Yoyo,
        _ => GameObjectiveType.None,
    };

    /// <summary>Whether an icon flies to the goal panel when this goal counts down.</summary>
    public static bool ValidateGoalParticleType(GameObjectiveType type) =>
        type is (>= GameObjectiveType.BlockNormal0 and <= GameObjectiveType.BlockNormal5)
            or GameObjectiveType.OffWork or GameObjectiveType.IceObject or GameObjectiveType.Yoyo;

    /// <summary>The place of a goal's icon in "Icons/Blocks".</summary>
    public static int GetBlockIconIndex(GameObjectiveType type) => type switch
    {
        GameObjectiveType.BlockNormal0 => 2,
        GameObjectiveType.BlockNormal1 => 3,
        GameObjectiveType.BlockNormal2 => 0,
        GameObjectiveType.BlockNormal3 => 4,
        GameObjectiveType.BlockNormal4 => 5,
        GameObjectiveType.BlockNormal5 => 1,
        GameObjectiveType.Document => 6,
        GameObjectiveType.OffWork => 8,
        GameObjectiveType.Box => 7,
        GameObjectiveType.IceObject => 9,
        GameObjectiveType.Yoyo => 12,
        GameObjectiveType.Grass => 13,
        _ => 0,
    };

    public static Point GetAdjacentCoord(Point coord, DirectionType direction) => direction switch
    {
        DirectionType.Bottom => new(coord.x, coord.y + 1),
        DirectionType.Top => new(coord.x, coord.y - 1),
        DirectionType.Right => new(coord.x + 1, coord.y),
        DirectionType.Left => new(coord.x - 1, coord.y),
        _ => coord,
    };

    /// <summary>Replaces the contents of the map with the goals of a stage, in the order in which panels list them.</summary>
    public static void GetStageObjectives(int stageNumber, IDictionary<GameObjectiveType, int>? objectives)
    {
        if (objectives == null)
            return;
        objectives.Clear();
        foreach (var (type, count) in new GDEStageData(GDEStageData.KeyOf(stageNumber)).Goals)
            objectives.Add(type, count);
    }
}
