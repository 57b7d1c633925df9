namespace Sunvarrow.Engine.Animation;

/// <summary>A component that hears the clip events of the <see cref="Animator"/> on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnEvent(string eventName);
}
