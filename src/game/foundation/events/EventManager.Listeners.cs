namespace Sunvarrow.Foundation;

public sealed partial class EventManager
{
    /// <summary>Two listeners are the same when they are the same method of the same object.</summary>
    public delegate void EventDelegate<T>(T record) where T : GameEvent;

    enum Life { Plain, Once, Permanent }

    /// <summary>One registration of a listener. The serial tells it from a later one of the same listener.</summary>
    readonly record struct EventDelegate(Delegate Listener, Type Type, Life Life, long Serial, Action<Delegate, GameEvent> Call)
    {
        /// <summary>A component that died with its scene hears nothing more, however it registered.</summary>
        public bool IsOrphan => Listener.Target is Component owner && !owner.IsAlive();

        public void Invoke(GameEvent record) => Call(Listener, record);
    }

    readonly Dictionary<Type, List<EventDelegate>> _delegates = [];
    readonly Dictionary<Delegate, EventDelegate> _delegateLookup = [];
    long _nextSerial;

    /// <summary>Listens until it is removed or the scene changes.</summary>
    public void AddListener<T>(EventDelegate<T> listener) where T : GameEvent => AddDelegate(listener, Life.Plain);

    /// <summary>Listens for one delivery.</summary>
    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : GameEvent => AddDelegate(listener, Life.Once);

    /// <summary>Listens across scene changes and cannot be removed; it ends only with the component that owns it.</summary>
    public void AddListenerPermanent<T>(EventDelegate<T> listener) where T : GameEvent => AddDelegate(listener, Life.Permanent);

    public void RemoveListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (_delegateLookup.TryGetValue(listener, out var wrapper) && wrapper.Life != Life.Permanent)
            Unregister(wrapper);
    }

    public bool HasListener<T>(EventDelegate<T> listener) where T : GameEvent =>
        _delegateLookup.TryGetValue(listener, out var wrapper) && !wrapper.IsOrphan;

    void AddDelegate<T>(EventDelegate<T> listener, Life life) where T : GameEvent
    {
        var wrapper = new EventDelegate(
            listener, typeof(T), life, _nextSerial++, static (handler, record) => ((EventDelegate<T>)handler)((T)record));
        if (_delegateLookup.TryAdd(listener, wrapper))
            _delegates.GetOrCreate(typeof(T)).Add(wrapper);
    }

    void Unregister(EventDelegate wrapper)
    {
        var listeners = _delegates[wrapper.Type];
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].Serial != wrapper.Serial)
                continue;
            listeners.RemoveAt(i);
            _delegateLookup.Remove(wrapper.Listener);
            return;
        }
    }

    List<EventDelegate>? ListenersOf(GameEvent record) =>
        _delegates.TryGetValue(record.GetType(), out var listeners) && listeners.Count > 0 ? listeners : null;
}
