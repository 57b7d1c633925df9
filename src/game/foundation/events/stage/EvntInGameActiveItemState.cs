namespace Sunvarrow.Foundation;

/// <summary>The use of a hammer has reached another step.</summary>
public sealed class EvntInGameActiveItemState : GameEvent
{
    public ActiveItemState State;
    public InGameItemType ItemType;
}
