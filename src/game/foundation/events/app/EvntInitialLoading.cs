namespace Sunvarrow.Foundation;

/// <summary>Start-up has moved on.</summary>
public sealed class EvntInitialLoading : GameEvent
{
    public InitialLoadingState State;

    /// <summary>In percent.</summary>
    public int Progress;
}
