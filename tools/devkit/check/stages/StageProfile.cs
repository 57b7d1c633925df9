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
        .. PieceKinds.All.Where(kind => kind.TaughtAt > 0)
            .SelectMany(kind => kind.Tiles.Index().Select(variant => (kind.NameOf(variant.Index), kind.TaughtAt)))
            .Append(("wall", 96)).OrderBy(feature => feature.Item2),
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

    /// <summary>A kind that some stage has to teach, by the name of its variant.</summary>
    static string? Feature(BlockType type, int variant) =>
        PieceKinds.All.FirstOrDefault(kind => kind.Type == type) is { TaughtAt: > 0 } kind ? kind.NameOf(variant) : null;

    static string NameOf(GameObjectiveType goal) => $"the goal {goal}";

    static IEnumerable<string> FeaturesAt(GameManager board, Point cell) => new[]
    {
        board.GetCellController(cell)?.OutDirection switch
        {
            DirectionType.Left or DirectionType.Right => "sideways flow",
            DirectionType.Top => "upward flow",
            _ => null,
        },
        board.GetBlockController(cell) is { } piece ? Feature(piece.BlockType, 0) : null,
        board.GetCoverController(cell) is { } cover ? Feature(cover.CoverType, cover.Grade) : null,
        board.GetTileController(cell) switch
        {
            TileIce ice => Feature(ice.TileType, ice.Grade),
            { } tile => Feature(tile.TileType, 0),
            _ => null,
        },
        board.GetWallTileController(cell) != null ? "wall" : null,
    }.OfType<string>();
}
