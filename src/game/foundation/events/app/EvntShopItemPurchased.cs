namespace Sunvarrow.Foundation;

/// <summary>A shop offer was bought.</summary>
public sealed class EvntShopItemPurchased : GameEvent
{
    public string ShopItemKey = "";
}
