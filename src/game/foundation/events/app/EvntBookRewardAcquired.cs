namespace Sunvarrow.Foundation;

/// <summary>A book's reward was claimed.</summary>
public sealed class EvntBookRewardAcquired : GameEvent
{
    public string BookId = "";
}
