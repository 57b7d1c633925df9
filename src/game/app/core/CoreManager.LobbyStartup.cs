/*
 * Starts the game on the world map in two coroutine stages. InitialLoadingProcess loads the
 * player, data, resources and lobby scene while it feeds the loading bar;
 * RequestEnterLobbyFromLoading then removes the loading scene and announces the lobby. A player
 * who has not finished the entrance tutorial gets its dialogue instead of a possible
 * advertisement.
 */
using Sunvarrow.Lobby;

namespace Sunvarrow.App;

// The start-up of the other front end, which opens on the world map behind a loading screen.
public sealed partial class CoreManager
{
    const string FirstEntranceDialogue = "diag_ch_st_0001";

    public void RequestEnterLobbyFromLoading() => StartRoutine(LoadingToLobbyProcess());

    /// <summary>
    /// The steps here add 30 to the loading progress: 5, 10, 5 and 10. Steps that are waited for
    /// may add their own, as LoginProcess does with 5 and 10.
    /// </summary>
    IEnumerator<Wait> InitialLoadingProcess()
    {
        _onLoadingProcess = true;
        yield return StartRoutine(LoadPlayerProcess(withInterstitial: true));
        yield return Wait.Frame;

        yield return StartRoutine(DataManager.Instance.InitializeProcess());
        AddLoadingProgress(5);
        yield return StartRoutine(ResourceManager.Instance.Initialize());
        AddLoadingProgress(10);
        yield return Wait.Frame;
        if (Service<StartupPlan>().PreloadPools)
            yield return StartRoutine(ObjectPoolManager.Instance.InitializePoolObjects());
        // Added even when the pools are not preloaded, so the bar's total does not depend on that
        // choice.
        AddLoadingProgress(5);

        // Without a connection the sign-in is skipped, yet loading goes on to the lobby.
        if (GameUtility.IsInternetReachable())
            yield return StartRoutine(BackendLoginProcess());
        yield return StartRoutine(RequestGameConfigProcess());

        yield return StartRoutine(LoadSceneProcess(SceneNames.Lobby, single: false));
        AddLoadingProgress(10);
        yield return Wait.Frame;
        yield return StartRoutine(LobbyManager.Instance.Initialize(true, true));
        BeginCompletion();
        RequestBannerAd();
        yield return Wait.Frame;

        RestoreSocialLogin();
        yield return StartRoutine(CompleteLoadingProcess());
        EndSceneChange(GamePhaseType.Lobby);
    }

    IEnumerator<Wait> LoadingToLobbyProcess()
    {
        _onLoadingProcess = true;
        SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType.Start);
        yield return StartRoutine(UnloadSceneProcess(SceneNames.Loading));

        if (IsCompletedTutorial(TutorialType.InitialEntrance))
        {
            if (ValidateInitialInterstitialAd())
                ShowInterstitialAd(force_play: true);
            SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType.OnEnter);
        }
        else
        {
            // Not waited for, so the Enter event and the end of the scene change do not wait for
            // the dialogue to finish.
            StartRoutine(TutorialInitialEnterProcess());
        }
        SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType.Enter);
        EndSceneChange(GamePhaseType.Lobby);
    }

    IEnumerator<Wait> TutorialInitialEnterProcess()
    {
        var lobby = UILobbyManager.Instance;
        lobby.HideMainMenu();
        lobby.HideMoneyPanel();
        lobby.ShowEventCover();
        yield return StartRoutine(Ui.DialogueProcess(FirstEntranceDialogue));

        // Marked once the dialogue is over, so a player who quits during it sees it again next
        // time.
        MarkCompleteTutorial(TutorialType.InitialEntrance);
        lobby.ShowMainMenu();
        lobby.ShowMoneyPanel();
        yield return StartRoutine(lobby.ExitEventCoverProcess());
    }

    static void SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType phase) => Queue<EvntLobbyEnter>(e => e.Phase = phase);
}
