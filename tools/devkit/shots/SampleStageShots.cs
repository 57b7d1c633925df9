using Sunvarrow.Board;

namespace Sunvarrow.Devkit;

/// <summary>
/// The sample drawings, which between them show every obstacle: as they begin, and after some of the bot's moves.
/// </summary>
public sealed class SampleStageShots : IShotSet
{
    const int Moves = 8;

    public void Take(Album album)
    {
        foreach (var (name, drawing) in StageSamples.All)
        {
            using var game = GameSession.Ready(drawing.AsStage(StageSamples.Number, new SessionOptions()));
            game.World.Localization.Language = album.Language;
            game.EnterStage(StageSamples.Number);
            var board = GameManager.Instance;
            game.RunUntil(() => board.IsBoardStable(1));
            album.Add($"sample-{name}", game);

            new StageBot(game, seed: 1).PlayUntil(() => board.MoveIndex == Moves);
            game.Run(0.15f);
            album.Add($"sample-{name}-playing", game);
        }
    }
}
