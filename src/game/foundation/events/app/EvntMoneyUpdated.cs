namespace Sunvarrow.Foundation;

/// <summary>Hearts, gold or gems have changed.</summary>
public sealed class EvntMoneyUpdated : GameEvent
{
    public MoneyType MoneyType;
}
