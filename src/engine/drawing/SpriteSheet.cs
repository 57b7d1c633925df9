/*
 * Reads an SVG file into an XML tree, indexes its elements by id, and cuts sprites from its
 * symbols and its root. Find and FindSprite reach sheets through the asset store; the constructor
 * fills both dictionaries, which are only read afterwards. A sprite made by Cut carries a callback
 * into SvgExtract, which comes back to Element, Assets and Fault to follow references.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Sunvarrow.Engine.Drawing;

/// <summary>An SVG file: a sprite as a whole, and one more for each symbol that has a view box.</summary>
public sealed class SpriteSheet
{
    readonly Dictionary<string, XElement> _elements = [];
    readonly Dictionary<string, Sprite> _symbols = [];

    internal SpriteSheet(AssetStore assets, string file, string text)
    {
        (Assets, File) = (assets, file);
        try
        {
            // Line numbers must be kept here, as Fault reads them from the elements after parsing
            // is over.
            Root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException failure)
        {
            throw new AssetException(file, failure.LineNumber, failure.Message);
        }

        List<Sprite> symbols = [];
        // The first element with an id wins: a later duplicate gets neither an index entry nor a
        // sprite. A symbol without a viewBox is still indexed, so that others can refer to it.
        foreach (var element in Root.Descendants())
            if ((string?)element.Attribute("id") is { } id && _elements.TryAdd(id, element)
                && element.Name.LocalName == "symbol" && element.Attribute("viewBox") != null)
                symbols.Add(_symbols[id] = Cut(element, id, $"{file}#{id}"));
        Symbols = symbols;
    }

    public string File { get; }
    public IReadOnlyList<Sprite> Symbols { get; }
    /// <summary>
    /// Cut on first read, so a root without a viewBox is a fault only when the whole is asked for,
    /// not in a file used just for its symbols.
    /// </summary>
    public Sprite Whole => LazyInitializer.EnsureInitialized(ref field,
        () => Cut(Root, Path.GetFileNameWithoutExtension(File), File));

    internal AssetStore Assets { get; }
    internal XElement Root { get; }

    public static SpriteSheet? Find(AssetStore assets, string path) => assets.Exists(path + ".svg")
        ? assets.Parsed(assets.FileOf(path + ".svg"),
            static (assets, file) => new SpriteSheet(assets, file, assets.ReadText(file)))
        : null;

    public static Sprite? FindSprite(AssetStore assets, string path)
    {
        // For "ui/icons/gear", the symbol gear in ui/icons.svg is preferred to the whole of
        // ui/icons/gear.svg.
        var slash = path.LastIndexOf('/');
        var symbol = slash < 0 ? null : Find(assets, path[..slash])?._symbols.GetValueOrDefault(path[(slash + 1)..]);
        return symbol ?? Find(assets, path)?.Whole;
    }

    internal XElement? Element(string id) => _elements.GetValueOrDefault(id);

    internal AssetException Fault(XElement element, string reason) => new(File, ((IXmlLineInfo)element).LineNumber, reason);

    Sprite Cut(XElement element, string name, string path)
    {
        if (Numbers(element, "viewBox", 4) is not [var x, var y, > 0 and var width, > 0 and var height])
            throw Fault(element, "a picture needs a viewBox with a width and a height");
        var frame = new Bounds(x, y, width, height);
        var pivot = Numbers(element, "data-pivot", 2) is { } point ? new Vector2(point) : frame.Center;
        return new Sprite(name, path, frame, pivot, () => SvgExtract.Standalone(this, element, frame))
        {
            Slice = Numbers(element, "data-slice", 4) is { } margins ? new Vector4(margins) : default,
        };
    }

    /// <summary>
    /// Null where the attribute is absent, which leaves Cut to pick a default or throw; one that is
    /// present but empty has zero numbers and throws here.
    /// </summary>
    float[]? Numbers(XElement element, string attribute, int count)
    {
        var words = ((string?)element.Attribute(attribute))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words != null && (words.Length != count
            || !words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _))))
            throw Fault(element, $"{attribute} must be {count} numbers");
        return words?.Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
    }
}
