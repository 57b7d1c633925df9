/*
 * Packs 16-bit stereo without loss, in blocks that start on whole bytes. For a block, PackBlock
 * derives four channels, Guess finds for each a formula that foretells samples from earlier ones
 * and counts the bits its misses would take, and the cheapest pair of channels goes out through
 * BitWriter. Small misses cost few bits, and Width sets, run by run, how many low bits of each are
 * written plainly. Channels, trial buffer and writer are reused, so one packer must not run two
 * Pack calls at once.
 */
namespace Sunvarrow.Engine.Audio;

/// <summary>Packs recordings as <see cref="PackedSound"/>. Its buffers are kept from one recording to the next.</summary>
sealed class SoundPacker
{
    const int Block = PackedSound.BlockFrames, Runs = Block / PackedSound.RunSamples;

    /// <summary>A block's own guess keeps its weights to this many bits after the point.</summary>
    const int Precision = 12;

    /// <summary>The plain guesses: none, the last sample, and the line, the curve and the cubic through the last few.</summary>
    static readonly long[][] PlainGuesses = [[], [1], [2, -1], [3, -3, 1], [4, -6, 4, -1]];

    /// <summary>
    /// The values are indexes into _channels.
    /// </summary>
    enum Source { Left, Right, Side, Middle }

    /// <summary>
    /// A block stores the index of its pair in 2 bits, so there is room for four and their order is
    /// part of the format.
    /// </summary>
    static readonly (Source, Source)[] Pairs =
        [(Source.Left, Source.Right), (Source.Left, Source.Side), (Source.Side, Source.Right), (Source.Middle, Source.Side)];

    /// <summary>For each source: its samples, what its best guess misses, and that guess.</summary>
    readonly Channel[] _channels = [new(), new(), new(), new()];
    /// <summary>
    /// Trades places with a channel's Misses when the block's own guess wins, so neither field can
    /// be readonly.
    /// </summary>
    int[] _trial = new int[Block];
    readonly long[] _foretold = new long[PackedSound.MostTaps];
    readonly BitWriter _writer = new();

    sealed class Channel
    {
        public readonly int[] Samples = new int[Block];
        public int[] Misses = new int[Block];
        public readonly long[] Weights = new long[PackedSound.MostTaps];
        public readonly int[] Widths = new int[Runs];
        public int Taps, Shift;
        public long Bits;
    }

    /// <param name="stereo">Frames, left then right.</param>
    public PackedSound Pack(ReadOnlySpan<short> stereo)
    {
        var frames = stereo.Length / 2;
        var starts = new int[(frames + Block - 1) / Block];
        _writer.Clear();
        for (var block = 0; block < starts.Length; block++)
        {
            // Align after each block makes this a true byte offset; without it the next block
            // would begin inside a byte.
            starts[block] = _writer.Bytes;
            var start = block * Block * 2;
            PackBlock(stereo[start..Math.Min(stereo.Length, start + Block * 2)]);
            _writer.Align();
        }
        return new PackedSound(_writer.ToArray(BitReader.Slack), starts, frames);
    }

    void PackBlock(ReadOnlySpan<short> stereo)
    {
        var length = stereo.Length / 2;
        for (var i = 0; i < length; i++)
        {
            int left = stereo[i * 2], right = stereo[i * 2 + 1];
            _channels[(int)Source.Left].Samples[i] = left;
            _channels[(int)Source.Right].Samples[i] = right;
            _channels[(int)Source.Side].Samples[i] = left - right;
            // The halving drops a bit that side still has, as left + right and left - right are
            // both odd or both even. With 5 and 2, side is 3 and middle is 3; twice 3 plus side's
            // low bit is 7, and (7 + 3) / 2 gives 5 again.
            _channels[(int)Source.Middle].Samples[i] = (left + right) >> 1;
        }
        foreach (var channel in _channels)
            Guess(channel, length);
        var pair = 0;
        // All four channels must have been guessed by now, since Bits only adds up what Guess left
        // in them. On a tie the earlier pair stays.
        for (var each = 1; each < Pairs.Length; each++)
            if (Bits(Pairs[each]) < Bits(Pairs[pair]))
                pair = each;
        _writer.Write((uint)pair, 2);
        Write(_channels[(int)Pairs[pair].Item1], length);
        Write(_channels[(int)Pairs[pair].Item2], length);
    }

    long Bits((Source First, Source Second) pair) => _channels[(int)pair.First].Bits + _channels[(int)pair.Second].Bits;

    /// <summary>Finds the guess that misses least, by the misses' sizes, and what they cost as written.</summary>
    void Guess(Channel channel, int length)
    {
        var samples = channel.Samples.AsSpan(0, length);
        var plain = Plainest(samples, out var least);
        if (Foretell(samples, _foretold, out var shift)
            && Miss(samples, _trial.AsSpan(0, length), _foretold, shift) is var size && size < least)
        {
            (channel.Misses, _trial) = (_trial, channel.Misses);
            Keep(channel, _foretold, shift);
        }
        else
        {
            // Plainest gives only the sum of sizes, so the misses themselves are worked out here.
            Miss(samples, channel.Misses.AsSpan(0, length), PlainGuesses[plain], 0);
            Keep(channel, PlainGuesses[plain], 0);
        }

        // Must agree with what Write puts out: 4 bits for the taps, 5 for the shift, 16 for each
        // weight and 5 for each run's width. PackBlock compares pairs by this sum, so a format
        // change made in one place alone would skew the choice.
        var bits = 4L + 5 + 16 * channel.Taps;
        for (var run = 0; run * PackedSound.RunSamples < length; run++)
        {
            var misses = channel.Misses.AsSpan(run * PackedSound.RunSamples, Math.Min(PackedSound.RunSamples, length - run * PackedSound.RunSamples));
            channel.Widths[run] = Width(misses, out var runBits);
            bits += 5 + runBits;
        }
        channel.Bits = bits;
    }

    static void Keep(Channel channel, ReadOnlySpan<long> weights, int shift)
    {
        // The rest is cleared because a shorter guess may follow a longer one in the same channel.
        weights.CopyTo(channel.Weights);
        channel.Weights.AsSpan(weights.Length).Clear();
        (channel.Taps, channel.Shift) = (weights.Length, shift);
    }

    /// <summary>The plain guess that misses least: its misses are differences of the samples, all sized in one pass.</summary>
    static int Plainest(ReadOnlySpan<int> samples, out long least)
    {
        Span<long> sizes = stackalloc long[PlainGuesses.Length];
        sizes.Clear();
        int last0 = 0, last1 = 0, last2 = 0, last3 = 0;
        foreach (var sample in samples)
        {
            // Each order is the difference of the order before it, which equals the miss of the
            // plain guess with that many weights. For 3, 5, 8 the last d2 is 3 - 2 = 1, and the
            // line foretells 2 * 5 - 3 = 7, also 1 short. Samples before the block count as zero.
            int d1 = sample - last0, d2 = d1 - last1, d3 = d2 - last2, d4 = d3 - last3;
            sizes[0] += Math.Abs(sample);
            sizes[1] += Math.Abs(d1);
            sizes[2] += Math.Abs(d2);
            sizes[3] += Math.Abs(d3);
            sizes[4] += Math.Abs(d4);
            (last0, last1, last2, last3) = (sample, d1, d2, d3);
        }
        var best = 0;
        for (var order = 1; order < sizes.Length; order++)
            if (sizes[order] < sizes[best])
                best = order;
        least = sizes[best];
        return best;
    }

    /// <summary>What a guess misses by, as the unpacking will guess; gives the sum of the misses' sizes.</summary>
    static long Miss(ReadOnlySpan<int> samples, Span<int> misses, ReadOnlySpan<long> weights, int shift)
    {
        var size = 0L;
        for (var i = 0; i < samples.Length; i++)
        {
            // The first samples have fewer than all the taps behind them, so the weights are cut
            // to the i samples there are. Nothing is taken from the block before.
            misses[i] = samples[i] - PackedSound.Guess(samples, i, weights[..Math.Min(weights.Length, i)], shift, step: 1);
            size += Math.Abs(misses[i]);
        }
        return size;
    }

    /// <summary>The block's own guess, from how alike its samples are to those a few before them.</summary>
    static bool Foretell(ReadOnlySpan<int> samples, Span<long> weights, out int shift)
    {
        const int Taps = PackedSound.MostTaps;
        shift = Precision;
        if (samples.Length <= Taps * 2)
            return false;
        Span<double> alike = stackalloc double[Taps + 1], guess = stackalloc double[Taps + 1], last = stackalloc double[Taps + 1];
        for (var lag = 0; lag <= Taps; lag++)
        {
            // Exact: a block's products add up to far less than a long holds.
            var sum = 0L;
            for (var i = lag; i < samples.Length; i++)
                sum += (long)samples[i] * samples[i - lag];
            alike[lag] = sum;
        }
        if (alike[0] == 0)
            return false;
        guess.Clear();
        var error = alike[0];
        // The Levinson-Durbin recursion: each round adds one tap and corrects the earlier ones.
        // With alike at 4, 2, 1 the first round gives 2 / 4 = 0.5 and an error of 3; the second
        // gives 1 - 0.5 * 2 = 0, so another tap adds nothing. An error of zero ends it before it
        // is divided by.
        for (var order = 1; order <= Taps && error > 0; order++)
        {
            var reflection = alike[order];
            for (var j = 1; j < order; j++)
                reflection -= guess[j] * alike[order - j];
            reflection /= error;
            // The correction pairs each weight with its mirror, so it needs the values from before
            // this round.
            guess.CopyTo(last);
            guess[order] = reflection;
            for (var j = 1; j < order; j++)
                guess[j] = last[j] - reflection * last[order - j];
            error *= 1 - reflection * reflection;
        }
        var largest = 0.0;
        for (var j = 1; j <= Taps; j++)
            largest = Math.Max(largest, Math.Abs(guess[j]));
        if (!double.IsFinite(largest))
            return false;
        // Weights are stored in 16 signed bits, so large ones give up precision. A largest weight
        // of 10 would be 40960 at shift 12, too much, and becomes 20480 at shift 11.
        while (shift > 0 && largest * (1 << shift) >= short.MaxValue)
            shift--;
        for (var j = 1; j <= Taps; j++)
            weights[j - 1] = (long)Math.Clamp(Math.Round(guess[j] * (1 << shift)), short.MinValue, short.MaxValue);
        return true;
    }

    /// <summary>The width that writes these misses in fewest bits, and those bits.</summary>
    static int Width(ReadOnlySpan<int> misses, out long bits)
    {
        var sum = 0L;
        foreach (var miss in misses)
            sum += Fold(miss);
        // The best width lies near the base-2 logarithm of the mean, so only its neighbours are
        // tried: a mean of 10 gives 3, and 2 to 4 are measured. The | 1 makes a mean of zero give
        // 0. The cap keeps the width, at most 25, within its 5 bits. Misses must not be empty;
        // Guess never passes an empty run.
        var near = Math.Clamp(63 - System.Numerics.BitOperations.LeadingZeroCount((ulong)(sum / misses.Length) | 1), 0, 24);
        var best = 0;
        bits = long.MaxValue;
        for (var width = Math.Max(0, near - 1); width <= near + 1; width++)
        {
            var total = 0L;
            foreach (var miss in misses)
                total += RiceBits(Fold(miss), width);
            if (total < bits)
                (best, bits) = (width, total);
        }
        return best;
    }

    /// <summary>
    /// Interleaves the signs so that small misses of either sign become small numbers: 0, -1, 1,
    /// -2, 2 turn into 0, 1, 2, 3, 4.
    /// </summary>
    static uint Fold(int miss) => (uint)((miss << 1) ^ (miss >> 31));

    static int RiceBits(uint folded, int width) =>
        (folded >> width) < BitReader.Escape ? (int)(folded >> width) + 1 + width : BitReader.Escape + 1 + 32;

    void Write(Channel channel, int length)
    {
        _writer.Write((uint)channel.Taps, 4);
        _writer.Write((uint)channel.Shift, 5);
        // The low 16 bits carry a negative weight in two's complement.
        for (var tap = 0; tap < channel.Taps; tap++)
            _writer.Write((uint)channel.Weights[tap], 16);
        for (var run = 0; run * PackedSound.RunSamples < length; run++)
        {
            var width = channel.Widths[run];
            _writer.Write((uint)width, 5);
            var end = Math.Min(length, (run + 1) * PackedSound.RunSamples);
            for (var i = run * PackedSound.RunSamples; i < end; i++)
            {
                var folded = Fold(channel.Misses[i]);
                if ((folded >> width) < BitReader.Escape)
                {
                    // The high part is written as a count of zeros, and a 1 ends them before the
                    // low bits. At width 3, 21 is two zeros, then 1101: 2 * 8 + 5. Write drops the
                    // bits of folded above these.
                    _writer.WriteZeros((int)(folded >> width));
                    _writer.Write(1u << width | folded, width + 1);
                }
                else
                {
                    // The short form never has this many zeros, so the count alone marks a miss
                    // written whole. RiceBits counts the same bits.
                    _writer.WriteZeros(BitReader.Escape);
                    _writer.Write(1, 1);
                    _writer.Write(folded, 32);
                }
            }
        }
    }
}

/// <summary>Writes bits first to last, from the top of each byte.</summary>
sealed class BitWriter
{
    byte[] _bytes = new byte[1 << 16];
    /// <summary>
    /// Waiting bits sit at the top. Fewer than 8 are left between calls, so 32 more always fit.
    /// </summary>
    ulong _bits;
    int _held;

    /// <summary>The whole bytes written.</summary>
    public int Bytes { get; private set; }

    public void Clear() => (Bytes, _bits, _held) = (0, 0, 0);

    /// <param name="count">Up to 32; the value's bits above them are dropped.</param>
    public void Write(uint value, int count)
    {
        if (count == 0)
            return;
        // Shifting a uint by 32 would shift it by 0 and leave an empty mask, hence the separate
        // case.
        var kept = count == 32 ? value : value & ((1u << count) - 1);
        _bits |= (ulong)kept << (64 - _held - count);
        _held += count;
        for (; _held >= 8; _held -= 8, _bits <<= 8)
        {
            if (Bytes == _bytes.Length)
                Array.Resize(ref _bytes, _bytes.Length * 2);
            _bytes[Bytes++] = (byte)(_bits >> 56);
        }
    }

    public void WriteZeros(int count)
    {
        for (; count > 0; count -= 32)
            Write(0, Math.Min(count, 32));
    }

    /// <summary>Pads the last byte with zeros.</summary>
    public void Align()
    {
        if (_held > 0)
            Write(0, 8 - _held);
    }

    /// <param name="slack">Spare zero bytes after the last.</param>
    public byte[] ToArray(int slack)
    {
        // Bits still held are not included, so Align has to come first, as it does in Pack.
        var bytes = new byte[Bytes + slack];
        _bytes.AsSpan(0, Bytes).CopyTo(bytes);
        return bytes;
    }
}
