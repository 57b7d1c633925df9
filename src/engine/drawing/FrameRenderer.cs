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
    readonly Margins _margins = new();
    readonly DrawList _list = new();
    readonly List<Sprite> _upcoming = [];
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

    internal SpriteCache Sprites => _painter.Sprites;

    public void Paint(World world, SKSurface surface, Vector2 size)
    {
        var canvas = surface.Canvas;
        world.MakeCurrent();
        _painter.Sprites.Density = DensityIn(size);
        var items = _list.Collect(world);
        Survey(world, items);

        var background = Camera.MainOf(world)?.Background ?? Color.Black;
        if (_backdrop.Update(items, canvas, size, background) is { } picture)
            Draw(items[.._backdrop.Count], picture, size, background, world.Log);
        canvas.ResetMatrix();
        if (_backdrop.Count > 0)
            _backdrop.Draw(canvas);
        Draw(items[_backdrop.Count..], canvas, size, _backdrop.Count > 0 ? null : background, world.Log);
        _margins.Fill(surface, Screen.Letterbox(size), size);
    }

    /// <summary>Device pixels to one pixel of the logical screen, in a window of this many pixels.</summary>
    public static float DensityIn(Vector2 size) => Screen.Letterbox(size).Width / Screen.Width;

    public void Dispose()
    {
        _backdrop.Dispose();
        _margins.Dispose();
        _painter.Dispose();
    }

    /// <param name="background">Null to draw over what the canvas holds.</param>
    void Draw(ReadOnlySpan<DrawList.Item> items, SKCanvas canvas, Vector2 size, Color? background, GameLog log)
    {
        var view = Screen.Letterbox(size);
        var toDevice = Matrix3x2.CreateScale(view.Width / Screen.Width, -view.Height / Screen.Height)
            * Matrix3x2.CreateTranslation(view.Min.X, view.Max.Y);
        _painter.Canvas = canvas;
        canvas.ResetMatrix();
        if (background != null)
            canvas.Clear(view.Size == size ? background.Value.ToSkia() : SKColors.Black);
        var depth = canvas.Save();
        if (view.Size != size)
        {
            canvas.ClipRect(SKRect.Create(view.Min.X, view.Min.Y, view.Width, view.Height));
            if (background != null)
                canvas.DrawColor(background.Value.ToSkia());
        }
        foreach (ref readonly var item in items)
            Draw(item, toDevice, log);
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
