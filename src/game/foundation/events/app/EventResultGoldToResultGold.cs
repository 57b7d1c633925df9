namespace Sunvarrow.Foundation;

/// <summary>The player skipped the clear sequence, so the stage's whole gold shows at once.</summary>
public sealed class EventResultGoldToResultGold : GameEvent
{
    public int gold;
}
