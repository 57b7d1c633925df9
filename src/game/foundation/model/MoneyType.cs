namespace Sunvarrow.Foundation;

/// <summary>The player's three currencies.</summary>
public enum MoneyType
{
    Heart = 1,
    Gold,
    Gem,
}
