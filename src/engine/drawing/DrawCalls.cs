using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>What a frame's renderers asked a painter for, in order: kept to be painted, and compared with the next frame's.</summary>
sealed class DrawCalls : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly List<DrawCall> _calls = [];
    readonly List<SKRectI> _shapes = [];
    readonly List<int> _still = [];

    /// <summary>A picture's pixels drawn smoothed mix with those one pixel away; one more is kept for rounding.</summary>
    const int CoverMargin = 2;
    readonly List<(int Call, SKRectI Clip, SKRectI Area, bool Cut)> _open = [];
    readonly SKPaint _paint = new();
    readonly SKPaint _keep = new() { BlendMode = SKBlendMode.DstIn };
    readonly SKRoundRect _shape = new();
    SKRectI _device;

    /// <summary>How many of the open clips and layers are layers, and whether a hole was cut in any open clip.</summary>
    int _layers;
    bool _cutOutside;

    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(_calls);

    public int Count => _calls.Count;

    /// <summary>For how many frames before this one a call has been painted just so, up to a bound; 0 when unknown.</summary>
    public int StillFor(int call) => call < _still.Count ? _still[call] : 0;

    /// <summary>Says for how many frames each call has stayed as it is, in the order of the calls.</summary>
    public void Still(int call, int frames)
    {
        if (call == _still.Count)
            _still.Add(frames);
    }

    /// <summary>The rectangles of device pixels that a picture with a footprint may change; none for other calls.</summary>
    public ReadOnlySpan<SKRectI> ShapesOf(in DrawCall call) =>
        call.Shapes is var (first, count) ? CollectionsMarshal.AsSpan(_shapes).Slice(first, count) : default;

    /// <summary>Whether a call may change any pixel within an area.</summary>
    public bool Reaches(in DrawCall call, SKRectI area)
    {
        if (!call.Area.IntersectsWith(area))
            return false;
        if (call.Shapes == null)
            return true;
        foreach (var shape in ShapesOf(call))
            if (shape.IntersectsWith(area))
                return true;
        return false;
    }

    /// <summary>Starts a frame's calls, which paint within these device pixels.</summary>
    public void Begin(SKRectI frame)
    {
        _calls.Clear();
        _shapes.Clear();
        _still.Clear();
        _open.Clear();
        (_layers, _cutOutside) = (0, false);
        _device = frame;
    }

    /// <param name="footprint">Where an image's visible pixels are, if it is known.</param>
    public void Draw(DrawCall.Kind what, in SKMatrix matrix, SKRect rect, SKImage? image, SKRectI middle, SKColor color,
        SKColorFilter? filter, DrawCall.Looks style, float radius = 0, ImageFootprint? footprint = null)
    {
        var clip = OpenClip;
        var area = Device(matrix, rect, clip);
        Widen(area);
        _calls.Add(new DrawCall(what, matrix, rect, image, middle, color, filter, style, radius, clip, _open.Count, area)
        {
            Shapes = footprint?.Boxes != null && !area.IsEmpty ? Shape(footprint.Boxes, footprint.Size, matrix, rect, clip) : null,
            Covers = footprint != null && !area.IsEmpty ? Cover(footprint, matrix, rect, color, style, clip) : SKRectI.Empty,
        });
    }

    /// <summary>
    /// The device pixels that a picture paints over with its own, whatever lay below: those whose centres lie two of its
    /// pixels inside its wholly opaque box, out of reach of the smoothing that mixes in the pixels beyond. A turned
    /// picture covers the upright rectangle within the turned box. A picture shrunk, faded or added as light, or one in
    /// a layer or in a clip with a hole cut, covers nothing.
    /// </summary>
    SKRectI Cover(ImageFootprint footprint, in SKMatrix matrix, SKRect rect, SKColor color, DrawCall.Looks style, SKRectI clip)
    {
        var box = footprint.Opaque;
        if (box.Width <= 2 * CoverMargin || box.Height <= 2 * CoverMargin || color.Alpha != 255
            || style != DrawCall.Looks.None || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1 || _layers > 0 || Cut)
            return SKRectI.Empty;
        var kept = Placed(SKRect.Inflate(box, -CoverMargin, -CoverMargin), footprint.Size, rect);
        Span<SKPoint> corners = [matrix.MapPoint(kept.Left, kept.Top), matrix.MapPoint(kept.Right, kept.Top),
            matrix.MapPoint(kept.Right, kept.Bottom), matrix.MapPoint(kept.Left, kept.Bottom)];
        // Within a box turned a little, the upright box between the middle two of its corners' xs and of their ys.
        Span<float> xs = [corners[0].X, corners[1].X, corners[2].X, corners[3].X];
        Span<float> ys = [corners[0].Y, corners[1].Y, corners[2].Y, corners[3].Y];
        xs.Sort();
        ys.Sort();
        if (!float.IsFinite(xs[1] + xs[2] + ys[1] + ys[2]))
            return SKRectI.Empty;
        // The pixels whose centres lie inside.
        var inside = new SKRectI((int)MathF.Ceiling(xs[1] - 0.5f), (int)MathF.Ceiling(ys[1] - 0.5f),
            (int)MathF.Floor(xs[2] + 0.5f), (int)MathF.Floor(ys[2] + 0.5f));
        if (inside.Width <= 0 || inside.Height <= 0)
            return SKRectI.Empty;
        foreach (var centre in (ReadOnlySpan<SKPoint>)[new(inside.Left + 0.5f, inside.Top + 0.5f), new(inside.Right - 0.5f, inside.Top + 0.5f),
            new(inside.Right - 0.5f, inside.Bottom - 0.5f), new(inside.Left + 0.5f, inside.Bottom - 0.5f)])
            if (!Within(corners, centre))
                return SKRectI.Empty;
        return SKRectI.Intersect(inside, clip);
    }

    /// <summary>A box of a picture's pixels where it lands when the whole picture is drawn over a rectangle.</summary>
    static SKRect Placed(SKRect box, SKSizeI size, SKRect rect)
    {
        var (across, down) = (rect.Width / size.Width, rect.Height / size.Height);
        return new SKRect(rect.Left + box.Left * across, rect.Top + box.Top * down, rect.Left + box.Right * across,
            rect.Top + box.Bottom * down);
    }

    /// <summary>Whether a point lies inside a convex four-sided shape, or on its edge.</summary>
    static bool Within(ReadOnlySpan<SKPoint> corners, SKPoint point)
    {
        var (below, above) = (false, false);
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 4]);
            var side = (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            (below, above) = (below || side < 0, above || side > 0);
        }
        return !(below && above);
    }

    /// <summary>
    /// The device pixels of a footprint's boxes, drawn as the whole picture over a rectangle. A picture shrunk to less
    /// than the margin its boxes keep is taken whole.
    /// </summary>
    (int, int)? Shape(SKRectI[] boxes, SKSizeI size, in SKMatrix matrix, SKRect rect, SKRectI clip)
    {
        var (across, down) = (rect.Width / size.Width, rect.Height / size.Height);
        var scale = float.Min(float.Hypot(matrix.ScaleX, matrix.SkewY) * Math.Abs(across),
            float.Hypot(matrix.SkewX, matrix.ScaleY) * Math.Abs(down));
        if (!(scale >= ImageFootprint.LeastScale))
            return null;
        var first = _shapes.Count;
        foreach (var box in boxes)
        {
            var shape = Device(matrix, Placed(box, size, rect), clip);
            if (!shape.IsEmpty)
                _shapes.Add(shape);
        }
        return (first, _shapes.Count - first);
    }

    /// <summary>Keeps what follows within a rectangle until the matching <see cref="Restore"/>.</summary>
    public void Clip(in SKMatrix matrix, SKRect rect)
    {
        var clip = OpenClip;
        Open(new DrawCall(DrawCall.Kind.Clip, matrix, rect, null, default, default, null, default, 0, clip, _open.Count, default),
            Device(matrix, rect, clip));
    }

    /// <summary>Cuts a rounded rectangle out of the open clip.</summary>
    public void CutOut(in SKMatrix matrix, SKRect rect, float radius)
    {
        Draw(DrawCall.Kind.CutOut, matrix, rect, null, default, default, null, DrawCall.Looks.Antialiased, radius);
        if (_open.Count > 0)
            CollectionsMarshal.AsSpan(_open)[^1].Cut = true;
        else
            _cutOutside = true;
    }

    /// <summary>Collects what follows until the matching <see cref="Restore"/>; a mask keeps only the layer's part under it.</summary>
    public void Layer(bool mask)
    {
        var clip = OpenClip;
        Open(new DrawCall(mask ? DrawCall.Kind.MaskLayer : DrawCall.Kind.Layer, SKMatrix.Identity, default, null, default,
            default, null, default, 0, clip, _open.Count, default), clip);
        _layers++;
    }

    public void Restore()
    {
        if (_open.Count == 0)
            return;
        var (call, _, area, _) = _open[^1];
        _open.RemoveAt(_open.Count - 1);
        if (_calls[call].What is DrawCall.Kind.Layer or DrawCall.Kind.MaskLayer)
            _layers--;
        CollectionsMarshal.AsSpan(_calls)[call].Area = area;
        Widen(area);
        _calls.Add(new DrawCall(DrawCall.Kind.Restore, SKMatrix.Identity, default, null, default, default, null, default, 0,
            OpenClip, _open.Count, default));
    }

    /// <summary>Closes what a renderer left open, as the end of a frame does.</summary>
    public void End()
    {
        while (_open.Count > 0)
            Restore();
    }

    /// <summary>Paints the calls from one to another that may change pixels within an area of the canvas.</summary>
    /// <param name="leaving">Calls not to paint, in order: drawings outside any layer.</param>
    /// <param name="origin">The device pixel at the canvas's top left, where it holds only a part of the frame.</param>
    public void Paint(SKCanvas canvas, int from, int to, SKRectI within, ReadOnlySpan<int> leaving = default,
        SKPointI origin = default)
    {
        var calls = Calls[from..to];
        var left = 0;
        for (var i = 0; i < calls.Length; i++)
        {
            ref readonly var call = ref calls[i];
            while (left < leaving.Length && leaving[left] < from + i)
                left++;
            if (call.Draws && (!Reaches(call, within) || left < leaving.Length && leaving[left] == from + i))
                continue;
            switch (call.What)
            {
                case DrawCall.Kind.Image:
                    canvas.SetMatrix(Moved(call.Matrix, origin));
                    canvas.DrawImage(call.Image, call.Rect, (call.Style & DrawCall.Looks.Shrunk) != 0 ? Painter.Shrunk : Smooth,
                        PaintFor(call));
                    break;
                case DrawCall.Kind.Sliced:
                    canvas.SetMatrix(Moved(call.Matrix, origin));
                    canvas.DrawImageNinePatch(call.Image, call.Middle, call.Rect, SKFilterMode.Linear, PaintFor(call));
                    break;
                case DrawCall.Kind.Box:
                    canvas.SetMatrix(Moved(call.Matrix, origin));
                    canvas.DrawRoundRect(call.Rect, call.Radius, call.Radius, PaintFor(call));
                    break;
                case DrawCall.Kind.Clip:
                    canvas.Save();
                    canvas.SetMatrix(Moved(call.Matrix, origin));
                    canvas.ClipRect(call.Rect);
                    break;
                case DrawCall.Kind.CutOut:
                    canvas.SetMatrix(Moved(call.Matrix, origin));
                    _shape.SetRect(call.Rect, call.Radius, call.Radius);
                    canvas.ClipRoundRect(_shape, SKClipOperation.Difference, antialias: true);
                    break;
                case DrawCall.Kind.Layer:
                    canvas.SaveLayer();
                    break;
                case DrawCall.Kind.MaskLayer:
                    canvas.SaveLayer(_keep);
                    break;
                case DrawCall.Kind.Restore:
                    canvas.Restore();
                    break;
            }
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _keep.Dispose();
        _shape.Dispose();
    }

    static SKMatrix Moved(SKMatrix matrix, SKPointI origin)
    {
        (matrix.TransX, matrix.TransY) = (matrix.TransX - origin.X, matrix.TransY - origin.Y);
        return matrix;
    }

    SKRectI OpenClip => _open.Count > 0 ? _open[^1].Clip : _device;

    bool Cut
    {
        get
        {
            foreach (var open in _open)
                if (open.Cut)
                    return true;
            return _cutOutside;
        }
    }

    void Open(in DrawCall call, SKRectI clip)
    {
        _open.Add((_calls.Count, clip, SKRectI.Empty, false));
        _calls.Add(call);
    }

    /// <summary>Counts an area as changed by every layer and clip that is open.</summary>
    void Widen(SKRectI area)
    {
        if (_open.Count > 0 && !area.IsEmpty)
            CollectionsMarshal.AsSpan(_open)[^1].Area = Union(_open[^1].Area, area);
    }

    SKPaint PaintFor(in DrawCall call)
    {
        _paint.Color = call.Color;
        _paint.ColorFilter = call.Filter;
        _paint.BlendMode = (call.Style & DrawCall.Looks.Additive) != 0 ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        _paint.IsAntialias = (call.Style & DrawCall.Looks.Antialiased) != 0;
        return _paint;
    }

    /// <summary>The whole device pixels that a rectangle touches once transformed, and a pixel more for smoothing.</summary>
    static SKRectI Device(in SKMatrix matrix, SKRect rect, SKRectI clip)
    {
        var mapped = matrix.MapRect(rect);
        if (!float.IsFinite(mapped.Left + mapped.Top + mapped.Right + mapped.Bottom))
            return clip;
        var kept = SKRect.Intersect(SKRect.Inflate(mapped, 1, 1), clip);
        return kept.IsEmpty ? SKRectI.Empty : SKRectI.Intersect(SKRectI.Ceiling(kept, outwards: true), clip);
    }

    public static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : new SKRectI(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top),
            Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}
