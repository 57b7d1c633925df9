namespace Sunvarrow.Engine.Audio;

/// <summary>The bars that one part plays in a section. The symbols of a bar share its time equally.</summary>
sealed class Staff
{
    public const string Hold = "-", Rest = ".";

    readonly List<(SourceLine Line, string[] Symbols)> _bars = [];

    /// <summary>A symbol with its start and its length, holds included, in bars.</summary>
    public readonly record struct Entry(string Symbol, double Start, double Length, SourceLine Line);

    public int BarCount => _bars.Count;

    public void Append(SourceLine line)
    {
        foreach (var bar in string.Join(' ', line.Words[1..]).Split('|'))
        {
            var symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            _bars.Add(symbols.Length > 0 ? (line, symbols) : throw line.Error("a bar is empty"));
        }
    }

    /// <summary>The staff, repeated until it fills a section.</summary>
    public List<Entry> Fill(int barCount)
    {
        if (barCount % BarCount != 0)
            throw _bars[^1].Line.Error($"{BarCount} bars do not fit evenly into the section's {barCount}");
        var entries = new List<Entry>();
        for (var bar = 0; bar < barCount; bar++)
        {
            var (line, symbols) = _bars[bar % BarCount];
            var length = 1.0 / symbols.Length;
            foreach (var (slot, symbol) in symbols.Index())
            {
                if (symbol != Hold)
                    entries.Add(new Entry(symbol, bar + (double)slot / symbols.Length, length, line));
                else if (entries.Count > 0)
                    entries[^1] = entries[^1] with { Length = entries[^1].Length + length };
                else
                    throw line.Error("there is nothing to hold");
            }
        }
        return entries;
    }
}
