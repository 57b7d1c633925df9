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
    readonly List<float> _episodes = [];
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
        Assert.Equal((_stage.At(0, 0), _stage.At(1, 0)), Decode(0));
        Assert.Equal((_stage.At(1, 0), _stage.At(0, 0)), Decode(12));
        Assert.Equal((_stage.At(2, 0), _stage.At(2, 1)), Decode(8));
        // A number that is no command is a tap outside the board: left of its first row below 0, below it past the taps.
        Assert.Equal((_stage.At(-3, 0), _stage.At(-3, 0)), Decode(-3));
        Assert.Equal((_stage.At(0, 2), _stage.At(0, 2)), Decode(32));
        Assert.All(Enumerable.Range(0, 32), command =>
        {
            var (start, end) = Decode(command);
            Assert.Equal(command, board.ML_GetCommandByMovePos(start.x, start.y, end.x, end.y));
        });
        Assert.Equal(27, board.Helper.ML_GetRecommendPuzzleCommand());

        // Moves are checked against the board's rectangle, its edges included.
        var (min, max) = (board.BoardRectMin, board.BoardRectMax);
        Point[] cells = [min, max, min - new Point(1, 0), min - new Point(0, 1), max + new Point(1, 0), max + new Point(0, 1)];
        Assert.Equal([true, true, false, false, false, false], cells.Select(cell => board.ML_IsValidPuzzlePos(cell.x, cell.y)));
    }

    [Fact]
    public void The_agent_sees_the_board_and_clears_the_stage_by_command()
    {
        _stage.Board.ML_InitMLTestBoard();
        Decide(8);
        Assert.Equal([7, 2, 0, 7, 0, 0, 3, 7], _seen.Chunk(8).Select(oneHot => Array.IndexOf(oneHot, 1f)));
        Assert.Equal(new Color(1, 0, 0, 0.9f), _stage.Board.HeatMap[_stage.At(2, 1)].Color);
        // Kinds from 20 on would be seen one lower; every kind there is lies below.
        Assert.Equal((7, 6), (_stage.Board.ML_GetBLockIndexForML(19), _stage.Board.ML_GetBLockIndexForML(20)));

        // The move is scored once the pieces have come to rest, and not before.
        _agent.StartRoutine(_agent.EndBlockSwap(invalid: false));
        var (moving, paidMoving) = (0, false);
        _stage.Game.RunUntil(() =>
        {
            var stable = _stage.Board.IsBoardStable();
            (moving, paidMoving) = (moving + (stable ? 0 : 1), paidMoving || !stable && _agent.EpisodeReward != 0);
            return stable;
        });
        Assert.Equal((true, false), (moving > 10, paidMoving));
        Assert.Equal((0.3f, InGameStateType.Result), (_agent.EpisodeReward, _stage.Board.InGameState));
        Assert.Equal(MLAgent.StatStep, _agent.Stats.Summary()["KP/EndBlockSwap"]);

        _stage.Game.Step();
        EndStage(cleared: true);
        Assert.StartsWith("StageClear 100.00% All 1/1 \n", UIManager.Instance._txtInfo1!.Text);
        Assert.Equal(0.3f, Assert.Single(_episodes));
        Assert.Equal((0, MLAgent.StatStep), (_agent.EpisodeReward, _agent.Stats.Summary()["KP/StageClear"]));
        Assert.True(_agent.Object.ActiveInHierarchy);

        // A failure is recorded as the latest value, a clear into the average.
        EndStage(cleared: false);
        Assert.Equal(-MLAgent.StatStep, _agent.Stats.Summary()["KP/StageClear"]);
        EndStage(cleared: true);
        Assert.Equal(0, _agent.Stats.Summary()["KP/StageClear"]);
        Assert.StartsWith("StageClear 66.67% All 2/3 \nStageClear 66.67% Latest 2/3 \n", UIManager.Instance._txtInfo1!.Text);

        // A restart plays the stage again four seconds later; a stage takes a second to load.
        var board = GameManager.Existing;
        _agent.StartRoutine(_agent.restartStage());
        var frames = 0;
        _stage.Game.RunUntil(() => GameManager.Existing != board || frames++ < 0);
        Assert.Equal(4 * 60 + 62, frames);
    }

    [Fact]
    public void A_move_is_scored_after_a_second_of_waiting_for_a_board_that_does_not_rest()
    {
        _stage.Game.Aim(InGameItemType.Play_Hammer1);
        _agent.StartRoutine(_agent.EndBlockSwap(invalid: false));
        var waited = 0;
        _stage.Game.RunUntil(() => _agent.EpisodeReward != 0 || waited++ < 0);
        Assert.Equal((false, 61), (_stage.Board.IsBoardStable(), waited));
    }

    [Fact]
    public void A_tap_on_a_bomb_spends_a_move_and_sets_it_off()
    {
        Decide(27);
        _stage.RunUntilStable();
        Assert.Equal(("K___ / rrg_", 1), (_stage.Pieces, _stage.Board.MoveIndex));
        Assert.Equal(MLAgent.StatStep, _agent.Stats.Summary()["KP/UseBomb"]);

        // A swap into the emptied cell is refused as one without a piece, and the agent is asked again.
        var logged = _stage.Game.ExpectErrors(() => Decide(19, 3));
        Assert.Equal(("puzzleAction block is null", MLAgent.StatStep), (logged[0], _agent.Stats.Summary()["KP/BlockNull"]));
        _stage.RunUntilStable();

        // A piece is seen over its floor and under its cover, a floor on its own, and an empty cell as one below the
        // other kinds.
        _stage.Board.LoadGrassTile(_stage.At(1, 0), checkObjective: false);
        _stage.Board.LoadGrassTile(_stage.At(0, 1), checkObjective: false);
        _stage.Board.RequestChangeBlock(_stage.At(3, 1), BlockTile.Red);
        Assert.Equal([7, 7, 6, 6, 0, 0, 3, 7], _stage.Board.ML_GetMLBlockTypeList(out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_harness_ends_the_stage_with_the_result_it_names(bool cleared)
    {
        (bool Success, bool Retire)? result = null;
        EventManager.Instance.AddListener<EvntInGameResult>(e => result = (e.Success, e.Retire));
        if (cleared)
            _stage.Board.ML_SetStageClear();
        else
            _stage.Board.ML_SetStageFail();
        Assert.Equal(InGameStateType.Result, _stage.Board.InGameState);
        _stage.Game.Step();
        Assert.Equal((cleared, false), result);
    }

    [Theory]
    [InlineData(25, "KP/UseBomb", 0, false)]
    [InlineData(2, "KP/ExistWall", 0.1f, false)]
    [InlineData(24, "KP/Reward", -0.2f, false)]
    [InlineData(0, "KP/Reward", -0.2f, false)]
    [InlineData(5, "KP/Reward", -0.2f, false)]
    [InlineData(17, "KP/Reward", -0.2f, false)]
    [InlineData(10, "KP/Reward", -0.2f, true)]
    [InlineData(500, "KP/Reward", -0.2f, false)]
    [InlineData(-3, "KP/Reward", -0.2f, false)]
    public void An_invalid_command_is_penalised_and_the_agent_is_asked_again(int command, string statistic, float value,
        bool offTheBoard)
    {
        var logged = _stage.Game.ExpectErrors(() => Decide(command, 27));
        Assert.Equal((-0.2f, 1), (_agent.EpisodeReward, _stage.Board.MoveIndex));
        // A tap on a normal piece counts against the bombs used, and the bomb tapped next for them. A swap into or out
        // of a covered cell, or off the board, is refused before anything else is counted.
        Assert.Equal(value, _agent.Stats.Summary()[statistic], 5);
        Assert.Equal(new[] { "KP/EndBlockSwap", "KP/Reward", "KP/UseBomb", statistic }.Distinct().Order(),
            _agent.Stats.Summary().Keys.Order());
        Assert.Equal(offTheBoard, logged.Any(line => line.StartsWith("invalid pos?? ", StringComparison.Ordinal)));
        Assert.Equal(-MLAgent.StatStep, _agent.Stats.Summary()["KP/EndBlockSwap"]);
        Assert.Equal("StageClear NaN% All 0/0 \nStageClear NaN% Latest 0/0 \nMatch 0.00% All 0/1 \nMatch 0.00% Latest 0/1 ",
            UIManager.Instance._txtInfo1!.Text);
    }

    [Fact]
    public void The_heat_map_shades_each_cell_by_its_share_of_the_recent_actions()
    {
        _stage.Board.ML_InitMLTestBoard();
        Assert.Equal(9 * 11, _stage.Board.HeatMap.Count);
        Assert.Equal(_stage.Board.CalculateCellPostion(_stage.At(2, 1)), _stage.Board.HeatMap[_stage.At(2, 1)].Object.Position);
        // Twenty actions, forty cells: taps name their cell twice, the swap across the wall and the last one, which
        // is undone for want of a match, name two cells once.
        int[] commands = [24, 24, 24, 26, 2, 28, .. Enumerable.Repeat(29, 7), .. Enumerable.Repeat(30, 6), 1];
        Decide(commands);
        _stage.RunUntilStable();

        Assert.Equal(new Color(1, 0, 0, 0.9f), Heat(0, 0)); // 6 of 40
        Assert.Equal(new Color(0, 1, 0, 0.9f), Heat(2, 0)); // 4 of 40
        Assert.Equal(new Color(0, 0, 1, 0.9f), Heat(0, 1)); // 2 of 40
        Assert.Equal(new Color(0, 0, 0, 0.45f), Heat(3, 0)); // 1 of 40
        Assert.Equal(new Color(0, 0, 0, 0), Heat(3, 1));
        Assert.Equal(new Color(1, 0, 0, 0.9f), Heat(1, 1));
    }

    [Fact]
    public void The_agent_is_asked_for_a_move_only_once_the_board_is_at_rest()
    {
        _stage.Game.Aim(InGameItemType.Play_Hammer1);
        var stageStart = _agent.StartRoutine(_agent.StartStage());
        _commands.Enqueue(1);
        _agent.StartRoutine(_agent.NextRequestDecision());
        _stage.Game.Run(1);
        Assert.Equal((false, 1), (stageStart.IsDone, _commands.Count));
        _stage.Board.CancelActiveItem();
        _stage.Game.RunUntil(() => _commands.Count == 0);
        Assert.True(stageStart.IsDone);

        // An action that comes while the board is not at rest is refused, and the agent is asked again once it is.
        _stage.Game.Aim(InGameItemType.Play_Hammer1);
        Assert.Contains("puzzleAction 1 not BoardStable", _stage.Game.ExpectErrors(() => _stage.Board.ML_puzzleAction(1)));
        _commands.Enqueue(1);
        _stage.Board.CancelActiveItem();
        _stage.Game.RunUntil(() => _commands.Count == 0);

        // After a demonstration's invalid move the agent is asked again, a tenth of a second later.
        _stage.RunUntilStable();
        _commands.Enqueue(27);
        _agent.StartRoutine(_agent.invalidBlockForDemonstration());
        var frames = 0;
        _stage.Game.RunUntil(() => _commands.Count == 0 || frames++ < 0, 1);
        Assert.Equal(7, frames);
    }

    [Fact]
    public void Without_a_trainer_the_agent_swaps_at_random_and_says_so_when_the_board_is_not_at_rest()
    {
        _agent.Policy = null;
        _stage.Board.ML_InitMLTestBoard();
        _stage.Game.Aim(InGameItemType.Play_Hammer1);
        var logged = _stage.Game.ExpectErrors(() =>
        {
            _agent.RequestDecision();
            _stage.Game.Step();
        });
        Assert.Equal("board is not stable!", logged[0]);
        _stage.Board.CancelActiveItem();

        // Some swaps down on a board wider than high name a cell below it, which is logged.
        logged = _stage.Game.ExpectErrors(() =>
        {
            for (var round = 0; round < 6; round++)
            {
                _agent.StartRoutine(_agent.NextRequestDecision());
                _stage.RunUntilStable();
            }
        });
        Assert.DoesNotContain("board is not stable!", logged);
        Assert.True(_stage.Board.HeatMap.Values.Count(tile => tile.Color != Color.Clear) > 2);
    }

    void EndStage(bool cleared)
    {
        var board = GameManager.Existing;
        _agent.StartRoutine(cleared ? _agent.successStage() : _agent.failStage());
        _stage.Game.RunUntil(() => GameManager.Existing is { InGameState: InGameStateType.InProgress } next && next != board);
    }

    [Fact]
    public void The_heat_map_and_the_latest_moves_count_only_the_recent_ones()
    {
        _stage.Board.ML_InitMLTestBoard();
        Array.ForEach([.. Enumerable.Repeat(24, 100), .. Enumerable.Repeat(29, 900), 1], _commands.Enqueue);
        _agent.StartRoutine(_agent.NextRequestDecision());
        _stage.Game.RunUntil(() => _commands.Count == 0, 120);

        Assert.Equal(new Color(0, 0, 0, 0), Heat(0, 0));
        Assert.EndsWith("\nMatch 0.00% All 0/1000 \nMatch 0.00% Latest 0/999 ", UIManager.Instance._txtInfo1!.Text);
    }

    Color Heat(int x, int y) => _stage.Board.HeatMap[_stage.At(x, y)].Color;

    (Point Start, Point End) Decode(int command)
    {
        Assert.True(_stage.Board.ML_GetMovePosByCommand(command, out var start, out var end));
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

    void IPolicy.EndEpisode(float reward) => _episodes.Add(reward);

    public void Dispose() => _stage.Dispose();
}
