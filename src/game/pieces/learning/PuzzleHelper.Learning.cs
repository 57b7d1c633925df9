namespace Sunvarrow.Pieces;

// The hint finder's two doors for the learning harness.
public sealed partial class PuzzleHelper
{
    /// <summary>True when the board has no move, so that a reshuffle has been asked for.</summary>
    public bool ML_CheckAndShuffleBoardAndReturnIsStartShuffle()
    {
        _foundRecommendation = PickRecommendableBlock();
        if (!_foundRecommendation)
            Progress.ShuffleBoard();
        return !_foundRecommendation;
    }

    /// <summary>The best move of the last search as a command number, or -1.</summary>
    public int ML_GetRecommendPuzzleCommand()
    {
        _foundRecommendation = PickRecommendableBlock();
        if (!_foundRecommendation)
        {
            Log.Error("recommend not found!");
            return -1;
        }

        Log.Info($"ML_GetRecommendPuzzleCommand hittype={_recommendationInfo.HintType}");
        var (from, to) = (_recommendationInfo.FromCoord, _recommendationInfo.ToCoord);
        var command = Learning.ML_GetCommandByMovePos(from.x, from.y, to.x, to.y);
        Learning.ML_GetMovePosByCommand(command, out var start, out var end);
        if ((start, end) != (from, to))
        {
            Log.Error($"1 recommend {from.x}, {from.y} -> {to.x}, {to.y}");
            Log.Error($"2 recommend {start.x}, {start.y} -> {end.x}, {end.y}");
        }
        return command;
    }
}
