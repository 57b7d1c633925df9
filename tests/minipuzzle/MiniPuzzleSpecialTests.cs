/*
 * Checks locks, deliveries, turf and bombs, which a TestPuzzle drawing has no marks for. Each test
 * therefore draws a plain board, sets the special fields on its cells, and only then swaps and
 * runs until the board is calm.
 */
using static Sunvarrow.Decoration.SaveData;

namespace Sunvarrow.Tests.MiniPuzzle;

public class MiniPuzzleSpecialTests
{
    [Fact]
    public void A_lock_breaks_in_place_of_its_piece_and_shields_the_document_beside_it()
    {
        // The swap makes 2111A with the last 1 locked. The lock takes the break, so that 1 stays
        // and the A beside it keeps its three layers.
        using var puzzle = new TestPuzzle("1211A");
        (puzzle[3, 0].lockOn, puzzle[3, 0].lockLife) = (true, 1);
        puzzle.Swap(0, 0, 1, 0);
        puzzle.RunOut();
        Assert.Equal(("2__1A", false), (puzzle.Drawing, puzzle[3, 0].lockOn));
    }

    [Fact]
    public void The_last_layer_of_a_document_leaves_its_delivery()
    {
        using var puzzle = new TestPuzzle("1211C");
        puzzle[4, 0].delivery_type = BLK_NORMAL_5;
        puzzle.Swap(0, 0, 1, 0);
        puzzle.RunOut();
        Assert.Equal("2___5", puzzle.Drawing);
    }

    [Fact]
    public void Turf_is_timed_for_the_colour_that_was_matched_on_it()
    {
        using var puzzle = new TestPuzzle("221211");
        // The swap makes 222111 and both runs break, but the turf lies under the 1s, so only their
        // cells get a timer of zero or more.
        puzzle[5, 0].turfOn = true;
        puzzle.Swap(2, 0, 3, 0);
        puzzle.RunOut();
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 6).Where(x => puzzle[x, 0].turf_timer >= 0));
    }

    [Fact]
    public void Two_swapped_bombs_break_as_one_and_count_as_a_swap()
    {
        using var puzzle = new TestPuzzle("1211");
        (puzzle[0, 0].blk_type, puzzle[1, 0].blk_type) = (BLK_BOMB_POPCORN, BLK_BOMB_XBOX);
        // The combination is recorded on the cell the first bomb was dragged to; the two 1s left
        // are too few to match.
        puzzle.Swap(0, 0, 1, 0);
        puzzle.RunOut();
        Assert.Equal(("__11", 1, PUZ_BOMB_POPCORN_XBOX), (puzzle.Drawing, puzzle.Successes, puzzle[1, 0].superbomb_type));
    }
}
