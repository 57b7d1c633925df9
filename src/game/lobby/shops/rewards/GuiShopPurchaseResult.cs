/*
 * Keeps a list of results and draws it into a row of seven places. Callers either clear, add and
 * call `ShowResult`, or pass an offer's key to `ShowShopItemResult`, which replaces the list with
 * that offer's contents. `OnCreate` gathers the places, and until then there is nothing to fill.
 */
namespace Sunvarrow.Lobby;

/// <summary>Lists what the gold shop or the support service has just handed over. Clear it, add to it, then show it.</summary>
public sealed class GuiShopPurchaseResult : GuiPanel
{
    readonly List<CommonRewardInfo> _results = [];
    /// <summary>
    /// The same node as `_txtDescription`, held as an object so that the whole line can be hidden.
    /// </summary>
    SceneObject _description = null!;
    SceneObject? _trShopEntries;
    Label _txtDescription = null!;
    List<RewardGui> _shopEntryGuis = [];

    public static GuiShopPurchaseResult Build()
    {
        var popup = new GuiShopPurchaseResult();
        return popup.Stretched().With(popup._panel = PrizeLook.Popup("Lobby/shop_purchase_success", popup.OnClickBackground,
            popup._description = popup._txtDescription = Kit.Heading(),
            PrizeLook.Well(popup._trShopEntries = Kit.Row(RewardGui.Series(7, 190)), 290),
            PrizeLook.TapHint(delay: 0.5f)));
    }

    public void InitializeRewardEntries() => _shopEntryGuis = RewardGui.Collect(_trShopEntries);

    /// <summary>
    /// Null past the last place, so callers have to check the result.
    /// </summary>
    public RewardGui? GetShopGui(int index) => index < _shopEntryGuis.Count ? _shopEntryGuis[index] : null;

    public void ClearResults() => _results.Clear();

    public void AddResult(CommonRewardInfo info) => _results.Add(info);

    public void ShowResult()
    {
        _panel.SetActive(true);
        _description.SetActive(false);
        // The list may be longer than the row: an eighth result is kept in `_results` but not
        // shown.
        RewardGui.Fill(_shopEntryGuis, _results);
    }

    /// <summary>Lists the contents of an offer under its name. An unknown offer opens nothing.</summary>
    public void ShowShopItemResult(string shop_data_key)
    {
        // Leaves before the list is cleared, so an unknown key also keeps the earlier results.
        if (DataManager.Instance.GetShopItemData(shop_data_key) is not { } offer)
            return;
        ProcessShopItem(offer);
        ShowResultShopItem(offer);
    }

    protected override void OnCreate() => InitializeRewardEntries();

    void ProcessShopItem(GDEShopData offer)
    {
        ClearResults();
        // Products with a count of 0 are left out here, so they take up no place in the row.
        _results.AddRange(offer.Products.Where(product => product.Count > 0));
    }

    void ShowResultShopItem(GDEShopData offer)
    {
        ShowResult();
        // Has to follow `ShowResult`, which hides the description for lists that belong to no
        // offer.
        _description.SetActive(true);
        _txtDescription.Text = Localization.Get("Lobby/shop_purchase_success_content").Replace("{ITEM_KEY}", offer.Title);
    }
}
