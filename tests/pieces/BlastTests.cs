using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.Pieces;
using Sunvarrow.Tests.Board;

namespace Sunvarrow.Tests.Pieces;

/// <summary>Bombs go off in a field of three-layer boxes, which nothing can fall through and which count their hits.</summary>
public sealed class BlastTests
{
    const int Side = 7, Middle = 3;

    static TestStage Field(string pair, params InGameItemType[] boosters) => TestStage.From(
        "refill off / goals box / " + string.Join(" / ", Enumerable.Range(0, Side)
            .Select(y => y == Middle ? $"33{pair}333" : "3333333")),
        boosters: boosters);

    /// <summary>Which boxes were hit. The two cells the bombs stood on are 'o'.</summary>
    static string Hits(TestStage stage) => string.Join(' ', Enumerable.Range(0, Side).Select(y => string.Concat(
        Enumerable.Range(0, Side).Select(x => y == Middle && x is 2 or 3 ? 'o' : stage.CoverAt(x, y)?.Grade == 2 ? '.' : 'x'))));

    /// <summary>
    /// Judged so many seconds on: popcorn before its kernels set off. Two rockets fire their row and column together,
    /// but three rows and three columns one after the other.
    /// </summary>
    [Theory]
    [InlineData("-_", false, 1, "....... ....... ....... xxooxxx ....... ....... .......")]
    [InlineData("|_", true, 1, "..xxx.. ..xxx.. ..xxx.. ..oox.. ..xxx.. ..xxx.. ..xxx..")]
    [InlineData("I_", false, 1, "....... ..xxx.. .xxxxx. .xooxx. .xxxxx. ..xxx.. .......")]
    [InlineData("||", false, 0.3f, "...x... ...x... ...x... xxooxxx ...x... ...x... ...x...")]
    [InlineData("--", true, 0.3f, "....... ....... xxxxxxx xxooxxx xxxxxxx ....... .......")]
    [InlineData("--", true, 1, "..xxx.. ..xxx.. xxxxxxx xxooxxx xxxxxxx ..xxx.. ..xxx..")]
    [InlineData("-I", false, 1, "..xxx.. ..xxx.. xxxxxxx xxooxxx xxxxxxx ..xxx.. ..xxx..")]
    [InlineData("I-", false, 1, "..xxx.. ..xxx.. xxxxxxx xxooxxx xxxxxxx ..xxx.. ..xxx..")]
    [InlineData("II", false, 1, ".xxxxx. xxxxxxx xxxxxxx xxooxxx xxxxxxx xxxxxxx .xxxxx.")]
    [InlineData("MM", false, 1, "xxxxxxx xxxxxxx xxxxxxx xxooxxx xxxxxxx xxxxxxx xxxxxxx")]
    [InlineData("P_", false, 0.4f, "....... ....... ...x... ..oox.. ...x... ....... .......")]
    [InlineData("-P", false, 0.4f, "....... ....... ...x... ..oox.. ...x... ....... .......")]
    [InlineData("PP", false, 0.4f, "....... ....... ..xxx.. ..oox.. ..xxx.. ....... .......")]
    public void A_blast_is_centred_on_the_cell_the_piece_was_dragged_to(string pair, bool enhanced, float seconds,
        string hits)
    {
        using var stage = Field(pair, enhanced ? [InGameItemType.Booster_EnhancedRocket] : []);
        stage.Swap((2, Middle), (3, Middle));
        stage.Game.Run(seconds);
        Assert.Equal(hits, Hits(stage));
    }

    /// <summary>
    /// The newborn starts right of the other bomb and ends on the left. It refuses its own half, so the other bomb's half
    /// is all that happens: the whole combination where that half is it, centred where the dragged piece went, and where
    /// that half would be to leave quietly, the other bomb's own blast.
    /// </summary>
    [Theory]
    [InlineData(BlockTile.RocketHorizontal, "-", false, "...x... ...x... ...x... xxooxxx ...x... ...x... ...x...")]
    [InlineData(BlockTile.RocketHorizontal, "-", true, "....... ....... ....... xxooxxx ....... ....... .......")]
    [InlineData(BlockTile.Popcorn, "-", true, "....... ....... ....... xxooxxx ....... ....... .......")]
    [InlineData(BlockTile.IceCream, "-", false, "..xxx.. ..xxx.. xxxxxxx xxooxxx xxxxxxx ..xxx.. ..xxx..")]
    [InlineData(BlockTile.IceCream, "-", true, ".xxx... .xxx... xxxxxxx xxooxxx xxxxxxx .xxx... .xxx...")]
    [InlineData(BlockTile.RocketHorizontal, "I", true, "....... ..xxx.. .xxxxx. .xooxx. .xxxxx. ..xxx.. .......")]
    [InlineData(BlockTile.IceCream, "I", false, ".xxxxx. xxxxxxx xxxxxxx xxooxxx xxxxxxx xxxxxxx .xxxxx.")]
    [InlineData(BlockTile.Popcorn, "P", false, "....... ....... ..xxx.. ..oox.. ..xxx.. ....... .......")]
    [InlineData(BlockTile.MirrorBall, "M", false, "xxxxxxx xxxxxxx xxxxxxx xxooxxx xxxxxxx xxxxxxx xxxxxxx")]
    public void A_bomb_swapped_with_a_newborn_does_its_own_half_and_the_newborn_survives(int newborn, string bomb,
        bool dragNewborn, string hits)
    {
        using var stage = Field(bomb + "r");
        stage.Board.RequestChangeBlock(stage.At(3, Middle), newborn);
        var survivor = stage.PieceAt(3, Middle)!;
        stage.Swap((dragNewborn ? 3 : 2, Middle), (dragNewborn ? 2 : 3, Middle));
        stage.Game.Run(bomb == "P" ? 0.4f : 1);

        Assert.Equal(hits, Hits(stage));
        Assert.Same(survivor, stage.PieceAt(2, Middle));
    }

    /// <summary>
    /// A bomb that goes off in a swap leaves the board before the swap ends, and so goes back to its pool still knowing
    /// its partner. Taken again as a new bomb, it has none: a touch sets off its own line, not the cross of two rockets.
    /// </summary>
    [Fact]
    public void A_bomb_taken_again_from_its_pool_after_a_combination_goes_off_alone()
    {
        using var stage = Field("--");
        Block[] pair = [stage.PieceAt(2, Middle)!, stage.PieceAt(3, Middle)!];
        stage.Swap((2, Middle), (3, Middle));
        stage.RunUntilStable();
        var before = Grades(stage);

        stage.Board.RequestChangeBlock(stage.At(3, Middle), BlockTile.RocketHorizontal);
        Assert.Contains(stage.PieceAt(3, Middle), pair);
        stage.Game.Run(0.7f);
        stage.DoubleTap(3, Middle);
        stage.Game.Run(1);

        var after = Grades(stage);
        var hitAgain = Enumerable.Range(0, Side * Side).Where(cell => after[cell] != before[cell])
            .Select(cell => (cell % Side, cell / Side));
        Assert.Equal([(0, Middle), (1, Middle), (4, Middle), (5, Middle), (6, Middle)], hitAgain);
    }

    /// <summary>
    /// A rocket that a mirror ball's chain marks while it is dragged onto another goes off alone when the swap ends, and
    /// the other, left on the cell where the drag began, leaves quietly as in any pair of rockets.
    /// </summary>
    [Fact]
    public void A_bomb_marked_by_a_mirror_ball_in_mid_swap_goes_off_alone()
    {
        using var stage = Field("--");
        stage.Drag((2, Middle), (3, Middle));
        stage.Board.RegisterMirrorBallExplosion(-7, grass: false);
        stage.Board.AddMirrorBallExplosion(-7, stage.At(3, Middle), BlockType.Normal, 0, 0.1f);
        stage.Board.AddMirrorBallExplosion(-7, stage.At(0, 0), BlockType.Normal, 5, 0.1f);
        stage.Game.Run(1);
        Assert.Equal("....... ....... ....... xxooxxx ....... ....... .......", Hits(stage));
    }

    static int?[] Grades(TestStage stage) =>
        [.. Enumerable.Range(0, Side * Side).Select(cell => stage.CoverAt(cell % Side, cell / Side)?.Grade)];

    /// <summary>
    /// A newborn's first touch once it is ready starts a fresh window, as does a touch after the window has closed.
    /// </summary>
    [Fact]
    public void A_newborn_bomb_ignores_a_double_touch_until_it_is_ready_and_two_touches_far_apart_do_nothing()
    {
        using var stage = Field("-r");
        stage.Board.RequestChangeBlock(stage.At(3, Middle), BlockTile.RocketVertical);
        stage.DoubleTap(3, Middle);
        Assert.Equal(0, stage.Board.MoveIndex);

        stage.Game.Run(0.7f);
        stage.Game.TapCell(stage.At(3, Middle));
        stage.Game.Run(0.6f);
        stage.Game.TapCell(stage.At(3, Middle));
        Assert.Equal(0, stage.Board.MoveIndex);

        stage.Game.Run(0.6f);
        stage.DoubleTap(3, Middle);
        Assert.Equal(1, stage.Board.MoveIndex);
        Assert.Null(stage.PieceAt(3, Middle));
    }

    [Theory]
    [InlineData(InGameItemType.Play_Hammer1, "-r", 4, "....... ....... ....... ..oox.. ....... ....... .......", "-r")]
    [InlineData(InGameItemType.Play_Hammer2, "Mr", 5, ".....x. .....x. .....x. xxooxxx .....x. .....x. .....x.", "M_")]
    [InlineData(InGameItemType.Play_Hammer3, "_M", 3, "xxxxxxx xxxxxxx xxxxxxx xxooxxx xxxxxxx xxxxxxx xxxxxxx", "__")]
    public void A_hammer_strikes_its_pattern_for_no_move(InGameItemType hammer, string pair, int x, string hits,
        string left)
    {
        using var stage = Field(pair);
        stage.Strike(hammer, x, Middle);
        // A hammer on its way down takes no second aim, and is paid for once.
        stage.Game.TapCell(stage.At(0, 0));
        stage.Game.Run(1.4f);
        Assert.True(stage.Board.IsActiveItemActivated());
        stage.Game.Run(0.1f);
        Assert.False(stage.Board.IsActiveItemActivated());
        // What is left of the pair: the colour hammer takes a mirror ball that it strikes off the board with its blast.
        var pairLeft = stage.Pieces.Substring(Middle * (Side + " / ".Length) + 2, 2);
        Assert.Equal((hits, left, 0), (Hits(stage), pairLeft, stage.Board.MoveIndex));
        Assert.Equal(2, stage.Game.Core.Record.InGameItems![hammer]);
        Assert.Empty(stage.Strays());
    }

    [Fact]
    public void A_hammer_strikes_exactly_once_each_time_it_is_reused()
    {
        using var stage = Field("-_");
        foreach (int? grade in new int?[] { 1, 0, null })
        {
            stage.Strike(InGameItemType.Play_Hammer1, 0, 0);
            stage.RunUntilStable();
            Assert.Equal(grade, stage.CoverAt(0, 0)?.Grade);
        }
    }
}
