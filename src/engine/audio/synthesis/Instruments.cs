/*
 * Builds the table in which SourceLine looks up the instrument that a recipe layer or a score part
 * names. Harmonics and Plucked compute the overtones of instruments whose partials follow a rule;
 * the rest list theirs one by one. The table is filled once, when the class is first used, and
 * then frozen, so all notes of an instrument share one object. Its lengths and fades are defaults,
 * which RecipeReader overrides in the Tone of a layer and not here.
 */
using System.Collections.Frozen;
using Overtone = Sunvarrow.Engine.Audio.Instrument.Overtone;

namespace Sunvarrow.Engine.Audio;

/// <summary>The instruments that recipes and scores can name.</summary>
static class Instruments
{
    /// <summary>
    /// Overtones read as ratio to the note's pitch, gain and ring: the marimba's second sounds at
    /// 3.99 times the pitch, with gain 0.3 and a ring of 0.28 seconds. What an entry leaves out
    /// keeps the default in Instrument, so metal and glass have an endless release, which Player
    /// cuts to one second. The pad's two sets lie slightly apart: at 440 hertz their lowest
    /// overtones are 2.2 hertz apart and beat slowly. Tuned = false keeps an instrument out of the
    /// recipe's pitch shifts and its scatter off the key. Renaming an entry breaks the files that
    /// name it.
    /// </summary>
    public static readonly FrozenDictionary<string, Instrument> ByName = new Dictionary<string, Instrument>
    {
        // Mallets and bells.
        ["marimba"] = new(new(1, 1, 1), new(3.99f, 0.3f, 0.28f), new(9.9f, 0.07f, 0.08f))
        { Noise = new(2.5f, 0.2f, 0.03f), Seconds = 0.5f, Release = 0.35f },
        ["kalimba"] = new(new(1, 1, 1.6f), new(2, 0.12f, 0.7f), new(3, 0.05f, 0.4f), new(5.95f, 0.16f, 0.16f))
        { Seconds = 0.7f, Release = 0.5f },
        ["bell"] = new(new(1, 0.8f, 2.6f), new(1.003f, 0.2f, 2.4f), new(2, 0.26f, 1.4f), new(4.01f, 0.13f, 0.5f))
        { Seconds = 1, Release = 0.8f },
        ["chime"] = new(new(1, 1, 1.8f), new(2.76f, 0.22f, 0.7f), new(5.4f, 0.08f, 0.3f))
        { Seconds = 0.6f, Attack = 0.001f, Release = 0.5f },
        ["pan"] = new(new(1, 0.8f, 1.4f), new(2.003f, 0.5f, 1), new(3, 0.22f, 0.6f), new(4.02f, 0.08f, 0.3f))
        { Seconds = 0.6f, Attack = 0.005f, Release = 0.3f, Sag = 0.3f },

        // Strings.
        ["guitar"] = new(Plucked(14, at: 0.17f, slope: 1.35f, ring: 1.5f)) { Seconds = 0.7f, Attack = 0.003f, Release = 0.12f },
        ["harp"] = new(Plucked(9, at: 0.3f, slope: 1.6f, ring: 2)) { Seconds = 0.9f, Attack = 0.003f, Release = 0.8f },
        ["pizzicato"] = new(Plucked(10, at: 0.22f, slope: 1.2f, ring: 0.5f)) { Attack = 0.005f, Release = 0.2f },
        ["bass"] = new(Plucked(7, at: 0.16f, slope: 1.6f, ring: 1.1f)) { Seconds = 0.6f, Attack = 0.007f, Release = 0.1f },

        // Held notes.
        ["pad"] = new([.. Harmonics(6, slope: 1.7f, gain: 0.6f, 0.998f), .. Harmonics(6, slope: 1.7f, gain: 0.35f, 1.003f)])
        { Seconds = 1.2f, Attack = 0.35f, Release = 0.6f },
        ["flute"] = new(new(1, 0.9f), new(2, 0.2f), new(3, 0.09f), new(4, 0.02f))
        { Noise = new(2, 0.03f, Focus: 2), Attack = 0.035f, Release = 0.1f, Vibrato = 0.12f },
        ["reed"] = new(new(1, 0.8f), new(1.004f, 0.15f), new(2, 0.16f), new(3, 0.28f), new(4, 0.06f), new(5, 0.09f))
        { Attack = 0.03f, Release = 0.09f, Vibrato = 0.05f },
        ["horn"] = new(Harmonics(8, slope: 1.3f, gain: 0.7f)) { Attack = 0.025f, Release = 0.1f, Vibrato = 0.06f, Sag = -0.5f },

        // Percussion and materials.
        ["drum"] = new(new(1, 1, 0.16f), new(1.6f, 0.2f, 0.07f)) { Noise = new(8, 0.08f, 0.02f), Release = 0.15f, Sag = 9, Tuned = false },
        ["shaker"] = new() { Noise = new(1, 1, 0.4f, Focus: 1.2f), Seconds = 0.1f, Attack = 0.012f, Release = 0.05f, Tuned = false },
        ["brush"] = new() { Noise = new(1, 1, 0.4f, Focus: 0.6f), Seconds = 0.2f, Release = 0.1f, Tuned = false },
        ["wood"] = new(new(1, 1, 0.13f), new(2.57f, 0.45f, 0.07f), new(4.3f, 0.2f, 0.04f))
        { Noise = new(3, 0.5f, 0.025f), Seconds = 0.16f, Attack = 0.001f, Release = 0.08f, Tuned = false },
        ["metal"] = new(new(1, 0.7f, 0.7f), new(1.51f, 0.45f, 0.5f), new(2.32f, 0.4f, 0.4f), new(3.17f, 0.25f, 0.25f))
        { Noise = new(3, 0.3f, 0.03f), Attack = 0.001f },
        ["glass"] = new(new(1, 1, 0.6f), new(2.32f, 0.4f, 0.3f), new(4.25f, 0.15f, 0.15f)) { Seconds = 0.25f, Attack = 0.001f },

        // Raw material for sweeps, pops and calls.
        ["sine"] = new(new Overtone(1, 1)) { Attack = 0.004f },
        ["noise"] = new() { Noise = new(1, 1), Tuned = false },
        ["voice"] = new(Harmonics(20, slope: 0.9f, gain: 0.6f)) { Attack = 0.02f, Tuned = false },
    }.ToFrozenDictionary();

    /// <summary>
    /// Overtone n gets the gain divided by n to the power of the slope, so a steeper slope sounds
    /// duller: the horn's second has 0.7 / 2^1.3, about 0.28. No ring is given, so these overtones
    /// do not die away by themselves and the note's release has to end them.
    /// </summary>
    static Overtone[] Harmonics(int count, float slope, float gain, float tune = 1) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n * tune, gain / MathF.Pow(n, slope)))];

    /// <summary>A string lacks the overtones that have a node where it is plucked, and loses the high ones first.</summary>
    static Overtone[] Plucked(int count, float at, float slope, float ring) =>
    [
        .. Enumerable.Range(1, count).Select(n => new Overtone(
            n, 0.75f * MathF.Sin(n * MathF.PI * at) / MathF.Sin(MathF.PI * at) / MathF.Pow(n, slope), ring / (0.6f + 0.4f * n))),
    ];
}
