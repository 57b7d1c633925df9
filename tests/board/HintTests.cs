using System.Text.RegularExpressions;
using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.Pieces;

namespace Sunvarrow.Tests.Board;

public class HintTests
{
    [Theory]
    [InlineData("##r##IM / rrgr###", RecommendationType.Clustering, 2, 0)]
    [InlineData("##r##IM / rrg####", RecommendationType.BombCombine, 6, 0)]
    [InlineData("##r#-#I / rrg####", RecommendationType.BombSingle, 6, 0)]
    [InlineData("pieces covers / ##r#I ....c / rrg## .....", RecommendationType.Clustering, 2, 0)]
    [InlineData("MP#MI", RecommendationType.BombCombine, 3, 0)]
    [InlineData("MI#MP#MP", RecommendationType.BombCombine, 0, 0)]
    [InlineData("-g#I", RecommendationType.BombSingle, 3, 0)]
    public void The_hint_prefers_making_a_bomb_then_a_pair_then_the_strongest_bomb(string board, RecommendationType kind, int x,
        int y)
    {
        using var stage = TestStage.From(board);
        stage.Game.Run(1.5f);
        Assert.True(stage.Board.Helper.GetRecommendatoryBlock(0, out var hint));
        Assert.Equal((kind, stage.At(x, y)), (hint.RecommendationType, hint.FromCoord));
        Assert.False(stage.Board.Helper.GetRecommendatoryBlock(1, out _));
    }

    /// <summary>
    /// Three seconds after the board comes to rest, and not before, the hinted piece beckons towards its swap (v ^ &lt; &gt;)
    /// and the pieces it joins, or the bomb it is used on, beckon in place (*); the piece it swaps with does not, unless
    /// it is the other bomb of a pair. Until the next move, the hint is shown only once.
    /// </summary>
    [Theory]
    [InlineData("##r##IM / rrgr###", "..v.... / **.*...")]
    [InlineData("##r##IM / rrg####", ".....*< / .......")]
    [InlineData("##r#-#I / rrg####", "......* / .......")]
    [InlineData("r## / r## / grr / r##", "*.. / *.. / .** / ^..")]
    public void The_hinted_pieces_beckon_once_the_board_has_rested_three_seconds(string board, string beckoning)
    {
        using var stage = TestStage.From(board);
        stage.Game.Run(2.9f);
        Assert.Equal(Regex.Replace(beckoning, "[^ /]", "."), Beckoning(stage));
        stage.Game.Run(0.2f);
        Assert.Equal(beckoning, Beckoning(stage));

        // Shown once, and not begun again every frame: the beckoning goes round.
        var rounds = 0;
        foreach (var piece in stage.Board.AllBlocks)
            piece.Object.GetInChildren<Skeleton>()!.Completed += clip => rounds += clip.StartsWith("Pick_") ? 1 : 0;
        stage.Game.Run(1.5f);
        Assert.Equal((beckoning, true), (Beckoning(stage), rounds > 0));
    }

    /// <summary>
    /// A move forgets the hint, and the next one comes three seconds after the board is at rest again. So does a hammer
    /// picked up and put away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_move_the_next_hint_waits_for_the_board_to_rest_three_seconds_again(bool hammer)
    {
        using var stage = TestStage.From("refill off / ##r##IM / rrgr###");
        stage.Game.Run(3.1f);
        if (hammer)
        {
            stage.Game.Aim(InGameItemType.Play_Hammer1);
            stage.Game.Step();
            stage.Board.CancelActiveItem();
        }
        else
            stage.Swap((2, 0), (2, 1));
        stage.RunUntilStable();
        stage.Game.Run(2.4f);
        Assert.DoesNotMatch("[v^<>*]", Beckoning(stage));
        stage.Game.Run(0.2f);
        Assert.Matches("[v^<>*]", Beckoning(stage));
    }

    [Theory]
    [InlineData("rrgr", 1.5f, 8, "")]
    // A board higher than wide has fewer commands for swaps down than it has such swaps: the lowest have none.
    [InlineData("rb / rg / gb / ry", 1.5f, 16, "1 recommend 4, 6 -> 4, 5 | 2 recommend 4, 3 -> 4, 3")]
    // The hint finder searches once the board has rested a second, and holds no move before.
    [InlineData("rrgr", 0, -1, "recommend not found!")]
    public void The_learning_harness_takes_the_hint_as_a_command_and_has_the_board_reshuffled_without_one(string board,
        float seconds, int command, string errors)
    {
        using var stage = TestStage.From(board);
        stage.Game.Run(seconds);
        var logged = stage.Game.ExpectErrors(() => Assert.Equal(command, stage.Board.Helper.ML_GetRecommendPuzzleCommand()));
        Assert.Equal(errors, string.Join(" | ", logged));

        Assert.Equal(command < 0, stage.Board.Helper.ML_CheckAndShuffleBoardAndReturnIsStartShuffle());
        stage.Game.Step();
        Assert.Equal(command < 0, stage.Board.InGameState == InGameStateType.Reshuffle);
    }

    [Fact]
    public void A_swap_that_closes_an_L_is_shown_as_the_ice_cream_it_makes_with_the_corner_listed_twice()
    {
        using var stage = TestStage.From("r## / r## / grr / r##");
        stage.Game.Run(1.5f);
        Assert.True(stage.Board.Helper.GetRecommendatoryBlock(0, out var hint));
        Assert.Equal((BlockType.IceCream, stage.At(0, 3), stage.At(0, 2)), (hint.ResultBlockType, hint.FromCoord, hint.ToCoord));
        Assert.Equal([stage.At(0, 2), stage.At(1, 2), stage.At(2, 2), stage.At(0, 2), stage.At(0, 1), stage.At(0, 0)],
            hint.Siblings!);
    }

    /// <summary>A tie between equal bombs, or equal pairs of bombs, goes to a coin: each is picked about as often.</summary>
    [Theory]
    [InlineData("-g-", 2)]
    [InlineData("--#--", 3)] // each pair is found from both its sides but listed once, or the later would win three in four
    public void A_tie_between_equal_moves_goes_either_way_about_as_often(string board, int secondFrom)
    {
        using var stage = TestStage.From(board);
        stage.Game.Run(1.5f);
        var firsts = Enumerable.Range(0, 100).Count(_ =>
        {
            Assert.True(stage.Board.Helper.PickRecommendableBlock());
            Assert.True(stage.Board.Helper.GetRecommendatoryBlock(0, out var hint));
            return hint.FromCoord.x < stage.At(secondFrom, 0).x;
        });
        Assert.InRange(firsts, 35, 65);
    }

    /// <summary>A stage continued after a long look at its loss has rested long enough: its hint comes once it is found.</summary>
    [Fact]
    public void A_continued_stage_shows_its_hint_without_waiting_for_a_move()
    {
        using var stage = TestStage.From("moves 1 / refill off / rrgr#bbyb");
        stage.Swap((2, 0), (3, 0));
        stage.RunUntilState(InGameStateType.Result);
        stage.Game.Run(3.5f);
        StageFlowTests.Continue(stage);
        stage.Game.Run(2);
        Assert.Matches("[v^<>*]", Beckoning(stage));
    }

    /// <summary>How each piece of the drawing beckons, in the symbols above.</summary>
    static string Beckoning(TestStage stage) => string.Join(" / ",
        stage.Pieces.Split(" / ").Select((row, y) => string.Concat(row.Select((_, x) =>
            stage.PieceAt(x, y)?.Object.GetInChildren<Skeleton>()!.CurrentClip switch
            {
                "Pick_Down" => 'v',
                "Pick_Up" => '^',
                "Pick_Left" => '<',
                "Pick_Right" => '>',
                "Pick_Ready" => '*',
                _ => '.',
            }))));

    /// <summary>The search of a full board is spread over a few frames, not one a cell.</summary>
    [Fact]
    public void A_full_board_without_a_move_is_reshuffled_soon_after_it_comes_to_rest()
    {
        using var stage = TestStage.From(string.Join(" / ",
            Enumerable.Range(0, 9).Select(y => y % 2 == 0 ? "roygbproygb" : "gbproygbpro")));
        stage.Game.RunUntil(() => stage.Board.InGameState == InGameStateType.Reshuffle, limitSeconds: 1.5f);
    }

    /// <summary>The hint shown for the move that was lost is forgotten, and the reshuffled board has its own.</summary>
    [Fact]
    public void A_board_that_loses_its_last_move_without_a_move_being_made_is_reshuffled()
    {
        using var stage = TestStage.From("refill off / rrgrb / oybgy / broyg / ygbro");
        stage.Game.Run(3.1f);
        Assert.StartsWith("**.<", Beckoning(stage));
        stage.Board.AddCellOccupation(stage.At(3, 0), 0, CellOccupationFlag.Explosion);
        stage.RunUntilState(InGameStateType.Reshuffle);
        stage.RunUntilState(InGameStateType.InProgress);
        Assert.DoesNotMatch("[v^<>*]", Beckoning(stage));
        stage.Game.Run(3.1f);
        Assert.Matches("[v^<>*]", Beckoning(stage));
    }

    /// <summary>A piece cannot be swapped into an empty cell, so a match it would make there is no move.</summary>
    [Fact]
    public void A_board_whose_only_match_needs_a_piece_in_an_empty_cell_is_reshuffled()
    {
        using var stage = TestStage.From("refill off / r_rr");
        stage.RunUntilState(InGameStateType.Reshuffle);
    }

    [Fact]
    public void A_swap_at_any_moment_of_the_search_does_not_leave_a_dead_board_dead()
    {
        for (var frames = 56; frames < 66; frames++)
        {
            using var stage = TestStage.From("rgb");
            stage.Game.Step(frames);
            stage.Drag((0, 0), (1, 0));
            stage.RunUntilState(InGameStateType.Reshuffle);
        }
    }

    /// <summary>
    /// A hammer picked up unsettles the board: the search it cuts short asks for no reshuffle, and the next one waits
    /// until the hammer is put down.
    /// </summary>
    [Fact]
    public void A_hammer_picked_up_at_any_moment_of_the_search_holds_off_the_reshuffle_until_it_is_put_down()
    {
        for (var frames = 57; frames < 61; frames++)
        {
            using var stage = TestStage.From("rgb");
            stage.Game.Step(frames);
            stage.Game.Aim(InGameItemType.Play_Hammer1);
            Assert.False(stage.Game.TryRunUntil(() => stage.Board.InGameState == InGameStateType.Reshuffle, 2),
                $"Reshuffled with the hammer picked up after {frames} frames");
            stage.Board.CancelActiveItem();
            stage.RunUntilState(InGameStateType.Reshuffle);
        }
    }
}
