using Sunvarrow.Lobby;

namespace Sunvarrow.Decoration;

/// <summary>How the shop and the weekly reward list and word what they hand out.</summary>
public static class ManorRewards
{
    /// <summary>The keys of the active shop records of one type, in the order of the data.</summary>
    public static string[] KeysOf(int type) =>
    [
        .. DataTableStore.Current.GetAll<GDEShopData>().Where(record => record.active && record.type == type)
            .Select(record => record.Key),
    ];

    /// <summary>The amount of the first product of a type, or 0.</summary>
    public static int GetProductItemTypeValue(IEnumerable<CommonRewardInfo> products, int type) =>
        products.FirstOrDefault(product => product.RewardType == type).Count;

    /// <summary>Each kind of reward among the products once, in the order of the icons.</summary>
    public static IEnumerable<CommonRewardInfo> Listed(CommonRewardInfo[] products) => PropBonus.Codes
        .Select(code => new CommonRewardInfo(code, GetProductItemTypeValue(products, code)))
        .Where(reward => reward.Count > 0);

    public static void Fill(IReadOnlyList<RewardGui> slots, IEnumerable<CommonRewardInfo> rewards) =>
        RewardGui.Fill(slots, rewards.Where(reward => reward.Count > 0 && PropBonus.Codes.Contains(reward.RewardType)));
}
