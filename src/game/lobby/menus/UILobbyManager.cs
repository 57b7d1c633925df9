/*
 * Gives the rest of the game one access point to the lobby's panels and hands most calls straight
 * to the panel concerned. On entering the lobby, OnEvent shows the main menu and the money bar.
 * The manager also decides which panel the escape key closes and converts screen pixels to canvas
 * units for the sliding bars. The panel references are nullable, so a call made without its panel
 * does nothing or gives null.
 */
namespace Sunvarrow.Lobby;

/// <summary>The way to the lobby's own panels, covers and toast.</summary>
public sealed partial class UILobbyManager : Singleton<UILobbyManager>
{
    /// <summary>
    /// Half a centimetre in inches, about 0.197.
    /// </summary>
    const float DragThresholdInches = 0.5f / 2.54f;

    public LobbyMainMenu? CtrlMainMenu;
    public LobbyMoney? CtrlMoney;

    Canvas? _canvas;
    LobbyChapterCompleteReward? _ctrlChapterCompleteReward;
    LobbyAnimalDetailInfo? _ctrlAnimalDetailInfo;
    LobbyPryvelCenter? _ctrlPryvelCenter;

    public Canvas? DefaultCanvas => _canvas;

    static UIManager Shared => UIManager.Instance;

    public IEnumerator<Wait> InitializeProcess()
    {
        _ctrlPryvelCenter?.OnInitialize();
        yield return Wait.Frame;
    }

    public void OnEvent(EvntLobbyEnter e)
    {
        // Other phases of the lobby's entry are ignored, so the bars slide in only on OnEnter.
        if (e.Phase != EvntLobbyEnter.PhaseType.OnEnter)
            return;
        CtrlMainMenu?.ShowPanel();
        CtrlMoney?.OnEnter();
    }

    /// <summary>The chapter's gift does not count.</summary>
    public bool IsOpenLobbyMenu() =>
        Shared.IsOpenLevelInfo() || Shared.IsOpenShop() || Shared.IsOpenHeartShop() || Shared.IsOpenOption()
        || _ctrlPryvelCenter is { IsOpenPanel: true } || _ctrlAnimalDetailInfo is { IsOpenPanel: true };

    /// <summary>
    /// Everything except an open level info counts as the main menu, including an open shop.
    /// </summary>
    public LobbyGuiType CurrentGuiType() => Shared.IsOpenLevelInfo() ? LobbyGuiType.LevelInfo : LobbyGuiType.MainMenu;

    public bool IsOpenChapterCompleteReward() => _ctrlChapterCompleteReward is { IsOpenPanel: true };

    public AnchoredRect? GetRttrStartButton() => CtrlMainMenu?.RttrStartButton;

    public AnchoredRect? GetRttrHeartIcon() => CtrlMoney?.RttrHeartIcon;

    public AnchoredRect? GetRttrGoldIcon() => CtrlMoney?.RttrGoldIcon;

    /// <summary>
    /// LobbyMenuEnterSetting.SlideIn subtracts this and CalcCutout from a bar's resting height.
    /// </summary>
    public float CalcBannerAdHeight() => ToCanvasUnits(CoreManager.Instance.GetBannerAdHeight());

    public float CalcCutout() => ToCanvasUnits(Host.CutoutHeight);

    public void ShowMainMenu() => CtrlMainMenu?.ShowPanel();

    public void HideMainMenu() => CtrlMainMenu?.HidePanel();

    public void ShowMainMenuBottom() => CtrlMainMenu?.ShowBottomPanel();

    public void HideMainMenuBottom() => CtrlMainMenu?.HideBottomPanel();

    public void UpdateMainMenuGoalAnimals(int stage_number) => CtrlMainMenu?.UpdateGoalAnimals(stage_number);

    public void EnableGoalAnimal(int stage_number) => CtrlMainMenu?.EnableGoalAnimal(stage_number);

    public void DisableGoalAnimal(int stage_number) => CtrlMainMenu?.DisableGoalAnimal(stage_number);

    public void HideChapterRewardButton() => CtrlMainMenu?.HideChapterRewardButton();

    public void ShowMoneyPanel() => CtrlMoney?.ShowPanel();

    public void HideMoneyPanel() => CtrlMoney?.HidePanel();

    /// <summary>
    /// UpdateGoalAnimals passes this method to the animal slots as their click action.
    /// </summary>
    public void ShowAnimalDetailInfo(string animal_id, int stage_number) =>
        _ctrlAnimalDetailInfo?.ShowPanel(animal_id, stage_number);

    public void ShowChapterCompleteReward(int chapter_number) => _ctrlChapterCompleteReward?.ShowPanel(chapter_number);

    public void UpdateEscapeKey()
    {
        // One press acts on one panel, in this order: the chapter's gift, the animal's details,
        // the animal centre. The gift gets a background click instead of a plain hide. With none
        // of them open, the quit dialogue appears.
        if (_ctrlChapterCompleteReward is { IsOpenPanel: true })
            _ctrlChapterCompleteReward.OnClickBackground();
        else if (_ctrlAnimalDetailInfo is { IsOpenPanel: true })
            _ctrlAnimalDetailInfo.HidePanel();
        else if (_ctrlPryvelCenter is { IsOpenPanel: true })
            _ctrlPryvelCenter.HidePanel();
        else
            Shared.ShowApplicationQuitDialogue();
    }

    protected override void OnStart()
    {
        // Scales with pixel density, so a drag needs the same finger travel on different screens:
        // 254 dpi gives 50 pixels.
        if (_canvas != null)
            Input.DragThreshold = (int)MathF.Round(Host.Dpi * DragThresholdInches);
        EventManager.Instance.AddListener<EvntLobbyEnter>(OnEvent);
    }

    /// <summary>
    /// For a canvas 1200 units high on a screen of 2400 pixels, 100 pixels become 50 units. Without
    /// a canvas the result is 0.
    /// </summary>
    float ToCanvasUnits(float pixels) => _canvas == null ? 0 : pixels * _canvas.Object.Rect.Size.Y / Screen.Height;
}
