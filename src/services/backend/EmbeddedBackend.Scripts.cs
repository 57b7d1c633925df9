/*
 * Runs the backend's named scripts, each of which answers with JSON text. ExecuteCloudScript goes
 * through Call like the other requests, so a Refusal thrown here reaches the caller as an error. A
 * failed check-in is different: it is a normal answer that carries an error code.
 */
using System.Net;
using System.Text.Json;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Backend;

public sealed partial class EmbeddedBackend
{
    const string ShopCatalog = "Shop";
    const string InitializedKey = "Initialized";
    const int ServerInactive = 101, BadCheckIn = 1011, UpdateRequired = 1051;

    List<CatalogItem> Catalog => title.Catalogs.GetValueOrDefault(ShopCatalog) ?? [];

    /// <summary>
    /// Player is read inside the delegate, so even CheckIn is refused when nobody is signed in.
    /// </summary>
    public void ExecuteCloudScript(
        string name, int revision, string? parameter, Action<string?> answer, Action<BackendError> error) =>
        Call(nameof(ExecuteCloudScript), () => RunScript(Player, name, revision, parameter), answer, error);

    /// <returns>The script's answer as JSON.</returns>
    string RunScript(BackendAccount player, string name, int revision, string? parameter)
    {
        Require(revision >= 1 && revision <= title.LatestScriptRevision, $"There is no script revision {revision}.");
        return name switch
        {
            "CheckIn" => CheckIn(parameter),
            "InitializePlayerTitleData" => InitializePlayerTitleData(player),
            _ => throw new Refusal(HttpStatusCode.NotFound, $"There is no script \"{name}\"."),
        };
    }

    string CheckIn(string? parameter)
    {
        // A missing parameter is read as JSON null, which fails the pattern below and gives
        // BadCheckIn.
        var client = JsonSerializer.Deserialize(parameter ?? "null", ServiceJson.Default.CheckInParameter);
        // The first match wins, so an inactive title hides the other errors. With a minimum of
        // 10203, version 10202 gets UpdateRequired and 10203 passes.
        int errorCode = !title.Active ? ServerInactive
            : client is not { Version: >= 0, Platform: > 0 } ? BadCheckIn
            : client.Version < title.MinimumVersion ? UpdateRequired
            : 0;
        var reply = new CheckInReply(errorCode == 0, errorCode == 0 ? Catalog : null, errorCode);
        return JsonSerializer.Serialize(reply, ServiceJson.Default.CheckInReply);
    }

    string InitializePlayerTitleData(BackendAccount player)
    {
        // TryAdd succeeds only the first time, which keeps a repeated call from granting the
        // currency again. The amounts are added to what the player already has.
        if (player.ReadOnlyData.TryAdd(InitializedKey, "true"))
            foreach (var (currency, amount) in title.StartingCurrency)
                player.Currency[currency] = player.Currency.GetValueOrDefault(currency) + amount;
        return Commit(JsonSerializer.Serialize(new TitleDataReply(true, Catalog), ServiceJson.Default.TitleDataReply));
    }
}
