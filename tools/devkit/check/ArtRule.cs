/*
 * Verifies every .svg under the assets, then looks up each full sprite name found in the game's
 * string literals, either as an asset or as a sprite in a sheet.
 */
namespace Sunvarrow.Devkit;

/// <summary>Every picture parses and has all it refers to, and every sprite that the code names in full exists.</summary>
public sealed class ArtRule : ICheckRule
{
    /// <summary>
    /// Literals holding "{" or ending in "/" or "-" are only beginnings of names, so they are
    /// passed over.
    /// </summary>
    public IEnumerable<string> FindFaults(AssetStore assets) =>
        assets.List("", ".svg").Select(file => FaultIn(assets, Path.ChangeExtension(file, null))).OfType<string>().Concat(
            from literal in GameSource.Literals
            where literal.Text.StartsWith("Art/") || literal.Text.StartsWith("Icons/")
            where !literal.Text.Contains('{') && literal.Text[^1] is not ('/' or '-')
            where !assets.Exists(literal.Text) && SpriteSheet.FindSprite(assets, literal.Text) == null
            select $"{literal.File}: there is no sprite \"{literal.Text}\"");

    /// <summary>
    /// The first exception ends the loop, so a picture yields one fault at most.
    /// </summary>
    static string? FaultIn(AssetStore assets, string path)
    {
        try
        {
            var sheet = SpriteSheet.Find(assets, path)!;
            foreach (var sprite in sheet.Symbols.Count > 0 ? sheet.Symbols : [sheet.Whole])
                sprite.Verify();
            return null;
        }
        catch (AssetException fault)
        {
            return fault.Message;
        }
    }
}
