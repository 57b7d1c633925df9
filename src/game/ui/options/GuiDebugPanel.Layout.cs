/*
 * Lays out the testers' panel and fills the stage field and label that ShowPanel writes to. Its
 * keys call the OnClick methods in the rest of the class.
 */
namespace Sunvarrow.Ui;

public sealed partial class GuiDebugPanel
{
    public static GuiDebugPanel Build()
    {
        var panel = new GuiDebugPanel();
        return panel.Stretched().With(panel._panel = panel.Layout());
    }

    static SceneObject Key(string words, Action onClick, Tone tone, float width = 230) =>
        Kit.Button(words, onClick, tone, width, 96);

    /// <summary>
    /// The heart keys pass a position counted from 1, not a length of time: 2 is the second entry
    /// of HeartEventMinutes, 60 minutes. EndHeartEvent ends the event instead. A new length needs
    /// both its key and its entry in that table.
    /// </summary>
    SceneObject Layout() => Kit.Popup(Kit.Title("Lobby/option_developer"), HidePanel, Kit.Column(44,
        Kit.Row(
            Kit.Well("Play log", Kit.Row(12, Key("Mail", OnClickReportLog, Tone.Teal), Key("Copy", OnClickCopyLog, Tone.Teal))),
            Kit.Well("Gold", Kit.Row(12,
                Key("+1000", () => OnClickGoldCheat(1000), Tone.Honey),
                Key("+10000", () => OnClickGoldCheat(10000), Tone.Honey)))),
        Kit.Well("Unlimited hearts", Kit.Row(
            Key("1 min", () => OnClickTimeCheat(1), Tone.Coral),
            Key("1 hour", () => OnClickTimeCheat(2), Tone.Coral),
            Key("1 day", () => OnClickTimeCheat(3), Tone.Coral),
            Key("End", () => OnClickTimeCheat(EndHeartEvent), Tone.Grey))).AtLeast(1080),
        Kit.Well("Lobby/menu_stage", Kit.Row(
            _txtCurrentStage = Kit.Heading(size: 32, width: 460),
            _ipfStageNumber = Kit.Field(240, maxLength: 6),
            Key("Go", OnClickStageCheat, Tone.Green))).AtLeast(1080)));
}
