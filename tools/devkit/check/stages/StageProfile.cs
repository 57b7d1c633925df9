using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>What a player would say that a stage is like, for comparing it with the others.</summary>
/// <param name="Outline">Its cells.</param>
/// <param name="Layout">Its cells with all that stands on them, the colours aside.</param>
/// <param name="Features">Its goals, obstacles and flows, by the names in <see cref="AllFeatures"/>.</param>
sealed record StageProfile(int Number, int Difficulty, string Outline, string Layout, string Goals, HashSet<string> Features)
{
    /// <summary>Each with the first stage that may have it, which is the one that teaches it.</summary>
    public static readonly (string Name, int TaughtAt)[] AllFeatures =
    [
        .. StageGoals.Types.Select(goal => (NameOf(goal), 1)),
        ("sideways flow", 1), ("upward flow", 1),
        ("box 1", 3), ("box 2", 3), ("box 3", 3), ("document", 7), ("walker", 13),
        ("ice 1", 36), ("ice 2", 36), ("ice 3", 36), ("belt", 61), ("document maker", 76), ("wall", 96),
        ("yoyo", 131), ("chain 1", 166), ("chain 2", 166), ("grass", 201),
    ];

    public static StageProfile Of(int number, GameManager board)
    {
        List<Point> cells = [];
        board.GetAllCellCoords(cells);
        cells = [.. cells.OrderBy(cell => (cell.y, cell.x))];
        var goals = board.StageData.Goals.Select(goal => NameOf(goal.Type)).ToList();
        return new StageProfile(number, board.StageData.difficulty,
            Outline: string.Join(' ', cells),
            Layout: string.Join(' ', cells.Select(cell => $"{cell}{string.Join('+', FeaturesAt(board, cell))}")),
            Goals: string.Join(", ", goals),
            Features: [.. goals, .. cells.SelectMany(cell => FeaturesAt(board, cell))]);
    }

    static string NameOf(GameObjectiveType goal) => $"the goal {goal}";

    static IEnumerable<string> FeaturesAt(GameManager board, Point cell) => new[]
    {
        board.GetCellController(cell)?.OutDirection switch
        {
            DirectionType.Left or DirectionType.Right => "sideways flow",
            DirectionType.Top => "upward flow",
            _ => null,
        },
        board.GetBlockController(cell)?.BlockType switch
        {
            BlockType.SpecialOffWork => "walker",
            BlockType.SpecialDocument => "document",
            BlockType.SpecialDocMaker => "document maker",
            BlockType.Yoyo => "yoyo",
            _ => null,
        },
        board.GetCoverController(cell) switch
        {
            CoverBox box => $"box {box.Grade + 1}",
            CoverChain chain => $"chain {chain.Grade + 1}",
            _ => null,
        },
        board.GetTileController(cell) switch
        {
            TileIce ice => $"ice {ice.Grade + 1}",
            { TileType: BlockType.TileConveyorBelt } => "belt",
            { TileType: BlockType.TileGrass } => "grass",
            _ => null,
        },
        board.GetWallTileController(cell) != null ? "wall" : null,
    }.OfType<string>();
}
