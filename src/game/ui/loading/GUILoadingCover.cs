/*
 * Covers a change of scene with an animated panel and tells listeners how far its removal has
 * come. ShowCover activates the panel and remembers whether a game is being entered. HideCover
 * starts a routine that fires the exit trigger, then waits on two flags that OnAnimationEvent sets
 * as the animation reaches its marks. The routine queues a phase at its start, at the first mark
 * and once the panel is off, each carrying the flag given to ShowCover.
 */
using Phase = Sunvarrow.Foundation.EvntLoadingCoverPhase.PhaseType;

namespace Sunvarrow.Ui;

/// <summary>
/// The clouds that close over a change of scene. They report their lifting, so that a stage can time its entrance.
/// </summary>
public sealed class GUILoadingCover : Component, IAnimationEventHandler
{
    const string kExit = "Exit";

    SceneObject _panel = null!;
    Animator _animator = null!;
    bool _enterGame, _receivedOnExitEvent, _receivedExitEvent;
    Routine? _hiding;

    public bool IsOpenPanel => _panel.ActiveInHierarchy;

    public static GUILoadingCover Build()
    {
        var cover = new GUILoadingCover();
        cover._panel = Kit.Layer("Clouds",
                Kit.Picture("Art/loading/cloud-bank").Docked(Anchor.Left).Named("Left"),
                Kit.Picture("Art/loading/cloud-bank").Object.Anchored(Anchor.Right, -680).Scaled(-1, 1).Named("Right"),
                Emblem.Sun().Named("Sun"))
            .Having(cover._animator = new Animator("Animations/shell/cover"), new AnimationEventListener(), new PointerTarget());
        return cover.Stretched().With(cover._panel.Hidden());
    }

    /// <summary>
    /// A lifting stopped here queues no further phases, so a listener that saw its Start may get no
    /// Exit for it.
    /// </summary>
    public void ShowCover(bool enter_game)
    {
        _enterGame = enter_game;
        if (_hiding is { IsDone: false })
        {
            // Left to finish, the last lifting would take this cover down with it.
            _hiding.Stop();
            _panel.SetActive(false);
        }
        _panel.SetActive(true);
    }

    public void HideCover() => _hiding = StartRoutine(HideCoverProcess());

    public void OnAnimationEvent(string? eventName)
    {
        switch (eventName)
        {
            case "OnExit":
                _receivedOnExitEvent = true;
                break;
            case "Exit":
                _receivedExitEvent = true;
                break;
            case "Sound_Enter":
                Audio.PlaySound("UI_General_CloudIn");
                break;
            case "Sound_Out":
                Audio.PlaySound("UI_General_CloudOut");
                break;
        }
    }

    public void SendEvent_Phase(Phase phase_type)
    {
        var record = EventManager.Instance.GetEvent<EvntLoadingCoverPhase>();
        (record.Phase, record.EnterGame) = (phase_type, _enterGame);
        EventManager.Instance.QueueEvent(record);
    }

    IEnumerator<Wait> HideCoverProcess()
    {
        SendEvent_Phase(Phase.Start);
        // Cleared before the trigger fires, or flags left over from the last lifting would satisfy
        // both waits at once.
        _receivedOnExitEvent = _receivedExitEvent = false;
        _animator.SetTrigger(kExit);
        yield return Wait.Until(() => _receivedOnExitEvent);
        SendEvent_Phase(Phase.OnExit);
        // Waits for the animation's "Exit" event, which is distinct from "OnExit"; until it comes
        // the panel stays up and Phase.Exit is not queued.
        yield return Wait.Until(() => _receivedExitEvent);
        _panel.SetActive(false);
        SendEvent_Phase(Phase.Exit);
    }
}
