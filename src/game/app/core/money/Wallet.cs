namespace Sunvarrow.App;

/// <summary>The player's hearts, gold and gems, and what they buy directly: a heart refill and a continue.</summary>
public sealed class Wallet(SaveStore saves, Func<GDESettingsData> settings)
{
    SaveDataModel Save => saves.Record;

    public int Heart => Save.Heart;

    public int Gold => Save.Gold;

    public int Gem => Save.Gem;

    public int MaxHeart => settings().default_heart;

    public DateTime NextGoldAdTime => Save.NextGoldAdTime;

    public DateTime NextHeartAdTime => Save.NextHeartAdTime;

    public TimeSpan RefillInterval => TimeSpan.FromMinutes(settings().refill_interval_heart);

    /// <summary>Hearts stay between none and <see cref="MaxHeart"/>. For gold and gems the caller checks the balance.</summary>
    public void ProcessMoney(MoneyType money_type, int variation, bool with_save)
    {
        switch (money_type)
        {
            case MoneyType.Heart:
                bool wasFull = Heart >= MaxHeart;
                Save.Heart = Math.Clamp(Sum(Heart, variation), 0, MaxHeart);
                // A full stock has no refill running. Without a fresh one, the first heart spent, say on a lost
                // stage, would come straight back.
                if (wasFull && Heart < MaxHeart)
                    AssignNextHeartTime();
                break;
            case MoneyType.Gold: Save.Gold = Sum(Gold, variation); break;
            case MoneyType.Gem: Save.Gem = Sum(Gem, variation); break;
        }
        if (with_save)
            saves.SaveData();
        EventManager.Instance.Queue<EvntMoneyUpdated>(e => e.MoneyType = money_type);
    }

    /// <param name="assign_heart_time">Whether a gift of hearts restarts the refill clock.</param>
    public void ProcessHeart(int variation, bool assign_heart_time, bool with_save)
    {
        ProcessMoney(MoneyType.Heart, variation, with_save);
        if (variation > 0 && assign_heart_time)
            AssignNextHeartTime();
    }

    public void AssignNextHeartTime() => Save.NextHeartTime = Time.Now + RefillInterval;

    /// <summary>Fills the hearts for gold, or opens the shop when there is too little.</summary>
    public void RequestPurchaseHeart()
    {
        if (!PayGold(settings().heart_full_price))
            return;
        ProcessHeart(MaxHeart, assign_heart_time: true, with_save: false);
        saves.SaveData();
    }

    public void ProcessHeartAdResult()
    {
        ProcessHeart(1, assign_heart_time: true, with_save: false);
        saves.Store(ref Save.NextHeartAdTime, Time.Now.AddMinutes(settings().ad_heart_interval));
    }

    public void ProcessGoldAdResult()
    {
        ProcessMoney(MoneyType.Gold, settings().ad_gold_amount, with_save: false);
        saves.Store(ref Save.NextGoldAdTime, Time.Now.AddMinutes(settings().ad_gold_interval));
    }

    /// <summary>Pays for a continue, which also gives back the heart that the failure took.</summary>
    public bool RequestContinueGame()
    {
        int price = GameUtility.GetContinuePrice();
        if (Gold < price)
            return false;
        Save.Gold -= price;
        ProcessMoney(MoneyType.Heart, 1, with_save: true);
        return true;
    }

    /// <summary>Takes the price from the gold, or opens the shop when there is too little.</summary>
    public bool PayGold(int price)
    {
        if (Gold < price)
        {
            UIManager.Instance.ShowShop();
            return false;
        }
        ProcessMoney(MoneyType.Gold, -price, with_save: false);
        return true;
    }

    /// <summary>A sum that stops at the ends of the range: a huge grant must not wrap a balance round into debt.</summary>
    public static int Sum(int balance, int variation) => int.CreateSaturating((long)balance + variation);
}
