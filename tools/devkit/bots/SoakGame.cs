using Sunvarrow.Foundation;
using Sunvarrow.Board;

namespace Sunvarrow.Devkit;

/// <summary>
/// A bot's game on a random board, audited throughout. Odd seeds are played recklessly, with boosters and hammers.
/// </summary>
public static class SoakGame
{
    const int Stage = 1;
    const float FarewellSeconds = 3;

    /// <exception cref="GameFault">The board stalled, logged an error, doubled up on a cell or lost a pooled object.</exception>
    public static StageOutcome Play(int seed)
    {
        var options = new SessionOptions { Seed = seed, Save = StageLauncher.StockUp };
        using var game = GameSession.Ready(StageDrawing.Parse(RandomBoard.Draw(seed)).AsStage(Stage, options));
        var reckless = seed % 2 != 0;
        game.EnterStage(Stage, reckless ? [(InGameItemType)(Math.Abs(seed / 2) % 4)] : []);

        var board = GameManager.Instance;
        var audit = BoardAudit.Watch(board);
        var outcome = (reckless ? new RecklessBot(game, seed) : new StageBot(game, seed)).Play();

        bool Finished() => board.IsBoardStable(FarewellSeconds) && (outcome == StageOutcome.Lost || board.IsResultPaid);
        if (outcome == StageOutcome.Stalled || !game.TryRunUntil(Finished, limitSeconds: 300))
        {
            var restless = board.AllBlocks.Where(piece => !piece.IsIdleState()).Select(BoardAudit.Describe);
            var state = string.Join(", ", restless.DefaultIfEmpty("every piece at rest"));
            throw new GameFault($"Stalled in {board.InGameState} with {state}");
        }
        if (audit.FindStrays().ToList() is [_, ..] strays)
            throw new GameFault($"Neither in place on the board nor back in the pool: {string.Join(", ", strays)}");
        return outcome;
    }
}
