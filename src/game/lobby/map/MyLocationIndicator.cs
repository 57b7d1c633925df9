/*
 * Places the marker over a level, flies it between levels and chapters, and plays its part in a
 * rescue. In the FollowPoint state LateUpdate pins it to its target; a flight leaves that state so
 * that the tween alone moves it, and ends in AssignLocation, which resumes following. A rescue
 * stores its stage and fires an animator trigger, and the animation's events then hide the animal,
 * show a bubble and light up the goal. The Pryvel state lasts until the next assignment or flight.
 */
namespace Sunvarrow.Lobby;

/// <summary>The player's marker: a helicopter that hovers over the current level and lifts freed animals away.</summary>
public sealed partial class MyLocationIndicator : Component, IAnimationEventHandler
{
    const string _kPryvel = "Pryvel";
    const float FlightSeconds = 1.05f, BubbleSeconds = 2, OffScreen = 0.3f;
    const int MessageCount = 5;

    SceneObject _bubbleLeft = null!, _bubbleRight = null!;
    Animator _animator = null!;
    Label _txtBubbleLeft = null!, _txtBubbleRight = null!;
    StateType _state;
    SceneObject? _trTarget;
    int _pryvelStageNumber;

    enum StateType { FollowPoint, Pryvel, StageProgress }

    /// <summary>
    /// With a null target the marker follows nothing and rests where it is.
    /// </summary>
    public void AssignLocation(SceneObject? target) => (_state, _trTarget) = (StateType.FollowPoint, target);

    /// <summary>
    /// Finishes once the trigger is set, without waiting for the animation. The stage number has to
    /// be stored first, because the animation's events read it.
    /// </summary>
    public IEnumerator<Wait> PryvelAnimalProcess(int pryvel_stage_number)
    {
        // The map may have been loaded in this very frame, before the marker could follow its level.
        Follow();
        (_state, _pryvelStageNumber) = (StateType.Pryvel, pryvel_stage_number);
        if (DataManager.Instance.GetStageData(pryvel_stage_number) is { trap_type: > 0 })
            yield return Wait.Seconds(0.5f);
        _animator.SetTrigger(_kPryvel);
    }

    public IEnumerator<Wait> ProgressStageProcess(SceneObject? target)
    {
        if (target == null)
            yield break;
        Audio.PlaySound("World_Helicopter_Depart");
        yield return FlyTo(target.Position);
        AssignLocation(target);
    }

    public IEnumerator<Wait> OutChapterProcess()
    {
        if (LobbyManager.Instance.LobbyCamera is not { } camera)
            yield break;
        Audio.PlaySound("World_Helicopter_Depart");
        // Viewport X runs from 0 to 1 across the view, so 1 + 0.3 lies three tenths of a view
        // beyond the right edge. The height is kept.
        yield return FlyTo(Object.Position with { X = camera.ViewportToWorld(new(1 + OffScreen, 0)).X }).Eased(Ease.InCubic);
        AssignLocation(null);
    }

    public IEnumerator<Wait> EnterChapterProcess(SceneObject? target)
    {
        if (target == null || LobbyManager.Instance.LobbyCamera is not { } camera)
            yield break;
        // Starts three tenths of a view beyond the left edge and at the target's height, so the
        // flight in is level.
        Object.Position = target.Position with { X = camera.ViewportToWorld(new(-OffScreen, 0)).X };
        yield return FlyTo(target.Position);
        AssignLocation(target);
    }

    /// <summary>
    /// Stages within one of the chapter's end use the left bubble: if the chapter ends at 20,
    /// stages 19 and 20 go left and 18 goes right.
    /// </summary>
    public IEnumerator<Wait> ShowPryvelBubbleProcess()
    {
        if (DataManager.Instance.GetChapterDataFromStageNumber(_pryvelStageNumber) is not { } chapter)
            yield break;
        // At the end of a chapter there is no room on the right.
        var (bubble, text) =
            chapter.end - _pryvelStageNumber < 2 ? (_bubbleLeft, _txtBubbleLeft) : (_bubbleRight, _txtBubbleRight);
        bubble.SetActive(true);
        text.Text = GetPryvelText();
        yield return Wait.Seconds(BubbleSeconds);
        bubble.SetActive(false);
    }

    /// <summary>
    /// The number is padded to two digits: 3 gives "Lobby/pryvel_complete_message_03".
    /// </summary>
    public string GetPryvelText() => Localization.Get($"Lobby/pryvel_complete_message_{Looks.Range(1, MessageCount + 1):D2}");

    /// <summary>
    /// The names have to match the events set in the animation clips; others are ignored.
    /// </summary>
    public void OnAnimationEvent(string event_name)
    {
        switch (event_name)
        {
            case "HideAnimal":
                Audio.PlaySound("World_PryvelAnimal_Box");
                LobbyManager.Instance.HideChapterAnimal(_pryvelStageNumber);
                break;
            case "ArrivedPryvelAnimal":
                Audio.PlaySound("World_PryvelAnimal_IconActivate");
                StartRoutine(ShowPryvelBubbleProcess());
                UILobbyManager.Instance.EnableGoalAnimal(_pryvelStageNumber);
                break;
        }
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        // While the target is inactive the marker keeps its last position.
        if (_state == StateType.FollowPoint && _trTarget is { ActiveInHierarchy: true })
            Object.Position = _trTarget.Position;
    }

    Tween FlyTo(Vector2 position)
    {
        // Set before the tween starts, or Follow would pull the marker back to its old target in
        // each LateUpdate.
        _state = StateType.StageProgress;
        return Object.MoveTo(position, FlightSeconds);
    }
}
