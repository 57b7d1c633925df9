namespace Sunvarrow.Engine.Audio;

/// <summary>
/// Makes arrangements ready one by one on a thread of its own; what has been asked for jumps the queue. Effects are
/// recorded. Tunes are long, so none is held as a recording: each is made ready to be played as it is heard, which
/// keeps only its notes in time and the tail of a round, and a tune made ready begins at once.
/// </summary>
sealed class Studio
{
    readonly Dictionary<Arrangement, Take> _takes;
    readonly Task _recording;

    // The studio's thread alone.
    readonly List<Take> _queue;

    public Studio(IEnumerable<Arrangement> arrangements)
    {
        _queue = arrangements.Select(arrangement => new Take(arrangement)).ToList();
        _takes = _queue.ToDictionary(take => take.Arrangement);
        _recording = Task.Factory.StartNew(Record, TaskCreationOptions.LongRunning);
    }

    /// <summary>Ends when everything is ready to be heard.</summary>
    public Task Finished => _recording;

    public Take Request(Arrangement arrangement)
    {
        var take = _takes[arrangement];
        take.Urgent = true;
        return take;
    }

    void Record()
    {
        using var synthesiser = new Synthesiser();
        while (_queue.Count > 0)
        {
            var take = _queue.Find(waiting => waiting.Urgent) ?? _queue[0];
            _queue.Remove(take);
            if (take.Arrangement is Score score)
                take.Tune = new Tune(score);
            else
                take.Recording = synthesiser.Record(take.Arrangement);
        }
    }
}
