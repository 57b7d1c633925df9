namespace Sunvarrow.Lobby;

public sealed partial class LobbyAnimalDetailInfo
{
    const int ReportLines = 4;
    const float TextWidth = 720;

    public static LobbyAnimalDetailInfo Build()
    {
        var popup = new LobbyAnimalDetailInfo();
        return popup.Stretched().With(popup._panel = Kit.Popup(popup._txtName = Kit.Title(), out popup._btnClose, popup.OnClickBackground, Kit.Row(32,
            popup.Portraits(),
            Kit.Column(
                popup._txtDescription1 =
                    Kit.Text("", new TextStyle(38, Palette.Plum) { Bold = true, Wrap = true }, TextWidth, 96),
                popup._txtDescription2 = Kit.Body("", TextWidth, 130, 32),
                Kit.Well("Lobby/pryvel_center_reports", popup.Reports()).AtLeast(TextWidth + 56, 260)))));
    }

    SceneObject Portraits()
    {
        foreach (var species in AnimalRig.Species)
        {
            var mesh = AnimalRig.Build(species).Named("Mesh");
            var portrait = new SceneObject(AnimalRig.KeyPrefix(species)).At(0, -195).Scaled(1.6f).Hidden().With(mesh);
            _animalIcons.Add(portrait.Name, new AnimalIconInfo(portrait, mesh, mesh.Object.Get<SpineAttachmentSelector>()));
        }
        return LobbyArt.Picture("portrait").With([.. _animalIcons.Values.Select(icon => icon.Go), Kit.TouchArea(OnTouchAnimal)]);
    }

    IEnumerable<SceneObject> Reports()
    {
        for (var i = 0; i < ReportLines; i++)
        {
            var line = Kit.Paragraph("", TextWidth, 31, TextAlign.Start).Named("Report");
            _pryvelReportGuis.Add(new PryvelReportGui(line, line));
        }
        return _pryvelReportGuis.Select(line => line.Go);
    }
}
