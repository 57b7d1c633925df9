using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

/// <summary>
/// The whole game, playing a stage drawn as in docs/stages.md. Cells count from the drawing's top left corner.
/// Unless the drawing names goals, it gets one that cannot be met, so that the stage does not end by accident.
/// </summary>
public sealed class TestStage : IDisposable
{
    readonly StageDrawing _drawing;
    readonly BoardAudit _audit;

    TestStage(StageDrawing drawing, int number, SessionOptions options, InGameItemType[] boosters)
    {
        _drawing = drawing;
        Game = GameSession.Ready(drawing.AsStage(number, options));
        Game.EnterStage(number, boosters);
        Board = GameManager.Instance;
        _audit = BoardAudit.Watch(Board);
        Game.RunUntil(() => Board.InGameState == InGameStateType.InProgress
            && !Board.AllBlocks.Any(piece => piece is BlockBomb { IsImmuneState: true }));
        Game.Step();
    }

    public GameSession Game { get; }
    public GameManager Board { get; }

    /// <summary>
    /// The pieces in the drawing's own symbols, rows parted by " / ". A covered cell without a piece is empty too.
    /// </summary>
    public string Pieces => string.Join(" / ", Enumerable.Range(0, _drawing.Height).Select(
        y => string.Concat(Enumerable.Range(0, _drawing.Width).Select(x => SymbolAt(x, y)))));

    /// <summary>
    /// Runs until the player may make the first move. The player owns three of every item. A developer has the
    /// development keys.
    /// </summary>
    public static TestStage From(string drawing, int seed = 1, int number = StageSamples.Number, bool developer = false,
        params InGameItemType[] boosters)
    {
        var options = new SessionOptions
        {
            Seed = seed,
            Developer = developer,
            Save = save =>
                save.InGameItems = Enum.GetValues<InGameItemType>().Where(item => item >= 0).ToDictionary(item => item, _ => 3),
        };
        return new TestStage(StageDrawing.Parse(drawing.Contains("goals") ? drawing : "goals purple 999 / " + drawing), number,
            options, boosters);
    }

    /// <summary>The board's own coordinate of a cell of the drawing.</summary>
    public Point At(int x, int y) => _drawing.Origin + new Point(x, y);

    public Block? PieceAt(int x, int y) => Board.GetBlockController(At(x, y));

    public Cover? CoverAt(int x, int y) => Board.GetCoverController(At(x, y));

    public Tile? TileAt(int x, int y) => Board.GetTileController(At(x, y));

    /// <summary>The objects of a kind that the stage has taken out of their pool.</summary>
    public List<T> InUse<T>() where T : ObjectPoolEntry =>
        [.. Board.Object.Scene!.Roots.SelectMany(root => root.GetAllInChildren<T>()).Where(entry => entry.Occupied)];

    /// <summary>Returns while the two pieces are still sliding.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to) => Game.Play(new Move(At(from.X, from.Y), At(to.X, to.Y)));

    /// <summary>Drags, and returns in the frame in which the swap has been resolved or undone.</summary>
    public void Swap((int X, int Y) from, (int X, int Y) to)
    {
        Drag(from, to);
        Game.RunUntil(() => !Board.IsExistBlockSwap());
    }

    public void DoubleTap(int x, int y) => Drag((x, y), (x, y));

    public void Strike(InGameItemType hammer, int x, int y)
    {
        Game.Aim(hammer);
        Game.TapCell(At(x, y));
    }

    /// <summary>Runs until pieces, belts, yoyos and flyers have all come to rest, or the stage has its result.</summary>
    public void RunUntilStable()
    {
        Game.Step(2);
        Game.RunUntil(() => Board.IsBoardStable(0.45f) && !Board.IsExistFlyingBomb());
    }

    public void RunUntilState(InGameStateType state) => Game.RunUntil(() => Board.InGameState == state);

    /// <summary>Lets effects finish, and names whatever is then neither in place on the board nor back in its pool.</summary>
    public List<string> Strays()
    {
        Game.Run(3);
        Game.RunUntil(() => Board.InGameState != InGameStateType.Reshuffle && Board.IsBoardStable());
        return [.. _audit.FindStrays()];
    }

    public void Dispose() => Game.Dispose();

    char SymbolAt(int x, int y) => PieceAt(x, y) switch
    {
        null => Board.ValidateCellCoordinate(At(x, y)) ? PieceSymbols.Empty : '#',
        BlockNormal piece => PieceSymbols.SymbolOf(BlockType.Normal, piece.ColorType),
        var other => PieceSymbols.SymbolOf(other.BlockType, BlockColorType.None),
    };
}
