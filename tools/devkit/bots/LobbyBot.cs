using Sunvarrow.App;
using Sunvarrow.Lobby;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>Brings a game to the world map, where no road of the manor leads, and sees its sequences through.</summary>
public static class LobbyBot
{
    extension(GameSession game)
    {
        public GameSession EnterLobby()
        {
            game.Core.StartRoutine(game.Core.ReloadLobbySceneProcess(null));
            game.RunUntil(() => !game.Core.OnLoadingProcess, what: "the lobby");
            game.Run(0.7f);
            return game;
        }

        /// <summary>On the map, books a win of the current stage and starts what follows it.</summary>
        public void WinOnMap()
        {
            game.Core.ProcessStageResult(success: true);
            var lobby = LobbyManager.Instance;
            lobby.DestroyObjects();
            var ready = lobby.StartRoutine(lobby.Initialize(initial: false, success_last_game: true));
            game.RunUntil(() => ready.IsDone);
            UILobbyManager.Instance.ShowMainMenu();
            lobby.StartRoutine(lobby.ProgressStageProcess());
        }

        /// <summary>Taps through gifts and dialogues, and closes advertisements, until the map is the player's again.</summary>
        public void FinishMapSequence(Action? watch = null)
        {
            const int Patience = 400;
            for (var tries = 0; LobbyManager.Instance.OnStageProgress; tries++)
            {
                if (tries == Patience)
                    throw new GameFault($"The map's sequence stalled before stage {game.Core.StageNumber}");
                watch?.Invoke();
                if (Scenes.Find<SystemOverlay>() != null)
                    game.PressKey(Key.Back);
                else if (UILobbyManager.Instance.IsOpenChapterCompleteReward() || UIManager.Instance.IsOpenCharacterDialogue())
                    game.Tap(Screen.Center);
                game.Run(0.25f);
            }
        }
    }
}
