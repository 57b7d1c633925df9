/*
 * Links the trainer's calls to the board's learning interface. CollectObservations sends the board
 * out as one-hot codes, and OnActionReceived plays the command that comes back, then notes its two
 * cells for the heat map. Heuristic fills in a random command instead. Commands are played only in
 * Discrete mode, which OnStart sets.
 */
using Sunvarrow.Board;
using Sunvarrow.Services.Learning;

namespace Sunvarrow.Pieces;

/// <summary>
/// Plays stages for a trainer: it sees one code for each cell, and acts by one command number. An episode is one stage.
/// </summary>
public sealed partial class MLAgent() : Agent(actionSize: 1)
{
    public enum VectorActionType { Continuous, Discrete }

    VectorActionType _vectorActionType = VectorActionType.Discrete;

    static IStageProgress Progress => GameManager.Instance.Progress;

    static BoardLearning Learning => GameManager.Instance.Learning;

    protected override void OnStart()
    {
        _vectorActionType = VectorActionType.Discrete;
        Scenes.KeepAcrossLoads(Object);
        base.OnStart();
    }

    protected override void OnEpisodeBegin() => Log.Warning("OnEpisodeBegin");

    protected override void CollectObservations(VectorSensor sensor)
    {
        var codes = Learning.ML_GetMLBlockTypeList(out var range);
        Log.Warning($"CollectObservations {codes.Count}/{range} ss");
        // Each code becomes as many inputs as the range, so 10 codes with a range of 20 add 200
        // values.
        foreach (var code in codes)
            sensor.AddOneHotObservation(code, range);
        Log.Warning($"CollectObservations {codes.Count}/{range} ee");
    }

    protected override void OnActionReceived(ReadOnlySpan<float> actions)
    {
        if (_vectorActionType == VectorActionType.Continuous)
            return;
        if (_vectorActionType != VectorActionType.Discrete)
            throw new InvalidOperationException("Invalid vector action type");

        var command = (int)actions[0];
        // One number stands for both ends of a swap, so it is decoded here to get the cells that
        // the heat map counts.
        Learning.ML_GetMovePosByCommand(command, out var start, out var end);
        Learning.ML_puzzleAction(command);
        spawnPointList.AddRange(start, end);
        DropOldest(spawnPointList);
        UpdateBlockSpawnInfo();
    }

    protected override void Heuristic(Span<float> actions)
    {
        // An unstable board is only logged, and a command is still chosen.
        if (!Progress.IsBoardStable())
            Log.Error("board is not stable!");
        if (_vectorActionType == VectorActionType.Discrete)
            actions[0] = getRecommendPuzzle();
    }

    /// <summary>Any swap, in either direction.</summary>
    public int getRecommendPuzzle() => Chance.Range(0, 2 * Learning.MOVE_CMD_SIZE);
}
