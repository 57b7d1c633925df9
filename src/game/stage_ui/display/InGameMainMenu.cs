/*
 * Runs the display through one stage. OnStart fills it from the stage's data, hides the panel and
 * subscribes to the event bus; the loading cover's exit then shows the panel and slides the top
 * area in. During play, move events make it read the remaining moves from the board and warn when
 * few are left. AssignResultState swaps the goals for the gold total, which result events raise
 * while ProgressResultCount lowers the move counter. The skip phase decides whether a click on the
 * result background reaches the board.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The display beside the board: the moves and goals on the left, the hammers and options on the right.</summary>
public sealed partial class InGameMainMenu : Component, IAnimationEventHandler
{
    const int FewMoves = 5;
    const float TopMenuOutPosition = 900, DefaultTopMenuPosition = -24, CutoutOverlap = 10;

    static readonly InGameMenuEnterSetting _enterSetting = new(0.6f, Ease.OutBack);

    const string _kAnimWarning = "Warning", _kExit = "Exit", _kAnimBoostItemTurn = "Boost_Item_Turn";

    /// <summary>
    /// Goes from Ignore to SkipEnable when the delayed callback in AssignResultState runs, and to
    /// Complete once the board accepts a skip. A new result starts over at Ignore.
    /// </summary>
    enum ResultSkipPhase { Ignore, SkipEnable, Complete }

    int _stageNumber;
    GDEStageData? _stageData;
    ResultSkipPhase _resultSkipPhase;
    /// <summary>
    /// The running totals behind the two result labels. AssignResultState sets both, so it has to
    /// run before the result events and ProgressResultCount.
    /// </summary>
    int _resultGold, _resultMoveCount;

    public AnchoredRect GetMoveCountRttr => _rttrMoveCount;

    static GameManager Board => GameManager.Instance;

    public Vector2 GetTopMenuPosition() => _rttrTopArea.Rect.AnchoredPosition;

    public float CalculateMenuAreaHeight() => _rttrTopArea.Rect.Size.Y + _rttrBottomArea.Rect.Size.Y;

    public void EnterTopMenu()
    {
        var (hub, place) = (UIGameManager.Instance, GetTopMenuPosition());
        // Only the height is replaced, so the area keeps its horizontal place while it starts out
        // of view at 900.
        _rttrTopArea.Rect.AnchoredPosition = place.WithY(TopMenuOutPosition);
        // The landing height stacks the margin, the banner and the cutout: with a banner of 100
        // and a cutout of 50 it is -24 - 100 - 50 = -174.
        _rttrTopArea.MoveAnchoredTo(place.WithY(DefaultTopMenuPosition - hub.CalcBannerAdHeight() - hub.CalcCutout()),
            _enterSetting.EnterDuration).Eased(_enterSetting.AnimationCurveEnter);
    }

    /// <summary>
    /// Lowers the top area by the part of the cutout beyond the overlap: 60 gives 50, while 8 gives
    /// 0 because the difference is held at zero and can't push the area up. The shift is relative
    /// to the current position, so every call adds to the last.
    /// </summary>
    public void ProcessSafeArea() =>
        _rttrTopArea.Rect.AnchoredPosition -= new Vector2(0, MathF.Max(0, Host.CutoutHeight - CutoutOverlap));

    public void OnAnimationEvent(string name)
    {
        if (name == "EnterSound")
            Audio.PlaySound("Puzzle_StageStart_UIup");
    }

    public void ShowActiveItemTurnInfo()
    {
        _animatorMoveCounter.SetTrigger(_kAnimBoostItemTurn);
        Audio.PlaySound("Puzzle_TurnItem_Add");
    }

    /// <summary>Turns the goals into the clear bonus: the moves left run down while the gold runs up.</summary>
    public void AssignResultState(int remainingMoves)
    {
        (_resultMoveCount, _resultSkipPhase) = (remainingMoves, ResultSkipPhase.Ignore);
        Board.AssignResultState();
        _resultGold = Board.GetDefaultResultReward();
        Board.ProcessResultGold(_resultGold);
        _goalPanel.SetActive(false);
        _resultPanel.SetActive(true);
        _resultSkillMessage.SetActive(false);
        _txtMoveCounter.Text = $"{remainingMoves}";
        _txtResultGold.Text = NumberText.Money(_resultGold);
        // Skipping opens in a callback, not here. Until it runs the phase is Ignore, and a click
        // on the background does nothing.
        After(0, () =>
        {
            _resultSkipPhase = ResultSkipPhase.SkipEnable;
            _resultSkillMessage.SetActive(true);
        });
    }

    /// <summary>
    /// Stores the lowered count and shows it in one step. It stops at zero, so extra calls leave
    /// "0" on the counter.
    /// </summary>
    public void ProgressResultCount() => _txtMoveCounter.Text = $"{_resultMoveCount = Math.Max(0, _resultMoveCount - 1)}";

    public void OnClickResultBackground()
    {
        // The board is asked only while skipping is open. If it refuses, the phase stays and
        // another click can ask again; once it accepts, further clicks are ignored.
        if (_resultSkipPhase == ResultSkipPhase.SkipEnable && Board.RequestSkipResult())
            _resultSkipPhase = ResultSkipPhase.Complete;
    }

    protected override void OnStart()
    {
        _openingOption = false;
        _stageNumber = CoreManager.Instance.StageNumber;
        // Loaded before the labels and InitializeObjectives, since the move limit and the
        // difficulty below are read from it.
        _stageData = new GDEStageData(GDEStageData.KeyOf(_stageNumber));
        _selectedActiveItemType = InGameItemType.None;
        _resultSkipPhase = ResultSkipPhase.Ignore;
        // Stays hidden until the loading cover's exit event shows it, so the fields below are
        // filled out of sight.
        _panel.SetActive(false);
        _btnOption.Clicked += OnClickOption;
        _btnOptionBgm.Clicked += OnClickBgm;
        _btnOptionSfx.Clicked += OnClickSfx;
        _btnExitGame.Clicked += OnClickExitGame;
        _btnCloseActiveItemInfo.Clicked += CancelActiveItem;
        _txtStageNumber.Text = Localization.Format("InGame/stage_number", _stageNumber);
        _txtMoveCounter.Text = $"{_stageData.move_limit}";
        // Hard stages carry one flame, very hard ones two.
        foreach (var (index, flame) in _imgDifficulty.Index())
            flame.Object.SetActive(index < _stageData.difficulty);
        _optionDetails.SetActive(false);
        _bottomMovesWarning.SetActive(false);
        _activeItemInfo.SetActive(false);
        InitializeObjectives();

        var bus = EventManager.Instance;
        // The type argument picks the OnEvent overload, so a new event needs both a line here and
        // a handler with that parameter type.
        bus.AddListener<EvntLoadingCoverPhase>(OnEvent);
        bus.AddListener<EvntInGameMoveCount>(OnEvent);
        bus.AddListener<EvntInGameGoalParticleArrival>(OnEvent);
        bus.AddListener<EvntInGameObjectCount>(OnEvent);
        bus.AddListener<EvntInGameTouchBegan>(OnEvent);
        bus.AddListener<EvntInGameResultTurnUsed>(OnEvent);
        bus.AddListener<EventResultGoldToResultGold>(OnEvent);
        bus.AddListener<EvntInGameActiveItemState>(OnEvent);
    }

    protected override void Update()
    {
        // Runs on below zero, so test it against a threshold and not for equality.
        _activeItemCooldown -= Time.Delta;
        ShowPressable(!Board.IsTutorialProcess);
        // Takes the skip hint away once the reward is paid. The board is not asked while the hint
        // is hidden.
        if (_resultSkillMessage.ActiveSelf && Board.IsResultPaid)
            _resultSkillMessage.SetActive(false);
    }

    /// <summary>
    /// The limit itself counts as few: 5 is yellow, 6 is white.
    /// </summary>
    static Color GetMoveCounterColor(int moves) => moves <= FewMoves ? Color.Hex(0xFFEA00) : Color.White;

    void OnEvent(EvntLoadingCoverPhase e)
    {
        // Lets through just the exit phase of a cover that leads into a game; other phases and
        // other covers leave the display alone.
        if (e is not { EnterGame: true, Phase: EvntLoadingCoverPhase.PhaseType.OnExit })
            return;
        _animatorMoveCounter.SetBool(_kAnimWarning, false);
        _panel.SetActive(true);
        _goalPanel.SetActive(true);
        _resultPanel.SetActive(false);
        UpdateActiveItems();
        EnterTopMenu();
    }

    void OnEvent(EvntInGameMoveCount e)
    {
        // The count comes from the board, not from the event, which serves only as the signal to
        // refresh.
        var moves = Board.RemainMoveCount;
        _txtMoveCounter.Text = $"{moves}";
        _txtMoveCounter.Color = GetMoveCounterColor(moves);
        Kit.Bump(_txtMoveCounter, 0.18f);
        // The animator's flag goes up at exactly five and stays up until the next cover exit
        // clears it.
        if (moves == FewMoves)
            _animatorMoveCounter.SetBool(_kAnimWarning, true);
        // The banner, unlike the flag, comes back at 5, 4, 3, 2 and 1. At zero there is nothing
        // left to warn about.
        if (moves is >= 1 and <= FewMoves)
            StartRoutine(MoveWarningProcess(moves));
    }

    void OnEvent(EvntInGameResultTurnUsed e)
    {
        // Adds the board's gold for this turn to the stored total, then shows the sum: 100 with 30
        // more reads as 130.
        _txtResultGold.Text = NumberText.Money(_resultGold += Board.AddGoldDestoryBlock());
        Kit.Bump(_txtResultGold);
    }

    /// <summary>
    /// Shows the event's own amount and leaves _resultGold untouched.
    /// </summary>
    void OnEvent(EventResultGoldToResultGold e) => _txtResultGold.Text = NumberText.Money(e.gold);

    IEnumerator<Wait> MoveWarningProcess(int moves)
    {
        _bottomMovesWarning.SetActive(true);
        _txtMoveWarningCount.Text = Localization.Format("InGame/moves_left", moves);
        Audio.PlaySound("Puzzle_Move_Warning");
        yield return Wait.Seconds(2);
        _bottomMovesWarning.SetActive(false);
    }
}
