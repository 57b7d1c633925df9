namespace Sunvarrow.Engine.Audio;

/// <summary>
/// A small warm hall: eight delay lines that feed one another, losing their treble on each round. It carries on from
/// one buffer to the next.
/// </summary>
sealed class Reverb
{
    const float Damping = 0.62f, BassCut = 0.04f, Diffusion = 0.6f;

    /// <summary>Keeps the fading lines away from denormal numbers, which are very slow.</summary>
    const float Floor = 1e-15f;

    // In samples; primes, so that the echoes never line up.
    static ReadOnlySpan<int> LineLengths => [743, 941, 1151, 1327, 1567, 1787, 2053, 2311];
    static ReadOnlySpan<int> DiffuserLengths => [113, 199, 337];

    readonly Line[] _lines, _diffusers;
    readonly float _seconds;
    float _bass;

    public Reverb(float seconds)
    {
        _seconds = seconds;
        _lines = [.. LineLengths.ToArray().Select(length => new Line(length, seconds))];
        _diffusers = [.. DiffuserLengths.ToArray().Select(length => new Line(length, seconds))];
    }

    /// <summary>Takes on another hall's state, which must be of the same reverb time.</summary>
    public void CopyFrom(Reverb? other)
    {
        _bass = other?._bass ?? 0;
        for (var n = 0; n < _lines.Length; n++)
            _lines[n].CopyFrom(other?._lines[n]);
        for (var n = 0; n < _diffusers.Length; n++)
            _diffusers[n].CopyFrom(other?._diffusers[n]);
    }

    public float Seconds => _seconds;

    /// <summary>Back to a silent hall.</summary>
    public void Clear() => CopyFrom(null);

    public void Add(Span<float> stereo, float amount)
    {
        var (lines, diffusers, bass) = (_lines, _diffusers, _bass);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            // The bass stays dry, or the hall would boom.
            var input = (stereo[i] + stereo[i + 1]) * 0.5f + Floor;
            bass += (input - bass) * BassCut;
            input += Floor - bass;
            foreach (var diffuser in diffusers)
                input = diffuser.Diffuse(input);

            var sum = 0f;
            foreach (var line in lines)
                sum += line.Listen();
            var shared = sum * 2 / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                var line = lines[n];
                stereo[i + (n & 1)] += ((n & 2) == 0 ? amount : -amount) * line.Heard;
                line.Write(line.Heard - shared + ((n & 4) == 0 ? input : -input) * 0.5f);
            }
        }
        _bass = bass;
    }

    sealed class Line(int length, float seconds)
    {
        public float Heard;

        readonly float[] _samples = new float[length];
        readonly float _feedback = Decibels.ToGain(-60f * length / (seconds * SoundDesk.SampleRate));
        int _position;

        public float Listen() => Heard += (_samples[_position] * _feedback - Heard) * Damping;

        public void Write(float sample)
        {
            _samples[_position] = sample;
            if (++_position == _samples.Length)
                _position = 0;
        }

        public float Diffuse(float input)
        {
            var delayed = _samples[_position];
            var stored = input + delayed * Diffusion;
            Write(stored);
            return delayed - stored * Diffusion;
        }

        /// <summary>Null for silence.</summary>
        public void CopyFrom(Line? other)
        {
            if (other == null)
                Array.Clear(_samples);
            else
                other._samples.CopyTo(_samples, 0);
            (Heard, _position) = (other?.Heard ?? 0, other?._position ?? 0);
        }
    }
}
