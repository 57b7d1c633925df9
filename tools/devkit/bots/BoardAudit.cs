using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>What must hold on any board, whatever is done to it. A breach is logged as an error of the game.</summary>
public sealed class BoardAudit(GameManager board) : Component
{
    /// <summary>Checks every frame from now on that no two pieces share a cell.</summary>
    public static BoardAudit Watch(GameManager board) => board.Object.Add(new BoardAudit(board));

    protected override void LateUpdate()
    {
        foreach (var piece in board.AllBlocks)
            if (board.GetBlockController(piece.Coord) != piece || !piece.Occupied || !board.ValidateCellCoordinate(piece.Coord))
                Log.Error($"{Describe(piece)} is not alone on a cell of the board, or is back in its pool");
    }

    /// <summary>
    /// For a board at rest: whatever is out of its pool must still be part of the board, and stand on its cell.
    /// </summary>
    public IEnumerable<string> FindStrays() =>
        from child in board.ParentBlocks.Children.Concat(board.ParentParticles.Children)
        where child.Get<ObjectPoolEntry>() is { } entry && !BelongsToBoard(entry)
        select child.Get<Block>() is { } piece ? Describe(piece) : child.Name;

    public static string Describe(Block piece) => $"{piece.BlockType} at {piece.Coord} in state {piece.State}";

    bool BelongsToBoard(ObjectPoolEntry entry) => entry switch
    {
        Block piece => board.GetBlockController(piece.Coord) == piece
            && Vector2.Distance(piece.Object.Position, board.CalculateCellPostion(piece.Coord)) < 0.01f,
        Cover cover => board.GetCoverController(cover.Coord) == cover,
        Tile tile => board.GetTileController(tile.Coord) == tile,
        IceObject figure => board.GetIceObjectController(figure.Identifier) == figure,
        _ => entry is WallTile or ConveyorBeltFloor or YoyoLine,
    };
}
