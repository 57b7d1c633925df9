using Sunvarrow.App;
using Sunvarrow.Decoration;

namespace Sunvarrow.Devkit;

/// <summary>A new player's way from the title through the first room's tutorial, and the manor's other screens.</summary>
public sealed class ManorShots : IShotSet
{
    public void Take(Album album)
    {
        TakeFirstMinutes(album);
        TakeRoomPanels(album);
        TakeFinish(album);
    }

    static GameSession Open(Album album, Action<SaveDataModel>? save = null)
    {
        var game = GameSession.Ready(save: save);
        game.World.Localization.Language = album.Language;
        return game;
    }

    static void TakeFirstMinutes(Album album)
    {
        using var game = Open(album);
        var bot = new RoomBot(game);
        game.EnterScene(SceneNames.Title);
        Shoot(album, game, "title", 2);

        game.Tap("StartButton");
        game.RunUntilScene(ManorScenes.Carousel);
        var carousel = game.World.Scenes.Find<SelectFrame>()!;
        Shoot(album, game, "opening-narration", 8);
        bot.CarryOnUntil(() => carousel.act_phase == SelectFrame.OpeningPhase.TypingLetter);
        Shoot(album, game, "opening-letter", 5);
        bot.CarryOnUntil(() => carousel.act_phase == SelectFrame.OpeningPhase.BeforeBalloon);
        Shoot(album, game, "opening-speech", 0.9f);

        foreach (var (phase, name) in new[]
        {
            (RoomPhase.AwaitingTap, "story"), (RoomPhase.AwaitingButton, "tutorial-button"),
                (RoomPhase.AwaitingTap, "tutorial-line"),
            (RoomPhase.AwaitingIcon, "tutorial-drag"), (RoomPhase.TutorialChoosing, "tutorial-choice"),
        })
        {
            bot.CarryOnUntil(() => bot.Room?.act_phase == phase);
            Shoot(album, game, name, 0.6f);
        }
        bot.Preview(1);
        Shoot(album, game, "preview", 0.25f);
        game.Tap(RoomTags.Ok);
        Shoot(album, game, "placed", 0.35f);
        bot.Settle();
        bot.PickUp(bot.Offers[0].type);
        bot.DragToCircle();
        Shoot(album, game, "no-gems", 0.8f);
    }

    static void TakeRoomPanels(Album album)
    {
        using var game = Open(album, save =>
        {
            save.Returning(gems: 36);
            save.Furnish(room: 0, placed: 4);
        });
        game.EnterScene(ManorScenes.Carousel);
        Shoot(album, game, "carousel", 1);
        game.Tap("Next");
        Shoot(album, game, "carousel-locked", 1);
        var bot = game.EnterRoom(0);
        Shoot(album, game, "room", 0.5f);
        bot.OpenChoice(bot.Offers[0].type);
        bot.Preview(2);
        Shoot(album, game, "choice", 1);
        game.Tap(RoomTags.Cancel);
        bot.Settle();
        game.Tap(new Vector2(1300, 900));
        bot.AwaitChoiceBar();
        bot.Preview(1);
        Shoot(album, game, "reveal", 0.1f);
        game.Tap(RoomTags.Cancel);
        bot.Settle();
        game.Tap("Icn_Option");
        Shoot(album, game, "options", 1);
    }

    static void TakeFinish(Album album)
    {
        using var game = Open(album, save =>
        {
            save.Returning();
            save.Furnish(room: 0, placed: 10, variant: 1);
        });
        game.EnterRoom(0);
        game.EnterScene(ManorScenes.Finish);
        Shoot(album, game, "finish-replay", 2.05f);
        Shoot(album, game, "finish", 3);
    }

    static void Shoot(Album album, Pilot game, string name, float afterSeconds)
    {
        game.Run(afterSeconds);
        album.Add("manor-" + name, game);
    }
}
