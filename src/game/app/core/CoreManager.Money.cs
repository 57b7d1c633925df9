namespace Sunvarrow.App;

public sealed partial class CoreManager
{
    const int ItemsPerPack = 3;

    public int Heart => _save.Heart;

    public int Gold => _save.Gold;

    public int Gem => _save.Gem;

    public int MaxHeart => SettingsData.default_heart;

    public DateTime NextGoldAdTime => _save.NextGoldAdTime;

    public DateTime NextHeartAdTime => _save.NextHeartAdTime;

    public int GetSetting_ShopAdGold() => SettingsData.ad_gold_amount;

    /// <summary>Hearts stay between none and <see cref="MaxHeart"/>. For gold and gems the caller checks the balance.</summary>
    public void ProcessMoney(MoneyType money_type, int variation, bool with_save)
    {
        switch (money_type)
        {
            case MoneyType.Heart:
                // A full stock leaves the refill clock where it stopped, long ago perhaps; the first heart spent
                // must wait a whole interval, or it comes straight back.
                if (variation < 0 && Heart >= MaxHeart)
                    AssignNextHeartTime();
                _save.Heart = Math.Clamp(Sum(Heart, variation), 0, MaxHeart);
                break;
            case MoneyType.Gold: _save.Gold = Sum(Gold, variation); break;
            case MoneyType.Gem: _save.Gem = Sum(Gem, variation); break;
        }
        if (with_save)
            SaveData();
        Queue<EvntMoneyUpdated>(e => e.MoneyType = money_type);
    }

    /// <summary>Fills the hearts for gold, or opens the shop when there is too little.</summary>
    public void RequestPurchaseHeart()
    {
        if (!PayGold(SettingsData.heart_full_price))
            return;
        ProcessHeart(MaxHeart, assign_heart_time: true, with_save: false);
        SaveData();
    }

    public void ProcessHeartAdResult()
    {
        ProcessHeart(1, assign_heart_time: true, with_save: false);
        Store(ref _save.NextHeartAdTime, Time.Now.AddMinutes(SettingsData.ad_heart_interval));
    }

    public void ProcessGoldAdResult()
    {
        ProcessMoney(MoneyType.Gold, SettingsData.ad_gold_amount, with_save: false);
        Store(ref _save.NextGoldAdTime, Time.Now.AddMinutes(SettingsData.ad_gold_interval));
    }

    /// <summary>Pays for a continue, which also gives back the heart that the failure took.</summary>
    public bool RequestContinueGame()
    {
        int price = GameUtility.GetContinuePrice();
        if (Gold < price)
            return false;
        _save.Gold -= price;
        ProcessMoney(MoneyType.Heart, 1, with_save: true);
        return true;
    }

    public int GetInGameItemCount(InGameItemType item_type) => _save.InGameItems?.GetValueOrDefault(item_type) ?? 0;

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
        if (!IsStocked(item_type) || DataManager.Instance.GetInGameItemData(item_type) is not { } item || !PayGold(item.price))
            return false;
        ProcessInGameItem(item_type, ItemsPerPack);
        SaveData();
        return true;
    }

    /// <summary>Changes an item's count without writing the save.</summary>
    public void ProcessInGameItem(InGameItemType item_type, int variation)
    {
        if (!IsStocked(item_type))
            return;
        _save.InGameItems![item_type] = Math.Max(0, Sum(GetInGameItemCount(item_type), variation));
        Queue<EvntInGameItemUpdated>(e => e.ItemType = item_type);
    }

    bool IsStocked(InGameItemType item) => _save.InGameItems?.ContainsKey(item) == true;

    bool PayGold(int price)
    {
        if (Gold < price)
        {
            Ui.ShowShop();
            return false;
        }
        ProcessMoney(MoneyType.Gold, -price, with_save: false);
        return true;
    }

    // A huge grant must not wrap a balance round into debt.
    static int Sum(int balance, int variation) => int.CreateSaturating((long)balance + variation);
}
