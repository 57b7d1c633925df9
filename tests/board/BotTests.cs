/*
 * Tests the automatic player from a single rated move up to whole games, along with the checks
 * that long play relies on. MoveJudge scores the moves of a drawn board, while StageBot and
 * StageTrial play on until an outcome is reached. The last tests cover what must hold around such
 * play: lost or overlapping objects are noticed, and a board at rest allocates no memory.
 */
using Sunvarrow.Board;
using Sunvarrow.Foundation;

namespace Sunvarrow.Tests.Board;

public class BotTests
{
    [Theory]
    [InlineData("goals red 9 / ##r#b## / rrg#ybb", 2)]
    [InlineData("goals blue 9 / ##r#b## / rrg#ybb", 4)]
    [InlineData("goals box / ##r#b#1 / rrg#ybb", 4)]
    [InlineData("goals grass 5 / pieces floor / ##r#b## ....... / rrg#ybb g......", 2)]
    [InlineData("goals walker / ##r#b#W / rrg#ybb", 4)]
    public void The_bot_picks_the_match_that_serves_the_goal(string board, int column)
    {
        using var stage = TestStage.From(board);
        // Only the column of the piece to be moved is compared, after stage.At has turned the
        // drawing's column into a board coordinate.
        Assert.Equal(stage.At(column, 0).x, new MoveJudge(stage.Board).RateAll().MaxBy(rated => rated.Score).Move.From.x);
    }

    [Fact]
    public void The_bot_wins_every_sample_and_a_seed_repeats_its_game() => Assert.All(StageSamples.All, sample =>
    {
        var options = sample.Drawing.AsStage(StageSamples.Number, new SessionOptions { Seed = 1 });
        var trial = StageTrial.Play(StageSamples.Number, options);
        Assert.Equal(StageOutcome.Won, trial.Outcome);
        // The second game uses the same options, seed included, so any difference in the result
        // means that play depends on something else.
        Assert.Equal(trial, StageTrial.Play(StageSamples.Number, options));
    });

    [Fact]
    public void A_board_that_never_settles_is_a_stall()
    {
        using var stage = TestStage.From("##r / rrg");
        // An occupation this long keeps the cell busy past the bot's patience, so it has to give
        // up.
        stage.Board.AddCellOccupation(stage.At(0, 1), 1000, CellOccupationFlag.Occupation);
        Assert.Equal(StageOutcome.Stalled, new StageBot(stage.Game, seed: 1).Play());
    }

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_board_of_mixed_obstacles_survives_the_bot(int seed) => Assert.Null(Record.Exception(() => SoakGame.Play(seed)));

    [Fact]
    public void The_audit_notices_a_lost_object_and_two_pieces_on_a_cell()
    {
        using var stage = TestStage.From("rg-");
        // Taken from the pool and placed under the board's blocks, but never given to a cell:
        // exactly this one must be reported.
        ObjectPoolManager.Instance.Get("Cover_Box")!.Get<ObjectPoolEntry>()!.Use(stage.Board.ParentBlocks);
        Assert.Single(stage.Strays());

        // Both pieces now claim the second cell, which the next step must refuse.
        stage.PieceAt(0, 0)!.Coord = stage.At(1, 0);
        Assert.Throws<GameFault>(() => stage.Game.Step());
    }

    [Fact]
    public void A_resting_board_allocates_nothing()
    {
        var drawing = StageSamples.All.Single(sample => sample.Name == "obstacles").Drawing;
        using var game = GameSession.Ready(drawing.AsStage(StageSamples.Number, new SessionOptions()));
        game.EnterStage(StageSamples.Number);
        // Three moves and a return to rest come first, so that what play itself allocates stays
        // out of the measurement.
        new StageBot(game, seed: 1).PlayUntil(() => GameManager.Instance.MoveIndex == 3);
        game.RunUntil(() => GameManager.Instance.IsBoardStable(6), limitSeconds: 60);

        Assert.Equal(0, Allocation.LeastOf(() => game.Run(10)));
    }
}
