/*
 * Runs the lobby's main menu: shows and hides its panels, refreshes them from the player's
 * progress, and hints at the start button. ShowPanel activates the panel, slides the top in and
 * then refreshes the content. Update feeds a timer that brings the hint back at intervals, and the
 * EvntLobbyMenuOpen event resets that timer and hides the hint. Book reward and chapter events
 * refresh only the red dot.
 */
namespace Sunvarrow.Lobby;

/// <summary>The menu over the map: the chapter and its animals above, the way into the next stage below.</summary>
public sealed partial class LobbyMainMenu : Component, IAnimationEventHandler
{
    const float SlideStart = 200, GuideInterval = 3;
    const int StagesOfANewPlayer = 1, LastGuidedChapter = 2;

    static readonly Color ClearedAllGrey = Color.Hex(0xA8A8A8);

    public float DefaultTopMenuPosition;
    public Sprite? StartArrowNormalSprite, StartArrowHardSprite, StartArrowVeryHardSprite, StartArrowDisabledSprite;
    public OnOffSprite StartButtonSprite;

    readonly LobbyMenuEnterSetting _enterSetting = LobbyMenuEnterSetting.Standard;
    SceneObject _panel = null!, _redDot = null!, _bottomPanel = null!, _startButtonGuide = null!;
    AnchoredRect _rttrTop = null!, _rttrStartButton = null!;
    Image _imgStartButton = null!, _imgStartButtonArrow = null!;
    Button _btnStartButton = null!, _btnShop = null!;
    Label _txtStageNumber = null!;
    float _startButtonGuideTimer;

    public AnchoredRect RttrStartButton => _rttrStartButton;

    static CoreManager Core => CoreManager.Instance;

    /// <summary>
    /// True while the last cleared stage id is 1 or lower; from 2 on the player gets the timed hint
    /// instead of the standing one.
    /// </summary>
    static bool IsNewPlayer => Core.LastClearedStageId <= StagesOfANewPlayer;

    public void ShowPanel()
    {
        _panel.SetActive(true);
        EnterTopMenu();
        ShowBottomPanel();
        UpdateInformation();
    }

    public void HidePanel() => _panel.SetActive(false);

    public void EnterTopMenu() => _enterSetting.SlideIn(_rttrTop, SlideStart, DefaultTopMenuPosition - Host.CutoutHeight);

    public void ShowBottomPanel()
    {
        _bottomPanel.SetActive(true);
        // A new player sees the hint at once; others wait for UpdateStartButtonTimer.
        if (IsNewPlayer)
            ShowStartButtonGuide();
    }

    public void HideBottomPanel() => _bottomPanel.SetActive(false);

    public void UpdateInformation()
    {
        var clearedAll = Core.IsClearedAllStages;
        // A stage without data counts as difficulty 0, which gives the normal arrow unless all
        // stages are cleared.
        _imgStartButtonArrow.Sprite = GetStartButtonSprite(DataManager.Instance.GetStageData(Core.StageNumber)?.difficulty ?? 0);
        _imgStartButton.Sprite = StartButtonSprite.GetSprite(!clearedAll);
        _txtStageNumber.Text = $"{Core.StageNumber}";
        _txtStageNumber.Color = clearedAll ? ClearedAllGrey : Color.White;
        UpdateRedDot();
        UpdateGoalAnimals(ShownStage);
        UpdateChapterRewards();
    }

    /// <summary>
    /// The first matching arm wins, so the cleared check must stay on top: with all stages cleared,
    /// difficulty 2 still gives the disabled arrow.
    /// </summary>
    public Sprite? GetStartButtonSprite(int difficulty) => difficulty switch
    {
        _ when Core.IsClearedAllStages => StartArrowDisabledSprite,
        2 => StartArrowVeryHardSprite,
        1 => StartArrowHardSprite,
        _ => StartArrowNormalSprite,
    };

    public void ShowStartButtonGuide() => _startButtonGuide.SetActive(true);

    /// <summary>A new player keeps the hint, unless it is forced away.</summary>
    public void HideStartButtonGuide(bool force)
    {
        if (force || !IsNewPlayer)
            _startButtonGuide.SetActive(false);
    }

    public void UpdateStartButtonTimer()
    {
        // Adds up frame time until three seconds have passed; at 0.02 seconds a frame that takes
        // about 150 calls.
        if ((_startButtonGuideTimer += Time.Delta) < GuideInterval)
            return;
        _startButtonGuideTimer = 0;
        // The pattern also fails when there is no LobbyManager, so the hint stays as it is. It
        // needs a free map and a chapter no higher than 2.
        if (LobbyManager.Instance is { IsMapFree: true, CurrentChapterNumber: <= LastGuidedChapter } && !IsNewPlayer)
            ShowStartButtonGuide();
    }

    public void OnAnimationEvent(string event_name)
    {
        // Animation events with other names are ignored.
        if (event_name == "EnterSound")
            Audio.PlaySound("UI_General_UIup");
    }

    protected override void OnCreate() => InitializeSlots();

    protected override void OnStart()
    {
        _btnStartButton.Clicked += OnClickStart;
        _btnChapterReward.Clicked += ToggleChapterReward;
        _btnShop.Clicked += () => UIManager.Instance.ShowShop();
        var events = EventManager.Instance;
        events.AddListener<EvntBookRewardAcquired>(OnEvent);
        events.AddListener<EvntChapterCompleted>(OnEvent);
        events.AddListener<EvntLobbyMenuOpen>(OnEvent);
    }

    protected override void Update() => UpdateStartButtonTimer();

    static void OnClickStart()
    {
        // Once all stages are cleared the button looks grey but still takes clicks, so a tap is
        // answered with a message instead of the level info.
        if (Core.IsClearedAllStages)
            UIManager.Instance.AddFloatingSystemMessage(Localization.Get("Lobby/puzzle_complete_system"));
        else
            UIManager.Instance.ShowLevelInfo(Core.StageNumber);
    }

    void OnEvent(EvntBookRewardAcquired e) => UpdateRedDot();

    void OnEvent(EvntChapterCompleted e) => UpdateRedDot();

    void OnEvent(EvntLobbyMenuOpen e)
    {
        // The wait restarts from zero, so the timer can't bring the hint back right after a menu
        // opens.
        _startButtonGuideTimer = 0;
        HideStartButtonGuide(force: false);
    }

    void UpdateRedDot() => _redDot.SetActive(Core.IsExistNonAcquiredBookReward());
}
