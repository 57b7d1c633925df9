using System.Runtime.CompilerServices;

namespace Sunvarrow.Engine.Audio;

/// <summary>
/// The numbers that <c>new Random(seed).NextSingle()</c> draws, in a value that can be copied: a tune is played from
/// any of its notes, and each noisy tone must begin where its draws began when the tune was first put together.
/// </summary>
struct SeededRandom
{
    const int _kSize = 56, _kLag = 21, _kGolden = 161803398;

    [InlineArray(_kSize)]
    struct Table
    {
        int _first;
    }

    Table _table;
    int _next, _lagged;

    public SeededRandom(int seed)
    {
        var last = _kGolden - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        _table[_kSize - 1] = last;
        var next = 1;
        for (int i = 1, at = 0; i < _kSize - 1; i++)
        {
            if ((at += _kLag) >= _kSize - 1)
                at -= _kSize - 1;
            _table[at] = next;
            next = Wrap(last - next);
            last = _table[at];
        }
        for (var round = 1; round < 5; round++)
            for (var i = 1; i < _kSize; i++)
            {
                var other = i + 30;
                if (other >= _kSize - 1)
                    other -= _kSize - 1;
                _table[i] = Wrap(_table[i] - _table[1 + other]);
            }
        _lagged = _kLag;
    }

    public float NextSingle()
    {
        if (++_next >= _kSize)
            _next = 1;
        if (++_lagged >= _kSize)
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
