namespace Sunvarrow.Devkit;

/// <summary>The most the process has held resident at any moment, which samples between steps would miss.</summary>
static class PeakMemory
{
    const string Status = "/proc/self/status", Refs = "/proc/self/clear_refs", HighWaterMark = "VmHWM:";

    public static bool CanMeasure => File.Exists(Refs) && File.Exists(Status);

    /// <summary>Starts counting from what is resident now.</summary>
    public static void Reset() => File.WriteAllText(Refs, "5");

    public static double Megabytes => File.ReadLines(Status)
        .Where(line => line.StartsWith(HighWaterMark))
        .Select(line => long.Parse(line[HighWaterMark.Length..].Trim().Split(' ')[0]) / 1024.0)
        .Single();
}
