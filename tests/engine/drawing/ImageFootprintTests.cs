using SkiaSharp;

namespace Sunvarrow.Tests.Engine.Drawing;

/// <summary>
/// A large picture's footprint holds every pixel it shows with room to spare for smoothing, and its opaque box only
/// pixels that hide what lies below.
/// </summary>
public sealed class ImageFootprintTests
{
    /// <summary>How far a shown pixel may reach once drawn smoothed, moved by a part of a pixel or from its mipmaps.</summary>
    const int Reach = 8;

    [Theory]
    // Two clouds far apart on a clear sky: two boxes, together far smaller than the picture; the solid one's whole
    // blocks are opaque, the faint one's are not.
    [InlineData(1024, 384, "40,40,120,60,ff 700,250,200,90,80", 2, 0.25, "48,48,112,48")]
    // Clouds that touch the picture's edges.
    [InlineData(1024, 384, "0,0,100,60,ff 924,324,100,60,20", 2, 0.2, "0,0,96,48")]
    // A solid picture: no boxes worth keeping, all of it opaque.
    [InlineData(400, 300, "0,0,400,300,ff", -1, 1, "0,0,400,300")]
    // A card with a soft edge: the opaque box keeps to the whole blocks inside the solid middle.
    [InlineData(512, 512, "0,0,512,512,80 50,70,300,200,ff", -1, 1, "64,80,272,176")]
    // Many small sparks are gathered into a few boxes.
    [InlineData(1600, 320, "10,10,4,4,ff 200,100,4,4,ff 400,200,4,4,ff 600,10,4,4,ff 800,100,4,4,ff 1000,200,4,4,ff "
        + "1200,10,4,4,ff 1400,100,4,4,ff 1590,300,4,4,ff 300,300,4,4,ff", 8, 0.6, "")]
    public void Every_shown_pixel_is_in_a_box_and_the_opaque_box_hides_what_is_below(int width, int height, string shapes,
        int boxes, double mostCovered, string opaque)
    {
        using var image = Picture(width, height, shapes);
        ImageFootprint.Measure(image);
        var footprint = ImageFootprint.Of(image);
        Assert.NotNull(footprint);
        Assert.Equal(boxes, footprint.Boxes?.Length ?? -1);
        Assert.Equal(opaque == "" ? SKRectI.Empty : Rect(opaque), footprint.Opaque.IsEmpty ? SKRectI.Empty : footprint.Opaque);

        using var pixels = image.PeekPixels();
        if (footprint.Boxes is { } found)
        {
            Assert.InRange(found.Sum(box => (double)box.Width * box.Height) / (width * height), 0, mostCovered);
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    if (pixels.GetPixelColor(x, y).Alpha != 0)
                    {
                        var reach = SKRectI.Intersect(new SKRectI(x - Reach, y - Reach, x + Reach + 1, y + Reach + 1),
                            SKRectI.Create(width, height));
                        Assert.True(found.Any(box => box.Contains(reach)), $"The pixel at {x}, {y} is in no box");
                    }
        }
        for (var y = footprint.Opaque.Top; y < footprint.Opaque.Bottom; y++)
            for (var x = footprint.Opaque.Left; x < footprint.Opaque.Right; x++)
                Assert.Equal(255, pixels.GetPixelColor(x, y).Alpha);
    }

    [Fact]
    public void A_small_picture_and_a_copy_measured_from_nothing_have_no_footprint()
    {
        using var small = Picture(200, 200, "10,10,20,20,ff");
        ImageFootprint.Measure(small);
        Assert.Null(ImageFootprint.Of(small));

        using var large = Picture(1024, 384, "40,40,120,60,ff");
        ImageFootprint.Measure(large);
        using var copy = SKImage.FromBitmap(SKBitmap.FromImage(large));
        Assert.Null(ImageFootprint.Of(copy));
        ImageFootprint.Keep(copy, ImageFootprint.Of(large));
        Assert.Same(ImageFootprint.Of(large), ImageFootprint.Of(copy));
    }

    [Theory]
    [InlineData(0, 1, 10.3f, 20.6f)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(-20, 1, 5.5f, 0)]
    [InlineData(0, 1.3f, 0.4f, 0.7f)]
    [InlineData(8, 0.6f, 0, 0)]
    [InlineData(180, 1, 0, 0)]
    public void What_a_picture_is_said_to_cover_it_paints_wholly_opaque(float degrees, float scale, float dx, float dy)
    {
        using var image = Picture(512, 384, "0,0,512,384,60 32,48,416,288,ff");
        ImageFootprint.Measure(image);
        var rect = SKRect.Create(-256, -192, 512, 384);
        var matrix = SKMatrix.CreateTranslation(320 + dx, 240 + dy)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees)).PreConcat(SKMatrix.CreateScale(scale, scale));
        using var calls = new DrawCalls();
        calls.Begin(SKRectI.Create(640, 480));
        calls.Draw(DrawCall.Kind.Image, matrix, rect, image, default, SKColors.White, null, DrawCall.Looks.None,
            footprint: ImageFootprint.Of(image));
        var covers = calls.Calls[0].Covers;
        Assert.False(covers.IsEmpty);

        using var surface = SKSurface.Create(new SKImageInfo(640, 480, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        calls.Paint(surface.Canvas, 0, 1, SKRectI.Create(640, 480));
        using var pixels = surface.PeekPixels();
        for (var y = covers.Top; y < covers.Bottom; y++)
            for (var x = covers.Left; x < covers.Right; x++)
                Assert.True(pixels.GetPixelColor(x, y).Alpha == 255, $"The pixel at {x}, {y} of {covers} shows what is below");
    }

    /// <summary>A clear picture with rectangles "x,y,width,height,alpha" painted on it, alpha in hex.</summary>
    static SKImage Picture(int width, int height, string shapes)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        foreach (var shape in shapes.Split(' '))
        {
            var parts = shape.Split(',');
            paint.Color = new SKColor(40, 120, 200, Convert.ToByte(parts[4], 16));
            surface.Canvas.DrawRect(SKRect.Create(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]),
                int.Parse(parts[3])), paint);
        }
        return surface.Snapshot();
    }

    static SKRectI Rect(string text)
    {
        var parts = text.Split(',').Select(int.Parse).ToArray();
        return SKRectI.Create(parts[0], parts[1], parts[2], parts[3]);
    }
}
