namespace Sunvarrow.Engine.Audio;

/// <summary>Loudness is the greatest mean power over a window, with the deep bass discounted as the ear does.</summary>
sealed class LoudnessMeter(float windowSeconds)
{
    const int SlicesPerWindow = 8;
    const float BassCut = 0.015f;

    readonly int _slice = Schedule.FramesIn(windowSeconds / SlicesPerWindow) * 2;
    readonly List<double> _energy = [];
    float _bassLeft, _bassRight;
    int _measured;

    /// <summary>Takes in the next samples, left then right.</summary>
    public void Measure(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i++, _measured++)
        {
            ref var bass = ref (_measured & 1) == 0 ? ref _bassLeft : ref _bassRight;
            var heard = stereo[i] - (bass += (stereo[i] - bass) * BassCut);
            while (_energy.Count <= _measured / _slice)
                _energy.Add(0);
            _energy[_measured / _slice] += heard * heard;
        }
    }

    /// <summary>The gain that brings what was measured to a level, in decibels below full scale.</summary>
    public float GainFor(float level)
    {
        while (_energy.Count <= _measured / _slice)
            _energy.Add(0);
        var energy = _energy.ToArray();
        var loudest = Enumerable.Range(0, energy.Length).Max(first => energy.Skip(first).Take(SlicesPerWindow).Sum());
        return loudest == 0 ? 0 : Decibels.ToGain(level) / (float)Math.Sqrt(loudest / (_slice * SlicesPerWindow));
    }
}
