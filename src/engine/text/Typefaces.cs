using SkiaSharp;

namespace Sunvarrow.Engine.Text;

/// <summary>The game's own typeface in two weights, and Hangul borrowed from the system.</summary>
public static class Typefaces
{
    const int HangulSample = '한';
    const uint PositioningTable = 0x47504F53; // "GPOS"

    // Best first: a rounded bold face sits most happily beside ours.
    static readonly string[] LinuxHangulFiles =
        ["NanumSquareRoundB", "NanumGothicBold", "NotoSansCJK-Bold", "NotoSansKR-Bold", "Nanum", "CJK", "SansKR", "UnDotum",
            "Fallback"];

    static readonly Lazy<Face> RegularFace = new(() => Embedded("Inter-SemiBold.ttf"));
    static readonly Lazy<Face> BoldFace = new(() => Embedded("Inter-Bold.ttf"));
    static readonly Lazy<Face?> HangulFace =
        new(() => FindHangul() is { } typeface ? new Face(typeface) { ExtraWeight = 0.025f } : null);

    /// <summary>False on a system without a Hangul font, where Korean would come out as empty boxes.</summary>
    public static bool CanShowKorean => HangulFace.Value != null;

    /// <summary>Whether a character is in the typeface that we ship, and so looks the same on every machine.</summary>
    public static bool IsShipped(int codePoint) => RegularFace.Value.Has(codePoint);

    internal static Face For(int codePoint, bool bold)
    {
        var own = bold ? BoldFace.Value : RegularFace.Value;
        return own.Has(codePoint) || HangulFace.Value is not { } hangul || !hangul.Has(codePoint) ? own : hangul;
    }

    static Face Embedded(string file)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream(file)
            ?? throw new AssetException(file, "the typeface was not embedded by the build");
        using var data = SKData.Create(stream);
        var typeface = SKTypeface.FromData(data);
        return new Face(typeface, new Kerning(typeface.GetTableData(PositioningTable)));
    }

    // Skia's Linux library is built without the system's font matcher, so there we look through the folders ourselves.
    static SKTypeface? FindHangul() => OperatingSystem.IsLinux()
        ? SearchFontFolders()
        : SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ko"], HangulSample);

    static SKTypeface? SearchFontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders = ["/usr/share/fonts", "/usr/local/share/fonts", $"{home}/.local/share/fonts", $"{home}/.fonts"];
        var files = folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc")
            .Order(StringComparer.Ordinal)
            .ToList();
        return LinuxHangulFiles
            .SelectMany(name => files.Where(file => Path.GetFileName(file).Contains(name, StringComparison.OrdinalIgnoreCase)))
            .Select(file => SKTypeface.FromFile(file))
            .FirstOrDefault(typeface => typeface != null && new Face(typeface).Has(HangulSample));
    }
}
