/*
 * Signs the player in to the backend, tracks how the sign-in ended, and shows the last message
 * before the game quits. BeginLogin sets the state to Waiting, the request's callbacks OnLogin and
 * OnLoginError settle it, and LoginProcess polls it once a frame. ReconnectProcess wraps the same
 * sign-in in a waiting indicator. The sign-in also resets the cloud scripts' states, so check-in
 * and player set-up have to follow it.
 */
using Sunvarrow.Services.Backend;
using Sunvarrow.Services.Cloud;

namespace Sunvarrow.App;

/// <summary>The game's side of the backend. Start-up signs in through it; a sign-in that is refused ends the game.</summary>
public sealed partial class PlayFabManager : Singleton<PlayFabManager>
{
    public enum RequestState { None, Waiting, ReceivedSuccess, ReceivedFailure }

    const string ReconnectingWait = "reconnecting";
    /// <summary>
    /// LoginFailed and CheckInUnreadable have no text of their own in ShowFatalErrorMessage and
    /// fall to its default.
    /// </summary>
    const int LoginFailed = 1001, CheckInUnreadable = 1010, TitleDataFailed = 1021, UpdateRequired = 1051;

    readonly string[] _kReadOnlyDataKeys = ["Initialized"];
    readonly string[] _kTitleDatakeys = [];
    readonly string[] _kStatisticsNames = ["Level Progress", "Island Score"];

    string _playFabId = "";
    DateTime _loginTime;
    RequestState _loginState;
    AccountInfo? _userAccountInfo;

    public string PlayFabId => _playFabId;

    /// <summary>When the last sign-in succeeded, in local time.</summary>
    public DateTime LoginTime => _loginTime;

    static IBackend Backend => Service<IBackend>();

    /// <summary>
    /// False while a new sign-in is under way, even if an earlier one succeeded, because BeginLogin
    /// sets the state back to Waiting.
    /// </summary>
    public bool ValidateLoginState() => _loginState == RequestState.ReceivedSuccess;

    /// <summary>
    /// Signs in by the device identifier, which makes the account the first time. It ends on success and failure
    /// alike.
    /// </summary>
    public IEnumerator<Wait> LoginProcess()
    {
        // Clears the results of an earlier run, so that nobody takes an old check-in for one made
        // under this sign-in.
        _checkInState = _titleDataCreationState = RequestState.None;
        CoreManager.Instance.AddLoadingProgress(5);
        // BeginLogin runs while the arguments are evaluated, so the state is Waiting before the
        // request is sent, and an answer that comes at once still ends the loop below.
        Backend.LoginWithDeviceId(BeginLogin(), OnLogin, OnLoginError);
        while (_loginState == RequestState.Waiting)
            yield return Wait.Frame;
        CoreManager.Instance.AddLoadingProgress(10);
    }

    /// <summary>
    /// Signs in and asks for the player's data in the same request. Nothing waits here: the caller
    /// polls ValidateLoginState.
    /// </summary>
    public void InitialLoginWithCustomID()
    {
        var everything = new PlayerInfoRequest
        {
            Account = true,
            VirtualCurrency = true,
            Inventory = true,
            Profile = true,
            ReadOnlyDataKeys = _kReadOnlyDataKeys,
            StatisticNames = _kStatisticsNames,
            TitleDataKeys = _kTitleDatakeys,
        };
        Backend.LoginWithCustomId(BeginLogin() with { Info = everything }, OnLogin, OnLoginError);
    }

    public void PfReq_Reconnect() => StartRoutine(ReconnectProcess());

    /// <summary>Shows the message of an error code. Its OK ends the game.</summary>
    public static void ShowFatalErrorMessage(int error_code)
    {
        if (error_code == UpdateRequired)
        {
            ShowLastMessage("Common/notice", "Common/login_new_update_noti", GameUtility.GetStoreUrl());
            return;
        }
        ShowLastMessage("Common/error", error_code switch
        {
            101 => "Common/error_server_inactive",
            1011 => "Common/check_in_error_02",
            TitleDataFailed => "Common/initialize_error_01",
            1031 => "Common/network_error_initial",
            _ => "Common/check_in_error_01",
        });
    }

    /// <summary>
    /// False as well until a sign-in has brought account information.
    /// </summary>
    public bool IsLinkedGooglePlay() => _userAccountInfo?.PlatformAccount != null;

    public void LoginSocial(Action? success, Action? failure)
    {
        var social = Service<ISocialPlatform>();
        // Someone already signed in gets the success callback immediately, within this call.
        if (social.IsAuthenticated)
            success?.Invoke();
        else
            social.Authenticate(signedIn => (signedIn ? success : failure)?.Invoke());
    }

    /// <summary>Goes as far as the game service's sign-in. The backend links no accounts, so success is never reported.</summary>
    public void LinkGoogleAccount(Action? success, Action? failure) => LoginSocial(null, failure);

    /// <summary>Does nothing: see <see cref="LinkGoogleAccount"/>.</summary>
    public void UnlinkGoogleAccount() { }

    /// <summary>Does nothing: see <see cref="LinkGoogleAccount"/>.</summary>
    public void InitialLoginWithGoogleAccount() { }

    /// <summary>
    /// Does more than build the request: it marks the sign-in as running and forgets that the
    /// player's data was set up. Call it once for each request sent.
    /// </summary>
    LoginRequest BeginLogin()
    {
        _loginState = RequestState.Waiting;
        _initializedUserData = false;
        return new LoginRequest(Service<GameSettings>().BackendTitleId, CoreManager.Instance.Uuid, CreateAccount: true);
    }

    void OnLogin(LoginResult result)
    {
        _loginState = RequestState.ReceivedSuccess;
        _loginTime = Time.Now;
        _playFabId = result.PlayerId;
        // A reply without player information keeps the account known from before.
        if (result.Info != null)
            _userAccountInfo = result.Info.Account;
        CoreManager.Instance.SaveServerLoginInfo(result.LastLoginTime, result.PlayerId);
    }

    void OnLoginError(BackendError error)
    {
        // Settled before the message is shown, which lets a waiting LoginProcess finish.
        _loginState = RequestState.ReceivedFailure;
        OnErrorApiCall(error);
        ShowFatalErrorMessage(LoginFailed);
    }

    IEnumerator<Wait> ReconnectProcess()
    {
        var ui = UIManager.Instance;
        // The waiting entry doubles as a lock: a second reconnect ends here while the first still
        // runs. Every path after the entry is added must therefore reach its removal, or later
        // reconnects would stop here too.
        if (ui.IsExistNetworkWaiting(ReconnectingWait))
            yield break;
        ui.AddNetworkWaiting(ReconnectingWait);
        if (GameUtility.IsInternetReachable())
        {
            // Waits for the whole sign-in, so the check after it sees a settled state.
            yield return StartRoutine(LoginProcess());
            if (!ValidateLoginState())
                ShowLastMessage("Common/error", "Common/network_error_common");
        }
        else
        {
            ShowLastMessage("Common/error", "Common/network_error_initial");
        }
        ui.RemoveNetworkWaiting(ReconnectingWait);
    }

    static void ShowLastMessage(string titleTerm, string messageTerm, string link = "") =>
        UIManager.Instance.AddModalMessage(ModalDialogueType.OK, Localization.Get(titleTerm), Localization.Get(messageTerm), () =>
        {
            // The link has to be opened before the game is told to quit.
            if (link != "")
                CoreManager.Instance.OpenLink(link);
            Host.Quit();
        }, null);

    static void OnErrorApiCall(BackendError error) =>
        Log.Warning($"Backend error {error.HttpCode} {error.HttpStatus} at {error.ApiEndpoint}: {error.Report}");
}
