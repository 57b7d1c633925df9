using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// The pictures of a world's first frame, rasterised while the window that is to show them still opens: a native build
/// has its world ready long before its window, and the first frame would otherwise wait for its pictures then. They are
/// what that frame asks for, at the density it draws at, so it shows the same pixels. A window that opens at another size
/// rasterises its own, and these are let go; once the first frame is painted nothing more is taken from here.
/// </summary>
sealed class ArtAhead
{
    /// <summary>For the window that a player's start opens.</summary>
    public static readonly ArtAhead Window = new();

    readonly object _gate = new();
    Dictionary<Sprite, Task<SKImage>>? _coming;
    List<Sprite>? _shown;
    float _density;
    bool _closed;

    /// <summary>How many of these pictures a frame has taken.</summary>
    public int Taken { get; private set; }

    /// <summary>What the world's next frame shows. Only from the thread that steps the world, between its steps.</summary>
    public void Foresee(World world)
    {
        world.MakeCurrent();
        var shown = new List<Sprite>();
        foreach (ref readonly var item in new DrawList().Collect(world))
            item.Renderer.ListSprites(shown);
        lock (_gate)
        {
            _shown ??= shown;
            StartOnceBothAreKnown();
        }
    }

    /// <summary>The size in pixels that the window is about to open at.</summary>
    public void Expect(Vector2 pixels)
    {
        lock (_gate)
        {
            if (_density == 0)
                _density = FrameRenderer.DensityIn(pixels);
            StartOnceBothAreKnown();
        }
    }

    /// <summary>The picture under way for the first frame, if it is one and at this scale.</summary>
    public Task<SKImage>? Take(Sprite sprite, float scale)
    {
        lock (_gate)
        {
            if (scale != _density || _coming == null || !_coming.Remove(sprite, out var coming))
                return null;
            Taken++;
            return coming;
        }
    }

    /// <summary>Once the first frame is painted: lets go of what it did not take, and starts nothing more.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            foreach (var left in _coming?.Values ?? Enumerable.Empty<Task<SKImage>>())
                left.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            (_coming, _shown) = (null, null);
        }
    }

    void StartOnceBothAreKnown()
    {
        if (_closed || _coming != null || _shown == null || _density == 0)
            return;
        _coming = [];
        // In the order the frame asks for them, the front first.
        for (var i = _shown.Count - 1; i >= 0; i--)
            if (!_coming.ContainsKey(_shown[i]))
                _coming[_shown[i]] = SpriteCache.Begin(_shown[i], _density);
    }
}
