namespace Sunvarrow.Engine.Audio;

/// <summary>Records arrangements one by one on a thread of its own; what has been asked for jumps the queue.</summary>
sealed class Studio
{
    readonly Dictionary<Arrangement, Take> _takes;

    public Studio(IEnumerable<Arrangement> arrangements)
    {
        var queue = arrangements.Select(arrangement => new Take(arrangement)).ToList();
        _takes = queue.ToDictionary(take => take.Arrangement);
        Finished = Task.Factory.StartNew(() => Record(queue), TaskCreationOptions.LongRunning);
    }

    public Task Finished { get; }

    public Take Request(Arrangement arrangement)
    {
        var take = _takes[arrangement];
        take.Urgent = true;
        return take;
    }

    static void Record(List<Take> queue)
    {
        using var synthesiser = new Synthesiser();
        while (queue.Count > 0)
        {
            var take = queue.Find(waiting => waiting.Urgent) ?? queue[0];
            take.Recording = synthesiser.Record(take.Arrangement);
            queue.Remove(take);
        }
    }
}
