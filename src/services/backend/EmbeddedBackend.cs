/*
 * Keeps all accounts in memory and writes the whole list to one file after each change. Every
 * public request goes through Call, which posts the work to a later frame and then gives either an
 * answer or an error. A login comes first: it loads the accounts and sets the session that Player
 * needs. Work checks its conditions with Require before it changes an account, because nothing is
 * rolled back, and ends in Commit when there is something to save.
 */
using System.Net;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Backend;

/// <summary>A backend that lives in one file of the data folder. It answers on a later frame, as a remote one would.</summary>
public sealed partial class EmbeddedBackend(ServiceContext context, BackendTitle title, string fileName) : IBackend
{
    /// <summary>
    /// The one exception that Call turns into a BackendError; others pass through it.
    /// </summary>
    sealed class Refusal(HttpStatusCode status, string reason) : Exception(reason)
    {
        public HttpStatusCode Status => status;
    }

    /// <summary>
    /// Replaced from the file by a login while there is no session; from then on this list is what
    /// counts, and the file follows it.
    /// </summary>
    List<BackendAccount> _accounts = [];
    BackendAccount? _session;

    /// <summary>
    /// Must be read inside the work given to Call, so that the refusal is caught there.
    /// </summary>
    BackendAccount Player => _session ?? throw new Refusal(HttpStatusCode.Unauthorized, "Nobody is signed in.");

    DateTime Now => context.UtcNow;

    public void LoginWithDeviceId(LoginRequest request, Action<LoginResult> answer, Action<BackendError> error) =>
        Call(nameof(LoginWithDeviceId), () => Login(request), answer, error);

    public void LoginWithCustomId(LoginRequest request, Action<LoginResult> answer, Action<BackendError> error) =>
        Call(nameof(LoginWithCustomId), () => Login(request), answer, error);

    /// <summary>
    /// The collections are copied, so a caller that adds or removes entries does not alter the
    /// account.
    /// </summary>
    public void GetUserInventory(Action<Inventory> answer, Action<BackendError> error) =>
        Call(nameof(GetUserInventory), () => new Inventory(Player.Currency.ToDictionary(), [.. Player.Items]), answer, error);

    public void UpdateDisplayName(string displayName, Action<string> answer, Action<BackendError> error) =>
        Call(nameof(UpdateDisplayName), () =>
        {
            Require(!string.IsNullOrWhiteSpace(displayName), "The display name is blank.");
            // The assignment is evaluated before Commit runs, so the file gets the new name, and
            // the trimmed name is also the answer.
            return Commit(Player.DisplayName = displayName.Trim());
        }, answer, error);

    public void UpdateStatistics(IReadOnlyList<StatisticUpdate> updates, Action answer, Action<BackendError> error)
    {
        // The caller is free to reuse its list before the answer comes.
        var sent = updates.ToArray();
        Call(nameof(UpdateStatistics), () =>
        {
            // A sent value replaces the old one, whether it is higher or lower.
            foreach (var (name, value) in sent)
                Player.Statistics[name] = value;
            return Commit(sent.Length);
        }, _ => answer(), error);
    }

    /// <summary>
    /// Places are given before the page is cut: a start of 10 skips ten entries, and the first one
    /// returned has place 10.
    /// </summary>
    public void GetLeaderboard(string statistic, int start, int maxResults,
        Action<IReadOnlyList<LeaderboardEntry>> answer, Action<BackendError> error) =>
        Call(nameof(GetLeaderboard), () =>
            Ranking(Player.TitleId, statistic).Skip(start).Take(maxResults).ToList(), answer, error);

    public void PurchaseItem(PurchaseRequest request, Action<ItemInstance> answer, Action<BackendError> error) =>
        Call(nameof(PurchaseItem), () => Sell(Player, request), answer, error);

    void Call<T>(string endpoint, Func<T> work, Action<T> answer, Action<BackendError> error) => context.Post(() =>
    {
        T result;
        try
        {
            result = work();
        }
        catch (Refusal refusal)
        {
            error(new BackendError((int)refusal.Status, refusal.Status.ToString(), endpoint, refusal.Message));
            return;
        }
        // Outside the try, so that an exception from the caller's own answer is never taken for a
        // refusal of the request.
        answer(result);
    });

    static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new Refusal(HttpStatusCode.BadRequest, otherwise);
    }

    /// <summary>A failed write is only a warning: a refused sign-in ends the game, and a full disk must not.</summary>
    T Commit<T>(T result)
    {
        context.WriteRecord(fileName, _accounts, ServiceJson.Default.ListBackendAccount);
        return result;
    }

    LoginResult Login(LoginRequest request)
    {
        Require(request.TitleId.Length > 0, "The title identifier is empty.");
        Require(request.Id.Length > 0, "The player's identifier is empty.");
        // Read only before the first successful login. Reading again later would lose changes
        // whose write had failed. A missing or damaged file gives an empty list, and null entries
        // are dropped.
        if (_session == null)
            _accounts = [.. context.ReadRecord(fileName, ServiceJson.Default.ListBackendAccount)?.OfType<BackendAccount>() ?? []];

        // The same identifier under another title is another account.
        var account = _accounts.Find(known => known.TitleId == request.TitleId && known.LoginId == request.Id);
        if (account == null)
        {
            Require(request.CreateAccount, "There is no such account.");
            // The first 16 of the 32 hexadecimal digits, in capitals.
            string playerId = Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();
            account = new() { PlayerId = playerId, TitleId = request.TitleId, LoginId = request.Id, Created = Now };
            _accounts.Add(account);
        }
        var info = request.Info is { } asked ? Describe(account, asked) : null;
        // Built before LastLogin is overwritten, so the answer carries the time of the previous
        // login, or null for a new account.
        var result = new LoginResult(account.PlayerId, account.LastLogin, info);
        account.LastLogin = Now;
        _session = account;
        return Commit(result);
    }

    /// <summary>
    /// A part that was not asked for is null, which differs from one that was asked for and is
    /// empty.
    /// </summary>
    PlayerInfo Describe(BackendAccount account, PlayerInfoRequest asked) => new(
        asked.Account ? new AccountInfo(account.PlayerId, account.Created, account.PlatformAccount) : null,
        asked.VirtualCurrency ? account.Currency.ToDictionary() : null,
        asked.Inventory ? [.. account.Items] : null,
        asked.Profile ? account.DisplayName : null,
        Only(asked.ReadOnlyDataKeys, account.ReadOnlyData),
        Only(asked.StatisticNames, account.Statistics),
        Only(asked.TitleDataKeys, title.TitleData));

    /// <summary>
    /// Keys without a value are left out of the answer and cause no error.
    /// </summary>
    static Dictionary<string, T> Only<T>(IReadOnlyList<string> keys, Dictionary<string, T> values) =>
        values.Where(pair => keys.Contains(pair.Key)).ToDictionary();

    /// <summary>
    /// Places count from 0. The sort is stable, so players with equal values keep the order of the
    /// account list and still get different places.
    /// </summary>
    IEnumerable<LeaderboardEntry> Ranking(string titleId, string statistic) => _accounts
        .Where(account => account.TitleId == titleId && account.Statistics.ContainsKey(statistic))
        .OrderByDescending(account => account.Statistics[statistic])
        .Select((account, place) =>
            new LeaderboardEntry(place, account.PlayerId, account.DisplayName, account.Statistics[statistic]));

    /// <summary>
    /// The caller states the price it expects, and the sale is refused unless the catalog asks
    /// exactly that in the same currency.
    /// </summary>
    ItemInstance Sell(BackendAccount buyer, PurchaseRequest request)
    {
        var (catalog, itemId, currency, price) = request;
        var prices = title.Catalogs.GetValueOrDefault(catalog)?.Find(item => item.ItemId == itemId)?.VirtualCurrencyPrices;
        Require(prices != null, $"The catalog \"{catalog}\" has no item \"{itemId}\".");
        Require(prices!.TryGetValue(currency, out int asked) && asked == price,
            $"\"{itemId}\" does not cost {price} {currency}.");
        // A currency the player has never held counts as 0. With a balance of 120, a price of 50
        // leaves 70, and a price of 120 leaves 0.
        int balance = buyer.Currency.GetValueOrDefault(currency);
        Require(balance >= price, $"The player has too little {currency}.");

        buyer.Currency[currency] = balance - price;
        buyer.Items.Add(new ItemInstance(itemId, Now));
        return Commit(buyer.Items[^1]);
    }
}
