using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// The motionless sprites at the back of a frame, kept as one picture. A room lays its walls, floor and furniture over
/// each other, and without a graphics card every layer is paid for by the pixel.
/// </summary>
sealed class StillBackdrop(SpriteCache sprites) : IDisposable
{
    const int FramesToSettle = 30;
    const float LargeArea = Screen.Width * Screen.Height / 20;
    const int FewestLargeSprites = 2;

    readonly record struct Look(Sprite Sprite, Matrix3x2 Transform, Color Tint, float Opacity, bool Additive);

    readonly List<(Look Look, int StillFrames)> _seen = [];
    readonly SKPaint _replace = new() { BlendMode = SKBlendMode.Src };
    (Vector2 Size, Color Background) _view;
    SKSurface? _surface;

    /// <summary>How many of the frame's first items the picture holds.</summary>
    public int Count { get; private set; }

    /// <summary>Compares a frame with the last. Returns a canvas when the picture must be painted again.</summary>
    public SKCanvas? Update(ReadOnlySpan<DrawList.Item> items, SKCanvas target, Vector2 size, Color background)
    {
        if (_view != (size, background))
        {
            _seen.Clear();
            _surface?.Dispose();
            (_view, _surface) = ((size, background), null);
        }
        var before = Count;
        Count = CountSettled(items);
        if (Count == 0 || Count == before)
            return null;
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        _surface ??= target.Context is { } gpu ? SKSurface.Create(gpu, budgeted: false, info) : SKSurface.Create(info);
        if (_surface == null)
            Count = 0;
        return _surface?.Canvas;
    }

    public void Draw(SKCanvas canvas) => _surface?.Draw(canvas, 0, 0, _replace);

    public void Dispose()
    {
        _surface?.Dispose();
        _replace.Dispose();
    }

    /// <summary>The run of settled items up to the last large one; none where that would save too little.</summary>
    int CountSettled(ReadOnlySpan<DrawList.Item> items)
    {
        var (count, large, settled, i) = (0, 0, true, 0);
        for (; i < items.Length && LookOf(items[i]) is { } look; i++)
        {
            if (i == _seen.Count)
                _seen.Add(default);
            var unchanged = _seen[i].Look == look && sprites.IsFinal(look.Sprite);
            _seen[i] = (look, unchanged ? Math.Min(_seen[i].StillFrames + 1, FramesToSettle) : 0);
            settled &= _seen[i].StillFrames == FramesToSettle;
            if (settled && look.Sprite.Size.X * look.Sprite.Size.Y * Math.Abs(look.Transform.GetDeterminant()) >= LargeArea)
                (count, large) = (i + 1, large + 1);
        }
        _seen.RemoveRange(i, _seen.Count - i);
        return large >= FewestLargeSprites ? count : 0;
    }

    static Look? LookOf(in DrawList.Item item) =>
        item is { Renderer: SpriteRenderer { IsPlain: true } plain, Context.Clip: null }
            ? new Look(plain.Sprite ?? Sprite.Blank, plain.Placement * item.Context.Transform, plain.Color, item.Context.Opacity,
                plain.Additive)
            : null;
}
