namespace Sunvarrow.Foundation;

/// <summary>The stage has ended.</summary>
public sealed class EvntInGameResult : GameEvent
{
    public bool Success;

    /// <summary>The player gave up.</summary>
    public bool Retire;
}
