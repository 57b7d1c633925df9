/*
 * Enters each stage in a running game and examines the board that results. Errors logged on entry
 * are reported in place of the board's own faults, since a map that failed to load says little
 * about its design. FaultsOf needs only a loaded board: it follows the flow from cell to cell with
 * Downstream, and weighs each goal against what Supply finds.
 */
using Sunvarrow.Board;
using Sunvarrow.Data;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>Every stage's map loads, fits the screen, can come to rest, and holds what its goals ask for.</summary>
public sealed class StageMapsRule : ICheckRule
{
    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        // The faults are yielded lazily, so the session stays open until the caller has finished
        // enumerating or disposes the enumerator.
        using var game = GameSession.Ready(new SessionOptions { Assets = assets });
        foreach (var record in DataTableStore.Current.GetAll<GDEStageData>())
        {
            // Takes the digits after the underscore, so "map_0012" gives 12; a key of another form
            // would throw here.
            var number = int.Parse(record.Key.Split('_')[1]);
            var logged = game.ExpectErrors(() => game.EnterStage(number));
            foreach (var fault in logged.Count > 0 ? logged : FaultsOf(GameManager.Instance))
                yield return $"{assets.FileOf(MapData.PathOf(number))}: {fault}";
        }
    }

    public static IEnumerable<string> FaultsOf(GameManager board)
    {
        List<Point> cells = [];
        board.GetAllCellCoords(cells);

        // Columns count from 0 and rows from 1, hence the different ends of the two ranges.
        foreach (var cell in cells.Where(cell =>
            cell.x is < 0 or >= StageDrawing.MaxWidth || cell.y is < 1 or > StageDrawing.MaxHeight))
            yield return $"the cell {cell} is off the screen";
        // A flow with more steps than there are cells must have visited one twice: 6 steps over 5
        // cells, say. One report is enough, as each cell that leads into the circle would give the
        // same fault.
        foreach (var cell in cells.Where(cell => Downstream(board, cell).Count() > cells.Count).Take(1))
            yield return $"the flow from {cell} runs in a circle";
        foreach (var merge in cells.Select(board.GetTileController).OfType<TileConveyorBelt>()
            .CountBy(belt => belt.GetNextCoord()))
            if (merge.Value > 1)
                yield return $"two belts lead to {merge.Key}";
        foreach (var (goal, count) in board.StageData.Goals)
            if (Supply(board, cells, goal) is var supply && supply < count)
                yield return $"the goal {goal} asks for {count}, but the board can give only {supply}";
        // Nothing flows into a head from another cell, so new pieces can reach it only from a hole
        // or from a document maker on the cell itself.
        foreach (var cell in Heads(board, cells).Where(cell => board.GetHole(cell) == null))
            if (!board.IsExistBlockType(cell, BlockType.SpecialDocMaker))
                yield return $"no hole feeds the flow that begins at {cell}";
        foreach (var walker in cells.Where(cell => board.IsExistBlockType(cell, BlockType.SpecialOffWork)))
            if (!Downstream(board, walker).Any(board.IsExitSpot))
                yield return $"the walker at {walker} has no way to an exit";
        // A figure 2 wide and 3 high needs ice on six cells; a part outside the board finds no
        // cell and so falls short as well.
        foreach (var figure in board.AllIceObjects)
            if (cells.Count(cell => figure.IsInsideCoord(cell) && board.IsExistTile(cell, BlockType.TileIce))
                < figure.Width * figure.Height)
                yield return $"the figure at {figure.Coord} is not wholly under ice";
    }

    /// <summary>The cells into which no other flows.</summary>
    static IEnumerable<Point> Heads(GameManager board, List<Point> cells) =>
        cells.Except(cells.SelectMany(cell => Downstream(board, cell).Skip(1).Take(1)));

    /// <summary>Stops one step past the most cells that a board can have, if the flow has not ended by then.</summary>
    static IEnumerable<Point> Downstream(GameManager board, Point start)
    {
        // The start itself comes first, which is why callers that want the next cell skip one. The
        // flow ends where there is no next cell or where that cell does not accept the direction.
        var cell = board.GetCellController(start);
        for (var steps = 0; cell != null && steps <= board.BoardWidth * board.BoardHeight; steps++)
        {
            yield return cell.Coord;
            var next = board.GetCellController(cell.Coord.Step(cell.OutDirection));
            cell = next != null && GameManager.CanThroughDirection(cell.OutDirection, next.GetInDirection()) ? next : null;
        }
    }

    static int Supply(GameManager board, List<Point> cells, GameObjectiveType goal)
    {
        // With a piece of the type on the board and a hole anywhere, the supply counts as
        // unlimited, shown by int.MaxValue. Otherwise only the pieces already there count.
        int Renewable(BlockType type) => board.IsExistBlockType(type) && cells.Any(cell => board.GetHole(cell) != null)
            ? int.MaxValue
            : board.CalculateBlockCount(type);

        // Grass needs a tile to spread from; after that, each cell with no tile or with ice
        // counts, unless a document maker stands on it. The last case turns the goal into a colour
        // by its distance from BlockNormal0, and a colour with a positive weight never runs out.
        return goal switch
        {
            GameObjectiveType.Box => cells.Count(cell => board.GetCoverController(cell)?.CoverType == BlockType.CoverBox),
            GameObjectiveType.IceObject => board.AllIceObjects.Count(figure => figure.PickExistingTileCoord(out _)),
            GameObjectiveType.Yoyo =>
                board.AllBlocks.OfType<BlockYoyo>().Count(yoyo => ReachesGoal(board, yoyo.Coord, cells.Count)),
            GameObjectiveType.Document =>
                board.IsExistBlockType(BlockType.SpecialDocMaker) ? int.MaxValue : Renewable(BlockType.SpecialDocument),
            GameObjectiveType.OffWork => cells.Any(board.IsExitSpot) ? Renewable(BlockType.SpecialOffWork) : 0,
            GameObjectiveType.Grass => cells.Any(cell => board.IsExistTile(cell, BlockType.TileGrass))
                ? cells.Count(cell =>
                    board.GetTileController(cell) is null or TileIce && !board.IsExistBlockType(cell, BlockType.SpecialDocMaker))
                : 0,
            _ => board.GetBlockWeight((BlockColorType)(goal - GameObjectiveType.BlockNormal0)) > 0 ? int.MaxValue : 0,
        };
    }

    /// <summary>
    /// The cell just left goes along as previous, so it must be stored before the position moves
    /// on. The step limit, the number of cells, ends a path that runs in a circle, which then
    /// counts as not reaching the goal.
    /// </summary>
    static bool ReachesGoal(GameManager board, Point at, int mostSteps)
    {
        for (var previous = at; mostSteps-- > 0 && board.GetNextYoyoPath(at, previous, out var next); at = next.Coord)
        {
            if (next.LineType == YoYoLineInfo.Goal)
                return true;
            previous = at;
        }
        return false;
    }
}
