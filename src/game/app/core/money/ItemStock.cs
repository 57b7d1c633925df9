namespace Sunvarrow.App;

/// <summary>The player's stock of boosters and hammers.</summary>
public sealed class ItemStock(SaveStore saves, Wallet wallet)
{
    const int ItemsPerPack = 3;

    SaveDataModel Save => saves.Record;

    public int GetInGameItemCount(InGameItemType item_type) => Save.InGameItems?.GetValueOrDefault(item_type) ?? 0;

    /// <summary>Takes one item from the stock, if there is one. The next write stores it.</summary>
    public bool RequestUseInGameItem(InGameItemType item_type)
    {
        if (GetInGameItemCount(item_type) <= 0)
            return false;
        ProcessInGameItem(item_type, -1);
        return true;
    }

    /// <summary>Buys a pack of the item, or opens the shop when there is too little gold.</summary>
    public bool RequestPurchaseInGameItem(InGameItemType item_type)
    {
        if (!IsStocked(item_type) || DataManager.Instance.GetInGameItemData(item_type) is not { } item || !wallet.PayGold(item.price))
            return false;
        ProcessInGameItem(item_type, ItemsPerPack);
        saves.SaveData();
        return true;
    }

    /// <summary>Changes an item's count without writing the save.</summary>
    public void ProcessInGameItem(InGameItemType item_type, int variation)
    {
        if (!IsStocked(item_type))
            return;
        Save.InGameItems![item_type] = Math.Max(0, Wallet.Sum(GetInGameItemCount(item_type), variation));
        EventManager.Instance.Queue<EvntInGameItemUpdated>(e => e.ItemType = item_type);
    }

    bool IsStocked(InGameItemType item) => Save.InGameItems?.ContainsKey(item) == true;
}
