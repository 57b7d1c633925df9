using Sunvarrow.Foundation;
using Sunvarrow.Board;

namespace Sunvarrow.Tests.Board;

public class ExplosionTests
{
    [Fact]
    public void A_line_sweeps_outwards_crosses_gaps_and_hits_only_the_cover_of_a_covered_cell()
    {
        using var stage = TestStage.From("refill off / pieces covers / -r##gb .....c");
        stage.DoubleTap(0, 0);
        stage.Game.Run(0.15f);
        Assert.Equal("__##gb", stage.Pieces);
        stage.RunUntilStable();
        Assert.Equal("__##_b", stage.Pieces);
        Assert.Null(stage.CoverAt(5, 0));
    }

    /// <summary>
    /// A bomb dragged off grass lays grass on the cell it moves into, which counts towards the goal, and its line then
    /// grows grass all along; a bomb that was not dragged brings none with it, and grass met again keeps the line
    /// growing it. Dragged is -1 for a double touch.
    /// </summary>
    [Theory]
    [InlineData("-rgbDy ..g...", -1, "2 3 5")]
    [InlineData("-rgbDy g.....", 0, "0 1 2 3 5")]
    [InlineData("r-gbDy .g....", 0, "1 2 3 5")]
    [InlineData("-rgbyr ..g.g.", -1, "2 3 4 5")]
    public void A_line_carries_grass_onward_from_the_first_grass_it_meets(string board, int dragged, string grass)
    {
        using var stage = TestStage.From($"refill off / goals grass 9 / pieces floor / {board}");
        if (dragged < 0)
            stage.DoubleTap(0, 0);
        else
            stage.Swap((dragged, 0), (dragged + 1, 0));
        stage.RunUntilStable();

        var grown = Enumerable.Range(0, 6).Where(x => stage.TileAt(x, 0) != null).ToList();
        Assert.Equal(grass, string.Join(' ', grown));
        var laid = grown.Count - board.Split(' ')[1].Count(symbol => symbol == 'g');
        Assert.Equal(9 - laid, stage.Board.GetObjectiveCount(GameObjectiveType.Grass));
    }

    [Fact]
    public void A_cell_takes_one_explosion_at_a_time()
    {
        using var stage = TestStage.From("3-");
        stage.Board.AddCellOccupation(stage.At(0, 0), 0.1f, CellOccupationFlag.Explosion);
        stage.Board.AddCellOccupation(stage.At(0, 0), 0.2f, CellOccupationFlag.Explosion);
        stage.RunUntilStable();
        Assert.Equal(1, stage.CoverAt(0, 0)!.Grade);
    }

    [Theory]
    [InlineData(BlockType.Normal)]
    [InlineData(BlockType.RocketVertical)]
    public void A_chain_leaves_alone_what_it_cannot_break(BlockType change)
    {
        using var stage = TestStage.From("refill off / pieces track exits / rMDW..#r ....>... .......E");
        stage.Board.RegisterMirrorBallExplosion(-7, grass: false);
        for (var x = 0; x < 6; x++)
            stage.Board.AddMirrorBallExplosion(-7, stage.At(x, 0), change, 0, 0.1f);
        stage.Game.Run(0.1f);
        Assert.EndsWith("MDWYG#r", stage.Pieces);
        Assert.All(Enumerable.Range(1, 5), x => Assert.True(stage.PieceAt(x, 0)!.IsIdleState()));
        stage.RunUntilStable();
        Assert.Null(stage.PieceAt(0, 0));
    }

    /// <summary>
    /// The second chain marks its piece and goes off at once, while the first still waits for its last mark; the first
    /// chain's marked piece waits for its own chain.
    /// </summary>
    [Fact]
    public void A_marked_piece_goes_off_with_its_own_chain_and_not_with_another()
    {
        using var stage = TestStage.From("refill off / rgb");
        stage.Board.RegisterMirrorBallExplosion(-7, grass: false);
        stage.Board.AddMirrorBallExplosion(-7, stage.At(0, 0), BlockType.Normal, 0, 0.1f);
        stage.Board.AddMirrorBallExplosion(-7, stage.At(1, 0), BlockType.Normal, 1, 0.1f);
        stage.Board.RegisterMirrorBallExplosion(-8, grass: false);
        stage.Board.AddMirrorBallExplosion(-8, stage.At(2, 0), BlockType.Normal, 0, 0.1f);

        stage.Game.Run(0.5f);
        Assert.Equal("rg_", stage.Pieces);
        stage.RunUntilStable();
        Assert.Equal("___", stage.Pieces);
    }

    /// <summary>Chains that are all done at once go off one a frame, in the order they were begun.</summary>
    [Fact]
    public void Chains_done_at_once_go_off_one_after_another()
    {
        using var stage = TestStage.From("refill off / rgb");
        for (var x = 0; x < 3; x++)
        {
            stage.Board.RegisterMirrorBallExplosion(-7 - x, grass: false);
            stage.Board.AddMirrorBallExplosion(-7 - x, stage.At(x, 0), BlockType.Normal, 0, 0.1f);
        }

        List<int> broken = [];
        stage.Game.RunUntil(() =>
        {
            broken.AddRange(Enumerable.Range(0, 3).Where(x => stage.PieceAt(x, 0) == null && !broken.Contains(x)));
            return broken.Count == 3;
        });
        Assert.Equal([0, 1, 2], broken);
    }

    public static MatrixTheoryData<char, char> Pairs => new("-PIM", "|PIM");

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_pair_of_bombs_goes_off_for_one_move_and_leaves_nothing_behind(char dragged, char partner)
    {
        using var stage = TestStage.From($"colours roygbp / ...... / ...... / ..{dragged}{partner}.. / ...... / ......");
        var before = stage.Board.AllBlocks.Select(piece => piece.Identifier).ToList();
        int[] bombs = [stage.PieceAt(2, 2)!.Identifier, stage.PieceAt(3, 2)!.Identifier];
        stage.Swap((2, 2), (3, 2));
        stage.RunUntilStable();

        var gone = before.Except(stage.Board.AllBlocks.Select(piece => piece.Identifier)).ToHashSet();
        Assert.Superset(bombs.ToHashSet(), gone);
        Assert.True(gone.Count > 5, $"Only {gone.Count} pieces broke");
        Assert.Equal(1, stage.Board.MoveIndex);
        Assert.Empty(stage.Strays());
    }
}
