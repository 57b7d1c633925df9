namespace Sunvarrow.Foundation;

/// <summary>
/// The event bus. A sender takes a record with <see cref="GetEvent{T}"/>, fills it, and triggers or queues it. A record
/// that nobody listens to stays taken until the next <see cref="RemoveAll"/>.
/// </summary>
public sealed partial class EventManager : Singleton<EventManager>
{
    /// <summary>When set, a frame delivers one record more than <see cref="ProcessingLimitPerTick"/> and no further.</summary>
    public bool LimitQueueProcessing;
    public int ProcessingLimitPerTick;

    readonly Queue<GameEvent> _eventQueue = [];
    readonly Dictionary<Type, List<GameEvent>> _events = [];

    // The listeners of the deliveries under way, outermost first: each works from its own copy of the list.
    readonly List<EventDelegate> _inDelivery = [];

    /// <summary>A free record, still holding the fields of its last use.</summary>
    public T GetEvent<T>() where T : GameEvent, new()
    {
        var records = _events.GetOrCreate(typeof(T));
        var index = records.FindIndex(static record => !record.Occupied);
        if (index < 0)
        {
            index = records.Count;
            records.Add(new T());
        }
        records[index].Occupied = true;
        return (T)records[index];
    }

    /// <summary>Delivers the record now, to the listeners that its exact type has at this moment.</summary>
    public void TriggerEvent(GameEvent record)
    {
        if (ListenersOf(record) is not { } listeners)
            return;
        var first = _inDelivery.Count;
        var end = first + listeners.Count;
        _inDelivery.AddRange(listeners);
        try
        {
            for (var i = first; i < end; i++)
                if (!_inDelivery[i].IsOrphan)
                    _inDelivery[i].Invoke(record);
            if (listeners.Count == 0)
                return;
            for (var i = first; i < end; i++)
                EndDelivery(_inDelivery[i]);
            record.Occupied = false;
        }
        finally
        {
            _inDelivery.RemoveRange(first, end - first);
        }
    }

    /// <summary>Keeps the record for the bus's next tick. False when its type has no listener.</summary>
    public bool QueueEvent(GameEvent record)
    {
        if (ListenersOf(record) == null)
            return false;
        _eventQueue.Enqueue(record);
        return true;
    }

    /// <summary>Takes a record, fills it in and queues it.</summary>
    public void Queue<T>(Action<T>? fill = null) where T : GameEvent, new()
    {
        var record = GetEvent<T>();
        fill?.Invoke(record);
        QueueEvent(record);
    }

    // A second bus must not take down the object it shares with the other managers, so it skips the singleton's check.
    protected override void OnCreate() { }

    protected override void Update()
    {
        for (var delivered = 0; _eventQueue.Count > 0; delivered++)
        {
            if (LimitQueueProcessing && delivered > ProcessingLimitPerTick)
                return;
            TriggerEvent(_eventQueue.Dequeue());
        }
    }
}
