namespace Sunvarrow.Engine.Audio;

/// <summary>
/// Records arrangements one by one on a thread of its own; what has been asked for jumps the queue. Tunes are long, so
/// once a few have been asked for, only those are held: the room's, a stage's and its win's. Any other is let go, and
/// recorded again when it is asked for; it begins once it is, as it did while everything was still being recorded.
/// </summary>
sealed class Studio
{
    const int TunesHeld = 3;

    readonly Dictionary<Arrangement, Take> _takes;
    readonly List<Take> _queue;

    // The game's thread alone: the tunes asked for, the latest first.
    readonly List<Take> _tunesAskedFor = [];

    // Guarded by the queue, with it.
    Task _recording = Task.CompletedTask;
    bool _isRecording;
    Take? _inHand;
    bool _inHandLetGo;

    public Studio(IEnumerable<Arrangement> arrangements)
    {
        _queue = arrangements.Select(arrangement => new Take(arrangement)).ToList();
        _takes = _queue.ToDictionary(take => take.Arrangement);
        lock (_queue)
            _recording = StartRecording();
    }

    /// <summary>Ends when everything asked for so far is ready to be heard.</summary>
    public Task Finished
    {
        get
        {
            lock (_queue)
                return _recording;
        }
    }

    public Take Request(Arrangement arrangement)
    {
        var take = _takes[arrangement];
        take.Urgent = true;
        if (arrangement is Score)
            Hold(take);
        return take;
    }

    void Hold(Take tune)
    {
        _tunesAskedFor.Remove(tune);
        _tunesAskedFor.Insert(0, tune);
        if (_tunesAskedFor.Count > TunesHeld)
            _tunesAskedFor.RemoveAt(TunesHeld);
        lock (_queue)
        {
            if (_tunesAskedFor.Count == TunesHeld)
                foreach (var other in _takes.Values)
                    if (other.Arrangement is Score && !_tunesAskedFor.Contains(other))
                        LetGo(other);
            if (tune == _inHand)
                _inHandLetGo = false;
            else if (tune.Recording == null && !_queue.Contains(tune))
            {
                _queue.Add(tune);
                if (!_isRecording)
                    _recording = StartRecording();
            }
        }
    }

    void LetGo(Take tune)
    {
        _queue.Remove(tune);
        tune.Recording = null;
        tune.Urgent = false;
        if (tune == _inHand)
            _inHandLetGo = true;
    }

    Task StartRecording()
    {
        _isRecording = true;
        return Task.Factory.StartNew(Record, TaskCreationOptions.LongRunning);
    }

    void Record()
    {
        using var synthesiser = new Synthesiser();
        while (true)
        {
            Take take;
            lock (_queue)
            {
                if (_queue.Count == 0)
                {
                    _isRecording = false;
                    return;
                }
                take = _queue.Find(waiting => waiting.Urgent) ?? _queue[0];
                _queue.Remove(take);
                (_inHand, _inHandLetGo) = (take, false);
            }
            var recording = synthesiser.Record(take.Arrangement);
            lock (_queue)
            {
                if (!_inHandLetGo)
                    take.Recording = recording;
                _inHand = null;
            }
        }
    }
}
