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

    [Theory]
    [InlineData("goals red 9, document 9, box 9", "__#r#D#_#g-", false)]
    [InlineData("goals red 9, document 9", "__#r#_#_#g-", true)]
    [InlineData("goals green 9, blue 9", "__#r#D#_#_-", true)]
    public void It_serves_the_most_pressing_goal(string goals, string after, bool boxStands)
    {
        using var stage = TestStage.From($"refill off / {goals} / P_#r#D#1#g-");
        Launch(stage);
        Assert.Equal((after, boxStands), (stage.Pieces, stage.CoverAt(7, 0) != null));
    }

    [Fact]
    public void Three_kernels_share_out_the_targets_and_the_spare_one_does_not_settle_for_less()
    {
        using var stage = TestStage.From("refill off / goals box 9 / PP##3#3#r#-");
        stage.Swap((0, 0), (1, 0));
        stage.Game.Run(0.6f);
        stage.Game.RunUntil(() => stage.CoverAt(4, 0)!.Grade < 2 && stage.CoverAt(6, 0)!.Grade < 2, 1);
        Assert.NotNull(stage.PieceAt(8, 0));
    }

    [Fact]
    public void It_fires_the_rocket_it_carries_where_it_lands()
    {
        using var stage = TestStage.From("refill off / goals box 9 / P|##r#- / ####1## / ####g##");
        Launch(stage);
        stage.Game.Run(0.2f);
        Assert.Equal("__##_#- / ####_## / ####_##", stage.Pieces);
    }

    [Fact]
    public void It_clears_a_walkers_way_even_where_the_flow_runs_in_a_circle()
    {
        using var stage =
            TestStage.From("refill off / goals walker 2 / pieces flow exits / P_#W1#- ...>v.. ......E / ###33## ...^<.. .......");
        Launch(stage);
        Assert.Equal(6, new[] { (4, 0), (3, 1), (4, 1) }.Sum(at => (stage.CoverAt(at.Item1, at.Item2)?.Grade ?? -1) + 1));
    }
}
