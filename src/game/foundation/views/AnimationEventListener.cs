namespace Sunvarrow.Foundation;

/// <summary>Passes the events of an animation clip to every <see cref="IAnimationEventHandler"/> on its object and above it.</summary>
public sealed class AnimationEventListener : Component, IAnimationEventReceiver
{
    public void OnEvent(string eventName)
    {
        var received = false;
        // A handler may park this object in a pool, so the next stop is settled before each is called.
        for (var node = Object; node != null;)
        {
            var parent = node.Parent;
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IAnimationEventHandler handler)
                {
                    handler.OnAnimationEvent(eventName);
                    received = true;
                }
            }
            node = parent;
        }
        if (!received)
            Log.Error($"{Object.Path}: nothing handles the animation event \"{eventName}\"");
    }
}
