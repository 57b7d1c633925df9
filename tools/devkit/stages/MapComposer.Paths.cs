using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

// What is drawn with arrows: the flow with its holes and exits, and the yoyo tracks.
sealed partial class MapComposer
{
    static readonly int[] FlowTiles = [WallTileset.FlowUp, WallTileset.FlowLeftToTop, WallTileset.FlowRightToTop];

    DirectionType FlowAt(Point at) =>
        drawing.ArrowAt("flow", at) is not DirectionType.None and var arrow ? arrow : DirectionType.Bottom;

    /// <summary>The side from which a neighbour flows into a cell: from behind if any does, else round a corner.</summary>
    DirectionType FedFrom(Point at)
    {
        var flow = FlowAt(at);
        DirectionType[] sides =
            drawing.At("holes", at) == '+' ? [flow.Opposite()] : [flow.Opposite(), flow.Clockwise(), flow.CounterClockwise()];
        return sides.FirstOrDefault(side =>
            drawing.IsCell(at.Step(side)) && FlowAt(at.Step(side)) == side.Opposite(), DirectionType.None);
    }

    void PaintFlow(Point at)
    {
        var (flow, fedFrom) = (FlowAt(at), FedFrom(at));
        var corner = fedFrom == flow.Opposite() ? DirectionType.None : fedFrom;
        if (flow != DirectionType.Bottom || corner != DirectionType.None)
        {
            var (number, turn) = TileMap.Turned(FlowTiles, (number, flip) => flip.Flow(number) == (flow, corner));
            Paint("flow", at, WallTileset.Name, number, turn);
        }

        if (drawing.At("holes", at) == '+' || (drawing.At("holes", at) != 'x' && drawing.Refill && fedFrom == DirectionType.None))
            Paint("holes", at, Wall2Tileset.Name, Wall2Tileset.Hole, TileMap.Turned(flip => flip.HoleDirection == flow));
        if (IsExit(at))
            Paint("exits", at, Wall2Tileset.Name, Wall2Tileset.Exit);
    }

    /// <summary>Unless exits are drawn, a board with walkers has one wherever a stream ends.</summary>
    bool IsExit(Point at)
    {
        if (drawing.Marked("exits").Any())
            return drawing.At("exits", at) == 'E';
        var next = at.Step(FlowAt(at));
        return (!drawing.IsCell(next) || FedFrom(next) != FlowAt(at).Opposite()) && CountOf(GameObjectiveType.OffWork) > 0;
    }

    /// <summary>A yoyo stands on each arrow that no other points at, and its goal on the cell after the last arrow.</summary>
    void PaintTracks()
    {
        var arrows = drawing.Marked("track").ToHashSet();
        var starts = arrows.Except(arrows.Select(at => at.Step(drawing.ArrowAt("track", at)))).ToList();
        var laid = new HashSet<Point>();
        foreach (var start in starts)
        {
            _yoyos.Add(start);
            var (at, cameFrom) = (start, drawing.ArrowAt("track", start).Opposite());
            while (true)
            {
                var onward = drawing.ArrowAt("track", at);
                if (!drawing.IsCell(at) || !laid.Add(at) || onward == cameFrom)
                    throw drawing.Fault(at, "a track leaves the board, turns back or runs into another");
                if (onward == DirectionType.None)
                    break;
                PaintTrackCell(at, cameFrom, onward, hidden: at == start);
                (at, cameFrom) = (at.Step(onward), onward.Opposite());
            }
            _yoyoGoals.Add(at);

            // A goal's direction names the side its track comes from, except that top and bottom are exchanged.
            var facing = cameFrom.IsVertical() ? cameFrom.Opposite() : cameFrom;
            var goal = PieceKinds.Of(BlockType.YoyoGoal);
            Paint("track", at, goal.Tileset, goal.Tiles[0], TileMap.Turned(flip => flip.GoalDirection == facing));
        }
        if (arrows.Except(laid).ToArray() is [var stray, ..])
            throw drawing.Fault(stray, "a track runs in a circle");
    }

    void PaintTrackCell(Point at, DirectionType cameFrom, DirectionType onward, bool hidden)
    {
        var (number, lineType) = cameFrom != onward.Opposite()
            ? (BlockTile.TrackCorner, YoYoLineInfo.Corner)
            : (hidden ? BlockTile.TrackHidden : BlockTile.TrackStraight, YoYoLineInfo.Straight);
        Paint("track", at, BlockTile.Tileset, number, TileMap.Turned(flip =>
            new YoYoLineInfo(at, lineType, flip) is var line && line.PointsAt(at.Step(cameFrom))
                && line.PointsAt(at.Step(onward))));
    }
}
