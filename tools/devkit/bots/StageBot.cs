using Sunvarrow.Board;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;

namespace Sunvarrow.Devkit;

/// <summary>Plays the stage that is open, through the pointer alone, about as well as an attentive person.</summary>
/// <param name="seed">For the bot's own whims. It never draws from the game's chance.</param>
public class StageBot(Pilot game, int seed)
{
    /// <summary>Belts and yoyos set off after 0.35 s of rest, so a board that has rested longer is really done.</summary>
    const float RestBeforeMove = 0.4f;

    /// <summary>How far the bot's opinion of a move may stray from its rating.</summary>
    const float Whim = 0.15f;

    const int StallFrames = 30 * Clock.FramesPerSecond;
    const int EndlessCascadeFrames = 10 * StallFrames;

    int _lastBreakFrame;

    protected Pilot Game => game;
    protected RandomSource Whims { get; } = new(seed);
    protected GameManager Board { get; private set; } = null!;

    /// <summary>Plays until the stage has its result. What follows, such as the bomb rush, is left to the caller.</summary>
    public StageOutcome Play()
    {
        if (!PlayUntil(() => false))
            return StageOutcome.Stalled;
        return Board.ML_IsSuccessStage() ? StageOutcome.Won : StageOutcome.Lost;
    }

    /// <summary>Plays until something holds or the stage has its result. False when the board stalled.</summary>
    public bool PlayUntil(Func<bool> done)
    {
        game.World.MakeCurrent();
        Board = GameManager.Instance;
        EventManager.Instance.AddListener<EvntInGameBlockDestroyed>(OnEvent);
        var finished = KeepPlaying(done);
        EventManager.Instance.RemoveListener<EvntInGameBlockDestroyed>(OnEvent);
        return finished;
    }

    /// <exception cref="GameFault">A move was made and not spent, so that the stage might never end.</exception>
    bool KeepPlaying(Func<bool> done)
    {
        var (moves, lastMoveFrame) = (Board.MoveIndex, Time.Frame);
        int? given = null;
        while (Board.InGameState != InGameStateType.Result && !done())
        {
            if (Board.MoveIndex != moves)
                (moves, lastMoveFrame) = (Board.MoveIndex, Time.Frame);
            // While the stage is under way no move is given, so the moves made and the moves left add up to the same.
            if (Board.InGameState == InGameStateType.InProgress
                && Board.MoveIndex + Board.RemainMoveCount != (given ??= Board.MoveIndex + Board.RemainMoveCount))
                throw new GameFault($"Move {Board.MoveIndex} left {Board.RemainMoveCount} of the {given} moves the stage gave");
            var patience = Board.IsTutorialProcess ? 4 * StallFrames : StallFrames;
            if (Time.Frame - Math.Max(lastMoveFrame, _lastBreakFrame) > patience
                || Time.Frame - lastMoveFrame > EndlessCascadeFrames)
                return false;

            if (Board.IsTutorialProcess)
                FollowTutorial();
            else if (Board.AcceptsInput)
                Act();
            game.Step();
        }
        return true;
    }

    /// <summary>Called once a frame while the board takes input.</summary>
    protected virtual void Act()
    {
        if (!Board.IsBoardStable(RestBeforeMove) || Board.IsExistFlyingBomb() || Board.IsConveyorBeltDue)
            return;
        if (!PlayBestMove())
            game.Run(0.5f);
    }

    protected bool PlayBestMove()
    {
        var rated = new MoveJudge(Board).RateAll().ToList();
        if (rated.Count == 0)
            return false;
        game.Play(rated.MaxBy(each => each.Score + Math.Abs(each.Score) * Whims.Range(-Whim, Whim)).Move);
        return true;
    }

    /// <summary>Makes the move that the lesson shows, or else taps beside the board to turn its page.</summary>
    void FollowTutorial()
    {
        var shown = Board.AllBlocks
            .Where(piece => piece.TutorialRecommendType is TutorialRecommendType.Swap or TutorialRecommendType.Use).ToList();
        if (shown.Count > 0 && Board.IsBoardStable(RestBeforeMove))
        {
            var piece = Whims.Pick(shown);
            var isSwap = piece.TutorialRecommendType == TutorialRecommendType.Swap;
            game.Play(new Move(piece.Coord, isSwap ? piece.Coord.Step(piece.TutorialMoveDirection) : piece.Coord));
        }
        game.Tap(new Vector2(Screen.Center.X, 10));
        game.Run(0.5f);
    }

    void OnEvent(EvntInGameBlockDestroyed e) => _lastBreakFrame = Time.Frame;
}
