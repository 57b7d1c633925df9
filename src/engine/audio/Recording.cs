namespace Sunvarrow.Engine.Audio;

/// <summary>
/// Finished sound: 16-bit frames, left then right, at <see cref="SoundDesk.SampleRate"/>. They are held packed, in
/// about a third of the room, and a voice unpacks them a block at a time as it plays.
/// </summary>
public sealed class Recording
{
    public const float FullScale = short.MaxValue;

    internal Recording(PackedSound packed, float peak) => (Packed, Peak) = (packed, peak);

    internal PackedSound Packed { get; }

    /// <summary>The largest sample before it was stored: above 1, the recording has clipped.</summary>
    public float Peak { get; }

    public int Frames => Packed.Frames;
    public float Seconds => (float)Frames / SoundDesk.SampleRate;

    /// <summary>Brings samples to a level and stores them as 16 bits; gives the largest before it was stored.</summary>
    internal static float Store(ReadOnlySpan<float> samples, float gain, Span<short> stored)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = samples[i] * gain;
            peak = MathF.Max(peak, MathF.Abs(sample));
            stored[i] = (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);
        }
        return peak;
    }

    public void WriteWav(Stream stream)
    {
        const short Pcm = 1, Channels = 2, BytesPerFrame = 4, BitsPerSample = 16;
        const int FormatBytes = 16, HeaderBytes = 36;
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + Frames * BytesPerFrame);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SoundDesk.SampleRate);
        writer.Write(SoundDesk.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(Frames * BytesPerFrame);
        foreach (var sample in Unpack())
            writer.Write(sample);
    }

    /// <summary>Every sample, left then right, unpacked into a new array.</summary>
    public short[] Unpack()
    {
        var samples = new short[Frames * 2];
        var block = new int[PackedSound.BlockFrames * 2];
        for (var each = 0; each < Packed.Blocks; each++)
        {
            var frames = Packed.Unpack(each, block);
            for (var i = 0; i < frames * 2; i++)
                samples[each * PackedSound.BlockFrames * 2 + i] = (short)block[i];
        }
        return samples;
    }
}
