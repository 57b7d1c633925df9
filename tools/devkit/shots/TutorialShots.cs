/*
 * Opens a new game session for each tutorial stage, with the stage before it saved as the last one
 * cleared, and names the pictures by stage and lesson, counting lessons from 1.
 */
namespace Sunvarrow.Devkit;

/// <summary>Every lesson of every stage tutorial.</summary>
public sealed class TutorialShots : IShotSet
{
    public void Take(Album album)
    {
        foreach (var stage in Pupil.Stages)
        {
            using var game = GameSession.Ready(save: save => save.LastClearedStageId = stage - 1);
            game.World.Localization.Language = album.Language;
            game.EnterStage(stage);
            foreach (var (lesson, _) in new Pupil(game).Lessons().Index())
                album.Add($"lesson-{stage:000}-{lesson + 1}", game);
        }
    }
}
