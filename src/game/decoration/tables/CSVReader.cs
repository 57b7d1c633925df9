/*
 * Turns a table asset into rows keyed by the names in its first line. Read splits the text into
 * lines and those into fields, and Parse gives each field its type. Lines are split without regard
 * to quotes, so a quoted field cannot span two.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sunvarrow.Decoration;

/// <summary>Reads the manor's tables. Quotes only protect commas, and a backslash is simply dropped.</summary>
public static partial class CSVReader
{
    const char TRIM_CHARS = '"';

    /// <summary>A comma with an even number of quotes after it, which is one outside quotes.</summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*(?![^"]*"))""")]
    private static partial Regex SPLIT_RE { get; }

    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LINE_SPLIT_RE { get; }

    public static List<CsvRow> Read(AssetStore assets, string path)
    {
        string[] lines = LINE_SPLIT_RE.Split(assets.ReadText(path));
        string[] header = SPLIT_RE.Split(lines[0]);
        var rows = new List<CsvRow>();
        for (int line = 1; line < lines.Length; line++)
        {
            string[] fields = SPLIT_RE.Split(lines[line]);
            if (fields[0] == "")
                continue;
            var row = new CsvRow(assets.FileOf(path), line + 1);
            // Zip stops at the shorter side: a short line leaves its last columns out of the row,
            // and surplus fields are dropped.
            foreach (var (column, field) in header.Zip(fields))
                row[column] = Parse(field.Trim(TRIM_CHARS).Replace("\\", ""));
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Tries int, then finite float, then keeps the text: "7" gives an int, "2.5" a float, and
    /// "NaN" stays text.
    /// </summary>
    static object Parse(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
        return isNumber && float.IsFinite(number) ? number : text;
    }
}
