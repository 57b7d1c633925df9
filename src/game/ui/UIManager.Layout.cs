/*
 * Builds the manager's whole tree of objects on four canvases, whose orders put messages above
 * covers, covers above consent, and consent above the shared panels. The same expression stores
 * the parts in fields, on which the show and hide methods rely. Panels also fills the type lookup
 * and the back key's order.
 */
namespace Sunvarrow.Ui;

public sealed partial class UIManager
{
    public static SceneObject Build()
    {
        var ui = new UIManager();
        return ui.With(
            (ui._canvas = new Canvas(CanvasOrder.Shared)).Named("SharedPanels").With(ui.Panels()),
            new Canvas(CanvasOrder.Consent).Named("Consent").With(
                ui._agreementGDPR = (ui._ctrlAgreementGDPR = GuiConsentGdpr.Build()).Hidden()),
            new Canvas(CanvasOrder.Cover).Named("Covers").With(
                ui._ctrlLoadingCover = GUILoadingCover.Build(),
                ui._networkCover = Kit.WaitCover().Named("NetworkCover")),
            new Canvas(CanvasOrder.Message).Named("Messages").With(
                ui._ctrlModalDialogue = GUIModalDialogue.Build(),
                ui.FloatingBox(),
                ui._txtInfo1 = Kit.Display(size: 28, width: 1800).Docked(Anchor.Top, 0, -8)));
    }

    /// <summary>The rows of <see cref="SharedPanels"/>, built in their order; those with a rank also join the back key's order.</summary>
    IEnumerable<SceneObject> Panels()
    {
        // The list is needed: a lazy query would call Build again at each pass below, so the
        // lookup, the key order and the canvas would hold different panels.
        var built = SharedPanels.All.Select(row => (Row: row, Panel: row.Build())).ToList();
        foreach (var (row, panel) in built)
            _panels.Add(row.Kind, panel);
        // Rank 1, ShopOutCtrl, comes first and rank 12, GuiOption, last. The cast holds because
        // the ranked overload of SharedPanel.Of accepts only a GuiPanel.
        _backKeyOrder = [.. built.Where(entry => entry.Row.BackKeyRank > 0).OrderBy(entry => entry.Row.BackKeyRank)
            .Select(entry => (GuiPanel)entry.Panel)];
        return [.. built.Select(entry => (SceneObject)entry.Panel)];
    }

    /// <summary>Low on the screen, under the panels' texts: a panel's ribbon and its first row stay readable.</summary>
    SceneObject FloatingBox()
    {
        _txtFloatingSytemMessage = Kit.Text("", new TextStyle(42, Palette.Cream) { Bold = true }, 0, 56);
        // The label takes the size of its text, whatever the message's length.
        _txtFloatingSytemMessage.FitsWidth = _txtFloatingSytemMessage.FitsHeight = true;
        return _floatingSystemMessage = new SceneObject("FloatingMessage").At(0, -470).Hidden()
            .Having(_animatorFsm = new Animator("Animations/shell/floating_message"))
            .With(new SceneObject("Box")
                .Having(new Image(Kit.Sprite("toast")), new StackLayout(horizontal: true) { Padding = new(64, 26) })
                .With(_txtFloatingSytemMessage));
    }
}
