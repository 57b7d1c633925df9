using Sunvarrow.Foundation;
using Sunvarrow.Pieces;
using Sunvarrow.Tests.Board;

namespace Sunvarrow.Tests.Pieces;

public sealed class FlyingPopcornTests
{
    static void Launch(TestStage stage)
    {
        stage.Swap((0, 0), (1, 0));
        stage.Game.RunUntil(() => !stage.Board.IsExistFlyingBomb());
        stage.Game.Step(3);
    }

    /// <summary>
    /// Grass is sought, on the cells without it, only by a popcorn that stood on grass; a document maker only while
    /// documents are a goal. A goal with nothing left on the board gives way to the next.
    /// </summary>
    [Theory]
    [InlineData("goals red 9, document 9, box 9", "...........", "__#r#D#_#g-", false)]
    [InlineData("goals red 9, document 9", "...........", "__#r#_#_#g-", true)]
    [InlineData("goals green 9, blue 9", "...........", "__#r#D#_#_-", true)]
    [InlineData("goals grass 9, red 9", "gg#g#g#g#.g", "__#r#D#_#_-", true)]
    [InlineData("goals grass 9, red 9", "..#g#g#g#.g", "__#_#D#_#g-", true)]
    [InlineData("goals red 9", "gg#g#g#g#.g", "__#_#D#_#g-", true)]
    [InlineData("goals red 9", "...........", "__#_#K#_#g-", true, 'K')]
    [InlineData("goals document 9, red 9", "...........", "__#_#b#_#g-", true, 'b')]
    [InlineData("goals walker 1, red 9", "...........", "__#_#W#_#g-", true, 'W')]
    // A chained document is sought too: its chain takes the hit.
    [InlineData("goals document 9, red 9", "...........", "__#r#D#_#g-", true, 'D', ".....c.....")]
    public void It_serves_the_most_pressing_goal(string goals, string floor, string after, bool boxStands, char fifth = 'D',
        string chains = "...........")
    {
        using var stage = TestStage.From($"refill off / {goals} / pieces floor covers / P_#r#{fifth}#1#g- {floor} {chains}");
        Launch(stage);
        Assert.Equal((after, boxStands), (stage.Pieces, stage.CoverAt(7, 0) != null));
    }

    /// <summary>
    /// A frozen figure is sought through its ice, the first tile of its first column; a goal of figures with none on the
    /// board gives way to the next.
    /// </summary>
    [Theory]
    [InlineData(".....aa", "6,1 5,2 6,2", "__#r#__")]
    [InlineData(".......", "", "__#_#__")]
    public void It_breaks_the_ice_of_a_frozen_figure_while_figures_are_a_goal(string figure, string iceLeft, string top)
    {
        using var stage = TestStage.From("refill off / goals figure 1, red 9 / pieces figures / P_#r#__ ....... / "
            + $"#####__ {figure} / #####__ {figure}");
        Launch(stage);
        stage.Game.Run(0.5f);
        var ice = Enumerable.Range(0, 21).Select(cell => (X: cell % 7, Y: cell / 7)).Where(cell => stage.TileAt(cell.X, cell.Y) != null);
        Assert.Equal((iceLeft, top), (string.Join(' ', ice.Select(cell => $"{cell.X},{cell.Y}")), stage.Pieces.Split(" / ")[0]));
    }

    /// <summary>
    /// Two popcorns send three kernels, no more, and each lands once: of four boxes, three are hit. With two boxes, the
    /// spare kernel keeps looking until a box is free again, and does not settle for the red.
    /// </summary>
    [Theory]
    [InlineData("PP##3#3#r#-")]
    [InlineData("PP##3#3#r#- / ####3#3####")]
    public void Three_kernels_share_out_the_targets_and_a_spare_one_does_not_settle_for_less(string board)
    {
        using var stage = TestStage.From($"refill off / goals box 9 / {board}");
        stage.Swap((0, 0), (1, 0));
        stage.Game.RunUntil(() => !stage.Board.IsExistFlyingBomb(), 3);
        stage.Game.Run(0.5f);

        int hits = Enumerable.Range(0, 22).Sum(cell => 2 - stage.CoverAt(cell % 11, cell / 11)?.Grade ?? 0);
        Assert.Equal(3, hits);
        Assert.NotNull(stage.PieceAt(8, 0));
    }

    /// <summary>
    /// The kernel goes for the one red, in the middle of a field of three-layer boxes, and sets off there what it carries:
    /// a rocket's line (three with the enhanced-rocket booster), or the circle of an ice cream. 'o' is the red's cell.
    /// </summary>
    [Theory]
    [InlineData("|", false, "..x.. ..x.. ..o.. ..x.. ..x..")]
    [InlineData("-", true, "..... xxxxx xxoxx xxxxx .....")]
    [InlineData("I", false, ".xxx. xxxxx xxoxx xxxxx .xxx.")]
    [InlineData("r", false, "..... ..... ..o.. ..... .....")]
    public void It_sets_off_what_it_carries_where_it_lands(string partner, bool enhanced, string hits)
    {
        using var stage = TestStage.From(
            $"refill off / goals red 9 / P{partner}#33333 / ###33333 / ###33r33 / ###33333 / ###33333", boosters:
            enhanced ? [InGameItemType.Booster_EnhancedRocket] : []);
        Launch(stage);
        stage.Game.Run(0.5f);
        Assert.Equal(hits, string.Join(' ', Enumerable.Range(0, 5).Select(y => string.Concat(Enumerable.Range(3, 5).Select(
            x => (x, y) == (5, 2) ? 'o' : stage.CoverAt(x, y)?.Grade == 2 ? '.' : 'x')))));
    }

    /// <summary>
    /// The walker's way runs round in a circle through three cells; one box there loses a layer, or one piece there
    /// breaks, and the piece beyond the way stands, though it is red and red is the next goal.
    /// </summary>
    [Theory]
    [InlineData("goals walker 2", "P_#W1#-", "###33##")]
    [InlineData("goals walker 2, red 9", "P_#Wg#r", "###by##")]
    public void It_clears_a_walkers_way_even_where_the_flow_runs_in_a_circle(string goals, string top, string bottom)
    {
        using var stage =
            TestStage.From($"refill off / {goals} / pieces flow exits / {top} ...>v.. ......E / {bottom} ...^<.. .......");
        int Standing() => Enumerable.Range(0, 14).Sum(cell => (stage.CoverAt(cell % 7, cell / 7)?.Grade + 1 ?? 0)
            + (stage.PieceAt(cell % 7, cell / 7) is BlockNormal ? 1 : 0));
        int before = Standing();
        Launch(stage);
        stage.Game.Run(0.5f);
        Assert.Equal(before - 1, Standing());
        Assert.NotNull(stage.PieceAt(6, 0));
    }
}
