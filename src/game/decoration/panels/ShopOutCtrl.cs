using Sunvarrow.Lobby;

namespace Sunvarrow.Decoration;

/// <summary>
/// The shop that opens wherever the player asks for one or runs short of gold: a strip of offers to drag sideways.
/// </summary>
public sealed partial class ShopOutCtrl : GuiPanel
{
    public const int PackageType = 1, GoldPackType = 2, StarterType = 3;

    const float InputPauseSeconds = 0.5f;

    readonly List<CommonRewardInfo> _commonRewardCache = [];
    readonly Dictionary<SceneObject, string> _keysOnShow = [];
    string? shopitemStarterKey;
    float kClipTimer;

    static CoreManager Core => CoreManager.Instance;

    public void ShowPanel()
    {
        _panel.SetActive(true);
        PlacePurse();
        initPanel();
        kClipTimer = InputPauseSeconds;
    }

    public override void HidePanel()
    {
        (adj_x, mou_x, _following, initDone) = (0, 0, false, false);
        base.HidePanel();
        if (SaveData.Existing is not { varnholdShopOn: true } manor)
            return;
        manor.varnholdShopOn = false;
        VarnholdFrame.Current?.shopOn = false;
    }

    void initPanel()
    {
        var shopitemPkgKey = ManorRewards.KeysOf(PackageType);
        var shopitemGoldKey = ManorRewards.KeysOf(GoldPackType);
        shopitemStarterKey = ManorRewards.KeysOf(StarterType).LastOrDefault();

        _keysOnShow.Clear();
        Stock(_starter, Core.starterKitSold ? null : shopitemStarterKey);
        foreach (var (index, card) in _packages.Index())
            Stock(card, shopitemPkgKey.ElementAtOrDefault(index));
        foreach (var (index, card) in _goldPacks.Index())
            Stock(card, shopitemGoldKey.ElementAtOrDefault(index));
        ShowGold();
        MeasureStrip();
        RedrawPackage();
        initDone = true;
    }

    void Stock(OfferCard card, string? key)
    {
        var offer = key == null ? null : DataManager.Instance.GetShopItemData(key);
        card.Go.SetActive(offer != null);
        if (offer == null)
            return;
        _keysOnShow[card.Go] = offer.Key;
        card.Describe(offer);
        card.TxtGoldCount.Text = NumberText.Money(ManorRewards.GetProductItemTypeValue(offer.Products, RewardCode.Gold));
        ManorRewards.Fill(card.Items, ManorRewards.Listed(offer.Products).Where(item => item.RewardType != RewardCode.Gold));
    }

    // A room shows its gold in its own bar, beside the corner where the purse stands: the purse covers that counter
    // instead, so that the sum stands on the screen once. A bar slid away leaves the purse in its corner.
    void PlacePurse()
    {
        var counter = Scenes.Find("Icn_Coin") is { ActiveInHierarchy: true } coin && Camera.Main is { } camera
            ? camera.WorldToScreen(coin.Require<Collider>().WorldBounds.Center)
            : (Vector2?)null;
        if (counter is { } point && Screen.Bounds.Contains(point))
            _purse.Docked(Anchor.Center, point.X - Screen.Center.X, point.Y - Screen.Center.Y);
        else
            ShopLook.Dock(_purse);
    }

    void ShowGold() => _txtGold.Text = NumberText.Money(Core.Gold);

    void DoBuyAction(string keystr)
    {
        if (DataManager.Instance.GetShopItemData(keystr) is not { } offer)
            return;
        _commonRewardCache.Clear();
        Core.SaveData();
        Core.RequestPurchase(offer, () => CompletePurchase(offer));
    }

    void CompletePurchase(GDEShopData offer)
    {
        _commonRewardCache.AddRange(ManorRewards.Listed(offer.Products));
        ShowGold();
        UIManager.Instance.ShowRewardResult(_commonRewardCache);
        kClipTimer = InputPauseSeconds;
        if (offer.Key != shopitemStarterKey)
            return;
        Core.processStarterKitSold();
        HidePanel();
    }
}
