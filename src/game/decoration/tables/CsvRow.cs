using System.Globalization;

namespace Sunvarrow.Decoration;

/// <summary>One row of a table: an int, a float or a text by column name. It knows its line, so faults can name it.</summary>
public sealed class CsvRow(string file, int line) : Dictionary<string, object>
{
    public string Text(string column) => TryGetValue(column, out object? value)
        ? Convert.ToString(value, CultureInfo.InvariantCulture)!
        : throw Fault($"the column \"{column}\" is missing");

    public int Int(string column) => TryGetValue(column, out object? value) && value is int number
        ? number
        : throw Fault($"{column} is \"{Text(column)}\", which is not a whole number");

    public int IntOrZero(string column) => Text(column) == "" ? 0 : Int(column);

    public AssetException Fault(string reason) => new(file, line, reason);
}
