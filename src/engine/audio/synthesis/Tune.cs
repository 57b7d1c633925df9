namespace Sunvarrow.Engine.Audio;

/// <summary>
/// A score made ready to be played from its start at any moment: its notes in time, the gain that brings it to its
/// level, and the plays that ring on past the end of a round, as they stand when the next round begins.
/// </summary>
sealed class Tune
{
    public const float ReverbSeconds = 1.7f;

    /// <summary>A tune is as loud as its loudest passage.</summary>
    const float LoudnessWindow = 4;

    public Tune(Score score)
    {
        Schedule = new Schedule(score, score.Seconds, ReverbSeconds);
        LoopFrames = Schedule.FramesIn(score.Seconds);

        // Every round is the same play from silence, so the one before the first is this play at a round's end.
        var play = new Performance(Schedule);
        var skipped = new float[ToneVoice.Block * 64];
        var overhangs = new List<Performance>();
        for (var end = LoopFrames; end < Schedule.Frames; end += LoopFrames)
        {
            while (play.Position < end)
                play.Render(skipped.AsSpan(0, Math.Min(skipped.Length, (end - play.Position) * 2)));
            var overhang = new Performance(Schedule);
            overhang.CopyFrom(play);
            overhangs.Add(overhang);
        }
        Overhangs = [.. overhangs];

        var meter = new LoudnessMeter(LoudnessWindow);
        var round = new TuneStream();
        round.Start(this);
        for (var frames = 0; frames < LoopFrames; frames += skipped.Length / 2)
        {
            var heard = skipped.AsSpan(0, Math.Min(skipped.Length, (LoopFrames - frames) * 2));
            round.Mix(heard);
            meter.Measure(heard);
        }
        Gain = meter.GainFor(score.Level);
    }

    public Schedule Schedule { get; }

    /// <summary>The length of a round, after which the tune begins again.</summary>
    public int LoopFrames { get; }

    public float Gain { get; }

    /// <summary>The play at the end of the first round, and of the second where it rings on that long.</summary>
    public Performance[] Overhangs { get; }
}
