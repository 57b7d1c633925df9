namespace Sunvarrow.Lobby;

public sealed partial class LobbyAnimalDetailInfo
{
    const int ReportLines = 4;
    const float TextWidth = 720;

    public static LobbyAnimalDetailInfo Build()
    {
        var popup = new LobbyAnimalDetailInfo();
        popup._panel = Kit.Popup(popup._txtName = Kit.Title(), out popup._btnClose, popup.OnClickBackground, Kit.Row(32,
            popup.Portraits(),
            Kit.Column(
                popup._txtDescription1 =
                    Kit.Text("", new TextStyle(38, Palette.Plum) { Bold = true, Wrap = true }, TextWidth, 96),
                popup._txtDescription2 = Kit.Body("", TextWidth, 130, 32),
                Kit.Well("Lobby/pryvel_center_reports", popup.Reports()).AtLeast(TextWidth + 56, 260))));
        return popup.Stretched().With(popup._panel);
    }

    // Each portrait is named after the part of an animal's key that it stands for.
    SceneObject Portraits() => LobbyArt.Picture("portrait").With(
        _trAnimalIcons = Kit.Layer("Portraits", AnimalRig.Species.Select(species =>
            new SceneObject(AnimalRig.KeyPrefix(species)).At(0, -195).Scaled(1.6f).Hidden()
                .With(AnimalRig.Build(species).Named("Mesh")))),
        Kit.TouchArea(OnTouchAnimal));

    SceneObject Reports() => _trPryvelReports = Kit.Column(Enumerable.Range(0, ReportLines)
        .Select(_ => Kit.Paragraph("", TextWidth, 31, TextAlign.Start).Named("Report").Object));
}
