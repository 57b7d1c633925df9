/*
 * Shows one message at a time and runs the action that belongs to the player's answer. AddMessage
 * queues a message and at once takes it off again to show it, so the queue is empty between calls.
 * An answer therefore finds nothing waiting and hides the box, then runs its action.
 */
namespace Sunvarrow.Ui;

/// <summary>The app's one message box. A new message replaces the one on screen, whose actions then never run.</summary>
public sealed partial class GUIModalDialogue : GuiPanel
{
    public readonly record struct MessageInfo(
        ModalDialogueType DialogueType, string Title, string Message, Action? YesAction, Action? NoAction);

    readonly Queue<MessageInfo> _messageQueue = new();
    SceneObject _dialogue = null!, _noButton = null!, _heartWarning = null!, _crossBanner = null!;
    Image _imgBanner = null!;
    Button _btnYes = null!, _btnNo = null!;
    Label _txtTitle = null!, _txtMessage = null!, _txtYes = null!;
    MessageInfo _currentInfo;

    /// <summary>The message on screen, or the last one that was.</summary>
    public MessageInfo Current => _currentInfo;

    public void AddMessage(ModalDialogueType dialogue_type, string title, string message, Action? yes_action, Action? no_action)
    {
        _messageQueue.Enqueue(new MessageInfo(dialogue_type, title, message, yes_action, no_action));
        ProceedMessageQueue();
    }

    public void ProceedMessageQueue()
    {
        if (_messageQueue.TryDequeue(out var next))
            ShowMessage(next);
        else
            HidePanel();
    }

    public void ShowMessage(MessageInfo info)
    {
        _currentInfo = info;
        // Types other than OK are questions: they get the No button, and the other button reads
        // yes instead of ok.
        var isQuestion = info.DialogueType != ModalDialogueType.OK;
        _txtTitle.Text = info.Title;
        // A message may hold a backslash and an n as two characters; they become a real line break
        // here. The title is not treated this way.
        _txtMessage.Text = info.Message.Replace("\\n", "\n");
        _txtYes.Term = isQuestion ? "Common/yes" : "Common/ok";
        _noButton.SetActive(isQuestion);
        _heartWarning.SetActive(info.DialogueType == ModalDialogueType.HeartWarning);
        _crossBanner.SetActive(info.DialogueType == ModalDialogueType.ApplicationQuit);
        if (_crossBanner.ActiveSelf)
            LoadCrossBanner();
        _dialogue.SetActive(true);
        _panel.SetActive(true);
    }

    public override void HidePanel()
    {
        base.HidePanel();
        _dialogue.SetActive(false);
    }

    /// <summary>
    /// Escape gives the mildest answer on offer: an OK box has its No button hidden, so Escape
    /// presses Yes and runs YesAction; a question is answered No.
    /// </summary>
    public override void ProcessEscapeKey() => (_currentInfo.DialogueType == ModalDialogueType.OK ? _btnYes : _btnNo).Click();

    public void CloseAllDialogue()
    {
        _messageQueue.Clear();
        HidePanel();
    }

    public void LoadCrossBanner() => _imgBanner.Sprite = CoreManager.Instance.GetCrossBannerSprite();

    public void OnClickCrossBanner()
    {
        // With a null or empty address the press does nothing, and the box stays open.
        if (CoreManager.Instance.GetCrossBannerUrl() is { Length: > 0 } url)
            Host.OpenUrl(url);
    }

    /// <summary>The box closes first, so that an action can put a message of its own on it.</summary>
    void Answer(Action? action)
    {
        ProceedMessageQueue();
        action?.Invoke();
    }
}
