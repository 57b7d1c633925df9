using Sunvarrow.Data;
using Sunvarrow.Lobby;

namespace Sunvarrow.Devkit;

/// <summary>Each landscape and species of the world map, its panels, and the end of a chapter.</summary>
sealed class LobbyShots : IShotSet
{
    const int Cleared = 44;

    public void Take(Album album)
    {
        using var game = GameSession.Ready(
            save: save => (save.Language, save.LastClearedStageId, save.NoAds) = (album.Language, Cleared, true))
            .EnterLobby();
        Panels(album, game);
        Species(album, game);
        ChapterEnd(album, game);
        Landscapes(album, game);
    }

    static IEnumerable<GDEChapterData> Chapters =>
        DataTableStore.Current.GetAll<GDEChapterData>().Where(chapter => chapter.sequence > 0);

    static void Panels(Album album, GameSession game)
    {
        game.Tap("ChapterReward");
        Shoot(album, game, "chapter-rewards", 0.8f);
        game.Tap("ChapterReward");
        game.Tap("paw");
        Shoot(album, game, "animal-centre", 0.6f);
        game.PressKey(Key.Back);
    }

    static void Species(Album album, GameSession game)
    {
        foreach (var stage in Chapters.SelectMany(AnimalStage.Of).DistinctBy(stage => stage.Animal.touch_sound))
        {
            UILobbyManager.Instance.ShowAnimalDetailInfo(stage.Animal.Key, stage.Number);
            Shoot(album, game, stage.Animal.Key, 0.5f);
            game.PressKey(Key.Back);
        }
    }

    static void ChapterEnd(Album album, GameSession game)
    {
        game.Core.AssignStageNumber(DataManager.Instance.GetChapterDataFromStageNumber(Cleared)!.end);
        game.WinOnMap();
        Shoot(album, game, "rescue", 0.3f);
        Shoot(album, game, "rescue-crate", 1.4f);
        game.RunUntil(() => Scenes.Find("BubbleLeft") != null);
        Shoot(album, game, "rescue-bubble", 0.25f);
        game.RunUntil(UILobbyManager.Instance.IsOpenChapterCompleteReward);
        Shoot(album, game, "gift", 1.5f);
        game.Tap(Screen.Center);
        Shoot(album, game, "gift-open", 1.3f);
        game.FinishMapSequence();

        game.Core.AssignStageNumber(16);
        game.WinOnMap();
        game.FinishMapSequence();
        Shoot(album, game, "rating", 0.5f);
        game.PressKey(Key.Back);
    }

    static void Landscapes(Album album, GameSession game)
    {
        foreach (var chapter in Chapters.DistinctBy(chapter => chapter.ambient_sound))
        {
            game.Core.AssignStageNumber(AnimalStage.Of(chapter).Last().Number - 2);
            game.Core.ProcessStageResult(success: true);
            album.Add($"lobby-{chapter.Key}", game.EnterLobby());
        }
    }

    static void Shoot(Album album, GameSession game, string name, float after)
    {
        game.Run(after);
        album.Add("lobby-" + name, game);
    }
}
