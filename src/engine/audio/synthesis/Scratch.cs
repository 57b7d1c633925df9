using System.Runtime.InteropServices;

namespace Sunvarrow.Engine.Audio;

/// <summary>
/// Samples being worked on, kept outside the managed heap: an effect's are held for a moment, and go back the moment
/// the work is done instead of waiting for a full collection.
/// </summary>
sealed unsafe class Scratch : IDisposable
{
    float* _start;
    int _capacity;

    /// <summary>Zeroes the first samples, growing first where needed. The span lasts until the next call.</summary>
    public Span<float> Silence(int length)
    {
        if (_capacity < length)
        {
            Dispose();
            // Rounded up, so that it seldom has to grow again; pages that are never touched cost nothing.
            _capacity = (int)BitOperations.RoundUpToPowerOf2((uint)length);
            _start = (float*)NativeMemory.Alloc((nuint)_capacity, sizeof(float));
        }
        var samples = new Span<float>(_start, length);
        samples.Clear();
        return samples;
    }

    public void Dispose()
    {
        NativeMemory.Free(_start);
        _start = null;
        _capacity = 0;
    }
}
