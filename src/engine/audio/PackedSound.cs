using System.Buffers.Binary;

namespace Sunvarrow.Engine.Audio;

/// <summary>
/// A recording's frames, packed without loss in blocks that each unpack on their own, so that a voice unpacks only
/// what it is about to play. In each block, each channel (left, right, their difference or their middle, whichever
/// two pack best) is foretold from its last few samples, and what the guess missed is kept in as few bits as it needs.
/// </summary>
sealed class PackedSound
{
    public const int BlockFrames = 1024;

    /// <summary>The most samples a guess looks back at.</summary>
    public const int MostTaps = 8;

    /// <summary>A block's misses are kept in runs of this many samples, each with the width that suits it.</summary>
    public const int RunSamples = 256;

    /// <summary>What each block keeps: two of left, right, their difference and their middle.</summary>
    public enum Pair { LeftRight, LeftSide, SideRight, MiddleSide }

    readonly byte[] _bytes;
    readonly int[] _blockStarts;

    /// <param name="bytes">Followed by <see cref="BitReader.Slack"/> spare bytes.</param>
    public PackedSound(byte[] bytes, int[] blockStarts, int frames) => (_bytes, _blockStarts, Frames) = (bytes, blockStarts, frames);

    public int Frames { get; }
    public int Blocks => _blockStarts.Length;
    public int Bytes => _bytes.Length + _blockStarts.Length * sizeof(int);

    /// <summary>Unpacks a block as frames, left then right; gives the number of frames it holds.</summary>
    /// <param name="stereo">Room for <see cref="BlockFrames"/> frames.</param>
    public int Unpack(int block, Span<int> stereo)
    {
        var frames = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(_bytes, _blockStarts[block]);
        var pair = (Pair)reader.Read(2);
        stereo = stereo[..(frames * 2)];
        UnpackChannel(ref reader, stereo, 0);
        UnpackChannel(ref reader, stereo, 1);
        switch (pair)
        {
            case Pair.LeftSide:
                for (var i = 0; i < stereo.Length; i += 2)
                    stereo[i + 1] = stereo[i] - stereo[i + 1];
                break;
            case Pair.SideRight:
                for (var i = 0; i < stereo.Length; i += 2)
                    stereo[i] += stereo[i + 1];
                break;
            case Pair.MiddleSide:
                for (var i = 0; i < stereo.Length; i += 2)
                {
                    // Twice the middle, with the bit that halving it dropped: the difference carries it.
                    int side = stereo[i + 1], sum = stereo[i] * 2 + (side & 1);
                    (stereo[i], stereo[i + 1]) = ((sum + side) >> 1, (sum - side) >> 1);
                }
                break;
        }
        return frames;
    }

    static void UnpackChannel(ref BitReader reader, Span<int> stereo, int channel)
    {
        var taps = (int)reader.Read(4);
        var shift = (int)reader.Read(5);
        Span<long> weights = stackalloc long[MostTaps];
        for (var tap = 0; tap < taps; tap++)
            weights[tap] = (short)reader.Read(16);
        for (var run = channel; run < stereo.Length; run += RunSamples * 2)
        {
            var width = (int)reader.Read(5);
            reader.ReadRun(stereo[run..Math.Min(stereo.Length, run + RunSamples * 2)], width);
        }
        // The first samples of a block look back only as far as it goes.
        var warm = Math.Min(stereo.Length, channel + MostTaps * 2);
        for (var i = channel; i < warm; i += 2)
            stereo[i] += Guess(stereo, i, weights[..Math.Min(taps, i / 2)], shift);
        if (taps == 0)
            return;
        Foretell(stereo, warm, weights, shift);
    }

    /// <summary>Adds to each miss from the first given the guess from those before it.</summary>
    static void Foretell(Span<int> stereo, int first, ReadOnlySpan<long> weights, int shift)
    {
        long w0 = weights[0], w1 = weights[1], w2 = weights[2], w3 = weights[3];
        long w4 = weights[4], w5 = weights[5], w6 = weights[6], w7 = weights[7];
        for (var i = first; i < stereo.Length; i += 2)
            stereo[i] += (int)((w0 * stereo[i - 2] + w1 * stereo[i - 4] + w2 * stereo[i - 6] + w3 * stereo[i - 8]
                + w4 * stereo[i - 10] + w5 * stereo[i - 12] + w6 * stereo[i - 14] + w7 * stereo[i - 16]) >> shift);
    }

    /// <summary>
    /// The guess for a sample from those before it, a step apart: every other one where both channels lie side by side.
    /// </summary>
    public static int Guess(ReadOnlySpan<int> samples, int index, ReadOnlySpan<long> weights, int shift, int step = 2)
    {
        var sum = 0L;
        for (var tap = 0; tap < weights.Length; tap++)
            sum += weights[tap] * samples[index - step * (tap + 1)];
        return (int)(sum >> shift);
    }
}

/// <summary>Reads bits first to last, from the top of each byte.</summary>
ref struct BitReader(ReadOnlySpan<byte> bytes, int start)
{
    /// <summary>The spare bytes a reader may look at past the last one written.</summary>
    public const int Slack = 8;

    /// <summary>A miss this many times its run's width, or more, is written whole after as many zeros and a one.</summary>
    public const int Escape = 32;

    readonly ReadOnlySpan<byte> _bytes = bytes;
    int _next = start, _held;
    ulong _bits;

    /// <param name="count">Up to 32.</param>
    public uint Read(int count)
    {
        if (count == 0)
            return 0;
        Fill();
        var value = (uint)(_bits >> (64 - count));
        _bits <<= count;
        _held -= count;
        return value;
    }

    /// <summary>A signed number, folded to one that is not: its high part in zeros and a closing one, then its low bits.</summary>
    public int ReadRice(int width)
    {
        Fill();
        var high = 0u;
        while (_bits == 0)
        {
            high += (uint)_held;
            _held = 0;
            Fill();
        }
        // Fewer than 64 bits are ever held, and those past them are zero, so the first one is one of them.
        var zeros = System.Numerics.BitOperations.LeadingZeroCount(_bits);
        _bits <<= zeros + 1;
        _held -= zeros + 1;
        var quotient = high + (uint)zeros;
        var folded = quotient == Escape ? Read(32) : quotient << width | Read(width);
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    /// <summary>Reads misses of one width into every other sample, from the first.</summary>
    public void ReadRun(Span<int> samples, int width)
    {
        ulong bits = _bits;
        int held = _held, next = _next;
        for (var i = 0; i < samples.Length; i += 2)
        {
            if (held < 32)
            {
                bits |= (ulong)BinaryPrimitives.ReadUInt32BigEndian(_bytes[next..]) << (32 - held);
                next += 4;
                held += 32;
            }
            var zeros = System.Numerics.BitOperations.LeadingZeroCount(bits);
            var length = zeros + 1 + width;
            if (zeros < Escape && length <= held)
            {
                // The low bits, shifted in two steps so that a width of none shifts them all out.
                var folded = (uint)zeros << width | (uint)((bits << (zeros + 1) >> 1) >> (63 - width));
                samples[i] = (int)(folded >> 1) ^ -(int)(folded & 1);
                bits <<= length;
                held -= length;
                continue;
            }
            (_bits, _held, _next) = (bits, held, next);
            samples[i] = ReadRice(width);
            (bits, held, next) = (_bits, _held, _next);
        }
        (_bits, _held, _next) = (bits, held, next);
    }

    void Fill()
    {
        if (_held >= 32)
            return;
        _bits |= (ulong)BinaryPrimitives.ReadUInt32BigEndian(_bytes[_next..]) << (32 - _held);
        _next += 4;
        _held += 32;
    }
}
