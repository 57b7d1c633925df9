using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Board;

public class MatchingTests
{
    [Theory]
    [InlineData("##r# / rrg#", "##g# / ___#")]
    [InlineData("##r# / rrgr", "##g# / __|_")]
    [InlineData("##r## / rrgrr", "##g## / __M__")]
    [InlineData("##r# / #rg# / #rr#", "##g# / #_P# / #__#")]
    [InlineData("##r / rrg / ##r / ##r", "##g / __I / ##_ / ##_")]
    [InlineData("##r## / rrgrr / ##r## / ##r##", "##g## / __M__ / ##_## / ##_##")]
    public void A_match_leaves_its_bomb_where_the_piece_was_dropped(string board, string after)
    {
        using var stage = TestStage.From("refill off / " + board);
        stage.Swap((2, 0), (2, 1));
        Assert.Equal(after, stage.Pieces);
        Assert.Equal(1, stage.Board.MoveIndex);
    }

    [Fact]
    public void A_swap_that_makes_two_runs_leaves_each_bomb_where_its_piece_went_and_gravity_then_moves_them()
    {
        using var stage = TestStage.From("refill off / rgrr / grgg");
        stage.Swap((1, 0), (1, 1));
        Assert.Equal("_|__ / _|__", stage.Pieces);

        // Blocked straight down, the upper rocket slides into the empty cell down and to the left.
        stage.RunUntilStable();
        Assert.Equal("____ / ||__", stage.Pieces);
    }

    [Theory]
    [InlineData("rrrr", "__|_")]
    [InlineData("r / r / r / r", "_ / _ / - / _")]
    [InlineData("rrrrr", "__M__")]
    [InlineData("r## / r## / rrr", "_## / _## / I__")]
    [InlineData("rrr / rrr / rrr", "I__ / ___ / __P")]
    [InlineData("##r## / rrrrr / ##r## / ##r##", "##r## / __M__ / ##r## / ##r##")]
    public void A_match_that_nobody_swapped_leaves_its_bomb_at_its_heart(string shape, string after)
    {
        using var stage = TestStage.From("refill off / " + shape.Replace('r', '_'));
        var cells = new List<Point>();
        stage.Board.GetAllCellCoords(cells);
        cells.ForEach(cell => stage.Board.RequestChangeBlock(cell, BlockTile.Red));

        Assert.True(stage.Board.ProcessCluster(cells[0], ClusteringSourceType.Fill));
        Assert.Equal(after, stage.Pieces);
    }

    [Fact]
    public void A_match_breaks_a_chain_instead_of_its_piece_and_wears_down_boxes_beside_it()
    {
        using var stage = TestStage.From("refill off / goals box / pieces covers / #2r1 .... / rrg# c... / #1## ....");
        stage.Swap((2, 0), (2, 1));

        Assert.Equal("#_g_ / r__# / #_##", stage.Pieces);
        Assert.Null(stage.CoverAt(0, 1));
        Assert.Equal(0, stage.CoverAt(1, 0)!.Grade);
        Assert.Equal(2, stage.Board.GetObjectiveCount(GameObjectiveType.Box));
    }

    [Fact]
    public void A_match_that_touches_grass_spreads_it()
    {
        using var stage = TestStage.From("goals grass 9 / pieces floor / ##r ... / rrg g..");
        stage.Swap((2, 0), (2, 1));
        Assert.Equal(7, stage.Board.GetObjectiveCount(GameObjectiveType.Grass));
        Assert.Null(stage.TileAt(2, 0));
    }

    [Fact]
    public void A_bomb_earned_with_a_mirror_ball_appears_only_after_its_blast()
    {
        using var stage = TestStage.From("refill off / ##r# / rrMr");
        stage.Swap((2, 0), (2, 1));
        Assert.Equal("##M# / rrrr", stage.Pieces);
        stage.RunUntilStable();
        Assert.Equal("##_# / __|_", stage.Pieces);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_board_of_random_pieces_starts_without_a_match(int seed)
    {
        using var stage = TestStage.From("colours rygb / " + string.Join('/', Enumerable.Repeat(".........", 9)), seed);
        stage.Game.Run(0.9f);
        Assert.Equal(81, stage.Board.IssueBlockId());
        Assert.DoesNotContain('o', stage.Pieces);
    }
}
