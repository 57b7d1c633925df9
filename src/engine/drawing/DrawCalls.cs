using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>What a frame's renderers asked a painter for, in order: kept to be painted, and compared with the next frame's.</summary>
sealed class DrawCalls : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly List<DrawCall> _calls = [];
    readonly List<(int Call, SKRectI Clip, SKRectI Area)> _open = [];
    readonly SKPaint _paint = new();
    readonly SKPaint _keep = new() { BlendMode = SKBlendMode.DstIn };
    readonly SKRoundRect _shape = new();
    SKRectI _device;

    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(_calls);

    public int Count => _calls.Count;

    /// <summary>Starts a frame's calls, which paint within these device pixels.</summary>
    public void Begin(SKRectI frame)
    {
        _calls.Clear();
        _open.Clear();
        _device = frame;
    }

    public void Draw(DrawCall.Kind what, in SKMatrix matrix, SKRect rect, SKImage? image, SKRectI middle, SKColor color,
        SKColorFilter? filter, DrawCall.Looks style, float radius = 0)
    {
        var clip = OpenClip;
        var area = Device(matrix, rect, clip);
        Widen(area);
        _calls.Add(new DrawCall(what, matrix, rect, image, middle, color, filter, style, radius, clip, _open.Count, area));
    }

    /// <summary>Keeps what follows within a rectangle until the matching <see cref="Restore"/>.</summary>
    public void Clip(in SKMatrix matrix, SKRect rect)
    {
        var clip = OpenClip;
        Open(new DrawCall(DrawCall.Kind.Clip, matrix, rect, null, default, default, null, default, 0, clip, _open.Count, default),
            Device(matrix, rect, clip));
    }

    /// <summary>Cuts a rounded rectangle out of the open clip.</summary>
    public void CutOut(in SKMatrix matrix, SKRect rect, float radius) =>
        Draw(DrawCall.Kind.CutOut, matrix, rect, null, default, default, null, DrawCall.Looks.Antialiased, radius);

    /// <summary>Collects what follows until the matching <see cref="Restore"/>; a mask keeps only the layer's part under it.</summary>
    public void Layer(bool mask)
    {
        var clip = OpenClip;
        Open(new DrawCall(mask ? DrawCall.Kind.MaskLayer : DrawCall.Kind.Layer, SKMatrix.Identity, default, null, default,
            default, null, default, 0, clip, _open.Count, default), clip);
    }

    public void Restore()
    {
        if (_open.Count == 0)
            return;
        var (call, _, area) = _open[^1];
        _open.RemoveAt(_open.Count - 1);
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
    public void Paint(SKCanvas canvas, int from, int to, SKRectI within)
    {
        var calls = Calls[from..to];
        foreach (ref readonly var call in calls)
        {
            if (call.Draws && !call.Area.IntersectsWith(within))
                continue;
            switch (call.What)
            {
                case DrawCall.Kind.Image:
                    canvas.SetMatrix(call.Matrix);
                    canvas.DrawImage(call.Image, call.Rect, (call.Style & DrawCall.Looks.Shrunk) != 0 ? Painter.Shrunk : Smooth,
                        PaintFor(call));
                    break;
                case DrawCall.Kind.Sliced:
                    canvas.SetMatrix(call.Matrix);
                    canvas.DrawImageNinePatch(call.Image, call.Middle, call.Rect, SKFilterMode.Linear, PaintFor(call));
                    break;
                case DrawCall.Kind.Box:
                    canvas.SetMatrix(call.Matrix);
                    canvas.DrawRoundRect(call.Rect, call.Radius, call.Radius, PaintFor(call));
                    break;
                case DrawCall.Kind.Clip:
                    canvas.Save();
                    canvas.SetMatrix(call.Matrix);
                    canvas.ClipRect(call.Rect);
                    break;
                case DrawCall.Kind.CutOut:
                    canvas.SetMatrix(call.Matrix);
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

    SKRectI OpenClip => _open.Count > 0 ? _open[^1].Clip : _device;

    void Open(in DrawCall call, SKRectI clip)
    {
        _open.Add((_calls.Count, clip, SKRectI.Empty));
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
