using Sunvarrow.Board;

namespace Sunvarrow.Devkit;

/// <summary>One bot's attempt at one stage, in a game of its own.</summary>
/// <param name="Frames">How long the game ran, from its start-up to the result.</param>
public readonly record struct StageTrial(StageOutcome Outcome, int MovesLeft, int Frames)
{
    /// <exception cref="GameFault">The game logged an error.</exception>
    public static StageTrial Play(int stage, SessionOptions options)
    {
        using var game = GameSession.Ready(options);
        game.EnterStage(stage);
        var outcome = new StageBot(game, options.Seed).Play();
        return new StageTrial(outcome, GameManager.Instance.RemainMoveCount, game.World.Time.Frame);
    }
}
