/*
 * Checks that the back key undoes just the innermost thing that is open, and that the question
 * whether to quit comes up only when nothing is. The first test brings a decoration room into one
 * of five situations, presses the key once and compares a snapshot of the dialogs and the room's
 * phase. The second does the same for the option screen that the lobby shares, where closing the
 * language list has a different result.
 */
using Sunvarrow.Decoration;
using Sunvarrow.Tests.Shops;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Decoration;

/// <summary>The back key in a room, once a stage has been played.</summary>
public class BackKeyTests
{
    static UIManager Ui => UIManager.Instance;

    /// <summary>The room that a stage has just come back to, with two props placed.</summary>
    static TestRoom AfterAStage()
    {
        // With slots 0 and 1 placed, slot 2 is the only one left in its group, which is why the
        // tests below pick up, open and expect slot 2.
        var room = new TestRoom(placed: 2);
        room.Game.ReturnFromAStage();
        room.Bot.Settle();
        return room;
    }

    static (bool Quit, bool Options, bool Languages, RoomPhase Phase) State(TestRoom room) => (Ui.IsOpendModalDialogue(),
        room.Frame.Options.optionOn, Scenes.FindAll<GuiLanguageSelection>().Any(list => list.IsOpenPanel), room.Frame.act_phase);

    [Theory]
    [InlineData("options", false)]
    [InlineData("languages", false)]
    [InlineData("pick-up", false)]
    [InlineData("choice", false)]
    [InlineData("room", true)]
    public void It_goes_back_one_step_and_asks_to_quit_only_from_the_room_itself(string open, bool quit)
    {
        using var room = AfterAStage();
        switch (open)
        {
            // The language list is reached through the options, so both cases open those first and
            // wait half a second before the next tap.
            case "options" or "languages":
                room.Game.Tap("Icn_Option");
                room.Game.Run(0.5f);
                if (open == "languages")
                    room.Game.Tap("Btn_Language");
                break;
            case "pick-up":
                room.Bot.PickUp(2);
                break;
            case "choice":
                room.Bot.OpenChoice(2);
                break;
        }

        room.Game.PressKey(Key.Back);
        room.Game.Run(0.5f);

        // The language list closes the room's options with it, as its close button does.
        Assert.Equal((quit, false, false, RoomPhase.Idle), State(room));
        // Backing out of a pick-up or a choice must neither place the prop nor use up its offer:
        // slot 2 is still on offer and still shows its old look.
        Assert.Equal([2], room.Offered);
        Assert.Equal("old", room.Showing(2));
    }

    [Fact]
    public void The_shared_option_screen_outlives_its_language_list_closed_by_its_button_or_the_back_key()
    {
        using var game = GameSession.Ready();
        game.ReturnFromAStage();
        Ui.ShowOption();
        game.Run(0.4f);
        // There can be more than one language list in the scene; the one meant here is the one
        // that sits inside a GuiOption.
        var list = Scenes.FindAll<GuiLanguageSelection>().Single(list => list.Object.GetInParents<GuiOption>() != null);

        // Opens the list afresh for each way of closing it. Both must leave the option screen
        // open, unlike in a room, where the options close along with the list.
        foreach (var close in (Action[])[() => game.Tap(list.Object.Branch().First(node => node.Name == "Close")),
            () => game.PressKey(Key.Back)])
        {
            game.Tap("Lobby/option_language");
            Assert.True(list.IsOpenPanel);
            close();
            game.Run(0.4f);
            Assert.Equal((false, true), (list.IsOpenPanel, Ui.IsOpenOption()));
        }
    }
}
