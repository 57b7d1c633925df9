using System.Diagnostics.CodeAnalysis;
using System.Net;
using Newtonsoft.Json;

namespace Sunvarrow.Services.Backend;

public sealed partial class EmbeddedBackend
{
    const string ShopCatalog = "Shop";
    const string InitializedKey = "Initialized";
    const int ServerInactive = 101, BadCheckIn = 1011, UpdateRequired = 1051;

    sealed record CheckInParameter(int Version, int Platform);

    List<CatalogItem> Catalog => title.Catalogs.GetValueOrDefault(ShopCatalog) ?? [];

    public void ExecuteCloudScript(
        string name, int revision, string? parameter, Action<string?> answer, Action<BackendError> error) =>
        Call(nameof(ExecuteCloudScript), () =>
            JsonConvert.SerializeObject(RunScript(Player, name, revision, parameter)), answer, error);

    object RunScript(BackendAccount player, string name, int revision, string? parameter)
    {
        Require(revision >= 1 && revision <= title.LatestScriptRevision, $"There is no script revision {revision}.");
        return name switch
        {
            "CheckIn" => CheckIn(parameter),
            "InitializePlayerTitleData" => InitializePlayerTitleData(player),
            _ => throw new Refusal(HttpStatusCode.NotFound, $"There is no script \"{name}\"."),
        };
    }

    object CheckIn(string? parameter)
    {
        var client = JsonConvert.DeserializeObject<CheckInParameter>(parameter ?? "null");
        int errorCode = !title.Active ? ServerInactive
            : client is not { Version: >= 0, Platform: > 0 } ? BadCheckIn
            : client.Version < title.MinimumVersion ? UpdateRequired
            : 0;
        return new { Success = errorCode == 0, Catalog = errorCode == 0 ? Catalog : null, ErrorCode = errorCode };
    }

    [SuppressMessage("Performance", "CA1859", Justification = "The reply is an anonymous record, read back as text.")]
    object InitializePlayerTitleData(BackendAccount player)
    {
        if (player.ReadOnlyData.TryAdd(InitializedKey, "true"))
            foreach (var (currency, amount) in title.StartingCurrency)
                player.Currency[currency] = player.Currency.GetValueOrDefault(currency) + amount;
        return Commit(new { Initialized = true, Catalog });
    }
}
