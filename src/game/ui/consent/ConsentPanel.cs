namespace Sunvarrow.Ui;

/// <summary>A panel with no way out but to tick every box and confirm.</summary>
public abstract class ConsentPanel : Component
{
    const float PollSeconds = 0.1f;

    protected Button _btnComfirm = null!;
    bool _complete;

    /// <summary>A box is ticked while its mark is active.</summary>
    protected abstract SceneObject[] Marks { get; }

    /// <summary>Shows a panel's container until the consent is given and stored.</summary>
    public static IEnumerator<Wait> Ask(SceneObject? container, ConsentPanel? panel)
    {
        container?.SetActive(true);
        // Stepped from here: as a routine of the panel, it would end without a word if the panel were hidden.
        for (var steps = panel?.AgreementProcess(); steps != null && steps.MoveNext();)
            yield return steps.Current;
        container?.SetActive(false);
    }

    public IEnumerator<Wait> AgreementProcess()
    {
        _complete = false;
        foreach (var mark in Marks)
            mark.SetActive(false);
        while (!_complete)
            yield return Wait.Seconds(PollSeconds);
        StoreConsent();
    }

    protected static void Flip(SceneObject mark) => mark.SetActive(!mark.ActiveSelf);

    /// <summary>A text to read, and the box that accepts it.</summary>
    protected static SceneObject Clause(string terms, float width, Action onTouch, out SceneObject mark) => Kit.Column(14,
        Kit.Well($"Common/agreement_{terms}_title",
            Kit.Scroll(width, 330,
                Kit.Column(Kit.Paragraph($"Common/agreement_{terms}_text", width - 40, 28, TextAlign.Start)).AtLeast(width),
                behind: Palette.Sunken)),
        Kit.Pressable(Kit.CheckLine($"Common/agreement_{terms}_accept", width, out mark), onTouch).Named("Accept_" + terms));

    protected void Compose(params IEnumerable<SceneObject> clauses) => Object.Stretched().With(
        Kit.Backdrop(),
        Kit.Panel(Kit.Title("Common/agreement_title"), onClose: null,
            Kit.Row(clauses),
            _btnComfirm = Kit.Button("Common/agreement_confirm", OnConfirm, width: 420).Named("Confirm")));

    protected abstract void StoreConsent();

    void OnConfirm()
    {
        if (_complete)
            return;
        _complete = Marks.All(mark => mark.ActiveSelf);
        if (!_complete)
            UIManager.Instance.AddModalMessage(
                ModalDialogueType.OK, Localization.Get("Common/notice"), Localization.Get("Common/agreement_kor_error_1"));
    }
}
