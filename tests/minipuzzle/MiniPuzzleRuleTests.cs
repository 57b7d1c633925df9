/*
 * Checks the rules of matching, dragging, falling, spawning and rerolling on small boards drawn as
 * text. TestPuzzle turns a drawing into a level and opens it; a test then swaps or drags through
 * the bot or the session, runs until the board is calm, and compares the new drawing and the count
 * of successful swaps. Where timing or cell state matters, it reads puz_check or the cells
 * directly.
 */
using Sunvarrow.Decoration;
using Sunvarrow.MiniPuzzle;
using static Sunvarrow.Decoration.SaveData;

namespace Sunvarrow.Tests.MiniPuzzle;

public class MiniPuzzleRuleTests
{
    /// <summary>
    /// The swap of the first two cells turns 1211 into 2111, so columns 1 to 3 break. In the fifth
    /// case A, B and C each touch that run, and become B, C and an empty cell; in the last a
    /// two-by-two square does the same to its neighbours.
    /// </summary>
    [Theory]
    [InlineData("1211", "2___")]
    [InlineData("6266.6", "2___.6")]
    [InlineData("121 / .11", "2__ / .__")]
    [InlineData("1211 / .1.. / .1..", "2___ / ._.. / ._..")]
    [InlineData("1211A / ..BC.", "2___B / ..C_.")]
    [InlineData("121 / A11 / .B.", "2__ / B__ / .C.")]
    public void Runs_and_squares_break_and_take_one_layer_off_the_documents_beside_them(string before, string after)
    {
        using var puzzle = new TestPuzzle(before);
        puzzle.Swap(0, 0, 1, 0);
        puzzle.RunOut();
        Assert.Equal((after, 1), (puzzle.Drawing, puzzle.Successes));
    }

    /// <summary>
    /// 34 is too short and 35 is enough; 60 by 60 is a diagonal with no clear direction. The two
    /// straight drags of 104 are long enough but find no loose piece to trade with.
    /// </summary>
    [Theory]
    [InlineData(34, 0, false)]
    [InlineData(35, 0, true)]
    [InlineData(60, -60, false)]
    [InlineData(0, -104, false)]
    [InlineData(-104, 0, false)]
    public void A_drag_swaps_if_it_is_long_enough_and_clearly_aimed_at_a_loose_piece(float dx, float dy, bool swaps)
    {
        using var puzzle = new TestPuzzle("1211 / A...");
        puzzle.Game.Drag(puzzle.PointOf(0, 0), puzzle.PointOf(0, 0) + new Vector2(dx, dy), frames: 1);
        Assert.Equal(swaps, SaveData.Instance.puz_check.changeMoveOn);
    }

    [Fact]
    public void A_swap_that_matches_nothing_is_undone_while_a_match_elsewhere_goes_on_breaking()
    {
        // The swap makes 1121, which has no run, so it is taken back. The 333 matched from the
        // start, so it breaks without adding to the successes.
        using var puzzle = new TestPuzzle("1211.333");
        puzzle.Swap(1, 0, 2, 0);
        puzzle.RunOut();
        Assert.Equal(("1211.___", 0), (puzzle.Drawing, puzzle.Successes));
    }

    [Fact]
    public void Pieces_that_fall_into_a_match_break_without_counting_as_a_swap()
    {
        // The swap makes 21113 below. Once the 1s break, 4, 3 and 3 drop beside the last 3 and the
        // row reads 24333, whose 3s break in turn.
        using var puzzle = new TestPuzzle(".433. / 12113");
        puzzle.Swap(0, 1, 1, 1);
        puzzle.RunOut();
        Assert.Equal((".___. / 24___", 1), (puzzle.Drawing, puzzle.Successes));
    }

    [Fact]
    public void A_cell_under_an_obstacle_is_filled_from_the_side_and_a_new_piece_follows()
    {
        // The A loses a layer but still blocks column 1, so the 4 slides in under it from column
        // 0. Only the end of the drawing is compared, because the spawned piece's colour is not
        // set by the drawing.
        using var puzzle = new TestPuzzle("3.... / 4A... / 1211.", spawns: 0);
        puzzle.Swap(0, 2, 1, 2);
        puzzle.RunOut();
        Assert.EndsWith("B... / 24__.", puzzle.Drawing);
        Assert.False(puzzle[0, 0].IsEmpty);
    }

    [Fact]
    public void A_piece_traded_as_it_slides_lets_go_of_the_cell_it_was_making_for()
    {
        // The first swap breaks columns 2 to 4 of the bottom row. Cell (2, 2) has no cell above
        // it, so it depends on a slide from (1, 1), the piece that the second swap trades.
        using var puzzle = new TestPuzzle("45.... / .3.... / ..1121", spawns: [0, 1]);
        puzzle.Swap(5, 2, 4, 2);
        puzzle.Game.RunUntil(() => SaveData.Instance.puz_check is { BlockBreakingOn: true, BlockBreakingTimer: < 0.2f });
        puzzle.Swap(1, 1, 1, 0);
        puzzle.Game.RunUntil(() => puzzle[1, 1].IsFalling);
        // Proves that the slide began before the trade ended; otherwise the test could pass
        // without meeting its case.
        Assert.True(SaveData.Instance.puz_check.IsSwapping);

        puzzle.Bot.Settle();

        // A claim left behind by the traded piece would keep this cell empty.
        Assert.False(puzzle[2, 2].IsEmpty);
    }

    [Theory]
    [InlineData(None, "....L.... / ...LLL... / ..LLLLL.. / .LLLLLLL. / LLLLLLLLL / LLLLLLLLL")]
    [InlineData(1, "....L.... / ...L.L... / ..LLLLL.. / .LLLLLLL. / LLLLLLLLL / LLLLLLLLL")]
    [InlineData(0, "......... / ......... / ......... / ......... / ......... / .........")]
    public void A_spawn_cell_feeds_a_widening_fan_below_it_that_no_document_passes(int documentRow, string fed)
    {
        const int Column = 4;
        // Colours step by one along a row and by two down a column, modulo five, so no neighbours
        // are equal and the board opens without a match: 123451234, then 345123451.
        var rows = Enumerable.Range(0, MiniLevel.Side).Select(y => string.Concat(Enumerable.Range(0, MiniLevel.Side)
            .Select(x => x == Column && y == documentRow ? 'A' : (char)('1' + (x + 2 * y) % 5))));
        using var puzzle = new TestPuzzle(string.Join(" / ", rows), Column);

        puzzle.Frame.checkRegenLink();

        // Row y of the open fan is 2y + 1 cells wide, so it spans all nine columns from row 4 on.
        var linked = Enumerable.Range(0, 6).Select(y => string.Concat(Enumerable.Range(0, MiniLevel.Side)
            .Select(x => puzzle[x, y].regenLink_alive ? 'L' : '.')));
        Assert.Equal(fed, string.Join(" / ", linked));
    }

    [Fact]
    public void A_board_with_no_swap_is_given_new_colours_around_its_documents()
    {
        // No swap here makes a match, and the constructor already runs the game far enough for the
        // new colours to be dealt.
        using var puzzle = new TestPuzzle("1234 / 34A2 / 1234");
        Assert.NotEmpty(puzzle.Frame.FindSwaps());
        // A match among the new colours would break without any swap by the player.
        Assert.DoesNotContain(puzzle.Frame.Cells, puzzle.Frame.IsInMatch);
        Assert.Equal(SaveData.BLK_SPEC_DOCU1, puzzle[2, 1].blk_type);
    }
}
