/*
 * Shows three kinds of message: modal boxes, a floating line that leaves by itself, and the cover
 * for network waits. A new floating message replaces the one on screen, while waits add up by
 * code. Without the parts that Build creates, the calls have nothing to show.
 */
namespace Sunvarrow.Ui;

public sealed partial class UIManager
{
    const string Exit = "Exit";
    const float FloatingExitSeconds = 0.6f;

    /// <summary>
    /// Codes still being waited for; one added twice stands here twice.
    /// </summary>
    readonly List<string> _networkWaitingReferences = [];
    SceneObject? _floatingSystemMessage;
    Label? _txtFloatingSytemMessage;
    Animator? _animatorFsm;
    Routine? _floating;

    /// <summary>The floating message on screen, if there is one.</summary>
    public string? FloatingMessage => _floatingSystemMessage is { ActiveSelf: true } ? _txtFloatingSytemMessage?.Text : null;

    public bool IsOpendModalDialogue() => IsOpen(_ctrlModalDialogue);

    /// <summary>Whether the modal box is open on the message that has this yes action.</summary>
    public bool IsAsking(Action yes_action) =>
        _ctrlModalDialogue is { IsOpenPanel: true } box && box.Current.YesAction == yes_action;

    public void AddModalMessage(
        ModalDialogueType dialogue_type, string title, string message, Action? yes_action = null, Action? no_action = null) =>
        _ctrlModalDialogue?.AddMessage(dialogue_type, title, message, yes_action, no_action);

    public void AddFloatingSystemMessage(string message)
    {
        // The old routine must be stopped, or its last step would hide the new message too early.
        _floatingSystemMessage?.SetActive(false);
        _floating?.Stop();
        _floating = StartRoutine(FloatingMessageProcess(message));
    }

    public void AddNetworkWaiting(string code)
    {
        _networkWaitingReferences.Add(code);
        _networkCover?.SetActive(true);
    }

    public void RemoveNetworkWaiting(string code)
    {
        // One call drops every entry of the code. After adding A, A and B, removing A leaves B, so
        // the cover stays up until B is removed too.
        _networkWaitingReferences.RemoveAll(waiting => waiting == code);
        if (_networkWaitingReferences.Count == 0)
            _networkCover?.SetActive(false);
    }

    public bool IsExistNetworkWaiting(string? code) => !string.IsNullOrEmpty(code) && _networkWaitingReferences.Contains(code);

    IEnumerator<Wait> FloatingMessageProcess(string message)
    {
        _txtFloatingSytemMessage?.Text = message;
        _floatingSystemMessage?.SetActive(true);
        Audio.PlaySound("UI_General_System");
        yield return Wait.Seconds(SystemMessageDuration);
        _animatorFsm?.SetTrigger(Exit);
        // Leaves time for the exit animation: at the default duration a message is up for 1.8 +
        // 0.6 = 2.4 seconds.
        yield return Wait.Seconds(FloatingExitSeconds);
        _floatingSystemMessage?.SetActive(false);
    }
}
