using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;
using Sunvarrow.Services.Learning;
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Board;

public sealed class LearningHarnessTests : IPolicy, IDisposable
{
    // Four by two cells: six commands for each direction, and taps from 24.
    readonly TestStage _stage =
        TestStage.From("goals red 3 / refill off / pieces walls covers / Kyr- ..|. .... / rrg_ .... ...1");
    readonly MLAgent _agent = new();
    readonly Queue<int> _commands = [];
    IReadOnlyList<float> _seen = [];

    public LearningHarnessTests()
    {
        _agent.Policy = this;
        Scenes.Add(UIManager.Instance._mlAgent = _agent);
        _stage.Game.Run(1.5f);
    }

    [Fact]
    public void Every_command_decodes_to_the_move_that_encodes_to_it()
    {
        var board = _stage.Board;
        Assert.Equal(12, board.MOVE_CMD_SIZE);
        Assert.Equal((_stage.At(1, 0), _stage.At(0, 0)), Decode(12));
        Assert.Equal((_stage.At(2, 0), _stage.At(2, 1)), Decode(8));
        Assert.All(Enumerable.Range(0, 32), command =>
        {
            var (start, end) = Decode(command);
            Assert.Equal(command, board.ML_GetCommandByMovePos(start.x, start.y, end.x, end.y));
        });
        Assert.Equal(27, board.Helper.ML_GetRecommendPuzzleCommand());
    }

    [Fact]
    public void The_agent_sees_the_board_and_clears_the_stage_by_command()
    {
        _stage.Board.ML_InitMLTestBoard();
        Decide(8);
        Assert.Equal([7, 2, 0, 7, 0, 0, 3, 7], _seen.Chunk(8).Select(oneHot => Array.IndexOf(oneHot, 1f)));
        Assert.Equal(new Color(1, 0, 0, 0.9f), _stage.Board.HeatMap[_stage.At(2, 1)].Color);

        _stage.Game.Run(0.3f);
        _agent.StartRoutine(_agent.EndBlockSwap(invalid: false));
        _stage.RunUntilState(InGameStateType.Result);
        Assert.Equal(0.3f, _agent.EpisodeReward);

        _stage.Game.Step();
        _agent.StartRoutine(_agent.successStage());
        Assert.StartsWith("StageClear 100.00% All 1/1 \n", UIManager.Instance._txtInfo1!.Text);
        _stage.Game.RunUntil(() =>
            GameManager.Existing is { InGameState: InGameStateType.InProgress } next && next != _stage.Board);
    }

    [Fact]
    public void A_tap_on_a_bomb_spends_a_move_and_sets_it_off()
    {
        Decide(27);
        _stage.RunUntilStable();
        Assert.Equal(("K___ / rrg_", 1), (_stage.Pieces, _stage.Board.MoveIndex));
    }

    [Theory]
    [InlineData(25, "KP/UseBomb")]
    [InlineData(2, "KP/ExistWall")]
    [InlineData(24, "KP/Reward")]
    [InlineData(0, "KP/Reward")]
    [InlineData(5, "KP/Reward")]
    [InlineData(10, "KP/Reward")]
    [InlineData(500, "KP/Reward")]
    [InlineData(-3, "KP/Reward")]
    public void An_invalid_command_is_penalised_and_the_agent_is_asked_again(int command, string statistic)
    {
        _stage.Game.ExpectErrors(() => Decide(command, 27));
        Assert.Equal((-0.2f, 1), (_agent.EpisodeReward, _stage.Board.MoveIndex));
        Assert.Contains(statistic, _agent.Stats.Summary());
    }

    (Point Start, Point End) Decode(int command)
    {
        _stage.Board.ML_GetMovePosByCommand(command, out var start, out var end);
        return (start, end);
    }

    void Decide(params int[] commands)
    {
        Array.ForEach(commands, _commands.Enqueue);
        _agent.StartRoutine(_agent.NextRequestDecision());
        _stage.Game.RunUntil(() => _commands.Count == 0);
    }

    void IPolicy.Decide(IReadOnlyList<float> observation, float reward, Span<float> actions)
    {
        _seen = [.. observation];
        actions[0] = _commands.Dequeue();
    }

    void IPolicy.EndEpisode(float reward) { }

    public void Dispose() => _stage.Dispose();
}
