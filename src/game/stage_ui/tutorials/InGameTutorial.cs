/*
 * Takes a tutorial script from the pool, runs it to its end and gives it back, while the script
 * calls the Show and Hide methods here through CtrlParent. StartTutorial fetches the script and
 * starts TutorialProcess, which switches the aids on, runs the script and ends in
 * FinalizeTutorial. A game result that arrives meanwhile takes the short way to the same
 * FinalizeTutorial. _onTutorialProcess is true between those two points, and taps on the cover
 * count only then.
 */
using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>Runs a stage's tutorial script, and lends it the dim, the holes in it, the tap cover and the finger.</summary>
public sealed partial class InGameTutorial : Component
{
    public const string PoolCategory = "Tutorial";

    const string _kAnimMode = "Mode";
    const float FadeTime = 0.15f, CoverTime = 0.3f, ClosingTime = 0.35f;

    /// <summary>
    /// Both are set by CreateTutorialInstance and go back to null in FinalizeTutorial.
    /// </summary>
    SceneObject? _goTutorial;
    Tutorial? _ctrlTutorial;
    bool _onTutorialProcess, _touchedTopmostPanel;

    /// <summary>While this holds, the board takes only the move that is shown.</summary>
    public bool OnTutorialProcess => _onTutorialProcess;

    /// <summary>
    /// Tutorial.SayUntilTap polls this each frame. Showing or hiding the cover clears it, so a tap
    /// on one notice cannot dismiss the next.
    /// </summary>
    public bool IsTouchedTopmostPanel => _touchedTopmostPanel;

    /// <summary>A move is being taught: the board is dimmed and the screen is not.</summary>
    public bool IsBoardDimmed => _coverWorld.ActiveInHierarchy && !_coverTopmost.ActiveInHierarchy;

    protected override void OnStart() => EventManager.Instance.AddListenerOnce<EvntInGameResult>(OnEvent);

    /// <summary>
    /// If the pool gives no script for the name, the routine ends at once and no aid is shown.
    /// </summary>
    public void StartTutorial(string tutorialName)
    {
        CreateTutorialInstance(tutorialName);
        StartRoutine(TutorialProcess());
    }

    /// <summary>
    /// Closes the holes as well, so a script must cut its own after this has run. The wait of 0.3
    /// seconds outlasts the fade of 0.15, so the caller goes on under a full dim.
    /// </summary>
    public IEnumerator<Wait> ShowCoverWorld()
    {
        _coverWorld.SetActive(true);
        FadeUp(_imgCoverWorld, 1);
        HideAllWorldMask();
        yield return Wait.Seconds(CoverTime);
    }

    public void HideCoverWorld()
    {
        HideAllWorldMask();
        _coverWorld.SetActive(false);
    }

    /// <param name="alpha">At 0 the cover only catches taps.</param>
    public IEnumerator<Wait> ShowCoverTopmost(float alpha)
    {
        _coverTopmost.SetActive(true);
        FadeUp(_imgCoverTopmost, alpha);
        _touchedTopmostPanel = false;
        yield return Wait.Seconds(CoverTime);
    }

    public void HideCoverTopmost()
    {
        _coverTopmost.SetActive(false);
        _touchedTopmostPanel = false;
    }

    /// <summary>
    /// An index other than 0 or 1 is ignored. The world position is converted to the dim canvas,
    /// while the size is already in that canvas's units.
    /// </summary>
    public void ShowWorldMask(int mask_index, Vector2 position_world, Vector2 size)
    {
        // The rectangles are the masks' own, one for each.
        if (_rttrMaskWorld.ElementAtOrDefault(mask_index) is not { } rect)
            return;
        var camera = GameManager.Instance.MainCamera;
        rect.Object.SetActive(true);
        rect.Object.LocalPosition = MathUtility.WorldToScreenPosition(_canvasWorld, camera, camera, position_world);
        rect.SizeDelta = size;
    }

    public void HideWorldMask(int mask_index) => _maskWorld.ElementAtOrDefault(mask_index)?.SetActive(false);

    public void HideAllWorldMask() => Array.ForEach(_maskWorld, mask => mask.SetActive(false));

    public void ShowFinger(Vector2 world_position, TutorialFingerModeType mode_type)
    {
        // Modes other than the two taps use the swipe hand, and the number of the mode picks its
        // animation.
        var taps = mode_type is TutorialFingerModeType.Tab or TutorialFingerModeType.DoubleTab;
        _finger.SetActive(true);
        _trFinger.Position = world_position;
        _fingerTab.SetActive(taps);
        _fingerDirection.SetActive(!taps);
        (taps ? _animFingerTab : _animFingerDirection).SetInteger(_kAnimMode, (int)mode_type);
    }

    public void HideFinger() => _finger.SetActive(false);

    void CreateTutorialInstance(string tutorialName)
    {
        _goTutorial = ObjectPoolManager.Instance.Get(PoolCategory, tutorialName);
        _ctrlTutorial = _goTutorial?.Get<Tutorial>();
        _ctrlTutorial?.CtrlParent = this;
        _ctrlTutorial?.Use(Object);
    }

    IEnumerator<Wait> TutorialProcess()
    {
        if (_ctrlTutorial is not { } script)
            yield break;
        _group.SetActive(true);
        _onTutorialProcess = true;
        // Runs before the script's routine because a pooled script still holds the flags of its
        // last run.
        script.OnStartTutorial();
        yield return StartRoutine(script.TutorialProcess());
        yield return Wait.Seconds(ClosingTime);
        FinalizeTutorial();
    }

    /// <summary>
    /// Reached from the end of the script or from a game result. Listeners are removed before the
    /// script goes back to the pool, so a returned script no longer reacts to the board.
    /// </summary>
    void FinalizeTutorial()
    {
        // Returning the script ends its lessons. Its main routine runs here, and would go on to the next one.
        StopAllRoutines();
        _ctrlTutorial?.OnEndTutorial();
        if (_goTutorial != null)
            ObjectPoolManager.Instance.Return(_goTutorial);
        (_ctrlTutorial, _goTutorial) = (null, null);
        _group.SetActive(false);
        _onTutorialProcess = false;
    }

    /// <summary>
    /// Once set, the flag stays set until the cover is shown or hidden again.
    /// </summary>
    void OnClickTopmostCover() => _touchedTopmostPanel |= _onTutorialProcess && _coverTopmost.ActiveInHierarchy;

    void OnEvent(EvntInGameResult e)
    {
        if (!_onTutorialProcess)
            return;
        // The script is stopped here and cannot close its own bubble any more, so the bubble is
        // hidden separately below.
        FinalizeTutorial();
        UIManager.Instance.HideTutorialChatDialogue();
    }

    /// <summary>
    /// Starts from clear each time, so a cover that was shown before fades in again. With alpha 0
    /// it stays clear.
    /// </summary>
    static void FadeUp(Image cover, float alpha)
    {
        cover.DrawnAlpha = 0;
        cover.CrossFadeAlpha(alpha, FadeTime);
    }
}
