/*
 * Checks how the mini puzzle's levels load, follow one another and end. MiniPuzzleVerb runs the
 * full play-through; the other tests each start a session, open the puzzle in it and read the
 * outcome from P_MainFrame, the active scene or the shared SaveData.Instance. Broken levels are
 * made by replacing one text file among the game's own assets.
 */
using Sunvarrow.App;
using Sunvarrow.Decoration;
using Sunvarrow.MiniPuzzle;

namespace Sunvarrow.Tests.MiniPuzzle;

public class MiniPuzzleLevelTests
{
    const string Grid = "maps/map_001.txt", Companion = "maps/map_001_a.txt";

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void Every_level_plays_to_its_clear_sign_and_back_to_the_room(int swapsAmongFallingPieces) =>
        MiniPuzzleVerb.Play(seed: 1, swapsAmongFallingPieces);

    [Fact]
    public void Each_opening_plays_the_next_level_until_the_last()
    {
        using var game = GameSession.Ready();
        var bot = new MiniPuzzleBot(game);
        // The last level is expected twice: with three levels, four openings in one session would
        // give 1, 2, 3, 3.
        foreach (var level in Enumerable.Range(1, MiniLevel.Count).Append(MiniLevel.Count))
            Assert.True(MiniLevel.Read(GameApp.Assets, level).Mask.SetEquals(bot.Open().Puzzle.Cells.Select(cell => cell.Coord)));
    }

    [Fact]
    public void The_clear_sign_waits_for_the_fifth_swap_to_play_out()
    {
        using var puzzle = new TestPuzzle("1211");
        // At 0 the counter is one swap short of clearing. The swap below makes 2111, and its match
        // takes the counter to -1, which ends the wait.
        puzzle.Frame.clearTurn = 0;
        puzzle.Swap(0, 0, 1, 0);
        puzzle.Game.RunUntil(() => puzzle.Frame.clearTurn < 0);
        puzzle.Game.Tap(Screen.Center);
        Assert.Equal((false, P_MainFrame.SceneName), (puzzle.Frame.IsCleared, Scenes.Active.Name));
        puzzle.Game.RunUntil(() => puzzle.Frame.IsCleared, 1);
    }

    [Theory]
    [InlineData(Grid, null, "Maps/Map_001: no such asset")]
    [InlineData(Grid, "Title\n Area", "map_001.txt:2: the file ends before the marker \"Area\"")]
    [InlineData(Grid, "Area\n1\t2\t3", "map_001.txt:2: field 4 is missing")]
    [InlineData(Companion, "Area_Mask_Total\t1\n\t0\t0\tx\t8", "map_001_a.txt:2: \"x\" is not a number")]
    [InlineData(Companion, "Area_Mask_Total\t1\n\t0\t0\t8\t9", "map_001_a.txt:2: 9 is out of range")]
    [InlineData(Companion, "Area_Mask_Total\t0\nArea_Block_Create_Total\t1\n\t-1\t0", "map_001_a.txt:3: -1 is out of range")]
    public void A_broken_level_is_refused_by_file_and_line_and_nothing_is_built(string file, string? text, string message)
    {
        using var game = GameSession.Ready(new SessionOptions { Assets = GameApp.Assets.With((file, text)) });

        var errors = game.ExpectErrors(() => game.EnterScene(P_MainFrame.SceneName));
        game.Tap(Screen.Center);

        Assert.Contains(message, Assert.Single(errors));
        Assert.False(Scenes.Find<P_MainFrame>()!.startOk);
        Assert.DoesNotContain(SaveData.Instance.blk_map.Cast<SaveData.block_map_info>(), cell => cell.on);
    }
}
