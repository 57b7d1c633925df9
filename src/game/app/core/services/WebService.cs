/*
 * Talks to the web service in two coroutines, one for the game's configuration and one for
 * customer service. Both build their address with ServiceUrl, wait for the request, and pass the
 * reply through Decode, which gives either a checked record or null with a warning in the log. The
 * configuration is kept for later readers, and its banner picture is saved to a file. A customer
 * service reply may store the support identifier or hand out rewards through Grant.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sunvarrow.Services.Storage;
using Sunvarrow.Services.Web;

namespace Sunvarrow.App;

/// <summary>The makers' web service: the game's configuration, and customer service. Queries and replies both travel as Base64.</summary>
/// <param name="routines">Runs the requests.</param>
public sealed class WebService(
    SaveStore saves, PlayerNotices notices, RewardDesk rewards, Advertising ads, Component routines)
{
    const string ConfigPath = "/vostrel/config.php", CustomerServicePath = "/vostrel/cs.php";
    const string CrossBannerFile = "/banner.jpg";

    /// <summary>
    /// Null until a reply has passed Decode. A later request that fails leaves the earlier
    /// configuration in place.
    /// </summary>
    ResGameConfigModel? _gameConfigModel;

    /// <summary>The configuration that the service sent, if it has.</summary>
    public ResGameConfigModel? GameConfig => _gameConfigModel;

    /// <summary>
    /// Only the first entry counts. A missing configuration, a missing list and an empty list all
    /// give null, which GetCrossBannerUrl turns into "".
    /// </summary>
    ResGameConfigModel.BannerModel? CrossBanner => _gameConfigModel?.androad?.FirstOrDefault();

    static GameSettings Settings => Service<GameSettings>();

    public string GetCrossBannerUrl() => CrossBanner?.adlink ?? "";

    public IEnumerator<Wait> RequestGameConfigProcess()
    {
        var query = new ReqGameConfigModel($"{Settings.WebGameId}_{Settings.WebConfigId}");
        var request = new WebRequest(ServiceUrl(ConfigPath, Encoding.UTF8.GetBytes(query.ToQuery())));
        yield return routines.StartRoutine(request.Process());
        if (Decode(request.Reply, GameJson.Default.ResGameConfigModel, ResGameConfigModel.FaultOf) is not { } config)
            yield break;
        _gameConfigModel = config;
        if (CrossBanner?.adimgurl is not { } pictureUrl)
            yield break;

        // The picture's address comes whole from the configuration, so it bypasses ServiceUrl, and
        // its body is written as raw bytes, not decoded from Base64.
        var picture = new WebRequest(pictureUrl);
        yield return routines.StartRoutine(picture.Process());
        string path = CommonUtility.PathForDocumentsFile(CrossBannerFile);
        // A failed download writes nothing, so a picture saved earlier stays.
        if (picture.Reply.IsSuccess)
            Service<Services.ServiceContext>().Attempt(path, () => Service<IFileSystem>().WriteAtomically(path, picture.Reply.Body));
    }

    /// <summary>Asks support for an identifier or, once there is one, for whatever they have granted to it.</summary>
    /// <param name="callback">Always runs, once. It gets null when no usable reply came; the player has then been told.</param>
    public void RequestCustomerService(Action<ResCustomerServiceModel?>? callback) =>
        routines.StartRoutine(RequestCustomerServiceProcess(callback));

    IEnumerator<Wait> RequestCustomerServiceProcess(Action<ResCustomerServiceModel?>? callback)
    {
        var query = new ReqCostomerService(Settings.WebGameId, saves.Record.CsId ?? "");
        var request = new WebRequest(ServiceUrl(CustomerServicePath, JsonBytes.Write(query, GameJson.Default.ReqCostomerService)));
        yield return routines.StartRoutine(request.Process());

        var reply = Decode(request.Reply, GameJson.Default.ResCustomerServiceModel, ResCustomerServiceModel.FaultOf);
        switch (reply)
        {
            // Decode gives null for a network error, a bad status and an unreadable reply alike,
            // so the configured address decides which message the player sees.
            case null:
                notices.Show(Settings.WebServiceAddress == "" ? "Common/support_not_set" : "Common/support_no_answer");
                break;
            case { result: ResCustomerServiceModel.IdIssued }:
                // Later requests send this identifier, which turns them from asking for one into
                // asking for grants.
                saves.Store(ref saves.Record.CsId, reply.csid);
                break;
            case { result: ResCustomerServiceModel.Granted }:
                if (reply.items != null)
                    Grant(reply.items);
                break;
            default:
                // The callback still receives this record, so a reply that isn't null does not
                // mean that anything was issued or granted.
                notices.Show("Lobby/option_cs_error1");
                break;
        }
        callback?.Invoke(reply);
    }

    /// <summary>
    /// Gathers what was granted into one result window, cleared first so that entries from an
    /// earlier purchase don't show again. Null items and unknown keys match no branch and are
    /// skipped.
    /// </summary>
    void Grant(List<ResCustomerServiceModel.ResultMode?> items)
    {
        var ui = UIManager.Instance;
        ui.ClearShopPurchaseResult();
        foreach (var item in items)
        {
            // Support grants gold; it never takes any back.
            if (item is { ItemKey: "gold", Count: > 0 and <= ResCustomerServiceModel.MostGoldGranted })
            {
                rewards.ProcessReward(RewardCode.Gold, item.Count);
                ui.AddShopPurchaseResult(new CommonRewardInfo(RewardCode.Gold, item.Count));
            }
            else if (item is { ItemKey: "gold" })
            {
                // Zero, negative and too large amounts end here. The whole amount is dropped, not
                // cut down to the limit, and the remaining items are still handled.
                Log.Warning($"Support granted {item.Count} gold, which is not given");
            }
            else if (item is { ItemKey: "noad" })
            {
                ads.MarkNoAdsIfNeeded();
                ui.AddShopPurchaseResult(new CommonRewardInfo(RewardCode.RemoveAds, 1));
            }
        }
        ui.ShowShopPurchaseResult();
        // One save after the loop covers all the items.
        saves.SaveData();
    }

    /// <summary>
    /// The paths begin with a slash, so one at the end of the address is trimmed: "a/" and
    /// "/vostrel/cs.php" give "a/vostrel/cs.php". A query of the bytes "ab" travels as "YWI=".
    /// </summary>
    static string ServiceUrl(string path, byte[] query) =>
        $"{Settings.WebServiceAddress.TrimEnd('/')}{path}?q={Convert.ToBase64String(query)}";

    /// <summary>The reply's record, when the server said that it succeeded and sent one of the stated form.</summary>
    /// <param name="faultOf">What is out of range in a record of the stated form, or null.</param>
    static T? Decode<T>(WebReply reply, JsonTypeInfo<T> type, Func<T, string?> faultOf) where T : class
    {
        // A network error takes precedence over the status, and either one skips the parsing
        // below.
        string? fault = reply.NetworkError ?? (reply.IsSuccess ? null : $"the server answered with status {reply.Status}");
        try
        {
            if (fault == null)
            {
                // The body is Base64 text in UTF-8 bytes, and what it decodes to is UTF-8 JSON,
                // hence the two conversions.
                var text = Encoding.UTF8.GetString(Convert.FromBase64String(Encoding.UTF8.GetString(reply.Body)));
                using var value = JsonDocument.Parse(text, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                ReplyShape.Check(value.RootElement, type);
                // A JSON null deserializes to no record, so it is thrown into the same path as
                // malformed text.
                var record = value.RootElement.Deserialize(type) ?? throw new JsonException("It holds no record.");
                fault = faultOf(record);
                if (fault == null)
                    return record;
            }
        }
        catch (Exception error) when (error is FormatException or JsonException or OverflowException or InvalidCastException)
        {
            // Only the listed kinds of exception become a logged fault and a null result; others
            // pass on to the caller.
            fault = error.Message;
        }
        Log.Warning($"The web service gave no {typeof(T).Name}: {fault}");
        return null;
    }
}
