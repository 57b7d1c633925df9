namespace Sunvarrow.Ui;

/// <summary>The privacy consent that players in the European Economic Area are asked for.</summary>
public sealed class GuiConsentGdpr : ConsentPanel
{
    SceneObject _agreementCheck = null!;

    protected override SceneObject[] Marks => [_agreementCheck];

    public static GuiConsentGdpr Build()
    {
        var panel = new GuiConsentGdpr();
        panel.Compose(Clause("privacy", 900, panel.OnTouchAgreement, out panel._agreementCheck));
        return panel;
    }

    public void OnTouchAgreement() => Flip(_agreementCheck);

    protected override void StoreConsent() => CoreManager.Instance.SaveAgreementGdpr(true);
}
