using Sunvarrow.Services.Store;

namespace Sunvarrow.App;

/// <summary>Pays rewards by their codes: the weekly gift, a prop's bonus, a bought offer.</summary>
/// <param name="removeBannerAd">Takes the banner away, for a reward that ends advertisements.</param>
public sealed class RewardDesk(SaveStore saves, Wallet wallet, HeartClock hearts, ItemStock items, Action removeBannerAd)
{
    const int ProductsPerWeeklyReward = 2;

    /// <summary>The items of the reward codes 11 to 17. This is not the order of <see cref="InGameItemType"/>.</summary>
    public static ReadOnlySpan<InGameItemType> ItemsByRewardCode =>
    [
        InGameItemType.Booster_Bomb, InGameItemType.Booster_MirrorBall, InGameItemType.Booster_EnhancedRocket,
        InGameItemType.Booster_Turn, InGameItemType.Play_Hammer1, InGameItemType.Play_Hammer2, InGameItemType.Play_Hammer3,
    ];

    // What the last claim paid, for the reward panel.
    readonly List<CommonRewardInfo> _commonRewardCache = [];

    SaveDataModel Save => saves.Record;

    public int WeeklyRewardIteration => Save.WeeklyRewardIteration;

    public int WeeklyRewardDay => Save.WeeklyRewardDay;

    /// <summary>Pays one reward by its <see cref="RewardCode"/>. The caller writes the save.</summary>
    public void ProcessReward(int reward_type, int amount)
    {
        if (RewardCode.IsItem(reward_type))
            items.ProcessInGameItem(ItemsByRewardCode[reward_type - RewardCode.BoosterBomb], amount);
        else if (reward_type == RewardCode.Heart)
            wallet.ProcessHeart(amount, assign_heart_time: true, with_save: false);
        else if (reward_type == RewardCode.UnlimitedHeartMinutes)
            hearts.StartHeartEvent(amount);
        else if (reward_type == RewardCode.Gold)
            wallet.ProcessMoney(MoneyType.Gold, amount, with_save: false);
        else if (reward_type == RewardCode.RemoveAds)
            removeBannerAd();
    }

    /// <summary>One claim per calendar day, and none on a date before the last claim's.</summary>
    public bool ValidateWeeklyReward()
    {
        var (last, today) = (Save.LastWeeklyRewardTime, Time.Now);
        Log.Info($"Reward time: {last:yyyy-MM-dd'T'HH:mm:ss}");
        if (last.Year < today.Year)
        {
            Log.Info("Y");
            return true;
        }
        if (today.Month > last.Month)
        {
            Log.Info("M");
            return true;
        }
        // Year, month and day are compared one by one, so a clock set back can still find a later day.
        return today.Day > last.Day;
    }

    /// <summary>The shop record of a day, 1 to 7, of the weekly reward.</summary>
    public static string WeeklyRewardKey(int day, bool firstWeek) =>
        firstWeek ? $"event_weekly_{day:00}_01" : $"event_weekly_{day:00}";

    /// <summary>Pays the next day of the weekly reward. The caller asks <see cref="ValidateWeeklyReward"/> first.</summary>
    public bool ClaimWeeklyReward(bool double_reward)
    {
        int day = WeeklyRewardDay + 1;
        if (FindOffer(WeeklyRewardKey(day, firstWeek: WeeklyRewardIteration <= 0)) is not { } offer)
            return false;
        Claim(offer.Products.Take(ProductsPerWeeklyReward)
            .Where(product => product.RewardType > 0)
            .Select(product => double_reward ? product with { Count = product.Count * 2 } : product));

        Save.WeeklyRewardIteration += day / SaveDataModel.DaysPerWeek;
        Save.WeeklyRewardDay = day % SaveDataModel.DaysPerWeek;
        saves.Store(ref Save.LastWeeklyRewardTime, Time.Now);
        Log.Info($"Weekly reward of day {day} claimed{(double_reward ? " doubled" : "")}");
        UIManager.Instance.ShowCommonRewardResult(_commonRewardCache);
        return true;
    }

    /// <summary>Pays the bonus that comes with a prop: the first product of its shop record.</summary>
    public bool ClaimObjectReward(string dkey)
    {
        if (FindOffer(dkey) is not { } offer)
            return false;
        Claim(offer.Products.Take(1).Where(product => product.RewardType > 0));
        saves.SaveData();
        UIManager.Instance.ShowCommonRewardResult(_commonRewardCache);
        return true;
    }

    /// <summary>Sells an offer through the store. If the player declines, nothing changes and nothing is called.</summary>
    /// <param name="completed">Runs once the contents are paid and saved.</param>
    public void RequestPurchase(GDEShopData offer, Action completed) => Service<IStore>().Purchase(offer.Key, () =>
    {
        Pay(offer.Products.Where(product => product.Count > 0));
        saves.SaveData();
        completed();
    });

    /// <summary>Pays the rewards and keeps them as what the last claim paid, for the reward panel to show.</summary>
    public List<CommonRewardInfo> Claim(IEnumerable<CommonRewardInfo> rewards)
    {
        _commonRewardCache.Clear();
        _commonRewardCache.AddRange(rewards);
        Pay(_commonRewardCache);
        return _commonRewardCache;
    }

    public void Pay(IEnumerable<CommonRewardInfo> rewards)
    {
        foreach (var (type, count) in rewards)
            ProcessReward(type, count);
    }

    static GDEShopData? FindOffer(string key)
    {
        var offer = DataManager.Instance.GetShopItemData(key);
        if (offer == null)
            Log.Error($"There is no shop record \"{key}\" to pay a reward from.");
        return offer;
    }
}
