/*
 * Turns a string into code points, each paired with the look in force where it stands. Parse scans
 * once from left to right: an opening tag saves the current look on a stack and Apply derives the
 * next from it, and a closing tag restores the saved one.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Sunvarrow.Engine.Text;

/// <summary>
/// Reads the tags <c>b</c>, <c>u</c>, <c>color=#RRGGBB</c>, <c>size=80%</c> and <c>link="address"</c>, which nest.
/// Anything else between angle brackets is ordinary text.
/// </summary>
internal static partial class Markup
{
    public readonly record struct Look(bool Bold, bool Underline = false, SKColor? Color = null, float Scale = 1,
        string? Link = null);

    public static List<(int CodePoint, Look Look)> Parse(string text, TextStyle style)
    {
        var characters = new List<(int, Look)>(text.Length);
        var outer = new Stack<Look>();
        var look = new Look(style.Bold);
        for (var at = 0; at < text.Length;)
        {
            if (style.Markup && text[at] == '<' && Tag().Match(text, at) is { Success: true } tag)
            {
                if (tag.Groups["name"].Success)
                {
                    // Pushed even when Apply rejects the value and changes nothing, so that the
                    // closing tag still has its own entry to pop.
                    outer.Push(look);
                    look = Apply(look, tag.Groups["name"].Value, tag.Groups["value"].Value);
                }
                else if (outer.Count > 0)
                    look = outer.Pop();
                at += tag.Length;
                continue;
            }
            // An unpaired surrogate decodes to U+FFFD and still consumes a character, so the loop
            // moves on.
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            if (rune.Value != '\r')
                characters.Add((rune.Value, look));
            at += length;
        }
        return characters;
    }

    /// <summary>
    /// A size replaces the one around it rather than multiplying it: 50% inside 80% gives a scale
    /// of 0.5.
    /// </summary>
    static Look Apply(Look look, string name, string value) => name switch
    {
        "b" => look with { Bold = true },
        "u" => look with { Underline = true },
        "link" => look with { Link = value, Underline = true },
        "color" when SKColor.TryParse(value, out var color) => look with { Color = color },
        "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var percent) =>
            look with { Scale = percent / 100 },
        _ => look,
    };

    /// <summary>
    /// \G pins the match to the position asked for; without it a tag further on would match and the
    /// text before it would be misread.
    /// </summary>
    [GeneratedRegex("""\G<(?:/(?:b|u|color|size|link)|(?<name>b|u|color|size|link)(?:="?(?<value>[^">]*)"?)?)>""")]
    private static partial Regex Tag();
}
