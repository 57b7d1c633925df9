namespace Sunvarrow.Ui;

/// <summary>A panel that cannot be closed at first, so that a stray tap does not sweep its news away unread.</summary>
public abstract class LingeringPanel : GuiPanel
{
    protected const float LockSeconds = 1.5f;

    bool _canExit;

    public override void HidePanel()
    {
        if (_canExit)
            base.HidePanel();
    }

    /// <summary>Answers the timer that will lift the lock.</summary>
    protected TimerHandle OpenLocked()
    {
        _panel.SetActive(true);
        _canExit = false;
        return After(LockSeconds, () => _canExit = true);
    }
}
