namespace Sunvarrow.Foundation;

/// <summary>The base of every manager: a component of which each world has one.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The one that lives in the open scenes or, failing that, a new one in the active scene.</summary>
    public static T Instance => Existing ?? CreateInstance();

    /// <summary>Like <see cref="Instance"/>, but never makes one: for code that runs while a scene is being torn down.</summary>
    public static T? Existing
    {
        get
        {
            var slot = World.Current.Shared<Slot>();
            return slot._instance.IsAlive() ? slot._instance : slot._instance = Scenes.Find<T>();
        }
    }

    /// <summary>A second one destroys its own object, which an override can tell from <c>this.IsAlive()</c>.</summary>
    protected override void OnCreate()
    {
        var slot = World.Current.Shared<Slot>();
        if (slot._instance.IsAlive() && slot._instance != this)
            Object.Destroy();
        else
            slot._instance = (T)this;
    }

    /// <summary>A manager that died with its scene is let go at once: its slot would keep all it held until the next.</summary>
    protected override void OnDestroy()
    {
        var slot = World.Current.Shared<Slot>();
        if (slot._instance == this)
            slot._instance = null;
    }

    static T CreateInstance()
    {
        var instance = World.Current.Shared<Slot>()._instance = new T();
        Scenes.Add(new SceneObject(typeof(T).Name).Having(instance));
        return instance;
    }

    sealed class Slot
    {
        public T? _instance;
    }
}
