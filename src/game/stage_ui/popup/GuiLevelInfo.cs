using System.Diagnostics.CodeAnalysis;
using Sunvarrow.Lobby;

namespace Sunvarrow.StageUi;

/// <summary>The popup before a stage: its goals and reward, the boosters to take along, and the button that starts it.</summary>
public sealed partial class GuiLevelInfo : GuiPanel
{
    const float LeaveSeconds = 1;

    // The first stages point at the start button at once, the next few after a pause, and later ones never.
    const int FirstPatientStage = 3, LastGuidedStage = 8;
    const float GuideDelay = 5;

    readonly Dictionary<InGameItemType, BoosterItemEntry> _boostItems = [];
    List<GoalGui> _goalGuis = [];
    readonly OrderedDictionary<GameObjectiveType, int> _goals = [];
    int _stageNumber;
    GDEStageData? _stageData;
    float _startButtonGuideTimer;

    static CoreManager Core => CoreManager.Instance;

    public static Color GetDifficultyTextColor(int difficulty) =>
        Color.Hex(difficulty switch { 1 => 0xFF8521, 2 => 0xFF0000, _ => 0x5CCD03 });

    public void ShowPanel(int stage_number)
    {
        _panel.SetActive(true);
        TouchBlockCover.SetActive(false);
        HideBoostItemInfo();
        _stageNumber = stage_number;
        _stageData = new GDEStageData(GDEStageData.KeyOf(stage_number));
        ResetBoostItems();
        UpdateInformations();
        HideStartButtonGuide();
        _startButtonGuide.SetActive(stage_number < FirstPatientStage);
        if (Core.Phase == GamePhaseType.Lobby)
            SendEvent_LobbyOpenGui();
    }

    public override void HidePanel()
    {
        base.HidePanel();
        if (Core.Phase == GamePhaseType.Lobby)
            LobbyManager.Existing?.AssignDragCooldown(0.1f);
        HideStartButtonGuide();
    }

    public override void ProcessEscapeKey()
    {
        if (_itemInfoDialogue.ActiveInHierarchy)
            HideBoostItemInfo();
        else
            OnClickExit();
    }

    public void ClickStart()
    {
        if (Core.RequestPlayGame(_stageNumber))
        {
            RegisterBoostItems();
            Leave();
        }
        HideStartButtonGuide();
    }

    public void OnClickExit()
    {
        if (Core.Phase != GamePhaseType.InGame)
        {
            HidePanel();
            return;
        }
        // Over a finished stage there is nothing to go back to but the room.
        Leave();
        Core.RequestReturnToLobby();
    }

    /// <summary>The goal slot at an index, or false past the last.</summary>
    public bool GetGoalGui(int index, [NotNullWhen(true)] out GoalGui? gui)
    {
        gui = index >= 0 && index < _goalGuis.Count ? _goalGuis[index] : null;
        return gui != null;
    }

    public static Sprite GetStartButtonSprite(int difficulty) => difficulty switch
    {
        2 => StartButtonVeryHardSprite,
        1 => StartButtonHardSprite,
        _ => StartButtonNormalSprite,
    };

    protected override void OnStart()
    {
        BtnStart.Clicked += ClickStart;
        BtnClose.Clicked += OnClickExit;
        _btnAd.Clicked += OnClickAd;
        _btnItemInfo.Clicked += ShowBoostItemInfo;
        _btnItemInfoClose.Clicked += HideBoostItemInfo;
    }

    protected override void Update() => UpdateStartButtonTimer();

    void InitializeGoalGui() => _goalGuis = [.. ParentGoals.Children.Select(GoalGui.Read)];

    /// <summary>One slot per booster; a second slot of the same booster is a mistake in the layout.</summary>
    void InitializeBoostItems()
    {
        foreach (var slot in _trBoostItems.Children.Select(child => child.Get<BoosterItemEntry>()).OfType<BoosterItemEntry>())
        {
            slot.CallbackToggle = OnToggleBoostItem;
            _boostItems.Add(slot.ItemType, slot);
        }
    }

    void OnClickAd()
    {
        if (Core.Heart <= 0)
        {
            HidePanel();
            UIManager.Instance.ShowHeartShop();
            return;
        }
        Core.ShowRewardedAd(() =>
        {
            GameAdaptor.Instance.StageAdTurnActivated = true;
            ClickStart();
        });
    }

    void Leave()
    {
        TouchBlockCover.SetActive(true);
        After(LeaveSeconds, HidePanel);
    }

    /// <summary>
    /// The stage shown gives the number, difficulty and goals; the start button and the reward follow the current stage,
    /// which is the same one on every road but the room's test stage and the developer panel.
    /// </summary>
    void UpdateInformations()
    {
        _txtStageNumber.Text = Localization.Format("InGame/stage_number", _stageNumber);
        _txtStartButtonStageNumber.SetText(_txtStageNumber.Text);
        if (Core.StageData is { } current)
        {
            ImgStartButton.Sprite = GetStartButtonSprite(current.difficulty);
            _txtStart.Style = Kit.StyleOn(current.difficulty switch { 1 => Tone.Honey, 2 => Tone.Violet, _ => Tone.Green },
                _txtStart.Style.Size);
            TxtRewardPrice.Text = NumberText.MoneyWon(GameUtility.GetInGameReward(current.difficulty));
        }
        UpdateDifficulty();
        UpdateGoals();
        UpdateBoostItems();
    }

    void UpdateDifficulty()
    {
        if (_stageData == null)
            return;
        var difficulty = _stageData.difficulty;
        _txtDifficulty.Term = difficulty switch
        {
            1 => "Common/difficulty_hard",
            2 => "Common/difficulty_very_hard",
            _ => "Common/difficulty_normal",
        };
        // Pure red cannot be read inside a dark outline.
        _txtDifficulty.Style = Kit.DisplayStyle(38, difficulty == 2 ? Color.White : Palette.Plum);
        _txtDifficulty.Color = GetDifficultyTextColor(difficulty);
        if (_difficultyBackSprite.ElementAtOrDefault(difficulty) is { } back)
            _imgDifficultyBack.Sprite = Kit.Sprite(back);
        foreach (var (index, flame) in _imgDifficultyMark.Index())
            flame.Object.SetActive(index < difficulty);
    }

    /// <summary>The stage's goals in their fixed order, as many as there are slots.</summary>
    void UpdateGoals()
    {
        if (_stageData == null)
            return;
        GameUtility.GetStageObjectives(_stageNumber, _goals);
        GoalGui.ShowAll(_goalGuis, _goals, _stageData.difficulty);
    }

    void UpdateBoostItems()
    {
        foreach (var slot in _boostItems.Values)
            slot.UpdateInformation();
    }

    void ResetBoostItems()
    {
        foreach (var slot in _boostItems.Values)
            slot.Reset();
    }

    /// <summary>Takes each chosen booster from the stock for the stage now starting.</summary>
    void RegisterBoostItems()
    {
        foreach (var slot in _boostItems.Values.Where(slot => slot.IsOn))
            GameAdaptor.Instance.RegisterBoostItem(slot.ItemType);
        ResetBoostItems();
    }

    void ShowBoostItemInfo()
    {
        _itemInfoDialogue.SetActive(true);
        HideStartButtonGuide();
    }

    void HideBoostItemInfo() => _itemInfoDialogue.SetActive(false);

    void OnToggleBoostItem() => HideStartButtonGuide();

    void HideStartButtonGuide()
    {
        _startButtonGuide.SetActive(false);
        _startButtonGuideTimer = 0;
    }

    void UpdateStartButtonTimer()
    {
        if ((_startButtonGuideTimer += Time.Delta) < GuideDelay)
            return;
        _startButtonGuideTimer = 0;
        if (IsOpenPanel && !_itemInfoDialogue.ActiveSelf && _stageNumber is >= FirstPatientStage and <= LastGuidedStage)
            _startButtonGuide.SetActive(true);
    }

    static void SendEvent_LobbyOpenGui()
    {
        var e = EventManager.Instance.GetEvent<EvntLobbyMenuOpen>();
        e.GuiType = LobbyGuiType.LevelInfo;
        EventManager.Instance.QueueEvent(e);
    }
}
