/*
 * Plays the carousel of rooms and the way into it: which cards are open, how it turns, the opening
 * and tutorial of a new player, and the small file that the decoration part keeps for itself. Most
 * tests prepare a save, enter the carousel scene and then act by taps and drags as a player would.
 * The typewriter test stands apart and needs no game. Those about the opening use a save without
 * Returning(), since the opening is played only for a new player.
 */
using Sunvarrow.Decoration;

namespace Sunvarrow.Tests.Decoration;

public class CarouselTests
{
    static SelectFrame Carousel => Scenes.Find<SelectFrame>()!;

    /// <summary>
    /// The position in the array is the room and the value is how many of its props are placed.
    /// Rooms given 0 are not furnished at all, so that they count as not begun.
    /// </summary>
    static GameSession Open(params int[] placed)
    {
        var game = GameSession.Ready(save: save =>
        {
            save.Returning();
            foreach (var (room, count) in placed.Index().Where(room => room.Item > 0))
                save.Furnish(room, count);
        });
        game.EnterScene(ManorScenes.Carousel);
        return game;
    }

    /// <summary>
    /// Moves sideways from the middle of the screen; a positive distance drags to the right,
    /// towards the previous card. The wait lets the card turn before the test looks at it.
    /// </summary>
    static void Swipe(GameSession game, float by)
    {
        game.Drag(Screen.Center, Screen.Center + new Vector2(by, 0));
        game.Run(0.3f);
    }

    /// <summary>
    /// A room has ten props. Nine placed leave the next room shut and ten open it, while a single
    /// prop in room 2 opens that room although room 1 stays shut. With all eight finished there is
    /// no ninth to open.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 9 }, new[] { 0 })]
    [InlineData(new[] { 10 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0, 1 }, new[] { 0, 2 })]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void A_room_opens_after_a_finished_one_or_once_begun_and_the_newest_is_in_front(int[] placed, int[] open)
    {
        using var game = Open(placed);

        Assert.Equal(open, game.Core.backgroud_sheet.Index().Where(card => card.Item.canOpen).Select(card => card.Index));
        Assert.Equal(open[^1], Carousel.selectedScene);
    }

    [Fact]
    public void A_drag_turns_one_card_stops_at_the_ends_and_only_an_open_room_is_entered()
    {
        using var game = Open();

        // Card 0 is the first, so a drag towards the one before it changes nothing.
        Swipe(game, 300);
        Assert.Equal((0, ManorScenes.Carousel), (Carousel.selectedScene, Scenes.Active.Name));
        // Twice the distance still turns only one card. Room 1 is shut for a new save, so the tap
        // in the middle must leave the carousel on screen.
        Swipe(game, -600);
        game.Tap(Screen.Center);
        game.Run(1);
        Assert.Equal((1, ManorScenes.Carousel), (Carousel.selectedScene, Scenes.Active.Name));

        game.Tap("Previous");
        game.Run(0.3f);
        game.Tap(Screen.Center);
        game.RunUntilScene(ManorScenes.Room, 1);
        Assert.Equal("parlour", SaveData.Instance.outgm_info.path_name);
    }

    [Fact]
    public void A_new_player_goes_from_the_title_through_the_opening_and_the_tutorial_and_is_not_shown_them_again()
    {
        using var first = GameSession.Start();
        // Carries the new player through the title, the opening and the tutorial until the game
        // waits for input again.
        new RoomBot(first).Settle();
        Assert.Equal((0, 1, "Lobby"), (first.Core.Gem, SaveData.Instance.outgm_info.groupCount, Audio.CurrentPlaylist));
        var chosen = SaveData.Instance.outgm_obj[0].objectSelected;

        // The restart simulates a crash, so the progress must already have been saved by the first
        // session itself.
        using var second = first.Restart(crash: true);
        var bot = new RoomBot(second);
        // Stops at an opening as well as at a room. An opening played a second time would thus end
        // the wait without a room and fail the checks below.
        bot.CarryOnUntil(() => bot.Room != null || Carousel is { openingOn: true });
        second.Run(2);

        Assert.True(bot.IsFree);
        Assert.Equal($"sofa-{chosen}", bot.Room!.View.VariantIn(0)!.Object.Name);
    }

    [Fact]
    public void Skipping_the_opening_goes_straight_to_the_tutorial()
    {
        using var game = GameSession.Ready();
        var bot = new RoomBot(game);
        game.EnterScene(ManorScenes.Carousel);

        game.Tap("Skip");
        bot.CarryOnUntil(() => bot.Room?.act_phase == RoomPhase.AwaitingTap);

        // Skipping must still record that the opening has been seen, so the save is read back and
        // not only the state in memory.
        Assert.Equal((false, true, true), (bot.Room!.openingOn, bot.Room.tutorialOn, game.ReadSave().firstOpened));
    }

    /// <summary>
    /// A step that would end inside a tag runs on to its closing bracket. The slow one adds one
    /// character, so after "a" comes "a&lt;b&gt;"; the fast one adds five, so "1234&lt;" becomes
    /// "1234&lt;b&gt;". A last step with less than that left, such as the "67" after "12345", shows
    /// the rest.
    /// </summary>
    [Theory]
    [InlineData(false, "a<b>c", new[] { "", "a", "a<b>", "a<b>c" })]
    [InlineData(true, "1234<b>890", new[] { "", "1234<b>", "1234<b>890" })]
    [InlineData(true, "1234567", new[] { "", "12345", "1234567" })]
    public void The_typewriter_never_shows_half_a_tag_and_always_reaches_the_end(bool fast, string text, string[] steps)
    {
        var typewriter = new Typewriter { openingSkip = fast };
        List<string> shown = [];
        while (!typewriter.HasFinished(text))
            shown.Add(typewriter.nextStringOneChar(text));
        Assert.Equal(steps, shown);
    }

    /// <summary>
    /// Four bytes hold the number, lowest first, so 7 and 1 give 7 + 256 = 263; the fifth is the
    /// flag and must be 0 or 1. A 9 there, or a file that is too short, brings back 10000 and
    /// false.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 7, 1, 0, 0, 1 }, 263, true)]
    [InlineData(new byte[] { 7, 1, 0, 0, 9 }, 10000, false)]
    [InlineData(new byte[] { 1, 2 }, 10000, false)]
    public void The_decoration_file_holds_two_values_and_is_made_again_when_it_does_not(byte[] file, int jewels, bool opened)
    {
        using var game = GameSession.Ready(save: save => save.Returning());
        // Has to be written before the carousel is entered, because that is where the values
        // checked below are read from it.
        File.WriteAllBytes(SaveData.InfoFilePath, file);

        game.EnterScene(ManorScenes.Carousel);

        Assert.Equal((jewels, opened), (SaveData.Instance.jewels, SaveData.Instance.firstOpened));
        // In each case the file ends up with exactly five bytes that match the values in memory,
        // so a damaged one is replaced and a good one is unchanged.
        Assert.Equal([.. BitConverter.GetBytes(jewels), Convert.ToByte(opened)], File.ReadAllBytes(SaveData.InfoFilePath));
    }
}
