/*
 * Keeps a list for each frame phase and a queue of components awaiting OnStart. Enlist files a
 * component when it begins running; Run drains the queue, calls the phase's method and compacts
 * the list in one pass. A disabled component stays listed until that phase next runs, which drops
 * it and clears its ListedIn bit so that Enlist can add it again.
 */
namespace Sunvarrow.Engine.Scenes;

/// <summary>Starts and updates the running components, in the order in which they woke.</summary>
sealed class ComponentScheduler(GameLog log)
{
    readonly Queue<Component> _newcomers = new();
    readonly List<Component> _fixed = [], _update = [], _late = [];

    public void Enlist(Component component)
    {
        if (!component.Started)
            _newcomers.Enqueue(component);
        // One disabled and re-enabled between runs still has its bit, so it isn't listed twice.
        var missing = component.Traits.Phases & ~component.ListedIn;
        if ((missing & FramePhase.FixedUpdate) != 0)
            _fixed.Add(component);
        if ((missing & FramePhase.Update) != 0)
            _update.Add(component);
        if ((missing & FramePhase.LateUpdate) != 0)
            _late.Add(component);
        component.ListedIn |= missing;
    }

    public void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var component))
        {
            // One toggled before starting may be queued twice; one now inactive is queued again by
            // its next Enlist.
            if (component.Started || !component.IsActiveAndEnabled)
                continue;
            component.Started = true;
            Call(component, FramePhase.None);
        }
    }

    public void Run(FramePhase phase)
    {
        StartNewcomers();
        var list = phase == FramePhase.Update ? _update : phase == FramePhase.LateUpdate ? _late : _fixed;
        // Components enlisted during the pass land beyond count and wait for the next run. With
        // five listed and two inactive, kept ends at 3 and two entries go.
        int count = list.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedIn &= ~phase;
                continue;
            }
            if (kept++ != i)
                list[kept - 1] = component;
            if (component.Started)
                Call(component, phase);
        }
        list.RemoveRange(kept, count - kept);
    }

    void Call(Component component, FramePhase phase)
    {
        try
        {
            switch (phase)
            {
                case FramePhase.Update: component.Update(); break;
                case FramePhase.LateUpdate: component.LateUpdate(); break;
                case FramePhase.FixedUpdate: component.FixedUpdate(); break;
                default: component.OnStart(); break;
            }
        }
        catch (Exception failure)
        {
            log.Error(failure);
        }
    }
}
