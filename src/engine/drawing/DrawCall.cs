using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// One thing a painter was asked to do, with everything that decides its pixels: two calls that are equal and come in
/// the same order paint the same pixels.
/// </summary>
/// <param name="Matrix">From the call's coordinates, y down, to device pixels.</param>
/// <param name="Rect">Where an image or a box goes, or what a clip keeps or cuts away.</param>
/// <param name="Middle">The part of an image that a sliced draw stretches.</param>
/// <param name="Clip">The device pixels that the clips around the call leave open.</param>
/// <param name="Depth">How many clips and layers the call lies in.</param>
/// <param name="Area">The device pixels the call may change: for a layer, all that its calls may change.</param>
record struct DrawCall(DrawCall.Kind What, SKMatrix Matrix, SKRect Rect, SKImage? Image, SKRectI Middle, SKColor Color,
    SKColorFilter? Filter, DrawCall.Looks Style, float Radius, SKRectI Clip, int Depth, SKRectI Area)
{
    public enum Kind : byte { Image, Sliced, Box, Clip, CutOut, Layer, MaskLayer, Restore }

    [Flags]
    public enum Looks : byte { None = 0, Shrunk = 1, Additive = 2, Antialiased = 4 }

    public readonly bool Draws => What is Kind.Image or Kind.Sliced or Kind.Box;

    /// <summary>
    /// Where a picture with a footprint has its visible pixels, as device pixels among its calls' shapes: the first
    /// and how many. Outside them it paints nothing. A call without a footprint has none and paints all its area.
    /// </summary>
    public (int First, int Count)? Shapes { get; init; }

    /// <summary>The device pixels that the call paints over whole, so that nothing drawn before it shows there.</summary>
    public SKRectI Covers { get; init; }

    /// <summary>
    /// An image or a tint's filter is the same only as the same object: Skia never changes one's pixels. The shapes
    /// follow from the image, the matrix and the clip.
    /// </summary>
    public readonly bool Equals(DrawCall other) =>
        What == other.What && Matrix == other.Matrix && Rect == other.Rect && ReferenceEquals(Image, other.Image)
        && Middle == other.Middle && Color == other.Color && ReferenceEquals(Filter, other.Filter) && Style == other.Style
        && Radius.Equals(other.Radius) && Clip == other.Clip && Depth == other.Depth && Area == other.Area;

    public override readonly int GetHashCode() => HashCode.Combine(What, Rect, Image, Color, Filter, Style, Area);
}
