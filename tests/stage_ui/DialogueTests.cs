/*
 * Plays a three-line character dialogue and checks when taps, the skip button and missing lines
 * move it on or end it. Begin starts the dialogue as a routine in a fresh session, and the tests
 * then advance time and look at the labels in the scene.
 */
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.StageUi;

public sealed class DialogueTests
{
    const string Id = "diag_ch_st_0001";

    static UIManager Ui => UIManager.Instance;

    [Fact]
    public void A_tap_moves_on_only_once_the_line_is_shown()
    {
        using var game = Begin(Id);
        game.Run(1);
        game.Tap(Screen.Center);
        for (var line = 1; line <= 3; line++)
        {
            game.Run(1.2f);
            Assert.Equal([line], LinesShown());
            game.Tap(Screen.Center);
        }
        game.Run(1.2f);
        Assert.False(Ui.IsOpenCharacterDialogue());
    }

    [Fact]
    public void Skip_appears_a_second_after_the_first_line_and_ends_the_dialogue()
    {
        using var game = Begin(Id);
        game.Run(2);
        Assert.Null(Scenes.Find("Dialogue/skip"));
        // The button is absent at 2 seconds and must be there by 2.7.
        game.Run(0.7f);
        game.Tap("Dialogue/skip");
        game.Run(1.2f);
        Assert.False(Ui.IsOpenCharacterDialogue());
    }

    [Theory]
    [InlineData("diag_none")]
    [InlineData("diag_unknown")]
    public void A_dialogue_without_lines_shows_nothing(string id)
    {
        using var game = Begin(id);
        game.Step();
        Assert.False(Ui.IsOpenCharacterDialogue());
    }

    static GameSession Begin(string id)
    {
        var game = GameSession.Ready();
        Ui.StartRoutine(Ui.DialogueProcess(id));
        return game;
    }

    static IEnumerable<int> LinesShown() => Enumerable.Range(1, 3)
        .Where(line => Scenes.FindAll<Label>().Exists(label => label.Text == Localization.Get($"Dialogue/{Id}_{line:D3}")));
}
