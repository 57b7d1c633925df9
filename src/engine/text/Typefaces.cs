using SkiaSharp;

namespace Sunvarrow.Engine.Text;

/// <summary>
/// The game's own typeface in two weights, and its own Hangul face, which the build cuts down to the characters of
/// the Korean texts. Both are embedded, so text looks the same on every system whatever fonts it has.
/// </summary>
public static class Typefaces
{
    const uint PositioningTable = 0x47504F53; // "GPOS"

    static readonly Lazy<Face> RegularFace = new(() => Kerned(Embedded("Inter-SemiBold.ttf")));
    static readonly Lazy<Face> BoldFace = new(() => Kerned(Embedded("Inter-Bold.ttf")));
    // Rounded and bold, it sits happily beside ours; the extra stroke brings it up to our weight.
    static readonly Lazy<Face> HangulFace = new(() => new Face(Embedded("SunvarrowHangul-Bold.ttf")) { ExtraWeight = 0.025f });

    /// <summary>Whether a character is in a typeface that we ship, and so looks the same on every machine.</summary>
    public static bool IsShipped(int codePoint) => RegularFace.Value.Has(codePoint) || HangulFace.Value.Has(codePoint);

    internal static Face For(int codePoint, bool bold)
    {
        var own = bold ? BoldFace.Value : RegularFace.Value;
        return own.Has(codePoint) || !HangulFace.Value.Has(codePoint) ? own : HangulFace.Value;
    }

    static Face Kerned(SKTypeface typeface) => new(typeface, new Kerning(typeface.GetTableData(PositioningTable)));

    internal static SKTypeface Embedded(string file)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream(file)
            ?? throw new AssetException(file, "the typeface was not embedded by the build");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
