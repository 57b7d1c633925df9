namespace Sunvarrow.Lobby;

public sealed partial class LobbyPryvelCenter
{
    const int TimeRewardSlots = 3;
    const float ContentHeight = 640;

    public static LobbyPryvelCenter Build()
    {
        var centre = new LobbyPryvelCenter();
        var title = Kit.Title("Lobby/pryvel_center_title").With(centre._redDot = LobbyArt.RedDot().At(330, 62));
        return centre.Stretched().With(
            centre._panel = Kit.Popup(title, out centre._btnClose, centre.OnClickBackground, Kit.Row(
                centre._goAnimalTimeRewards = Kit.Well("Lobby/pryvel_center_helpers",
                        Enumerable.Range(1, TimeRewardSlots).Select(slot => AnimalTimeRewardEntry.Build(slot).Object))
                    .AtLeast(250, ContentHeight - 20),
                centre._srAnimalBooks =
                    Kit.Scroll(PryvelAnimalEntry.Width + 36, ContentHeight, centre._trAnimalBooks = Kit.Column(12)))),
            AnimalTImeRewardDialogue.Build());
    }
}
