namespace Sunvarrow.Foundation;

public sealed partial class EventManager
{
    /// <summary>Two listeners are the same when they are the same method of the same object.</summary>
    public delegate void EventDelegate<T>(T record) where T : GameEvent;

    /// <summary>One registration of a listener. The serial tells it from a later one of the same listener.</summary>
    readonly record struct EventDelegate(Delegate Listener, Type Type, long Serial, Action<Delegate, GameEvent> Call)
    {
        /// <summary>A component that died with its scene hears nothing more, however it registered.</summary>
        public bool IsOrphan => Listener.Target is Component owner && !owner.IsAlive();

        public void Invoke(GameEvent record) => Call(Listener, record);
    }

    /// <summary>A permanent listener as the scene change finds it, so that it can be put back.</summary>
    readonly record struct PermanentInfo(Type Type, Delegate Delegate, EventDelegate EventDelegate);

    readonly Dictionary<Type, List<EventDelegate>> _delegates = [];
    readonly Dictionary<Delegate, EventDelegate> _delegateLookup = [];
    readonly Dictionary<EventDelegate, bool> _onceLookups = [];
    readonly Dictionary<Delegate, Type> _permanentLookups = [];
    readonly List<PermanentInfo> _clearCache = [];
    long _nextSerial;

    /// <summary>Listens until it is removed or the scene changes.</summary>
    public void AddListener<T>(EventDelegate<T> listener) where T : GameEvent => AddDelegate(listener);

    /// <summary>Listens for one delivery.</summary>
    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (AddDelegate(listener) is { } wrapper)
            _onceLookups[wrapper] = true;
    }

    /// <summary>
    /// Listens across scene changes and cannot be removed; it ends only with the component that owns it. A listener
    /// that is already registered keeps the life it had.
    /// </summary>
    public void AddListenerPermanent<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (!_permanentLookups.ContainsKey(listener) && AddDelegate(listener) != null)
            _permanentLookups[listener] = typeof(T);
    }

    public void RemoveListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (_delegateLookup.TryGetValue(listener, out var wrapper) && !_permanentLookups.ContainsKey(listener))
            Unregister(wrapper);
    }

    public bool HasListener<T>(EventDelegate<T> listener) where T : GameEvent =>
        _delegateLookup.TryGetValue(listener, out var wrapper) && !wrapper.IsOrphan;

    /// <summary>Clears the bus for the next scene: only permanent listeners stay, and nothing queued is delivered.</summary>
    public void RemoveAll()
    {
        _onceLookups.Clear();
        _eventQueue.Clear();
        _clearCache.Clear();
        foreach (var (listener, type) in _permanentLookups)
        {
            if (_delegateLookup.TryGetValue(listener, out var wrapper) && !wrapper.IsOrphan)
                _clearCache.Add(new PermanentInfo(type, listener, wrapper));
            else
                _permanentLookups.Remove(listener); // Its component is gone, and keeping it would keep the component.
        }
        // In the order they first registered, whatever the map's own order.
        _clearCache.Sort(static (a, b) => a.EventDelegate.Serial.CompareTo(b.EventDelegate.Serial));

        // The lists stay, emptied, so that a delivery under way still sees what became of its own list.
        foreach (var listeners in _delegates.Values)
            listeners.Clear();
        _delegateLookup.Clear();
        foreach (var permanent in _clearCache)
        {
            _delegateLookup[permanent.Delegate] = permanent.EventDelegate;
            _delegates.GetOrCreate(permanent.Type).Add(permanent.EventDelegate);
        }

        foreach (var record in _events.Values.SelectMany(records => records))
            record.Occupied = false;
    }

    EventDelegate? AddDelegate<T>(EventDelegate<T> listener) where T : GameEvent
    {
        var wrapper = new EventDelegate(
            listener, typeof(T), _nextSerial++, static (handler, record) => ((EventDelegate<T>)handler)((T)record));
        if (!_delegateLookup.TryAdd(listener, wrapper))
            return null;
        _delegates.GetOrCreate(typeof(T)).Add(wrapper);
        return wrapper;
    }

    /// <summary>After a delivery: a once-listener has had its turn, and a dead component's listener goes.</summary>
    void EndDelivery(EventDelegate wrapper)
    {
        if (wrapper.IsOrphan)
        {
            Unregister(wrapper);
            _permanentLookups.Remove(wrapper.Listener);
        }
        else if (_onceLookups.ContainsKey(wrapper) && Unregister(wrapper))
        {
            _onceLookups.Remove(wrapper);
        }
    }

    /// <summary>False when this registration had already gone.</summary>
    bool Unregister(EventDelegate wrapper)
    {
        var listeners = _delegates[wrapper.Type];
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].Serial != wrapper.Serial)
                continue;
            listeners.RemoveAt(i);
            _delegateLookup.Remove(wrapper.Listener);
            return true;
        }
        return false;
    }

    List<EventDelegate>? ListenersOf(GameEvent record) =>
        _delegates.TryGetValue(record.GetType(), out var listeners) && listeners.Count > 0 ? listeners : null;
}
