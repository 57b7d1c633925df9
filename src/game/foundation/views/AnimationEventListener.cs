namespace Sunvarrow.Foundation;

/// <summary>Passes the events of an animation clip to every <c>OnAnimationEvent(string)</c> on its object and above it.</summary>
public sealed class AnimationEventListener : Component, IAnimationEventReceiver
{
    const string Message = "OnAnimationEvent";

    public void OnEvent(string eventName)
    {
        if (!Object.SendMessageUpwards(Message, eventName))
            Log.Error($"{Object.Path}: nothing receives the animation event \"{eventName}\"");
    }
}
