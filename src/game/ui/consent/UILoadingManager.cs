/*
 * Builds the Korean consent panel, hidden, and AgreementKrProcess shows it until the consent is
 * stored. Build has to come first, as without the panel the process ends at once.
 */
namespace Sunvarrow.Ui;

/// <summary>Holds the interface that only the start-up needs.</summary>
public sealed class UILoadingManager : Singleton<UILoadingManager>
{
    SceneObject? _agreementKr;
    GuiAgreementKr? _ctrlAgreementKr;

    public static SceneObject Build()
    {
        var ui = new UILoadingManager();
        return ui.Object.Having(new Canvas(CanvasOrder.Consent))
            .With(ui._agreementKr = (ui._ctrlAgreementKr = GuiAgreementKr.Build()).Hidden());
    }

    public IEnumerator<Wait> AgreementKrProcess() => ConsentPanel.Ask(_agreementKr, _ctrlAgreementKr);
}
