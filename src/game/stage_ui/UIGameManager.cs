/*
 * Passes the board's requests on to the display, the result panel and the banners, and turns
 * screen measures into canvas units. Banners run as routines that switch an object on, wait, and
 * switch it off again. The loading cover's events drive the start banner: its Start phase
 * refreshes the text, and its Exit phase starts the timed run. The escape key is answered here
 * too, by the state the board is in.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>The board's one way into the interface of a stage: its banners, display, flights and results.</summary>
public sealed partial class UIGameManager : Singleton<UIGameManager>
{
    const float SuccessNotificationDuration = 1.6f;
    const float BannerDelay = 2, BannerSeconds = 2.5f;

    static GameManager Board => GameManager.Instance;

    public float GetCanvasScaleFactor() => _canvasD3.ScaleFactor;

    public Vector2 GetCanvasSize() => _rttrCanvas.Size;

    /// <summary>
    /// Scales a height on the screen to canvas units: 100 on a screen 2160 high, with a canvas 1080
    /// high, gives 50. CalcCutout does the same.
    /// </summary>
    public float CalcBannerAdHeight() => CoreManager.Instance.GetBannerAdHeight() * GetCanvasSize().Y / Screen.Height;

    public float CalcCutout() => Host.CutoutHeight * GetCanvasSize().Y / Screen.Height;

    public Vector2 GetMainTopMenuPosition() => _ctrlMainMenu.GetTopMenuPosition();

    public float CalculateMainMenuHeight() => _ctrlMainMenu.CalculateMenuAreaHeight();

    public void EnterMainMenuTop() => _ctrlMainMenu.EnterTopMenu();

    public void ShowTutorialCover() => _tutorialCover.SetActive(true);

    public void HideTutorialCover() => _tutorialCover.SetActive(false);

    public void ShowActiveItemTurnInfo() => _ctrlMainMenu.ShowActiveItemTurnInfo();

    public void ProgressResultCount() => _ctrlMainMenu.ProgressResultCount();

    public void ShowSuccessPanel() => _ctrlResult.ShowSucessPanel();

    public void HideSuccessPanel() => _ctrlResult.HideSucessPanelOnly();

    /// <summary>The board and the loading cover each start this; the banner stays until the first run ends.</summary>
    public IEnumerator<Wait> EnterGameProcess()
    {
        yield return Wait.Seconds(BannerDelay);
        _enterNotification.SetActive(true);
        yield return Wait.Seconds(BannerSeconds);
        _enterNotification.SetActive(false);
    }

    /// <summary>
    /// Unlike EnterGameProcess this has no delay before the banner, so it shows as soon as the
    /// routine runs.
    /// </summary>
    public IEnumerator<Wait> EnhancedRocketInfoProcess()
    {
        _enhancedRocketInfo.SetActive(true);
        yield return Wait.Seconds(BannerSeconds);
        _enhancedRocketInfo.SetActive(false);
    }

    /// <summary>
    /// Ends by handing moveCount to the display, about 1.9 seconds after the start: 1.6 for the
    /// banner and 0.3 for its exit. Stopping the routine early would leave the display without its
    /// result state.
    /// </summary>
    public IEnumerator<Wait> SuccessResultProcess(int moveCount)
    {
        Audio.StopPlaylist();
        Audio.StartPlaylist("InGame Clear");
        Audio.PlaySound("Puzzle_StageClear_Success1");
        _successNotification.SetActive(true);
        yield return Wait.Seconds(SuccessNotificationDuration);
        _animSuccessNotification.SetTrigger("Exit");
        // Leaves the exit animation time to play before the object is switched off.
        yield return Wait.Seconds(0.3f);
        _successNotification.SetActive(false);
        _ctrlMainMenu.AssignResultState(moveCount);
    }

    /// <summary>
    /// The order sets what gives way first. In the result state an open panel closes, or else the
    /// key acts like a tap on the result background. During play it puts down a hammer being aimed,
    /// then closes the options, and only with neither does it ask to give up the stage.
    /// </summary>
    public void UpdateEscapeKey()
    {
        if (Board.InGameState == InGameStateType.Result)
        {
            if (_ctrlResult.IsOpenPanel)
                _ctrlResult.HidePanel();
            else
                _ctrlMainMenu.OnClickResultBackground();
        }
        else if (Board.ActiveItemState == ActiveItemState.Casting)
            Board.CancelActiveItem();
        else if (_ctrlMainMenu.IsOpenOption)
            _ctrlMainMenu.OnClickBackground();
        else
            Board.RequestRetireGame();
    }

    protected override void OnStart()
    {
        _enterNotification.SetActive(false);
        _enhancedRocketInfo.SetActive(false);
        EventManager.Instance.AddListener<EvntLoadingCoverPhase>(OnEvent);
        EventManager.Instance.AddListener<EvntInGameObjectCount>(OnEvent);
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Z) && RandomCellWithPiece() is { } cell)
            CreateMoveCountParticle(cell);
    }

    /// <summary>For the development key: a spark must not leave a bomb in a hole of a shaped board.</summary>
    static Point? RandomCellWithPiece()
    {
        List<Point> cells = [];
        Board.GetAllCellCoords(cells);
        cells.RemoveAll(cell => !Board.IsExistBlock(cell));
        // Null when no cell holds a block, in which case Update makes no particle.
        return cells.Count == 0 ? null : cells[Chance.Range(0, cells.Count)];
    }

    void OnEvent(EvntLoadingCoverPhase e)
    {
        if (e is { EnterGame: true, Phase: EvntLoadingCoverPhase.PhaseType.Start })
            _ctrlStartNotification.UpdateInformation();
        else if (e is { EnterGame: true, Phase: EvntLoadingCoverPhase.PhaseType.Exit })
            StartRoutine(EnterGameProcess());
    }
}
