namespace Sunvarrow.Foundation;

/// <summary>
/// Acts on the events of the clips played on its object or below it, which an <see cref="AnimationEventListener"/> passes
/// up. The content check holds every event of those clips against the names that the handler's code compares with.
/// </summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string eventName);
}
