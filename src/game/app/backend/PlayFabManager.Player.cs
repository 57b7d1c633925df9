/*
 * Holds a local copy of the player's display name, currencies, items and shop catalog, and sends
 * the backend requests that change them. The lookups read that copy and send nothing, so balances
 * and items are as old as the last successful PfReq_GetUserInventory, and prices are found once a
 * cloud script's reply has gone through SyncShopCatalog. A purchase takes its price from the
 * catalog, buys, and then refreshes the inventory. Errors pass through Failing, which serves the
 * caller and the log.
 */
using Sunvarrow.Services.Backend;

namespace Sunvarrow.App;

// What the backend holds for the signed-in player: name, scores, currencies and items.
public sealed partial class PlayFabManager
{
    const string ShopCatalogVersion = "Shop";

    /// <summary>
    /// One list serves all score posts; it is emptied and refilled with a single entry each time.
    /// </summary>
    readonly List<StatisticUpdate> _pfStatisticUpdateCache = [];
    readonly Dictionary<string, CatalogItem> _pfCatalog = [];
    IReadOnlyDictionary<string, int> _virtualCurrencies = new Dictionary<string, int>();
    IReadOnlyList<ItemInstance> _pfInventory = [];
    RequestState _getUserInventoryState;
    string? _displayName;

    /// <summary>
    /// Falls back to the player id, which is itself empty until the first sign-in succeeds.
    /// </summary>
    public string DisplayName => string.IsNullOrEmpty(_displayName) ? _playFabId : _displayName;

    public int Gem => GetVirtualCurrency("GM");

    public int Coin => GetVirtualCurrency("CO");

    public RequestState GetUserInventoryState => _getUserInventoryState;

    /// <summary>
    /// A currency that the last refresh did not bring reads as 0, so a caller cannot tell it from
    /// an empty balance.
    /// </summary>
    public int GetVirtualCurrency(string? currency) => _virtualCurrencies.GetValueOrDefault(currency ?? "");

    public bool IsExistItemInInventory(string? itemId) =>
        !string.IsNullOrEmpty(itemId) && _pfInventory.Any(item => item.ItemId == itemId);

    public void SyncShopCatalog(IEnumerable<CatalogItem?>? catalog)
    {
        // The new catalog replaces the old one instead of merging with it: a null catalog leaves
        // no items, and of two items with the same id the later one stays.
        _pfCatalog.Clear();
        foreach (var item in catalog ?? [])
            if (item is { ItemId.Length: > 0 })
                _pfCatalog[item.ItemId] = item;
    }

    /// <param name="item">An empty item when the catalog has none of that id.</param>
    public bool GetCatalogItemInfo(string? itemId, out CatalogItem item)
    {
        bool found = _pfCatalog.TryGetValue(itemId ?? "", out var stored);
        item = stored ?? new CatalogItem();
        return found;
    }

    public bool GetCatalogItemPrice(string? itemId, string currency, out int price)
    {
        // Set first because the lookup is skipped when the item is unknown or has no price table.
        // A listed price of 0 still returns true.
        price = 0;
        return GetCatalogItemInfo(itemId, out var item) && item.VirtualCurrencyPrices?.TryGetValue(currency, out price) == true;
    }

    public void PfReq_GetUserInventory(Action? success, Action? failure)
    {
        // Set before the request goes out, so that an immediate answer is not overwritten by
        // Waiting.
        _getUserInventoryState = RequestState.Waiting;
        Backend.GetUserInventory(inventory =>
        {
            _getUserInventoryState = RequestState.ReceivedSuccess;
            _virtualCurrencies = inventory.VirtualCurrency;
            // A reply without an item list keeps the items already known, while the currencies are
            // replaced regardless.
            _pfInventory = inventory.Items ?? _pfInventory;
            success?.Invoke();
            EventManager.Instance.QueueEvent(EventManager.Instance.GetEvent<EvntMoneyUpdated>());
        }, Failing(() =>
        {
            _getUserInventoryState = RequestState.ReceivedFailure;
            failure?.Invoke();
        }));
    }

    /// <summary>Buys a catalog item. The purchase stands even when the inventory cannot be refreshed afterwards.</summary>
    public void PfReq_PurchasePlayFabStoreItem(string itemId, string currency, Action? success, Action? failure)
    {
        if (GetCatalogItemPrice(itemId, currency, out int price))
            Backend.PurchaseItem(new PurchaseRequest(ShopCatalogVersion, itemId, currency, price),
                _ => PfReq_GetUserInventory(success, success), Failing(failure));
    }

    public void PfReq_UpdateDisplayName(string? displayName, Action? success, Action? failure)
    {
        if (!GameUtility.ValidateConnection() || string.IsNullOrEmpty(displayName))
        {
            failure?.Invoke();
            return;
        }
        Backend.UpdateDisplayName(displayName, stored =>
        {
            // Keeps the name as the backend returned it, which may differ from the one asked for.
            _displayName = stored;
            success?.Invoke();
        }, Failing(failure));
    }

    public void PostLeaderboardScore(string? statistic, int score, Action? success, Action? failure)
    {
        if (!ValidateLoginState() || string.IsNullOrEmpty(statistic) || !GameUtility.IsInternetReachable())
            return;
        _pfStatisticUpdateCache.Clear();
        _pfStatisticUpdateCache.Add(new StatisticUpdate(statistic, score));
        Backend.UpdateStatistics(_pfStatisticUpdateCache, () => success?.Invoke(), Failing(failure));
    }

    public void RequestLeaderboard(string? statistic, int count, Action<IReadOnlyList<LeaderboardEntry>> success, Action? failure)
    {
        if (!string.IsNullOrEmpty(statistic))
            Backend.GetLeaderboard(statistic, start: 0, count, success, Failing(failure));
    }

    /// <summary>
    /// Adapts an optional callback to the backend's error signature. The caller's callback runs
    /// before the error is logged.
    /// </summary>
    static Action<BackendError> Failing(Action? failure) => error =>
    {
        failure?.Invoke();
        OnErrorApiCall(error);
    };
}
