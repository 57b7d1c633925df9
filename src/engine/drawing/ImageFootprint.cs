using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// The few boxes of a large picture that hold all its visible pixels. Clouds or a headland leave most of their frame
/// clear, and a picture that moves changes only the pixels in its boxes, old and new: the clear rest paints nothing.
/// </summary>
sealed class ImageFootprint
{
    /// <summary>The picture is looked at in blocks of this many pixels a side.</summary>
    const int Block = 16;

    /// <summary>A smaller picture changes few pixels wherever it moves.</summary>
    const int FewestPixels = 256 * 256;

    /// <summary>Beyond this share of the frame, the boxes would save too little to be worth keeping.</summary>
    const float MostCovered = 0.7f;

    const int MostBoxes = 8;

    /// <summary>
    /// Drawn smaller than this, a pixel of the screen samples more of the picture than the block's margin around its
    /// boxes: from its mipmaps, eight pixels a side.
    /// </summary>
    public const float LeastScale = 1f / 8;

    static readonly ConditionalWeakTable<SKImage, ImageFootprint> Known = [];
    static readonly Vector256<uint> Alpha = Vector256.Create(0xFF000000u);

    ImageFootprint(SKRectI[]? boxes, SKRectI opaque, SKSizeI size) => (Boxes, Opaque, Size) = (boxes, opaque, size);

    /// <summary>
    /// In the picture's pixels, from its top left; each reaches a block past the visible pixels in it. None where they
    /// would cover most of the picture.
    /// </summary>
    public SKRectI[]? Boxes { get; }

    /// <summary>The largest box of whole blocks of the picture, in its pixels, where every pixel is wholly opaque.</summary>
    public SKRectI Opaque { get; }

    /// <summary>The picture's size in pixels.</summary>
    public SKSizeI Size { get; }

    /// <summary>The footprint found for a picture or a copy of it.</summary>
    public static ImageFootprint? Of(SKImage image) => Known.TryGetValue(image, out var footprint) ? footprint : null;

    /// <summary>Looks at the pixels of a raster picture, on whatever thread made it.</summary>
    public static void Measure(SKImage image)
    {
        if (image.Width * image.Height < FewestPixels || Find(image) is not { } footprint)
            return;
        Known.AddOrUpdate(image, footprint);
    }

    /// <summary>Gives a copy of a picture, such as its texture or its pixels unpacked, the footprint of the picture it came from.</summary>
    public static void Keep(SKImage image, ImageFootprint? footprint)
    {
        if (footprint != null)
            Known.AddOrUpdate(image, footprint);
    }

    static ImageFootprint? Find(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return null;
        var (columns, rows) = ((image.Width + Block - 1) / Block, (image.Height + Block - 1) / Block);
        var (seen, opaque) = Look(pixels, columns, rows);
        // A block reaches into its neighbours when the picture is drawn smoothed, moved by a part of a pixel or shrunk.
        var grown = new bool[columns * rows];
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
                if (seen[y * columns + x])
                    for (var dy = Math.Max(0, y - 1); dy <= Math.Min(rows - 1, y + 1); dy++)
                        for (var dx = Math.Max(0, x - 1); dx <= Math.Min(columns - 1, x + 1); dx++)
                            grown[dy * columns + dx] = true;
        var boxes = Gather(Groups(grown, columns, rows));
        var covered = 0L;
        foreach (var box in boxes)
            covered += (long)box.Width * box.Height;
        var size = new SKSizeI(image.Width, image.Height);
        var inPixels = covered > MostCovered * columns * rows ? null : boxes.Select(box => InPixels(box, size)).ToArray();
        var solid = InPixels(Largest(opaque, columns, rows), size);
        return inPixels == null && solid.IsEmpty ? null : new ImageFootprint(inPixels, solid, size);
    }

    static SKRectI InPixels(SKRectI blocks, SKSizeI size) => SKRectI.Intersect(
        new SKRectI(blocks.Left * Block, blocks.Top * Block, blocks.Right * Block, blocks.Bottom * Block), SKRectI.Create(size));

    /// <summary>Which blocks hold a pixel that is not wholly clear, and which hold only pixels that are wholly opaque.</summary>
    static unsafe (bool[] Seen, bool[] Opaque) Look(SKPixmap pixels, int columns, int rows)
    {
        var seen = new bool[columns * rows];
        var opaque = new bool[columns * rows];
        Array.Fill(opaque, true);
        var start = (byte*)pixels.GetPixels();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = new ReadOnlySpan<uint>(start + (long)y * pixels.RowBytes, pixels.Width);
            var anyIn = seen.AsSpan(y / Block * columns, columns);
            var allIn = opaque.AsSpan(y / Block * columns, columns);
            for (var x = 0; x < row.Length; x += Block)
            {
                var block = x / Block;
                if (anyIn[block] && !allIn[block])
                    continue;
                // Alpha is the top byte in either order of the colours.
                var part = row.Slice(x, Math.Min(Block, row.Length - x));
                if (part.Length == Block)
                {
                    var (first, second) = (Vector256.Create(part[..8]) & Alpha, Vector256.Create(part[8..]) & Alpha);
                    anyIn[block] |= (first | second) != Vector256<uint>.Zero;
                    allIn[block] &= (first & second) == Alpha;
                    continue;
                }
                foreach (var pixel in part)
                {
                    anyIn[block] |= pixel >> 24 != 0;
                    allIn[block] &= pixel >> 24 == 0xFF;
                }
            }
        }
        return (seen, opaque);
    }

    /// <summary>The largest rectangle of blocks that are all set, in blocks: row by row, the tallest run above each.</summary>
    static SKRectI Largest(bool[] blocks, int columns, int rows)
    {
        var (best, bestArea) = (SKRectI.Empty, 0L);
        var heights = new int[columns + 1];
        var starts = new Stack<int>();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
                heights[x] = blocks[y * columns + x] ? heights[x] + 1 : 0;
            starts.Clear();
            for (var x = 0; x <= columns; x++)
            {
                // Each run ends where a lower one begins; the last column is a run of none that ends them all.
                while (starts.Count > 0 && heights[starts.Peek()] >= heights[x])
                {
                    var height = heights[starts.Pop()];
                    var left = starts.Count > 0 ? starts.Peek() + 1 : 0;
                    if ((long)height * (x - left) > bestArea)
                        (best, bestArea) = (new SKRectI(left, y + 1 - height, x, y + 1), (long)height * (x - left));
                }
                starts.Push(x);
            }
        }
        return best;
    }

    /// <summary>The box around each group of blocks that touch, in blocks.</summary>
    static List<SKRectI> Groups(bool[] blocks, int columns, int rows)
    {
        var boxes = new List<SKRectI>();
        var done = new bool[blocks.Length];
        var open = new Stack<int>();
        for (var first = 0; first < blocks.Length; first++)
        {
            if (!blocks[first] || done[first])
                continue;
            var box = new SKRectI(first % columns, first / columns, first % columns + 1, first / columns + 1);
            done[first] = true;
            open.Push(first);
            while (open.TryPop(out var at))
            {
                var (x, y) = (at % columns, at / columns);
                box = DrawCalls.Union(box, new SKRectI(x, y, x + 1, y + 1));
                for (var dy = Math.Max(0, y - 1); dy <= Math.Min(rows - 1, y + 1); dy++)
                    for (var dx = Math.Max(0, x - 1); dx <= Math.Min(columns - 1, x + 1); dx++)
                        if (blocks[dy * columns + dx] && !done[dy * columns + dx])
                        {
                            done[dy * columns + dx] = true;
                            open.Push(dy * columns + dx);
                        }
            }
            boxes.Add(box);
        }
        return boxes;
    }

    /// <summary>Puts together boxes that overlap, then the two whose box around both adds least, down to a few.</summary>
    static List<SKRectI> Gather(List<SKRectI> boxes)
    {
        while (true)
        {
            for (var joined = true; joined;)
            {
                joined = false;
                for (var a = 0; a < boxes.Count; a++)
                    for (var b = boxes.Count - 1; b > a; b--)
                        if (boxes[a].IntersectsWith(boxes[b]))
                            (boxes[a], joined) = (Join(boxes, a, b), true);
            }
            if (boxes.Count <= MostBoxes)
                return boxes;
            var (cheapest, first, second) = (long.MaxValue, 0, 1);
            for (var a = 0; a < boxes.Count; a++)
                for (var b = a + 1; b < boxes.Count; b++)
                    if (Added(boxes[a], boxes[b]) is var cost && cost < cheapest)
                        (cheapest, first, second) = (cost, a, b);
            boxes[first] = Join(boxes, first, second);
        }
    }

    /// <summary>The box around two, the second taken out of the list.</summary>
    static SKRectI Join(List<SKRectI> boxes, int a, int b)
    {
        var both = DrawCalls.Union(boxes[a], boxes[b]);
        boxes.RemoveAt(b);
        return both;
    }

    static long Added(SKRectI a, SKRectI b)
    {
        var both = DrawCalls.Union(a, b);
        return (long)both.Width * both.Height - (long)a.Width * a.Height - (long)b.Width * b.Height;
    }
}
