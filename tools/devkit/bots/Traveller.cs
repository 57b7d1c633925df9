using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Board;
using Sunvarrow.StageUi;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>
/// Plays the whole game by pointer and keys: decorates when the gems allow, and otherwise plays the next stage.
/// </summary>
public sealed class Traveller(Pilot game, int seed)
{
    const int MostSteps = 600;

    int _games;

    public RoomBot Manor { get; } = new(game, seed);

    static UIManager Ui => UIManager.Instance;

    /// <summary>From the room, plays the current stage once and comes back.</summary>
    public StageOutcome PlayStage()
    {
        StartStage();
        var outcome = new StageBot(game, seed + _games++).Play();
        if (outcome == StageOutcome.Stalled)
            throw new GameFault($"Stage {GameManager.Instance.StageNumber} stalled");
        ReturnToRoom();
        return outcome;
    }

    /// <summary>From wherever the game is, even in the middle of something, finds the way into a stage.</summary>
    public void ReachAStage()
    {
        ReturnToRoom();
        if (!CoreManager.Instance.IsMaxStage)
            StartStage();
    }

    /// <summary>Leaves whatever is open, a stage included.</summary>
    public void ReturnToRoom()
    {
        for (var step = 0; step < MostSteps; step++)
        {
            game.Run(0.4f);
            if (CoreManager.Instance.OnLoadingProcess || Ui.IsOpenLoadingCover())
                continue;
            if (Scenes.Find<SystemOverlay>() != null)
                TapAny("AdFinish", "StoreDecline");
            else if (Ui.IsOpendModalDialogue())
                TapAny(GameManager.Existing != null ? "ModalYes" : "ModalNo", "ModalYes");
            else if (GameManager.Existing != null)
                LeaveStage();
            else
            {
                Manor.Settle();
                return;
            }
        }
        throw new GameFault($"There is no way back to the room from {Scenes.Active.Name}");
    }

    void StartStage()
    {
        Manor.Settle();
        if (CoreManager.Instance.Heart <= 0)
            WaitForHearts();
        Manor.PressPlay();
        game.Run(0.5f);
        game.Tap("InGame/play");
        game.RunUntil(() => GameManager.Existing is { InGameState: InGameStateType.InProgress }, what: "the stage to begin");
    }

    void WaitForHearts()
    {
        game.World.SetPaused(true);
        Time.SkipWallClock(CoreManager.Instance.NextHeartTime - Time.Now + TimeSpan.FromDays(1));
        game.World.SetPaused(false);
    }

    void LeaveStage()
    {
        // On the failure screen the back key only offers another try.
        if (Scenes.Find<InGameResultFailure>() != null && !Scenes.FindAll<GuiPanel>().Exists(panel => panel.IsOpenPanel))
            game.Tap("InGame/back_to_room");
        else
            game.PressKey(Key.Back);
    }

    void TapAny(params string[] names)
    {
        if (names.Select(Scenes.Find).FirstOrDefault(button => button != null) is { } found)
            game.Tap(found);
    }
}
