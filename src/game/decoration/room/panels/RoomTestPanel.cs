/*
 * Builds a panel of test buttons and runs them from a table: Face stores each button's action
 * under its name, and OnPress looks up the names of the objects hit. The chosen stage is kept in
 * SaveData, not here, so the label must be rewritten through ChangeStage whenever the number
 * changes.
 */
namespace Sunvarrow.Decoration;

/// <summary>A developer's panel for money and stages. Its opener on the top bar is hidden from players.</summary>
public sealed class RoomTestPanel : Component
{
    const int LastStage = 350;
    const int Grant = 5000;

    readonly Label _stage = Kit.Heading("", 44, 380);
    /// <summary>
    /// Created before the constructor body runs, which it must be, since Face writes to it while
    /// the panel is being built.
    /// </summary>
    readonly Dictionary<string, Action> _actions = [];
    readonly SceneObject _panel;

    public RoomTestPanel()
    {
        _stage.Object.Tagged("TestStageTxt");
        Object.With(_panel = RoomOptions.Overlay("TestPopup", Kit.Panel(Kit.Title("Test"), null,
            Kit.Row(12,
                Face("Btn_TestMinus10", "-10", () => ChangeStage(-10), 150),
                Face("Btn_TestMinus1", "-1", () => ChangeStage(-1), 150),
                _stage,
                Face("Btn_TestPlus1", "+1", () => ChangeStage(1), 150),
                Face("Btn_TestPlus10", "+10", () => ChangeStage(10), 150)),
            Kit.Row(12,
                Face("Btn_TestGoldPlus", "+ Gold", () => Give(MoneyType.Gold)),
                Face("Btn_TestGoldPlus2", "+ Gems", () => Give(MoneyType.Gem)),
                Face("Btn_TestGoldMinus", "- Both", TakeBoth),
                Face("Btn_AddHeart", "+ Heart", () => Core.ProcessMoney(MoneyType.Heart, 1, true))),
            Kit.Row(12,
                Face("Btn_PlayTestPuzzle", "Play", Play),
                Face("Btn_PuzzleLog", "Log", () => UIManager.Instance.ShowDebugPanel()),
                Face("Icn_CloseTest", "Close", Close)))));
    }

    public bool TestPopupOn => _panel.ActiveSelf;

    static CoreManager Core => CoreManager.Instance;

    public void Open()
    {
        _panel.SetActive(true);
        // A step of zero refreshes the label and also brings a stored stage into range, so 0
        // becomes 1.
        ChangeStage(0);
    }

    /// <summary>
    /// Objects without an entry are passed over.
    /// </summary>
    public void OnPress(List<SceneObject> hits) => hits.ForEach(hit => _actions.GetValueOrDefault(hit.Name)?.Invoke());

    static void Give(MoneyType money)
    {
        Core.ProcessMoney(money, Grant, with_save: true);
        SaveData.Instance.SaveOutGameInfo();
    }

    static void TakeBoth()
    {
        // Taking no more than the balance keeps it from going below zero: 3200 gold loses 3200,
        // not 5000. Only the second call asks for a save, so it has to stay last.
        Core.ProcessMoney(MoneyType.Gold, -Math.Min(Grant, Core.Gold), with_save: false);
        Core.ProcessMoney(MoneyType.Gem, -Math.Min(Grant, Core.Gem), with_save: true);
    }

    void ChangeStage(int by)
    {
        var state = SaveData.Instance;
        // Steps past an end stop there: 345 + 10 gives 350, and 4 - 10 gives 1.
        state.testStage = Math.Clamp(state.testStage + by, 1, LastStage);
        _stage.Text = $"TestStage : {state.testStage}";
    }

    void Play()
    {
        Close();
        UIManager.Instance.ShowLevelInfo(SaveData.Instance.testStage);
    }

    public void Close() => _panel.SetActive(false);

    SceneObject Face(string name, string words, Action action, float width = 250)
    {
        // A repeated name would replace the earlier button's action without an error.
        _actions[name] = action;
        return Kit.ButtonFace(Tone.Teal, width, 100, Kit.Text(words, Kit.StyleOn(Tone.Teal, 40), width - 40, 60)).Touchable(name);
    }
}
