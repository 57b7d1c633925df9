/*
 * Gives testers shortcuts into CoreManager and UIManager: mailing or copying the play log,
 * granting hearts and gold, and opening a stage. ShowPanel refreshes the stage field and limit
 * each time. Most outcomes are reported by Tell as a floating message. The panel also listens for
 * the game state, and closes itself together with the option screen when a stage starts loading.
 */
using System.Globalization;

namespace Sunvarrow.Ui;

/// <summary>A panel for testers, in English only: the play log, free hearts and gold, and a jump to any stage.</summary>
public sealed partial class GuiDebugPanel : GuiPanel
{
    /// <summary>
    /// One more than the number of entries in HeartEventMinutes, so that it never collides with a
    /// position in that table; it has to move up if a length is added.
    /// </summary>
    const int EndHeartEvent = 4;

    static readonly int[] HeartEventMinutes = [1, 60, 1440];

    TextField _ipfStageNumber = null!;
    Label _txtCurrentStage = null!;

    public string EmailAddressOfPlaylog => Service<GameSettings>().PlayLogEmail;

    static CoreManager Core => CoreManager.Instance;

    public void ShowPanel()
    {
        _panel.SetActive(true);
        _ipfStageNumber.Text = Core.StageNumber.ToString();
        _txtCurrentStage.Text = $"Available max level: {Core.StageLimit}";
    }

    public void OnClickReportLog()
    {
        if (PlayLogOrComplain() is not { } log)
            return;
        Core.OpenMail(EmailAddressOfPlaylog, "[Sunvarrow] Report play log.",
            log + "\n" + SupportMail.Rule + SupportMail.DeviceLines);
        // Without an address nothing was mailed, and the notice that says so has to stay up.
        if (!string.IsNullOrWhiteSpace(EmailAddressOfPlaylog))
            UIManager.Instance.AddModalMessage(ModalDialogueType.YESNO, "Info", "Clear all logs?", Core.ClearGamePlayLog);
    }

    public void OnClickCopyLog()
    {
        if (PlayLogOrComplain() is not { } log)
            return;
        Host.Clipboard = log;
        Tell("Copied to the clipboard.");
    }

    public void OnClickTimeCheat(int index)
    {
        // Index 3 starts an event of HeartEventMinutes[2], 1440 minutes, which is a day. An index
        // such as 0 or 5 does nothing.
        if (index == EndHeartEvent)
            Core.ClearHeartEvent();
        else if (index >= 1 && index <= HeartEventMinutes.Length)
            Core.StartHeartEvent(HeartEventMinutes[index - 1]);
    }

    public void OnClickGoldCheat(int amount)
    {
        Core.ProcessMoney(MoneyType.Gold, amount, with_save: true);
        Tell("Gold +" + amount);
    }

    public void OnClickStageCheat()
    {
        // The order picks the message: an empty field is caught before parsing, then "abc", "0"
        // and "-3" all give err 002, and only a whole number from 1 is held against the limit.
        if (_ipfStageNumber.Text == "")
            Tell("empty stage number");
        else if (!int.TryParse(_ipfStageNumber.Text, out var stage) || stage < 1)
            Tell("err 002");
        else if (stage > Core.StageLimit)
            Tell("[ERROR] Exceed level limt.");
        else
            UIManager.Instance.ShowLevelInfo(stage);
    }

    protected override void OnStart() => EventManager.Instance.AddListenerPermanent<EvntInGameState>(OnEvent);

    static void Tell(string message) => UIManager.Instance.AddFloatingSystemMessage(message);

    /// <summary>
    /// Null means that the tester has already been told there is no log, so callers just return.
    /// </summary>
    static string? PlayLogOrComplain()
    {
        if (Core.GamePlayLogs.Count > 0)
            return string.Concat(Core.GamePlayLogs.Select(LineOf));
        Tell("No game play logs.");
        return null;
    }

    /// <summary>
    /// Each row ends in its own line break, which is why the rows can be joined without a
    /// separator. The invariant culture keeps numbers and times alike on every machine.
    /// </summary>
    static string LineOf(GamePlayLog row) => string.Format(
        CultureInfo.InvariantCulture, "{0}, {1}, {2}, {3}, {4}, {5}, {6}, {7}, {8}, {9}, {10}\n",
        row.Version, row.BalancingNumber, row.StageNumber, row.StartTime, row.EndTime, row.TotalGameTime,
        row.Success, row.Retire, row.MoveLimit, row.RemainCount, row.ContinueCount);

    void OnEvent(EvntInGameState change)
    {
        if (change.State != InGameStateType.Loading || !IsOpenPanel)
            return;
        HidePanel();
        UIManager.Instance.HideOption();
    }
}
