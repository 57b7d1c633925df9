using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.Pieces;
using Sunvarrow.StageUi;
using Sunvarrow.Tests.Board;

namespace Sunvarrow.Tests.Pieces;

public sealed class ObstacleTests
{
    static void Knock(TestStage stage, int x, int y)
    {
        stage.Board.AddCellOccupation(stage.At(x, y), 0, CellOccupationFlag.Explosion);
        stage.Game.Step(2);
    }

    /// <summary>
    /// The charging hit is heard twice and the one that makes documents once, then the documents, which come in one frame
    /// and so are heard as one.
    /// </summary>
    [Fact]
    public void A_maker_makes_two_documents_of_free_pieces_on_every_second_hit_and_misses_hits_while_it_reacts()
    {
        using var stage = TestStage.From("refill off / pieces covers / K#r#g#b#- ....c....");
        List<string> sounds = [];
        Audio.SoundPlayed += sound => sounds.Add(sound.Replace("Puzzle_Flowerpot_", ""));
        Knock(stage, 0, 0);
        Knock(stage, 0, 0);
        stage.Game.Run(1);
        Assert.Equal("K#r#g#b#-", stage.Pieces);

        Knock(stage, 0, 0);
        stage.Game.Run(1);
        Assert.Equal("K#D#g#D#-", stage.Pieces);
        Assert.Equal("Hit2 Hit1 Hit2 End", string.Join(' ', sounds));

        // With no free piece left, another round leaves the documents as they are.
        int[] documents = [stage.PieceAt(2, 0)!.Identifier, stage.PieceAt(6, 0)!.Identifier];
        for (var hit = 0; hit < 2; hit++)
        {
            Knock(stage, 0, 0);
            stage.Game.Run(1);
        }
        Assert.Equal("K#D#g#D#-", stage.Pieces);
        Assert.Equal(documents, (int[])[stage.PieceAt(2, 0)!.Identifier, stage.PieceAt(6, 0)!.Identifier]);
    }

    [Fact]
    public void The_pieces_a_maker_turns_are_drawn_at_random()
    {
        var turned = Enumerable.Range(1, 4).Select(seed =>
        {
            using var stage = TestStage.From("refill off / K#r#o#y#b#-", seed);
            for (var hit = 0; hit < 2; hit++)
            {
                Knock(stage, 0, 0);
                stage.Game.Run(1);
            }
            return stage.Pieces;
        }).ToList();
        Assert.All(turned, pieces => Assert.Equal(2, pieces.Count(symbol => symbol == 'D')));
        Assert.True(turned.Distinct().Count() > 1, string.Join(", ", turned));
    }

    [Theory]
    [InlineData("Wr#-", ".E..", "Wr#-", 0)]
    [InlineData("WD#-", ".E..", "D_#-", 1)]
    [InlineData("WD#-", "...E", "WD#-", 0)]
    public void A_walker_swapped_onto_an_exit_leaves_unless_its_partner_needed_a_match(string before, string exits,
        string after, int moves)
    {
        using var stage = TestStage.From($"refill off / goals walker 2 / pieces exits / {before} {exits}");
        stage.Swap((0, 0), (1, 0));
        Assert.Equal((after, moves), (stage.Pieces, stage.Board.MoveIndex));
        Assert.Empty(stage.Strays());
    }

    /// <summary>
    /// Without a maker, a document collected comes back from the holes once another move has been made. The player's own
    /// match is resolved before its move is counted, so its document waits for the move after it. The hole over the
    /// document shows what would come too soon; the lone rocket's hole shows what comes with the next move.
    /// </summary>
    [Theory]
    [InlineData("D#r#|## / rrg####", true, 'D')]
    [InlineData("D#g#|## / rrr####", false, 'D')]
    [InlineData("D#r#|#K / rrg####", true, 'y')]
    public void A_collected_document_comes_back_after_the_next_move_unless_a_maker_makes_them(string board, bool swap,
        char afterMove)
    {
        var rows = board.Split(" / ");
        using var stage = TestStage.From(
            $"refill off / colours y / goals document 2 / pieces holes / {rows[0]} +...+.. / {rows[1]} .......");
        if (swap)
        {
            stage.Swap((2, 0), (2, 1));
            stage.Game.Run(0.4f);
            Assert.Null(stage.PieceAt(0, 0));
        }
        stage.RunUntilStable();
        Assert.DoesNotContain('D', stage.Pieces);

        stage.DoubleTap(4, 0);
        stage.RunUntilStable();
        Assert.Equal(afterMove, stage.Pieces[4]);
    }

    /// <summary>A swap that was undone leaves no partner behind for the next one to read.</summary>
    [Fact]
    public void A_walker_swapped_into_an_empty_exit_leaves_after_a_swap_with_a_piece_was_undone()
    {
        using var stage = TestStage.From("refill off / goals walker 2 / pieces exits / rW_- ..E.");
        stage.Swap((1, 0), (0, 0));
        Assert.Equal(("rW_-", 0), (stage.Pieces, stage.Board.MoveIndex));

        stage.Swap((1, 0), (2, 0));
        Assert.Equal(("r__-", 1), (stage.Pieces, stage.Board.MoveIndex));
    }

    [Fact]
    public void Ice_loses_one_layer_a_blast_and_none_to_a_document_leaving()
    {
        using var stage = TestStage.From("refill off / pieces floor / r#D#- 3.1..");
        Knock(stage, 0, 0);
        Knock(stage, 0, 0);
        Knock(stage, 2, 0);
        stage.Game.Run(1);
        Assert.Equal([0, 0], ((int[])[0, 2]).Select(x => ((TileIce)stage.TileAt(x, 0)!).Grade));
        Assert.Equal("Step1_Idle", stage.TileAt(0, 0)!.Object.GetAllInChildren<Skeleton>().Single().CurrentClip);

        // The last two land while the broken tile is still listed, and break nothing more: the breaking is heard once,
        // though the sound could be heard again a fifth of a second on.
        var breaks = 0;
        Audio.SoundPlayed += sound => breaks += sound == "Puzzle_Ice_Break" ? 1 : 0;
        Knock(stage, 0, 0);
        stage.Game.Run(0.21f);
        Knock(stage, 0, 0);
        Knock(stage, 0, 0);
        Assert.Equal(1, breaks);
        Assert.Empty(stage.Strays());
        Assert.Null(stage.TileAt(0, 0));

        // Its cell is bare floor again, where grass can grow.
        stage.Board.AddCellOccupation(stage.At(0, 0), 0, CellOccupationFlag.Explosion | CellOccupationFlag.CreateGrass);
        stage.Game.Step(2);
        Assert.IsType<TileGrass>(stage.TileAt(0, 0));
    }

    /// <summary>Whatever asks for a box, an ice tile or a figure that has already gone, nothing more is counted.</summary>
    [Fact]
    public void What_has_left_the_board_leaves_it_only_once()
    {
        using var stage = TestStage.From("refill off / goals box 2, figure 2 / pieces floor figures / 1rgb .1.. ..aa / "
            + "ybry .... ..aa");
        var (box, ice, figure) = (stage.CoverAt(0, 0)!, stage.TileAt(1, 0)!, stage.Board.AllIceObjects.Single());
        for (var ask = 0; ask < 2; ask++)
        {
            stage.Board.RequestRemoveCover(box.Identifier);
            stage.Board.RequestRemoveTile(ice.Identifier);
            stage.Board.RequestRemoveIceObject(figure.Coord, figure.Identifier);
        }
        stage.Game.Step();
        Assert.Equal((1, 1, null, null), (stage.Board.GetObjectiveCount(GameObjectiveType.Box),
            stage.Board.GetObjectiveCount(GameObjectiveType.IceObject), stage.CoverAt(0, 0), stage.TileAt(1, 0)));
    }

    [Fact]
    public void A_frozen_figure_is_freed_by_the_last_of_its_own_tiles()
    {
        using var stage = TestStage.From("refill off / goals figure 2 / pieces floor figures / ______ 1..... ...... / "
            + "____#- ...1.. aaa... / ____## ...... aaa... / ______ 1..... ......");
        // The display counts the figure once its icon has flown there. The icon sets off turned as the figure lay, and
        // has begun to right itself by the first frame it is seen in.
        var shown = Scenes.Find<InGameMainMenu>()!.Object.GetAllInChildren<Label>().Single(
            label => label.Object is { Name: "Value", Parent.Name: "Count", ActiveInHierarchy: true });
        var lay = stage.Board.AllIceObjects.Single(figure => figure.IsInsideCoord(stage.At(0, 1))).Object.Rotation;
        float? setOff = null;
        stage.Game.Advance = world =>
        {
            world.Step();
            setOff ??= Scenes.FindAll<InGameGoalParticleIce>().FirstOrDefault(icon => icon.Occupied)?.Object.Rotation;
        };
        for (int cell = 0; cell < 6; cell++)
        {
            Assert.Equal(2, stage.Board.GetObjectiveCount(GameObjectiveType.IceObject));
            Knock(stage, cell % 3, cell / 3 + 1);
            stage.Game.Run(0.5f);
        }
        Assert.Equal(1, stage.Board.GetObjectiveCount(GameObjectiveType.IceObject));
        Assert.Equal("2", shown.Text);
        stage.Game.Run(2);
        Assert.Equal("1", shown.Text);
        Assert.Equal(lay, setOff!.Value, 5f);
        Assert.All([(3, 1), (0, 0), (0, 3)], ice => Assert.NotNull(stage.TileAt(ice.Item1, ice.Item2)));
    }

    [Fact]
    public void A_replaced_piece_of_any_kind_leaves_no_picture_behind()
    {
        using var stage = TestStage.From("refill off / pieces / MIDWr");
        var replaced = stage.Board.AllBlocks.ToList();
        foreach (var piece in replaced)
            stage.Board.RequestChangeBlock(piece.Coord, BlockTile.Popcorn);
        Assert.Equal("PPPPP", stage.Pieces);
        Assert.DoesNotContain(replaced, piece => piece.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_cover_on_the_track_costs_a_yoyo_its_stored_steps_and_a_bomb_it_displaces_goes_off()
    {
        using var stage = TestStage.From("refill off / pieces covers track / .|r..#- ..c.... >>>>...");
        for (int i = 0; i < 3; i++)
            Knock(stage, 0, 0);
        stage.Game.Run(2);
        Assert.StartsWith("_Yr", stage.Pieces);

        Knock(stage, 2, 0);
        stage.Game.Run(2);
        Assert.StartsWith("_Yr", stage.Pieces);
    }

    [Theory]
    [InlineData(InGameItemType.Play_Hammer1, "WG")]
    [InlineData(InGameItemType.Play_Hammer2, "")]
    [InlineData(InGameItemType.Play_Hammer3, "KDWYGc")]
    public void Pieces_that_a_hammer_cannot_affect_dim_only_while_it_is_aimed(InGameItemType hammer, string dimmed)
    {
        using var stage = TestStage.From("refill off / pieces exits track covers / KDWr-.. ....E.. .....>. ....c..");
        // A chain is dimmed with the rest for the hammer that turns colours, which cannot reach the piece it holds.
        var chain = stage.CoverAt(4, 0)!.Object.GetInChildren<Skeleton>()!;
        string Dimmed() => string.Concat(stage.Pieces.Where((_, x) => stage.PieceAt(x, 0)!.IsIgnoredActiveItem))
            + (chain.Color == Color.White ? "" : "c");

        stage.Game.Aim(hammer);
        Assert.Equal(dimmed, Dimmed());

        // The walker leaves the board while the hammer is aimed, and comes back from its pool as a new one once it is
        // put away: it is not left dimmed either.
        var walker = stage.PieceAt(2, 0)!;
        stage.Board.RequestChangeBlock(walker.Coord, BlockTile.Red);
        stage.Board.CancelActiveItem();
        stage.Game.Step(2);
        stage.Board.RequestChangeBlock(walker.Coord, BlockTile.OffWork);
        Assert.Same(walker, stage.PieceAt(2, 0));
        Assert.Equal("", Dimmed());

        // A strike ends the aim as putting the hammer away does.
        stage.Strike(hammer, 3, 0);
        Assert.Equal(dimmed, Dimmed());
        stage.Game.RunUntil(() => !stage.Board.IsActiveItemActivated(), 3);
        Assert.DoesNotContain(stage.Board.AllBlocks, piece => piece.IsIgnoredActiveItem);
    }
}
