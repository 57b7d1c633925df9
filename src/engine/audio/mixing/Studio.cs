namespace Sunvarrow.Engine.Audio;

/// <summary>
/// Makes arrangements ready in the background. Effects are recorded one by one on a thread of their own, what has
/// been asked for first. Tunes are long, so none is held as a recording: each is made ready to be played as it is
/// heard, which keeps only its notes in time and where its tail stands at a round's end, and then begins at once.
/// Making one ready takes two plays of it, so each tune has a thread of its own, and the first the game asks for is
/// not kept waiting behind the others.
/// </summary>
sealed class Studio
{
    readonly Dictionary<Arrangement, Take> _takes;
    readonly Task _finished;

    public Studio(IEnumerable<Arrangement> arrangements)
    {
        var takes = arrangements.Select(arrangement => new Take(arrangement)).ToList();
        _takes = takes.ToDictionary(take => take.Arrangement);
        var effects = takes.Where(take => take.Arrangement is not Score).ToList();
        _finished = Task.WhenAll([
            Task.Factory.StartNew(() => Record(effects), TaskCreationOptions.LongRunning),
            .. takes.Where(take => take.Arrangement is Score).Select(take => Task.Factory.StartNew(
                () => take.Tune = new Tune((Score)take.Arrangement), TaskCreationOptions.LongRunning)),
        ]);
    }

    /// <summary>Ends when everything is ready to be heard.</summary>
    public Task Finished => _finished;

    public Take Request(Arrangement arrangement)
    {
        var take = _takes[arrangement];
        take.Urgent = true;
        return take;
    }

    /// <param name="queue">The thread's own.</param>
    static void Record(List<Take> queue)
    {
        using var synthesiser = new Synthesiser();
        while (queue.Count > 0)
        {
            var take = queue.Find(waiting => waiting.Urgent) ?? queue[0];
            queue.Remove(take);
            take.Recording = synthesiser.Record(take.Arrangement);
        }
    }
}
