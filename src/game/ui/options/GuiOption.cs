/*
 * Runs the shared option screen. Build makes the controls, OnStart attaches the remaining
 * handlers, and ShowPanel clears leftovers, refreshes what is displayed and opens the panel.
 * Clicks store a setting through CoreManager and then redraw their control from the current state.
 * While the screen is open, Update watches for a different saved game, because one can arrive
 * without any click.
 */
using Sunvarrow.Lobby;
using Sunvarrow.Services.Cloud;

namespace Sunvarrow.Ui;

/// <summary>The shared option screen: sound, language, the cloud save and ways to reach us.</summary>
public sealed partial class GuiOption : GuiPanel
{
    const float LobbyDragCooldown = 0.1f;
    const int NewIdIssued = 100;

    public OnOffSprite BgmButtonSprite, SfxButtonSprite;

    SceneObject _customerSupportPanel = null!, _saveCover = null!, _gdprButton = null!;
    Image _imgBgmButton = null!, _imgSfxButton = null!;
    Label _txtPlayFabId = null!, _txtVersion = null!, _txtLoginTitle = null!, _txtCloudSaveInfo = null!;
    Button _btnBgm = null!, _btnSfx = null!, _btnLanguage = null!, _btnSupport = null!, _btnGdpr = null!;
    Button _btnCustomerSupport = null!, _btnCustomerSupportConfirm = null!;
    GuiLanguageSelection _ctrlLanguage = null!;
    /// <summary>
    /// The saved game that the cloud line was last written from; Update compares it with the
    /// current one to see whether the line is out of date.
    /// </summary>
    SavedGame? _described;

    static CoreManager Core => CoreManager.Instance;

    static bool IsSignedIn => Service<ISocialPlatform>().IsAuthenticated;

    public void ShowPanel()
    {
        // The cover and the support popup may still be up from the last visit, so both are put
        // away before the panel opens.
        _saveCover.SetActive(false);
        HideCustomerSupportPanel();
        UpdateInformation();
        _panel.SetActive(true);
        if (Core.Phase != GamePhaseType.Lobby)
            return;
        // Reached only in the lobby, whose listeners learn from this record that the option screen
        // has opened.
        var opened = EventManager.Instance.GetEvent<EvntLobbyMenuOpen>();
        opened.GuiType = LobbyGuiType.Option;
        EventManager.Instance.QueueEvent(opened);
    }

    public override void HidePanel()
    {
        base.HidePanel();
        // The touch that closed the screen must not go on to drag the map.
        if (Core.Phase == GamePhaseType.Lobby)
            LobbyManager.Existing?.AssignDragCooldown(LobbyDragCooldown);
    }

    public override void ProcessEscapeKey()
    {
        // Escape is ignored while a request is under way. Otherwise it closes the language list
        // first, and the screen itself on the next press.
        if (_saveCover.ActiveSelf)
            return;
        if (_ctrlLanguage.IsOpenPanel)
            _ctrlLanguage.HidePanel();
        else
            HidePanel();
    }

    public void UpdateInformation()
    {
        _txtVersion.Text = "ver " + Host.Version;
        _gdprButton.SetActive(GameUtility.IsEeaCountry());
        UpdateLoginTitle();
        UpdateCsId();
        UpdateCloudSaveInfo();
        UpdateBgmButton();
        UpdateSfxButton();
    }

    public void UpdateCsId() => _txtPlayFabId.Text = Core.CsId == "" ? "-" : Core.CsId;

    /// <summary>
    /// Remembers the save in the same step as describing it, which keeps Update from rewriting the
    /// line each frame.
    /// </summary>
    public void UpdateCloudSaveInfo() => _txtCloudSaveInfo.Text = CloudSaveText.Describe(_described = Core.CloudSaveData);

    public void UpdateBgmButton() => _imgBgmButton.Sprite = BgmButtonSprite.GetSprite(!Audio.MusicMuted);

    public void UpdateSfxButton() => _imgSfxButton.Sprite = SfxButtonSprite.GetSprite(!Audio.EffectsMuted);

    public void OnClickSupport() => SupportMail.Open();

    public void OnClickRateUs() => Core.OpenLink(Service<GameSettings>().StorePageUrl);

    public void OnClickMoreGames() => Core.OpenLink(Service<GameSettings>().DeveloperPageUrl);

    public void OnClickDebugButton() => UIManager.Instance.ShowDebugPanel();

    public void HideCustomerSupportPanel() => _customerSupportPanel.SetActive(false);

    protected override void OnStart()
    {
        _btnBgm.Clicked += OnClickBgm;
        _btnSfx.Clicked += OnClickSfx;
        _btnLanguage.Clicked += _ctrlLanguage.ShowPanel;
        _btnSupport.Clicked += OnClickSupport;
        _btnCustomerSupport.Clicked += () => _customerSupportPanel.SetActive(true);
        _btnCustomerSupportConfirm.Clicked += OnClickCustomerSupportConfirm;
        _btnGdpr.Clicked += OnClickGdpr;
        // The cloud line is finished text, not a term, so it has to be composed again when the
        // language changes.
        EventManager.Instance.AddListenerPermanent<EvntLanguageChanged>(_ => UpdateCloudSaveInfo());
    }

    protected override void Update()
    {
        // The saved game opens some frames after a sign-in.
        if (IsOpenPanel && !ReferenceEquals(_described, Core.CloudSaveData))
            UpdateCloudSaveInfo();
    }

    void OnClickBgm()
    {
        // Passes the opposite of the current mute state. The sprite is chosen afterwards, since it
        // is read back from Audio.
        Core.SaveBgmOption(!Audio.MusicMuted);
        UpdateBgmButton();
    }

    void OnClickSfx()
    {
        Core.SaveSfxOption(!Audio.EffectsMuted);
        UpdateSfxButton();
    }

    void OnClickGdpr()
    {
        // The earlier consent is withdrawn and saved before the question is put again.
        Core.SaveAgreementGdpr(false);
        StartRoutine(UIManager.Instance.AgreementGdprProcess());
    }

    void OnClickCustomerSupportConfirm()
    {
        _saveCover.SetActive(true);
        Core.RequestCustomerService(reply =>
        {
            // A null reply or another result leaves the displayed id alone; the popup and the
            // cover close in either case.
            if (reply?.result == NewIdIssued)
                UpdateCsId();
            HideCustomerSupportPanel();
            _saveCover.SetActive(false);
        });
    }
}
