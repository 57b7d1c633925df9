/*
 * Plays the lobby's short overlay effects as timed routines: a toast message, an event cover, a
 * fading cover for chapter changes, and rewards taken from an object pool. Each routine activates
 * or animates its object, waits for the animation and then hides it where needed. The parts are
 * nullable, and a missing one is skipped while the waits still run.
 */
namespace Sunvarrow.Lobby;

// The toast, the two covers and the flying rewards.
public sealed partial class UILobbyManager
{
    const string _kAnimExit = "Exit";

    SceneObject? _eventCover, _chapterChangeCover, _toastMessage, _trFloatingObjectsTop;
    Image? _imgChapterChangeCover;
    Animator? _animatorEventCover, _animatorToastMessage;
    Label? _txtToastMessage;
    Routine? _toastMessageRoutine;

    /// <summary>Replaces the toast on screen, if there is one.</summary>
    public void ShowToastMessage(string message)
    {
        // Without the stop, the older routine would hide the new message when its own four seconds
        // (2.5 + 1.5) ran out.
        _toastMessageRoutine?.Stop();
        _toastMessage?.SetActive(false);
        _toastMessageRoutine = StartRoutine(ToastMessageProcess(message));
    }

    public IEnumerator<Wait> ToastMessageProcess(string message)
    {
        _toastMessage?.SetActive(true);
        _animatorToastMessage?.Play("Enter");
        _txtToastMessage?.Text = message;
        yield return Wait.Seconds(2.5f);
        _animatorToastMessage?.SetTrigger(_kAnimExit);
        yield return Wait.Seconds(1.5f);
        _toastMessage?.SetActive(false);
        _toastMessageRoutine = null;
    }

    public void ShowEventCover() => _eventCover?.SetActive(true);

    public IEnumerator<Wait> ExitEventCoverProcess()
    {
        if (_eventCover is { ActiveSelf: true })
            _animatorEventCover?.SetTrigger(_kAnimExit);
        // The wait lies outside the check, so the routine takes a second even when the cover isn't
        // showing.
        yield return Wait.Seconds(1);
        _eventCover?.SetActive(false);
    }

    public IEnumerator<Wait> FadeInChapterChangeCoverProcess()
    {
        _chapterChangeCover?.SetActive(true);
        // Starts from transparent, so a repeated fade doesn't begin at the alpha left by the last
        // one.
        _imgChapterChangeCover?.DrawnAlpha = 0;
        _imgChapterChangeCover?.CrossFadeAlpha(1, 0.5f);
        yield return Wait.Seconds(0.65f);
    }

    public IEnumerator<Wait> FadeOutChapterChangeCoverProcess()
    {
        _imgChapterChangeCover?.CrossFadeAlpha(0, 1);
        // Slightly longer than the one-second fade, so the cover isn't cut off before it is clear.
        yield return Wait.Seconds(1.1f);
        _chapterChangeCover?.SetActive(false);
    }

    public void CreateFloatingReward(int reward_type, AnchoredRect rttr_start)
    {
        var name = reward_type switch
        {
            RewardCode.Heart or RewardCode.UnlimitedHeartMinutes => "Floating_Reward_Heart",
            RewardCode.Gold => "Floating_Reward_Gold",
            _ => "Floating_Reward_Item",
        };
        // The parent is checked first, so nothing is requested from the pool when there is no
        // layer to put it in.
        if (_trFloatingObjectsTop == null || ObjectPoolManager.Instance.Get(name)?.Get<FloatingReward>() is not { } reward)
            return;
        (reward.RewardType, reward.RttrStart) = (reward_type, rttr_start);
        reward.Use(_trFloatingObjectsTop);
    }
}
