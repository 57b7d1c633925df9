/*
 * Plays two stages through the real interface, one to be won and one to be lost, and takes
 * pictures on the way. Enter brings a session from the room through the popup and banner to a
 * board that accepts input, and the bot then makes the moves. Add runs the game for a while before
 * each picture, so the waits add up along a session.
 */
using Sunvarrow.Foundation;
using Sunvarrow.Board;
using Sunvarrow.StageUi;

namespace Sunvarrow.Devkit;

/// <summary>A stage from its popup to each of its ends.</summary>
public sealed class StageShots : IShotSet
{
    const int Stage = 19;
    const string Rows =
        "##.......## / #.........# / ........... / ........... / ........... / ........... / ........... / 12.......21 / #12.....21#";

    public void Take(Album album)
    {
        using (var game = Enter(album, "moves 30 / difficulty 1 / goals red 9 blue 9 box 2", "stage"))
        {
            game.Tap(nameof(InGameItemType.Play_Hammer1));
            Add(album, "stage-hammer", game, 0.5f);
            game.PressKey(Key.Back);
            game.Tap("Options");
            Add(album, "stage-options", game, 0.6f);
            // Stops the bot while a collected piece is on its way to the goals, so the picture
            // catches it in flight.
            new StageBot(game, 1).PlayUntil(() => UIGameManager.Instance.IsExistGoalParticle);
            Add(album, "stage-playing", game, 0.5f);
            new StageBot(game, 1).Play();
            Add(album, "stage-cleared", game, 0.8f);
            // Taken 3.2 seconds after the bot finishes: 0.8 for the picture before and 2.4 more.
            Add(album, "stage-bonus", game, 2.4f);
            game.RunUntil(() => GameManager.Instance.IsResultPaid, 120);
            Add(album, "stage-clear-screen", game, 1.6f);
            game.Tap("InGame/back_to_room");
            Add(album, "stage-coins", game, 0.8f);
        }
        // Four moves cannot bring 99 green and 99 red, so the bot runs out of moves and the
        // failure screen follows.
        using (var game = Enter(album, "moves 4 / difficulty 2 / goals green 99 yellow 1 red 99 box 6", "stage-very-hard"))
        {
            // True as soon as the first of the four moves is spent.
            new StageBot(game, 1).PlayUntil(() => GameManager.Instance.RemainMoveCount < 4);
            Add(album, "stage-few-moves", game, 0.5f);
            new StageBot(game, 1).Play();
            Add(album, "stage-failure", game, 1.2f);
            game.Tap("InGame/retry");
            game.Run(0.5f);
            game.Tap("info");
            Add(album, "stage-booster-help", game, 0.5f);
        }
    }

    static GameSession Enter(Album album, string rules, string name)
    {
        var game = GameSession.Ready(StageDrawing.Parse($"{rules} / {Rows}").AsStage(Stage, new SessionOptions
        {
            Save = save =>
            {
                save.Returning();
                (save.LastClearedStageId, save.Language) = (Stage - 1, album.Language);
                // Stocks the save before the session starts, so that the boosters tapped in the
                // popup are there to be chosen.
                StageLauncher.StockUp(save);
            },
        }));
        game.EnterRoom(0, skipStory: true).PressPlay();
        game.Run(0.5f);
        game.Tap(nameof(InGameItemType.Booster_Bomb));
        game.Tap(nameof(InGameItemType.Booster_EnhancedRocket));
        Add(album, $"{name}-popup", game, 0.5f);
        game.Tap("InGame/play");
        game.RunUntil(() => Scenes.Find<InGameStartNotification>() != null);
        Add(album, $"{name}-banner", game, 1);
        game.RunUntil(() => GameManager.Instance.AcceptsInput);
        return game;
    }

    static void Add(Album album, string name, Pilot game, float after)
    {
        game.Run(after);
        album.Add(name, game);
    }
}
