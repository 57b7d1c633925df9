namespace Sunvarrow.StageUi;

/// <summary>The speech bubble in which Maren gives a tutorial's lessons.</summary>
public sealed partial class GuiTutorial : Component
{
    public void ShowDialogue(string message, Vector2 anchor, Vector2 anchored_position)
    {
        _dialogue.SetActive(true);
        _txtDialogue.Text = message;
        _rttrDialogue.AnchorMin = _rttrDialogue.AnchorMax = anchor;
        _rttrDialogue.AnchoredPosition = anchored_position;
        _entrance.Replay();
    }

    public void HideDialogue() => _dialogue.SetActive(false);
}
