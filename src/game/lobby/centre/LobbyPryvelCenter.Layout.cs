namespace Sunvarrow.Lobby;

public sealed partial class LobbyPryvelCenter
{
    const int TimeRewardSlots = 3;
    const float ContentHeight = 640;

    public static LobbyPryvelCenter Build()
    {
        var centre = new LobbyPryvelCenter();
        return centre.Stretched().With(
            centre._panel = Kit.Popup(Kit.Title("Lobby/pryvel_center_title"), out centre._btnClose, centre.OnClickBackground, Kit.Row(
                centre._goAnimalTimeRewards = Kit.Well("Lobby/pryvel_center_helpers",
                        Enumerable.Range(1, TimeRewardSlots).Select(slot => AnimalTimeRewardEntry.Build(slot).Object))
                    .AtLeast(250, ContentHeight - 20),
                // The dot marks the books, whose rewards it tells of, on the corner of their list, clear of its scroll thumb.
                Kit.Box(PryvelAnimalEntry.Width + 36, ContentHeight,
                    centre._srAnimalBooks =
                        Kit.Scroll(PryvelAnimalEntry.Width + 36, ContentHeight, centre._trAnimalBooks = Kit.Column(12),
                            behind: Palette.Face),
                    centre._redDot = LobbyArt.RedDot().Anchored(Anchor.TopLeft, 8, -8)))),
            AnimalTImeRewardDialogue.Build());
    }
}
