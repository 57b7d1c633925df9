using Sunvarrow.Board;
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>A player with no plan and no patience, who aims at whatever can be touched more often than not.</summary>
sealed class Monkey(Pilot game, RandomSource whims)
{
    public void Act()
    {
        switch (whims.Range(0, 100))
        {
            case < 45:
                game.Tap(Something());
                break;
            case < 52:
                var twice = Something();
                game.Tap(twice);
                game.Tap(twice);
                break;
            case < 60:
                game.Tap(Anywhere());
                break;
            case < 68:
                game.Drag(Something(), Something(), whims.Range(1, 12));
                break;
            case < 92:
                Play();
                break;
            case < 97:
                game.PressKey(Key.Back);
                break;
            case < 99:
                Minimise(TimeSpan.FromMinutes(whims.Range(0, 90)));
                break;
            default:
                Minimise(TimeSpan.FromHours(whims.Range(-48, 72)));
                break;
        }
        game.Step(whims.Range(0, 4) == 0 ? whims.Range(0, 90) : whims.Range(0, 10));
    }

    /// <summary>Does the one thing that gets a player further, so that runs also reach the game's later moments.</summary>
    void Play()
    {
        if (Scenes.FindWithTag(RoomTags.Icon) is { } icon && Scenes.FindWithTag(RoomTags.Circle) is { } circle)
            game.Drag(game.ScreenPointOf(icon), game.ScreenPointOf(circle));
        else if (GameManager.Existing is { AcceptsInput: true } board && new MoveJudge(board).RateAll().ToList() is [_, ..] moves)
            game.Play(moves.MaxBy(each => each.Score).Move);
        else
            game.Drag(Anywhere(), Anywhere());
    }

    void Minimise(TimeSpan away)
    {
        game.World.SetPaused(true);
        Time.SkipWallClock(away);
        game.World.SetPaused(false);
    }

    Vector2 Anywhere() => new(whims.Range(0, Screen.Width), whims.Range(0, Screen.Height));

    Vector2 Something()
    {
        List<Component> targets = whims.Range(0, 3) == 0 ? [.. Scenes.FindAll<Collider>()] : [.. Scenes.FindAll<Button>()];
        if (targets.Count == 0)
            targets.AddRange(Scenes.FindAll<Collider>());
        return targets.Count == 0 ? Anywhere() : game.ScreenPointOf(whims.Pick(targets));
    }
}
