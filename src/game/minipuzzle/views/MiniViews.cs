using Sunvarrow.Pieces;
using Cell = Sunvarrow.Decoration.SaveData.block_map_info;

namespace Sunvarrow.MiniPuzzle;

/// <summary>
/// What the board looks like: a view for each piece, the plates and rim under the cells, the landing wobble and the
/// bursts. A view belongs to a cell, not to a piece: a piece gets a new one in every cell that it enters.
/// </summary>
/// <param name="host">The puzzle's own component, whose object the views hang from and whose timers end the bursts.</param>
/// <param name="pieces">The piece view template for each block code.</param>
/// <param name="plates">The four plates laid under every cell.</param>
sealed class MiniViews(MiniBoard board, Component host, Template[] pieces, Template[] plates)
{
    public const float PieceScale = 0.79f;

    const float BurstSeconds = 1;
    const float ShakeSeconds = 0.6f;
    const float ShakePixelsPerSecond = 24;
    const float ShakeDegreesPerSecond = 600;

    /// <summary>By block code: the piece's picture, and what it bursts into.</summary>
    public static readonly (string Picture, string Debris)[] PieceLooks =
    [
        ("strawberry", "drop-red"), ("star", "drop-yellow"), ("pear", "drop-green"), ("shell", "drop-blue"),
        ("flower", "drop-lilac"), ("citrus", "drop-orange"),
        ("crate-3", "splinter"), ("crate-2", "splinter"), ("crate-1", "splinter"),
    ];

    readonly Dictionary<Point, Blocks> _views = [];

    static bool HasLook(Cell cell) => cell.HoldsColour || cell.HoldsDocument;

    public void CreateViews()
    {
        foreach (var cell in board.Cells)
        {
            AddView(cell.Coord, cell.blk_type);
            foreach (var template in plates)
            {
                var frame = template.Instantiate(host.Object).Require<BlkFrames>();
                (frame.x, frame.y) = cell.Coord;
                frame.setPos();
            }
        }
        LayRim();
    }

    /// <summary>The main board's floor and golden rim, traced around this level's cells and holes, under the plates.</summary>
    void LayRim()
    {
        var picture = BoardFrame.Draw([.. board.Cells.Select(cell => cell.Coord)]);
        var rim = new SpriteRenderer
        {
            Sprite = Sprite.FromSvg("mini-puzzle rim", picture), SortingOrder = 0,
            PixelsPerUnit = BoardFrame.Cell / board.State.m_puzzleSize.X
        };
        host.Object.With(rim.Object.Named("Rim"));
        rim.Object.Position = Camera.Main!.ScreenToWorld(board.State.HomeOf(Point.Zero));
    }

    /// <param name="place">A cell, or a pool entry in <see cref="Blocks.PoolColumn"/>.</param>
    public void AddView(Point place, int piece)
    {
        var view = pieces[piece].Instantiate(host.Object).Tagged(Blocks.KeyOf(place)).Require<Blocks>();
        view.Show(place);
        _views.Add(place, view);
    }

    public void RemoveView(Point place)
    {
        if (_views.Remove(place, out var view))
            view.Object.Destroy();
    }

    /// <summary>Moves a view to where its cell or pool entry says it is shown, if it has one.</summary>
    public void Reposition(Point place) => _views.GetValueOrDefault(place)?.SetPosition();

    public void removeSpriteBlk(Cell cell) => RemoveView(cell.Coord);

    /// <summary>Puts a cell's piece, if it has one, at rest under a fresh view.</summary>
    public void RedrawBlock(Cell cell)
    {
        removeSpriteBlk(cell);
        board.State.setBlockPos(cell.Coord.x, cell.Coord.y, cell.blk_type);
        if (HasLook(cell))
            AddView(cell.Coord, cell.blk_type);
    }

    public void drawSprSpineBlks(Cell cell) => drawSprSpineBlks(cell, board.HomeOf(cell));

    public void drawSprSpineBlks(Cell cell, Vector2 position)
    {
        if (!_views.TryGetValue(cell.Coord, out var view))
            return;
        cell.Shown = position;
        view.SetPosition();
    }

    public static void StartShaking(Cell cell) => (cell.doShakeOn, cell.dropshake_timer) = (true, 0);

    /// <summary>A piece that has landed sinks a little, rises less, and is still.</summary>
    public void doBlockShake()
    {
        foreach (var cell in board.Cells)
        {
            if (!cell.doShakeOn || cell.IsEmpty)
                continue;
            var t = cell.dropshake_timer += board.tick;
            if (t >= ShakeSeconds)
            {
                EndShake(cell);
                continue;
            }
            var swing = MathF.Sin(float.DegreesToRadians((t - ShakeSeconds / 2) * ShakeDegreesPerSecond));
            var (x, y) = Flow.Leaving(cell.def_dir);
            drawSprSpineBlks(cell, board.HomeOf(cell) + new Vector2(x, y) * (ShakeSeconds - t) * ShakePixelsPerSecond * swing);
        }
    }

    public void stopShaking(Cell cell)
    {
        cell.dropshake_timer = 0;
        EndShake(cell);
        drawSprSpineBlks(cell);
    }

    public void EndShake(Cell cell) => (cell.doShakeOn, cell.dropcnt, cell.dropspd) = (false, 0, board.BaseSpeed);

    public void showEffect(Cell cell)
    {
        if (!HasLook(cell))
            return;
        var burst = new SceneObject("Burst").At(Camera.Main!.ScreenToWorld(board.HomeOf(cell))).Scaled(PieceScale)
            .With(Bursts.Flash("flash", 170), Bursts.Debris(PieceLooks[cell.blk_type].Debris, 7, 44));
        host.Object.With(burst);
        host.After(BurstSeconds, burst.Destroy);
    }
}
