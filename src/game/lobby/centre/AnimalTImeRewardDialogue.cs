namespace Sunvarrow.Lobby;

/// <summary>The frame for a timed animal reward. No animal brings one, so it has nothing to tell.</summary>
public sealed class AnimalTImeRewardDialogue : GuiPanel
{
    public static AnimalTImeRewardDialogue Build()
    {
        var dialogue = new AnimalTImeRewardDialogue();
        return dialogue.Stretched().With(
            dialogue._panel = Kit.Popup(Kit.Title("Lobby/pryvel_center_helpers"), dialogue.HidePanel));
    }

    public void ShowPanel() => _panel.SetActive(true);
}
