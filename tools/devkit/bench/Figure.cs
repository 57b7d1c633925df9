namespace Sunvarrow.Devkit;

/// <summary>A measurement and the limit it should stay within.</summary>
sealed record Figure(string Name, double Value, double Limit, string Detail = "", bool HigherIsBetter = false)
{
    public bool IsMet => HigherIsBetter ? Value >= Limit : Value <= Limit;

    public override string ToString() =>
        $"{(IsMet ? "ok  " : "MISS")} {Name}: {Value:0.##} ({(HigherIsBetter ? "at least" : "at most")} {Limit:0.##}) {Detail}";
}
