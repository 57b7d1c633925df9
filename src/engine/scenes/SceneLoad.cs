namespace Sunvarrow.Engine.Scenes;

/// <summary>A requested load or unload, carried out at the start of a later frame.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    const float Ready = 0.9f;

    internal SceneLoad(Action complete) => Complete = complete;

    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : Ready;

    internal Action Complete { get; }
}
