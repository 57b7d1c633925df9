namespace Sunvarrow.Foundation;

/// <summary>A booster or hammer was bought, used or granted.</summary>
public sealed class EvntInGameItemUpdated : GameEvent
{
    public InGameItemType ItemType;
}
