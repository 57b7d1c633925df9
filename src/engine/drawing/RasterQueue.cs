namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// Rasterises pictures on background threads, as many at once as keeps their pixels within a budget. A new room's walls
/// and floors read all at once on many cores would otherwise hold over a hundred megabytes for a moment, in pixels and in
/// the reader's working copies of the pictures.
/// </summary>
/// <remarks>
/// The threads are its own, at most one a core. On the thread pool, pictures that keep every worker busy for a while
/// had the pool add workers, some twenty more over a few stages; each thread that draws keeps a heap of the C library
/// of its own, with what Skia and the reader last freed in it.
/// </remarks>
sealed class RasterQueue(long budget, int threads)
{
    public const long DefaultBudget = 16 << 20;

    public static readonly RasterQueue Shared = new(DefaultBudget, Environment.ProcessorCount);

    /// <summary>
    /// For the art that a scene may show later. No frame waits for it, so it goes a few pictures at a time on a few
    /// cores: a room's reserve read as fast as the cores allow held several megabytes more, in pixels and the reader's
    /// garbage, while it lasted.
    /// </summary>
    public static readonly RasterQueue Reserve = new(DefaultBudget / 4, Math.Max(2, Environment.ProcessorCount / 4));

    readonly Queue<(long Bytes, Action Start)> _waiting = new();
    readonly Queue<Action> _ready = new();
    readonly object _gate = new();
    long _inFlight;
    int _threads, _idle;

    /// <summary>The pixels of the pictures being rasterised now.</summary>
    public long BytesInFlight
    {
        get
        {
            lock (_gate)
                return _inFlight;
        }
    }

    /// <summary>
    /// Starts at once when the picture fits beside those in flight, or when nothing is; otherwise waits its turn. A small
    /// picture passes larger ones that wait, so that what a frame suddenly needs is seldom held up.
    /// </summary>
    public Task<T> Run<T>(long bytes, Func<T> rasterise)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Start() => Hand(() =>
        {
            try
            {
                done.SetResult(rasterise());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
            finally
            {
                Finish(bytes);
            }
        });

        lock (_gate)
        {
            if (!Fits(bytes))
            {
                _waiting.Enqueue((bytes, Start));
                return done.Task;
            }
            _inFlight += bytes;
        }
        Start();
        return done.Task;
    }

    bool Fits(long bytes) => _inFlight == 0 || _inFlight + bytes <= budget;

    void Finish(long bytes)
    {
        List<Action>? starting = null;
        lock (_gate)
        {
            _inFlight -= bytes;
            while (_waiting.TryPeek(out var next) && Fits(next.Bytes))
            {
                _waiting.Dequeue();
                _inFlight += next.Bytes;
                (starting ??= []).Add(next.Start);
            }
        }
        starting?.ForEach(start => start());
    }

    /// <summary>Gives the work to an idle thread, or to a new one while there are fewer than the most.</summary>
    void Hand(Action work)
    {
        lock (_gate)
        {
            _ready.Enqueue(work);
            if (_idle > 0)
            {
                _idle--;
                Monitor.Pulse(_gate);
                return;
            }
            if (_threads == threads)
                return; // the next thread to finish takes it
            _threads++;
        }
        new Thread(Serve) { IsBackground = true, Name = "Rasteriser" }.Start();
    }

    void Serve()
    {
        while (true)
        {
            Action work;
            lock (_gate)
            {
                while (_ready.Count == 0)
                {
                    _idle++;
                    Monitor.Wait(_gate);
                }
                work = _ready.Dequeue();
            }
            work();
        }
    }
}
