using System.Runtime.CompilerServices;

namespace Sunvarrow.Engine.Audio;

/// <summary>
/// The numbers that <c>new Random(seed).NextSingle()</c> draws, in a value that can be copied: a tune is played from
/// any of its notes, and each noisy tone must begin where its draws began when the tune was first put together.
/// </summary>
struct SeededRandom
{
    const int Size = 56, Lag = 21, Golden = 161803398;

    [InlineArray(Size)]
    struct Table
    {
        int _first;
    }

    Table _table;
    int _next, _lagged;

    public SeededRandom(int seed)
    {
        var last = Golden - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        _table[Size - 1] = last;
        var next = 1;
        for (int i = 1, at = 0; i < Size - 1; i++)
        {
            if ((at += Lag) >= Size - 1)
                at -= Size - 1;
            _table[at] = next;
            next = Wrap(last - next);
            last = _table[at];
        }
        for (var round = 1; round < 5; round++)
            for (var i = 1; i < Size; i++)
            {
                var other = i + 30;
                if (other >= Size - 1)
                    other -= Size - 1;
                _table[i] = Wrap(_table[i] - _table[1 + other]);
            }
        _lagged = Lag;
    }

    public float NextSingle()
    {
        if (++_next >= Size)
            _next = 1;
        if (++_lagged >= Size)
            _lagged = 1;
        var drawn = _table[_next] - _table[_lagged];
        if (drawn == int.MaxValue)
            drawn--;
        _table[_next] = drawn = Wrap(drawn);
        return (float)(drawn * (1.0 / int.MaxValue));
    }

    public void Skip(int draws)
    {
        for (var i = 0; i < draws; i++)
            NextSingle();
    }

    static int Wrap(int value) => value < 0 ? value + int.MaxValue : value;
}
