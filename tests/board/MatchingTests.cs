using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

public class MatchingTests
{
    /// <summary>
    /// A bomb is heard as it is born: a rocket or popcorn makes the first sound, ice cream the second, a mirror ball the third.
    /// </summary>
    [Theory]
    [InlineData("##r# / rrg#", "##g# / ___#", "")]
    [InlineData("##r# / rrgr", "##g# / __|_", "Puzzle_Boom_Make1")]
    [InlineData("##r## / rrgrr", "##g## / __M__", "Puzzle_Boom_Make3")]
    [InlineData("##r# / #rg# / #rr#", "##g# / #_P# / #__#", "Puzzle_Boom_Make1")]
    [InlineData("##r / rrg / ##r / ##r", "##g / __I / ##_ / ##_", "Puzzle_Boom_Make2")]
    [InlineData("##r## / rrgrr / ##r## / ##r##", "##g## / __M__ / ##_## / ##_##", "Puzzle_Boom_Make3")]
    public void A_match_leaves_its_bomb_where_the_piece_was_dropped(string board, string after, string birthSound)
    {
        using var stage = TestStage.From("refill off / " + board);
        List<string> sounds = [];
        Audio.SoundPlayed += sounds.Add;

        stage.Swap((2, 0), (2, 1));
        Assert.Equal(after, stage.Pieces);
        Assert.Equal(1, stage.Board.MoveIndex);
        Assert.Equal(birthSound, string.Concat(sounds.Where(sound => sound.StartsWith("Puzzle_Boom_Make"))));
    }

    [Fact]
    public void A_swap_that_makes_two_runs_leaves_each_bomb_where_its_piece_went_and_gravity_then_moves_them()
    {
        using var stage = TestStage.From("refill off / rgrr / grgg");
        stage.Swap((1, 0), (1, 1));
        Assert.Equal("_|__ / _|__", stage.Pieces);
        // Each run is a match of its own, under its own number, and neither under the number of no match.
        Assert.True(stage.Board.GetClusterHistory(0, out var first));
        Assert.True(stage.Board.GetClusterHistory(1, out var second));
        Assert.Empty(first.Coords.Intersect(second.Coords));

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
    // The left column meets the row of five and the lower row; the right column meets the lower row alone. The cross of
    // the left column and the lower row gives way to the row of five, and a run that crosses only the second run of a
    // cross makes no cross of its own: no ice cream.
    [InlineData("rrrrr / r#### / rrr## / ##r## / ##r##", "__M__ / _#### / ___## / ##_## / ##_##")]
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

    /// <summary>Drawn ready, these match as the stage begins. A chain's piece matches again once it is free.</summary>
    [Theory]
    // The cell that a row of five and a column of three share: its chain of two takes one hit, from the row.
    [InlineData("r#### ..... / rrrrr C.... / r#### .....", "_#### / r_M__ / _####", "0")]
    // Chains on every cell: their pieces stay, so the rocket has no cell until the chains are gone.
    [InlineData("rrrr cccc", "__|_", "")]
    public void A_chain_takes_one_hit_from_a_match_and_keeps_its_piece(string board, string after, string chainGrades)
    {
        using var stage = TestStage.From("refill off / pieces covers / " + board);
        var cells = new List<Point>();
        stage.Board.GetAllCellCoords(cells);

        Assert.Equal(after, stage.Pieces);
        Assert.Equal(chainGrades, string.Concat(cells.Select(cell => stage.Board.GetCoverController(cell)?.Grade)));
        Assert.Empty(stage.Strays());
    }

    /// <summary>It does not wait for its next look round, twice a second.</summary>
    [Fact]
    public void A_piece_freed_from_its_box_looks_for_a_match_at_once()
    {
        using var stage = TestStage.From("refill off / pieces covers / rrr .1.");
        stage.Board.AddCellOccupation(stage.At(1, 0), 0, CellOccupationFlag.Explosion);
        stage.Game.Step(2);
        Assert.Equal("___", stage.Pieces);
    }

    [Fact]
    public void A_match_that_touches_grass_spreads_it()
    {
        using var stage = TestStage.From("goals grass 9 / pieces floor / ##r ... / rrg g..");
        stage.Swap((2, 0), (2, 1));
        Assert.Equal(7, stage.Board.GetObjectiveCount(GameObjectiveType.Grass));
        Assert.Null(stage.TileAt(2, 0));

        // New grass has grown in, and sways.
        Assert.Equal("Idle", stage.TileAt(0, 1)!.Object.GetAllInChildren<Skeleton>().Single().CurrentClip);
    }

    [Theory]
    [InlineData("##r# / rrMr", 0, 1, "##M# / rrrr", "##_# / __|_")]
    // The ball's pieces break together, and the rocket waits for the one on its own cell, here not the first to go.
    [InlineData("rrMr / ##r#", 1, 0, "rrrr / ##M#", "____ / ##|#")]
    public void A_bomb_earned_with_a_mirror_ball_appears_only_after_its_blast(
        string board, int fromY, int toY, string swapped, string after)
    {
        using var stage = TestStage.From("refill off / " + board);
        stage.Swap((2, fromY), (2, toY));
        Assert.Equal(swapped, stage.Pieces);
        stage.RunUntilStable();
        Assert.Equal(after, stage.Pieces);
    }

    /// <summary>Each change has one colour left that neither the piece nor its neighbour has.</summary>
    [Fact]
    public void A_piece_changes_to_the_colour_that_neither_it_nor_a_neighbour_has()
    {
        using var stage = TestStage.From("refill off / colours rgb / rg");
        var changes = Enumerable.Range(0, 12).Select(change =>
        {
            ((BlockNormal)stage.PieceAt(change % 2, 0)!).ChangeColor();
            return stage.Pieces;
        });
        string[] cycle = ["bg", "br", "gr", "gb", "rb", "rg"];
        Assert.Equal([.. cycle, .. cycle], changes);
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

    /// <summary>A lesson sets a colour's weight for a while; a colour past the six has none to set.</summary>
    [Fact]
    public void A_stage_keeps_a_weight_for_each_of_its_six_colours_and_for_no_other()
    {
        using var stage = TestStage.From("colours yg 3 b 5 / rg");
        stage.Board.SetBlockColorWeight(BlockColorType.Yellow, 0);
        stage.Board.SetBlockColorWeight((BlockColorType)6, 7);
        Assert.Equal([0, 0, 0, 3, 5, 0, 0],
            Enumerable.Range(0, 7).Select(color => stage.Board.GetBlockWeight((BlockColorType)color)));
    }
}
