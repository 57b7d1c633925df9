using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Tests.Board;

namespace Sunvarrow.Tests.Pieces;

public sealed class MirrorBallTests
{
    [Fact]
    public void It_takes_its_partners_colour_spares_boxed_pieces_and_breaks_only_the_chain_of_chained_ones()
    {
        using var stage = TestStage.From("refill off / pieces covers / Mr#r#r#rg#- .....1.c...");
        stage.Swap((0, 0), (1, 0));
        stage.RunUntilStable();

        Assert.Equal("__#_#r#rg#-", stage.Pieces);
        Assert.NotNull(stage.CoverAt(5, 0));
        Assert.Null(stage.CoverAt(7, 0));
        Assert.Empty(stage.Strays());
    }

    /// <summary>Two balls swapped break the whole board, however long and narrow it is.</summary>
    [Theory]
    [InlineData("Mrgbrb", "gg....", "__gb_b", "0 1 4")]
    [InlineData("Mrgbrb", "......", "__gb_b", "")]
    [InlineData("MMgbrb", "g.....", "______", "0 1 2 3 4 5")]
    public void A_ball_on_grass_grows_grass_under_every_piece_it_breaks(string pieces, string floor, string after, string grass)
    {
        using var stage = TestStage.From($"refill off / pieces floor / {pieces} {floor}");
        stage.Swap((0, 0), (1, 0));
        stage.RunUntilStable();

        Assert.Equal(after, stage.Pieces);
        Assert.Equal(grass, string.Join(' ', Enumerable.Range(0, 6).Where(x => stage.TileAt(x, 0) != null)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_partner_it_draws_a_colour_for_one_move(bool swappedIntoEmptyCell)
    {
        using var stage = TestStage.From("at 0 1 / refill off / colours g / M_#g#r#g#-");
        if (swappedIntoEmptyCell)
            stage.Swap((0, 0), (1, 0));
        else
            stage.DoubleTap(0, 0);

        // Touching it again while it burns must not set it off twice.
        stage.DoubleTap(swappedIntoEmptyCell ? 1 : 0, 0);
        stage.RunUntilStable();
        Assert.Equal(("__#_#r#_#-", 1), (stage.Pieces, stage.Board.MoveIndex));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_or_the_gold_hammer_turns_a_colour_into_copies_of_a_bomb(bool hammer)
    {
        using var stage = TestStage.From("refill off / colours g / MI###g#g##r");
        if (hammer)
            stage.Strike(InGameItemType.Play_Hammer3, 1, 0);
        else
            stage.Swap((0, 0), (1, 0));

        stage.Game.RunUntil(() => stage.Pieces.EndsWith("I#I##r"), 2);
        stage.Game.RunUntil(() => stage.Pieces.EndsWith("_###_#_##r"), 2);
    }

    /// <summary>Each rocket that a ball and a rocket make lies either way, an even chance.</summary>
    [Fact]
    public void A_ball_and_a_rocket_turn_a_colour_into_rockets_of_both_ways()
    {
        using var stage = TestStage.From("refill off / colours g / M|#g#g#g# / ######### / g#g#g#g#g");
        stage.Swap((0, 0), (1, 0));
        stage.Game.RunUntil(() => !stage.Pieces.Contains('g'), 2);

        var made = stage.Pieces.Split(" / ")[2].Where(piece => piece != '#').ToList();
        Assert.Equal(5, made.Count);
        Assert.Contains('-', made);
        Assert.Contains('|', made);
    }

    /// <summary>
    /// The ball swapped with an ice cream aims at the two greens; the right one has been replaced when the chain reaches
    /// it. A document left as it is falls to the ice cream beside it, as a document.
    /// </summary>
    [Theory]
    [InlineData(BlockTile.RocketVertical, "I", "_")]
    [InlineData(BlockTile.Popcorn, "I", "_")]
    [InlineData(BlockTile.MirrorBall, "M", "M")]
    [InlineData(BlockTile.Document, "D", "_")]
    public void A_chain_turns_a_lesser_bomb_in_its_way_into_its_own_kind_and_leaves_anything_else(int newcomer,
        string changed, string after)
    {
        using var stage = TestStage.From("refill off / colours g / MI###g#g##r");
        stage.Swap((0, 0), (1, 0));
        stage.Board.RequestChangeBlock(stage.At(7, 0), newcomer);

        stage.Game.RunUntil(() => stage.Pieces.EndsWith($"I#{changed}##r"), 2);
        stage.RunUntilStable();
        Assert.EndsWith($"_###_#{after}##r", stage.Pieces);
    }
}
