using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>The character dialogue, with each side speaking.</summary>
public sealed class DialogueShots : IShotSet
{
    public void Take(Album album)
    {
        using var game = GameSession.Ready(save: save => save.Language = album.Language).EnterLobby();
        UIManager.Instance.StartRoutine(UIManager.Instance.DialogueProcess("diag_ch_st_0001"));
        foreach (var side in (string[])["right", "left"])
        {
            game.Run(2.6f);
            album.Add($"dialogue-{side}", game);
            game.Tap(Screen.Center);
        }
    }
}
