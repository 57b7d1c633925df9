/*
 * Runs the check-in and player set-up cloud scripts and turns their JSON replies into states that
 * other code can poll. Each request sets its state to Waiting, and its reply handler settles it as
 * success or failure. ReadReply makes an unreadable reply null, so the handlers treat it like a
 * refusal. A good reply also replaces the shop catalog.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sunvarrow.Services.Backend;

namespace Sunvarrow.App;

// The two cloud scripts. Each brings the shop catalog with it.
public sealed partial class PlayFabManager
{
    RequestState _checkInState, _titleDataCreationState;
    bool _initializedUserData;

    public int CloudScriptRevision => Service<GameSettings>().CloudScriptRevision;

    public RequestState CheckInState => _checkInState;

    public RequestState TitleDataCreationState => _titleDataCreationState;

    public bool InitializedUserData => _initializedUserData;

    /// <summary>Asks whether this version of the game may play.</summary>
    public void CheckIn()
    {
        _checkInState = RequestState.Waiting;
        var client = new CheckInParameter(GameUtility.GetVersionNumber(), GameUtility.GetPlatformNumber());
        Backend.ExecuteCloudScript("CheckIn", CloudScriptRevision, JsonSerializer.Serialize(client, GameJson.Default.CheckInParameter), OnCheckIn, error =>
        {
            // A failed call shows no message here; the state alone reports it.
            _checkInState = RequestState.ReceivedFailure;
            OnErrorApiCall(error);
        });
    }

    /// <summary>Has the backend set up this player's data, unless it has already.</summary>
    public void RequestInitializeTitleData()
    {
        _titleDataCreationState = RequestState.Waiting;
        Backend.ExecuteCloudScript("InitializePlayerTitleData", CloudScriptRevision, null, OnTitleData, error =>
        {
            OnErrorApiCall(error);
            // Hands the failure to the reply handler, so that the state and the fatal message are
            // set in one place.
            OnTitleData(null);
        });
    }

    void OnCheckIn(string? result)
    {
        var reply = ReadReply(result, GameJson.Default.PfCheckInModel);
        _checkInState = reply is { Success: true } ? RequestState.ReceivedSuccess : RequestState.ReceivedFailure;
        // A refusal passes on the script's own code: 1051, for example, leads to the update
        // message with the store link. An unreadable reply has no code and uses CheckInUnreadable.
        if (reply is { Success: true })
            SyncShopCatalog(reply.Catalog);
        else
            ShowFatalErrorMessage(reply?.ErrorCode ?? CheckInUnreadable);
    }

    void OnTitleData(string? result)
    {
        if (ReadReply(result, GameJson.Default.PfTitleDataCreationModel) is { Initialized: true } reply)
        {
            _titleDataCreationState = RequestState.ReceivedSuccess;
            _initializedUserData = true;
            SyncShopCatalog(reply.Catalog);
        }
        else
        {
            _titleDataCreationState = RequestState.ReceivedFailure;
            ShowFatalErrorMessage(TitleDataFailed);
        }
    }

    static T? ReadReply<T>(string? result, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            // The JSON literal null also gives a null reply without throwing.
            return JsonSerializer.Deserialize(result ?? "", type);
        }
        catch (JsonException error)
        {
            Log.Warning($"A cloud script's reply is no {typeof(T).Name}: {error.Message}");
            return null;
        }
    }
}
