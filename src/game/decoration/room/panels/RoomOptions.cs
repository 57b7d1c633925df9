using Sunvarrow.Services.Cloud;

namespace Sunvarrow.Decoration;

/// <summary>The room's options panel. The room hands it the presses while it is open.</summary>
public sealed partial class RoomOptions : Component
{
    /// <summary>The line about the cloud save waits for the saved game to open.</summary>
    bool checkOpenSavedGame;

    // A support ID is to be fetched once its notice is dismissed; that request has been sent.
    bool customerCSIDon, customerCSIDWait;

    public bool optionOn => option_pan.ActiveSelf;

    static CoreManager Core => CoreManager.Instance;
    static ISocialPlatform Social => Service<ISocialPlatform>();

    public void Toggle()
    {
        option_pan.SetActive(!optionOn);
        if (!optionOn)
            return;
        _version.Text = "ver " + Host.Version;
        ShowSignIn();
        ShowSupportId();
        UpdateSFXSpr();
        UpdateBgmSpr();
    }

    /// <summary>The back key closes the language list, which closes the panel with it, or else the panel.</summary>
    public void ProcessEscapeKey()
    {
        if (_ctrlLanguage.IsOpenPanel)
            _ctrlLanguage.HidePanel();
        else
            ExitOption();
    }

    public void ExitOption()
    {
        option_pan.SetActive(false);
        checkOpenSavedGame = false;
    }

    public void OnPress(List<SceneObject> hits)
    {
        if (_ctrlLanguage.IsOpenPanel)
            return;
        if (checkOpenSavedGame && Core.IsOpenCloudSaveData)
        {
            checkOpenSavedGame = false;
            UpdateLoginSaveInfo();
        }
        foreach (var hit in hits)
        {
            if (ActionOf(hit.Name) is not { } action)
                continue;
            Audio.PlaySound(Kit.ClickSound);
            Kit.Bump(hit, -0.08f);
            action();
        }
    }

    /// <summary>A press while a message is up, which is how the notice about the support ID is dismissed.</summary>
    public void OnPressOverMessage()
    {
        if (!customerCSIDon || customerCSIDWait)
            return;
        customerCSIDWait = true;
        Core.RequestCustomerService(OnSupportReply);
    }

    Action? ActionOf(string button) => button switch
    {
        "Btn_Login" => Social.IsAuthenticated ? LogoutSocial : LoginSocial,
        "Btn_CloudSave" when !Social.IsAuthenticated => () => SignInForCloud(then: SaveToCloud),
        "Btn_CloudLoad" when !Social.IsAuthenticated => () => SignInForCloud(then: null),
        "Btn_CloudSave" => SaveToCloud,
        "Btn_CloudLoad" => LoadFromCloud,
        "Btn_Language" => _ctrlLanguage.ShowPanel,
        "Btn_Rating" => () => Core.OpenLink(Service<GameSettings>().StorePageUrl),
        "Btn_Moregame" => () => Core.OpenLink(Service<GameSettings>().DeveloperPageUrl),
        "btn_AS" => SupportMail.Open,
        "btn_optionBGM" => SwitchMusic,
        "btn_optionSound" => SwitchEffects,
        "Btn_Customer" => AskSupport,
        "Icn_Exit" => ExitOption,
        _ => null,
    };

    // A save goes on once signed in: stopping there would close the panel as if it had saved. A load waits for a second
    // press, since it may ask whether to replace what is here.
    void SignInForCloud(Action? then)
    {
        Log.Info("The user is not signed in");
        LoginSocial(then);
    }

    void SaveToCloud() => Core.RequestSaveGameCloud(CallbackCloudSave);

    void LoginSocial() => LoginSocial(then: null);

    void LoginSocial(Action? then) => Core.LoginSocial(OnSignedIn + then, () =>
    {
        Log.Info("Authentication failed");
        ShowSignIn();
    });

    void OnSignedIn()
    {
        Log.Info($"Authentication successful\nUsername: {Social.UserName}\nUser ID: {Social.UserId}");
        Core.OpenSavedGame();
        ExitOption();
        checkOpenSavedGame = true;
    }

    void LogoutSocial()
    {
        Core.LogoutSocial();
        ShowSignIn();
    }

    void ShowSignIn()
    {
        _login.Term = Social.IsAuthenticated ? "Lobby/option_logout" : "Lobby/option_login";
        if (Social.IsAuthenticated)
            UpdateLoginSaveInfo();
        else
            _lastSave.Term = "Lobby/option_last_save_no_data";
    }

    void UpdateLoginSaveInfo() => _lastSave.Text = CloudSaveText.Describe();

    void CallbackCloudSave(bool success)
    {
        if (!success)
            return;
        UIManager.Instance.AddFloatingSystemMessage(Localization.Get("Lobby/option_save_success_msg"));
        UpdateLoginSaveInfo();
    }

    static void LoadFromCloud()
    {
        Log.Info("OnClickLoadGame: RequestLoadGameCloud");
        Core.RequestLoadGameCloud(CallbackCloudLoad);
    }

    // By now the room has been replaced by the lobby, so this may touch nothing of it.
    static void CallbackCloudLoad(bool success)
    {
        if (!success)
            return;
        UIManager.Instance.AddFloatingSystemMessage(Localization.Get("Lobby/option_load_success_msg"));
        Scenes.Load(ManorScenes.Carousel);
    }

    void SwitchMusic()
    {
        Core.SaveBgmOption(!Audio.MusicMuted);
        UpdateBgmSpr();
    }

    void SwitchEffects()
    {
        Core.SaveSfxOption(!Audio.EffectsMuted);
        UpdateSFXSpr();
    }

    void UpdateBgmSpr() => _music.Sprite = Audio.MusicMuted ? spr_bgmoff : spr_bgmon;

    void UpdateSFXSpr() => _effects.Sprite = Audio.EffectsMuted ? spr_sfxoff : spr_sfxon;

    void AskSupport()
    {
        if (Core.CsId != "")
        {
            Core.RequestCustomerService(OnSupportReply);
            return;
        }
        UIManager.Instance.AddModalMessage(
            ModalDialogueType.OK, Localization.Get("Common/notice"), Localization.Get("Lobby/option_cs_info"), null, null);
        (customerCSIDon, customerCSIDWait) = (true, false);
    }

    void OnSupportReply(ResCustomerServiceModel? reply)
    {
        if (reply?.result == ResCustomerServiceModel.IdIssued)
            ShowSupportId();
        customerCSIDon = false;
    }

    void ShowSupportId() => _supportId.Text = Core.CsId == "" ? "-" : Core.CsId;
}
