using System.Globalization;

namespace Sunvarrow.Decoration;

/// <summary>One row of a table: an int, a float or a text by column name. It knows its line, so faults can name it.</summary>
public sealed class CsvRow(string file, int line) : Dictionary<string, object>
{
    public string Text(string column) => TryGetValue(column, out object? value)
        ? Convert.ToString(value, CultureInfo.InvariantCulture)!
        : throw Fault($"the column \"{column}\" is missing");

    /// <summary>A whole number read from the value's text form, so a stored 2.0 (kept as the float 2) reads as 2.</summary>
    public int Int(string column) =>
        int.TryParse(Text(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw Fault($"{column} is \"{Text(column)}\", which is not a whole number");

    public int IntOrZero(string column) => Text(column) == "" ? 0 : Int(column);

    public AssetException Fault(string reason) => new(file, line, reason);
}
