using Sunvarrow.Lobby;

namespace Sunvarrow.StageUi;

/// <summary>The popup before a stage: its goals and reward, the boosters to take along, and the button that starts it.</summary>
public sealed partial class GuiLevelInfo : GuiPanel
{
    const float LeaveSeconds = 1;

    // The first stages point at the start button at once, the next few after a pause, and later ones never.
    const int FirstPatientStage = 3, LastGuidedStage = 8;
    const float GuideDelay = 5;

    int _stageNumber;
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

    protected override void Update() => UpdateStartButtonTimer();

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

    void UpdateInformations()
    {
        var stageData = new GDEStageData(GDEStageData.KeyOf(_stageNumber));
        _txtStageNumber.Text = Localization.Format("InGame/stage_number", _stageNumber);
        _txtStartButtonStageNumber.SetText(_txtStageNumber.Text);
        ImgStartButton.Sprite = GetStartButtonSprite(Core.StageData.difficulty, out var tone);
        _txtStart.Style = Kit.StyleOn(tone, _txtStart.Style.Size);
        TxtRewardPrice.Text = $"+{GameUtility.GetInGameReward(Core.StageData.difficulty)}";
        UpdateDifficulty(stageData.difficulty);
        GoalGui.Show(_goalGuis, stageData);
        _boostItems.ForEach(slot => slot.UpdateInformation());
    }

    void UpdateDifficulty(int difficulty)
    {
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

    static Sprite GetStartButtonSprite(int difficulty, out Tone tone)
    {
        (var picture, tone) = difficulty switch
        {
            1 => ("button-honey", Tone.Honey),
            2 => ("button-violet", Tone.Violet),
            _ => ("button-green", Tone.Green),
        };
        return Kit.Sprite(picture);
    }

    void ResetBoostItems() => _boostItems.ForEach(slot => slot.Reset());

    void RegisterBoostItems()
    {
        foreach (var slot in _boostItems.Where(slot => slot.IsOn))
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
