using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Paints a world's current frame, letterboxed, on any Skia canvas.</summary>
sealed class FrameRenderer(SpriteCache sprites) : IDisposable
{
    const int FramesBetweenSurveys = 20;

    /// <summary>A larger picture waits until it is shown: a room has three of every wall and floor.</summary>
    const int MostPixelsInReserve = 400_000;

    readonly Painter _painter = new(sprites);
    readonly StillBackdrop _backdrop = new(sprites);
    readonly StillUnder _under = new();
    readonly List<int> _starts = [];
    readonly List<(SKRectI Piece, bool Free)> _pieces = [];
    readonly Margins _margins = new();
    readonly DrawList _list = new();
    readonly List<Sprite> _upcoming = [];
    readonly List<int> _firstCalls = [];
    readonly FrameDamage _damage = new();
    DrawCalls _before = new(), _now = new();
    readonly List<PixelArea> _painted = [];
    (SKSurface, Vector2, Color, World, int)? _look;
    (int Revision, int Frame) _surveyed;
    Scene? _sweptIn;
    bool _reserveDue;

    public int ImagesDrawn => _painter.ImagesDrawn;

    public Action<DrawnText>? TextDrawn
    {
        set => _painter.TextDrawn = value;
    }

    public Action<Renderer>? Drawn
    {
        set => _painter.Drawn = value;
    }

    public bool IsRasterising => !_painter.Sprites.IsIdle;

    /// <summary>Paint every frame whole, as a yardstick for the frames painted in parts.</summary>
    public bool PaintsWhole { get; set; }

    internal SpriteCache Sprites => _painter.Sprites;

    /// <summary>The device pixels the last frame painted over, counting those painted twice twice.</summary>
    internal long PixelsPainted { get; private set; }

    /// <summary>How many parts of the last frame were painted from a picture of what lies still under them.</summary>
    internal int PartsFromStill { get; private set; }

    /// <summary>Whether the last frame was painted all over, rather than in parts or not at all.</summary>
    public bool PaintedWhole { get; private set; }

    /// <summary>The parts of the surface the last frame painted.</summary>
    public IReadOnlyList<PixelArea> Painted => _painted;

    /// <summary>
    /// Paints the parts of the frame that differ from what the surface holds, which must be the last frame this painted.
    /// False when nothing did, and the surface is as it was.
    /// </summary>
    /// <param name="whole">Paint it all if anything changed, as the surface holds something else.</param>
    /// <param name="evenIfUnchanged">Paint it all the same when nothing changed, as what the surface holds is shown.</param>
    public bool Paint(World world, SKSurface surface, Vector2 size, bool whole = false, bool evenIfUnchanged = false)
    {
        var canvas = surface.Canvas;
        world.MakeCurrent();
        _painter.Sprites.Density = DensityIn(size);
        var items = _list.Collect(world);
        Survey(world, items);
        var view = Screen.Letterbox(size);
        var frame = SKRectI.Ceiling(SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height), outwards: true);
        var background = Camera.MainOf(world)?.Background ?? Color.Black;
        Record(items, frame, size, world.Log);

        var picture = _backdrop.Update(items, canvas, size, background);
        var firstAfterBackdrop = _firstCalls[_backdrop.Count];
        if (picture != null)
            Paint(picture, 0, firstAfterBackdrop, size, background);
        var look = (surface, size, background, world, _backdrop.Count);
        // The pictures of what lies still were painted over this background, at this size, on this surface.
        if (look != _look)
            _under.Clear();
        var dense = PaintsWhole || picture != null || look != _look || !_damage.Find(_before, _now, frame, firstAfterBackdrop, surface.Context == null);
        _look = look;
        PixelsPainted = 0;
        _painted.Clear();
        // A window that shows the last frame needs nothing new, whatever its back buffer holds.
        if (whole && !evenIfUnchanged && !dense && _damage.Areas.Count == 0)
        {
            _painter.Sprites.DropReplaced();
            PaintedWhole = false;
            return false;
        }
        whole |= dense;
        if (whole)
        {
            canvas.ResetMatrix();
            if (_backdrop.Count > 0)
                _backdrop.Draw(canvas);
            Paint(canvas, firstAfterBackdrop, _now.Count, size, _backdrop.Count > 0 ? null : background);
            PixelsPainted = (long)size.X * (long)size.Y;
        }
        else
        {
            _under.Follow(_now);
            _starts.Clear();
            for (var i = 0; i < _damage.PaintedFrom.Count; i++)
                _starts.Add(_damage.PaintedFrom[i] >= 0 ? _damage.PaintedFrom[i] : firstAfterBackdrop);
            var (ending, bounds) = _under.Worth(_now, _damage.Areas, _damage.PaintedFrom, firstAfterBackdrop, frame, size);
            // In memory Skia steps along a picture's rows from where its clip starts them: a picture of part of the
            // frame starts every row where the frame does.
            if (surface.Context == null)
                bounds.Left = 0;
            if (ending >= 0 && _under.Make(_now, ending, bounds, canvas) is { } making)
                Paint(making, 0, ending, size, background, _under.Leaving, bounds.Location);
            PartsFromStill = 0;
            for (var i = 0; i < _damage.Areas.Count; i++)
            {
                var area = _damage.Areas[i];
                if (_under.For(_now, area, _starts[i]) is { } under
                    && _under.Cut(_now, area, under.End, _starts[i], surface.Context == null, _pieces))
                {
                    PartsFromStill++;
                    foreach (var (piece, free) in _pieces)
                        PaintPart(canvas, piece, firstAfterBackdrop, _damage.PaintedFrom[i], size, background, free ? under : null);
                }
                else
                    PaintPart(canvas, area, firstAfterBackdrop, _damage.PaintedFrom[i], size, background, null);
            }
        }
        var margins = _margins.Fill(surface, view, size, whole);
        _painter.Sprites.DropReplaced();
        PaintedWhole = whole || margins;
        if (PaintedWhole)
            _painted.Add(new PixelArea(0, 0, (int)size.X, (int)size.Y));
        else
            for (var i = 0; i < _damage.Areas.Count; i++)
                _painted.Add(new PixelArea(_damage.Areas[i].Left, _damage.Areas[i].Top, _damage.Areas[i].Width, _damage.Areas[i].Height));
        return _painted.Count > 0;
    }

    /// <summary>Device pixels to one pixel of the logical screen, in a window of this many pixels.</summary>
    public static float DensityIn(Vector2 size) => Screen.Letterbox(size).Width / Screen.Width;

    public void Dispose()
    {
        _backdrop.Dispose();
        _under.Dispose();
        _margins.Dispose();
        _painter.Dispose();
        _before.Dispose();
        _now.Dispose();
    }

    /// <summary>Has every renderer say what it draws, after it: the frame before is kept to compare.</summary>
    void Record(ReadOnlySpan<DrawList.Item> items, SKRectI frame, Vector2 size, GameLog log)
    {
        (_before, _now) = (_now, _before);
        _now.Begin(frame);
        _painter.Calls = _now;
        _painter.Begin();
        var view = Screen.Letterbox(size);
        var toDevice = Matrix3x2.CreateScale(view.Width / Screen.Width, -view.Height / Screen.Height)
            * Matrix3x2.CreateTranslation(view.Min.X, view.Max.Y);
        _firstCalls.Clear();
        foreach (ref readonly var item in items)
        {
            _firstCalls.Add(_now.Count);
            Draw(item, toDevice, log);
        }
        _now.End();
        _firstCalls.Add(_now.Count);
    }

    /// <summary>Paints one part of the frame over what the canvas holds, everything clipped to it.</summary>
    /// <param name="from">A call that covers the part whole, to paint it from; or -1.</param>
    /// <param name="under">A picture of what lies still in the part, and the call after those it holds.</param>
    void PaintPart(SKCanvas canvas, SKRectI area, int firstAfterBackdrop, int from, Vector2 size, Color background,
        (SKSurface Surface, SKPointI At, int End)? under)
    {
        PixelsPainted += (long)area.Width * area.Height;
        var view = Screen.Letterbox(size);
        var depth = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        if (under is var (still, at, end))
        {
            _under.Draw(canvas, still, at);
            from = end;
        }
        // What a picture covers whole needs nothing under it.
        else if (from < 0 && _backdrop.Count > 0)
            _backdrop.Draw(canvas);
        else if (from < 0)
        {
            canvas.Clear(view.Size == size ? background.ToSkia() : SKColors.Black);
            if (view.Size != size)
            {
                canvas.Save();
                canvas.ClipRect(SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height));
                canvas.DrawColor(background.ToSkia());
                canvas.Restore();
            }
        }
        var inner = canvas.Save();
        if (view.Size != size)
            canvas.ClipRect(SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height));
        _now.Paint(canvas, from >= 0 ? from : firstAfterBackdrop, _now.Count, area);
        canvas.RestoreToCount(inner);
        canvas.ResetMatrix();
        _margins.Draw(canvas, view, size, area);
        canvas.RestoreToCount(depth);
    }

    /// <param name="background">Null to draw over what the canvas holds.</param>
    /// <param name="leaving">Calls not to paint, in order.</param>
    /// <param name="origin">The device pixel at the canvas's top left, where it holds only a part of the frame.</param>
    void Paint(SKCanvas canvas, int from, int to, Vector2 size, Color? background, ReadOnlySpan<int> leaving = default,
        SKPointI origin = default)
    {
        var view = Screen.Letterbox(size);
        canvas.ResetMatrix();
        canvas.Translate(-origin.X, -origin.Y);
        if (background != null)
            canvas.Clear(view.Size == size ? background.Value.ToSkia() : SKColors.Black);
        var depth = canvas.Save();
        if (view.Size != size)
        {
            canvas.ClipRect(SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height));
            if (background != null)
                canvas.DrawColor(background.Value.ToSkia());
        }
        _now.Paint(canvas, from, to, SKRectI.Create(0, 0, int.MaxValue, int.MaxValue), leaving, origin);
        canvas.RestoreToCount(depth);
    }

    void Draw(in DrawList.Item item, in Matrix3x2 toDevice, GameLog log)
    {
        if (item.Context.Clip is { } clip)
        {
            _painter.Transform = toDevice;
            _painter.Clip(clip);
        }
        (_painter.Transform, _painter.ToScreen, _painter.Opacity, _painter.Additive) =
            (item.Context.Transform * toDevice, item.Context.Transform, item.Context.Opacity, false);
        try
        {
            _painter.Drawn?.Invoke(item.Renderer);
            item.Renderer.Draw(_painter);
        }
        catch (Exception failure)
        {
            log.Error(failure);
        }
        if (item.Context.Clip != null)
            _painter.Restore();
    }

    /// <summary>
    /// Has the art of new objects rasterised in the background. A new scene's first frame waits only for what it shows,
    /// which would otherwise share the processor with the art of every panel that might open later: that follows from
    /// the next frame.
    /// </summary>
    void Survey(World world, ReadOnlySpan<DrawList.Item> visible)
    {
        var newScene = _sweptIn != world.Scenes.Active;
        var stale = _surveyed.Revision != world.Scenes.Revision && world.Time.Frame >= _surveyed.Frame + FramesBetweenSurveys;
        if (!newScene && !stale && !_reserveDue && !_painter.Sprites.WaitsForSharper)
            return;
        _surveyed = (world.Scenes.Revision, world.Time.Frame);

        _upcoming.Clear();
        // A still picture has no next frame to prepare for.
        for (var i = 0; !_painter.Sprites.WaitsForSharper && i < world.Scenes.SceneCount; i++)
            ListSprites(world.Scenes.SceneAt(i).Roots);
        _upcoming.RemoveAll(static sprite => sprite.Size.X * sprite.Size.Y > MostPixelsInReserve);
        var shown = _upcoming.Count;
        foreach (ref readonly var item in visible)
            item.Renderer.ListSprites(_upcoming);

        if (newScene)
            _painter.Sprites.KeepOnly([.. _upcoming], [.. _upcoming.Skip(shown)]);
        _sweptIn = world.Scenes.Active;
        _reserveDue = newScene && shown > 0;
        // What the frame shows comes first; what only a scene holds is kept packed until it is shown.
        for (var i = _upcoming.Count - 1; i >= shown; i--)
            _painter.Sprites.Prepare(_upcoming[i]);
        for (var i = _reserveDue ? -1 : shown - 1; i >= 0; i--)
            _painter.Sprites.Reserve(_upcoming[i]);
    }

    void ListSprites(IReadOnlyList<SceneObject> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            for (var c = 0; c < nodes[i].Components.Count; c++)
                (nodes[i].Components[c] as Renderer)?.ListSprites(_upcoming);
            ListSprites(nodes[i].Children);
        }
    }
}
