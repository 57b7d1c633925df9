namespace Sunvarrow.Ui;

/// <summary>The terms of use and the privacy policy that players in Korea are asked to accept.</summary>
public sealed class GuiAgreementKr : ConsentPanel
{
    SceneObject _agreementCheck1 = null!, _agreementCheck2 = null!;

    protected override SceneObject[] Marks => [_agreementCheck1, _agreementCheck2];

    public static GuiAgreementKr Build()
    {
        var panel = new GuiAgreementKr();
        panel.Compose(
            Clause("terms", 640, panel.OnTouchAgreementKr1, out panel._agreementCheck1),
            Clause("privacy", 640, panel.OnTouchAgreementKr2, out panel._agreementCheck2));
        return panel;
    }

    public void OnTouchAgreementKr1() => Flip(_agreementCheck1);

    public void OnTouchAgreementKr2() => Flip(_agreementCheck2);

    protected override void StoreConsent() => CoreManager.Instance.SaveAgreementKr();
}
