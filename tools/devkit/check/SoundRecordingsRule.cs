/*
 * Synthesises every arrangement in the library and measures the recording's peak and, for scores,
 * its length.
 */
namespace Sunvarrow.Devkit;

/// <summary>Every recipe and score parses and can be heard, nothing clips, and no tune comes round too soon.</summary>
public sealed class SoundRecordingsRule : ICheckRule
{
    /// <summary>
    /// Peaks are in decibels, with both limits allowed.
    /// </summary>
    const float HighestPeak = -1, LowestPeak = -40, ShortestTuneSeconds = 45;

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        // Being an iterator, the method keeps the synthesiser until the caller finishes
        // enumerating.
        using var synthesiser = new Synthesiser();
        foreach (var arrangement in SoundLibrary.Of(assets).All)
        {
            var recording = synthesiser.Record(arrangement);
            var peak = Decibels.FromGain(recording.Peak);
            var subject = $"{arrangement.Origin}: \"{arrangement.Name}\"";
            // Negating the range, rather than testing each side, also reports a peak that is not a
            // number.
            if (peak is not (>= LowestPeak and <= HighestPeak))
                yield return $"{subject} peaks at {peak:F1} dB; set its level to peak between {LowestPeak} and {HighestPeak}";
            if (arrangement is Score && recording.Seconds < ShortestTuneSeconds)
                yield return $"{subject} loops after {recording.Seconds:F1} s, sooner than {ShortestTuneSeconds} s";
        }
    }
}
