using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>A background and a grid of sprites drawn with no engine in between: the yardstick for the cost of a frame.</summary>
public sealed class BareFrame(WindowCanvas window, Sprite background, IEnumerable<Sprite> sprites) : IDisposable
{
    const int Columns = 16, Rows = 9;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage[] _images =
        [.. sprites.Prepend(background).Select(sprite => SpriteCache.Upload(SpriteCache.Rasterise(sprite, 1), window.Gpu))];

    public void Paint(int spriteCount)
    {
        const float Side = Screen.Height / Rows;
        var canvas = window.Canvas!;
        canvas.ResetMatrix();
        canvas.DrawImage(_images[0], SKRect.Create(Screen.Width, Screen.Height), Smooth);
        for (var i = 0; i < spriteCount; i++)
        {
            var cell = SKRect.Create(i % Columns * Side, i / Columns % Rows * Side, Side, Side);
            // Copies of one image follow each other, so that they are batched as well as they can be.
            canvas.DrawImage(_images[1 + i * (_images.Length - 1) / spriteCount], cell, Smooth);
        }
        window.Flush();
    }

    public void Dispose() => Array.ForEach(_images, image => image.Dispose());
}
