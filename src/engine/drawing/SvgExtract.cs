/*
 * Builds a self-contained SVG text for one picture by copying its elements and gathering what they
 * refer to in a single defs block. Standalone makes a new instance for each picture, so the ids
 * and defs belong to one extraction. Copy walks the elements, Attributes passes references to
 * Import, and Import copies the target through Copy again, so references inside a target are
 * followed too.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Sunvarrow.Engine.Drawing;

/// <summary>Cuts one picture out of its sheet, with just the paints and shapes it refers to, there or in other sheets.</summary>
sealed partial class SvgExtract
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly Dictionary<XElement, string> _ids = [];
    readonly XElement _defs = new(Svg + "defs");

    public static string Standalone(SpriteSheet sheet, XElement picture, Bounds frame)
    {
        var extract = new SvgExtract();
        // The root's attributes already go on the outer svg element; repeating them on the group
        // would apply an opacity of 0.5 twice, for example.
        var body = new XElement(Svg + "g", picture == sheet.Root ? [] : Inherited(picture), picture.Elements()
            .Where(child => child.Name.LocalName is not ("defs" or "symbol" or "title"))
            .Select(child => extract.Copy(sheet, child)));
        // XElement reads its content as it is built, so imports made by the body and by the root's
        // attributes are all in the defs before the text is written.
        return new XElement(Svg + "svg", Inherited(sheet.Root),
            new XAttribute("width", frame.Width), new XAttribute("height", frame.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{frame.Min.X} {frame.Min.Y} {frame.Width} {frame.Height}")),
            extract._defs, body).ToString(SaveOptions.DisableFormatting);

        IEnumerable<XAttribute> Inherited(XElement element) => extract.Attributes(sheet, element)
            .Where(attribute => attribute.Name.LocalName is not ("width" or "height" or "viewBox" or "overflow"));
    }

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex UrlReference();

    XElement Copy(SpriteSheet sheet, XElement element) =>
        new(element.Name, Attributes(sheet, element), element.Elements().Select(child => Copy(sheet, child)));

    /// <summary>Every identifier is made anew, so that two sheets may both have a "gold".</summary>
    IEnumerable<XAttribute> Attributes(SpriteSheet sheet, XElement element) =>
        from attribute in element.Attributes()
        where !attribute.IsNamespaceDeclaration && attribute.Name != "id"
        select attribute.Name.LocalName == "href"
            ? new XAttribute("href", Import(sheet, element, attribute.Value))
            : new XAttribute(attribute.Name,
                UrlReference().Replace(attribute.Value, url => $"url({Import(sheet, element, url.Groups[1].Value)})"));

    string Import(SpriteSheet sheet, XElement user, string reference)
    {
        // "#gold" has its hash at 0 and stays in this sheet; "paints.svg#gold" has it at 10 and
        // looks in another; no hash at all is a fault.
        var hash = reference.IndexOf('#');
        var source = hash > 0 ? SpriteSheet.Find(sheet.Assets, Resolve(sheet.File, reference[..hash])) : sheet;
        if (hash < 0 || source?.Element(reference[(hash + 1)..]) is not { } target)
            throw sheet.Fault(user, $"{reference} does not exist");

        if (!_ids.TryGetValue(target, out var id))
        {
            // The id is recorded before the target is copied, so elements that refer to each other
            // in a circle find it here instead of recursing without end.
            _ids[target] = id = $"i{_ids.Count}";
            var copy = Copy(source, target);
            copy.SetAttributeValue("id", id);
            _defs.Add(copy);
        }
        return "#" + id;
    }

    /// <summary>
    /// From "art/room.svg", "../shared/paints.svg" becomes "shared/paints": the extension goes
    /// because Find appends its own.
    /// </summary>
    static string Resolve(string file, string relative) =>
        Path.ChangeExtension(Uri.UnescapeDataString(new Uri(new Uri("asset://root/" + file), relative).AbsolutePath[1..]), null);
}
