using Sunvarrow.Pieces;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

// A view belongs to a cell, not to a piece: a piece gets a new one in every cell that it enters.
public sealed partial class P_MainFrame
{
    const float ShakeSeconds = 0.6f;
    const float ShakePixelsPerSecond = 24;
    const float ShakeDegreesPerSecond = 600;

    readonly Dictionary<Point, Blocks> _views = [];

    void CreateViews()
    {
        foreach (var cell in _cells)
        {
            AddView(cell.Coord, cell.blk_type);
            foreach (var template in P_BlkFrame)
            {
                var frame = template.Instantiate(Object).Require<BlkFrames>();
                (frame.x, frame.y) = cell.Coord;
                frame.setPos();
            }
        }
        LayRim();
    }

    /// <summary>The main board's floor and golden rim, traced around this level's cells and holes, under the plates.</summary>
    void LayRim()
    {
        var picture = BoardFrame.Draw([.. _cells.Select(cell => cell.Coord)]);
        var rim = new SpriteRenderer
        {
            Sprite = Sprite.FromSvg("mini-puzzle rim", picture), SortingOrder = 0,
            PixelsPerUnit = BoardFrame.Cell / _state.m_puzzleSize.X
        };
        Object.With(rim.Object.Named("Rim"));
        rim.Object.Position = Camera.Main!.ScreenToWorld(_state.HomeOf(Point.Zero));
    }

    void AddView(Point place, int piece)
    {
        var view = P_Block[piece].Instantiate(Object).Tagged(Blocks.KeyOf(place)).Require<Blocks>();
        view.Show(place);
        _views.Add(place, view);
    }

    void RemoveView(Point place)
    {
        if (_views.Remove(place, out var view))
            view.Object.Destroy();
    }

    void removeSpriteBlk(Cell cell) => RemoveView(cell.Coord);

    /// <summary>Puts a cell's piece, if it has one, at rest under a fresh view.</summary>
    void RedrawBlock(Cell cell)
    {
        removeSpriteBlk(cell);
        _state.setBlockPos(cell.Coord.x, cell.Coord.y, cell.blk_type);
        if (HasLook(cell))
            AddView(cell.Coord, cell.blk_type);
    }

    void drawSprSpineBlks(Cell cell) => drawSprSpineBlks(cell, HomeOf(cell));

    void drawSprSpineBlks(Cell cell, Vector2 position)
    {
        if (!_views.TryGetValue(cell.Coord, out var view))
            return;
        cell.Shown = position;
        view.SetPosition();
    }

    static void StartShaking(Cell cell) => (cell.doShakeOn, cell.dropshake_timer) = (true, 0);

    /// <summary>A piece that has landed sinks a little, rises less, and is still.</summary>
    void doBlockShake()
    {
        foreach (var cell in _cells)
        {
            if (!cell.doShakeOn || cell.IsEmpty)
                continue;
            var t = cell.dropshake_timer += tick;
            if (t >= ShakeSeconds)
            {
                EndShake(cell);
                continue;
            }
            var swing = MathF.Sin(float.DegreesToRadians((t - ShakeSeconds / 2) * ShakeDegreesPerSecond));
            var (x, y) = Flow.Leaving(cell.def_dir);
            drawSprSpineBlks(cell, HomeOf(cell) + new Vector2(x, y) * (ShakeSeconds - t) * ShakePixelsPerSecond * swing);
        }
    }

    void stopShaking(Cell cell)
    {
        cell.dropshake_timer = 0;
        EndShake(cell);
        drawSprSpineBlks(cell);
    }

    void EndShake(Cell cell) => (cell.doShakeOn, cell.dropcnt, cell.dropspd) = (false, 0, BaseSpeed);
}
