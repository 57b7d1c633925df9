namespace Sunvarrow.Decoration;

/// <summary>The rewards that come with some props, and with a finished room.</summary>
public static class PropBonus
{
    const int ShopType = 9;

    /// <summary>The rewards that a room has icons for, in the order of those icons.</summary>
    public static IReadOnlyList<int> Codes { get; } =
    [
        RewardCode.Heart, RewardCode.UnlimitedHeartMinutes, RewardCode.Gold,
        RewardCode.BoosterBomb, RewardCode.BoosterMirrorBall, RewardCode.BoosterEnhancedRocket, RewardCode.BoosterTurn,
        RewardCode.Hammer1, RewardCode.Hammer2, RewardCode.Hammer3,
    ];

    /// <summary>The icon of a prop's bonus, or <see cref="SaveData.None"/>. Only the first product of a record counts.</summary>
    public static int GetReward_I(string rwd_key) => IconOf(DataManager.Instance.GetShopItemData(rwd_key));

    public static int IconOf(GDEShopData? bonus) =>
        bonus is { active: true, type: ShopType }
            ? Codes.ToList().FindLastIndex(code => GetMapRewardItemTypeValue(bonus, code) > 0)
            : SaveData.None;

    static int GetMapRewardItemTypeValue(GDEShopData bonus, int type) =>
        bonus.product_item1_type == type ? bonus.product_item1_value : 0;

    public static Image Icon(int code, float size) =>
        new Image(ResourceManager.Instance.GetRewardIcon(code)) { KeepAspect = true }.Sized(size, size);
}
