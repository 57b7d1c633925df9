/*
 * Runs the game's start-up as a chain of routines, for two front ends that OnStart chooses
 * between. Both go through LoadPlayerProcess, load data and resources, log in if the internet is
 * reachable, and finish with BeginCompletion and CompleteLoadingProcess. One then stays on the
 * title and sets IsEndLoading, while the other loads the lobby scene and waits for
 * RequestEnterLobbyFromLoading to uncover it. The loading state and the progress are shared
 * fields, and each change to them queues an event that carries both.
 */
using Sunvarrow.Lobby;

namespace Sunvarrow.App;

public sealed partial class CoreManager
{
    const int FullProgress = 100;
    const float CompletionPause = 0.5f;
    /// <summary>
    /// Half a centimetre in inches, so that a drag needs the same finger travel on any screen: at
    /// 254 dpi it comes to 50 pixels.
    /// </summary>
    const float DragThresholdInches = 0.5f / 2.54f;
    const string LobbyPlaylist = "Lobby";
    const string FirstEntranceDialogue = "diag_ch_st_0001";

    InitialLoadingState _loadingState;
    int _initialLoadingProgress;

    /// <summary>Start-up is over and the title may let the player in.</summary>
    public bool IsEndLoading { get; private set; }

    public InitialLoadingState LoadingState => _loadingState;

    public void AssignLoadingState(InitialLoadingState state)
    {
        _loadingState = state;
        SendEvent_InitialLoading(state);
    }

    public void AddLoadingProgress(int progress)
    {
        // The sum stops at 100, so callers may add more than is left. Nothing here lowers it
        // again.
        _initialLoadingProgress = Math.Min(FullProgress, _initialLoadingProgress + progress);
        SendEvent_InitialLoading(_loadingState);
    }

    void SendEvent_InitialLoading(InitialLoadingState state) =>
        Queue<EvntInitialLoading>(e => (e.State, e.Progress) = (state, _initialLoadingProgress));

    /// <summary>The start-up that runs behind the logo and the title.</summary>
    IEnumerator<Wait> SV_InitialLoadingProcess()
    {
        yield return StartRoutine(LoadPlayerProcess(withInterstitial: false));
        LoadGamePlayLog();
        yield return Wait.Frame;

        yield return StartRoutine(DataManager.Instance.InitializeProcess());
        yield return StartRoutine(ResourceManager.Instance.Initialize());
        AddLoadingProgress(5);
        if (Service<StartupPlan>().PreloadPools)
            yield return StartRoutine(ObjectPoolManager.Instance.InitializePoolObjects());

        AddLoadingProgress(10);
        if (GameUtility.IsInternetReachable())
            yield return StartRoutine(BackendLoginProcess());
        AddLoadingProgress(10);
        yield return Wait.Frame;

        BeginCompletion();
        _social.RestoreSocialLogin();
        yield return StartRoutine(CompleteLoadingProcess());
        // The phase is still Loading at this point, so Update runs no heart timer while the title
        // waits.
        IsEndLoading = true;
    }

    /// <summary>The steps that both front ends begin with: the save, the advertisements, the consents and the options.</summary>
    IEnumerator<Wait> LoadPlayerProcess(bool withInterstitial)
    {
        AssignLoadingState(InitialLoadingState.Start);
        _phase = GamePhaseType.Loading;
        // Has to come first: the reward, the consents, the stage number and the options below all
        // come from the record.
        LoadData();
        // Pays what a win still owes in the record, for a game that ended before the board had
        // paid it.
        _progress.PayClearRewardDue();
        AddLoadingProgress(5);
        yield return Wait.Frame;

        InitializeAdNetworks();
        yield return Wait.Frame;
        RequestRewardedAd();
        if (withInterstitial)
            RequestInterstitialAd();
        AddLoadingProgress(5);
        yield return Wait.Frame;

        yield return StartRoutine(CheckAgreementProcess());
        // A player whose last cleared stage is 41 gets 42 as the next one.
        AssignStageNumber(LastClearedStageId + 1);
        AddLoadingProgress(5);
        yield return Wait.Frame;

        ApplyOptionFromSaveData();
        AddLoadingProgress(5);
        yield return Wait.Frame;
    }

    /// <summary>Asks for the one consent that the player's region needs, unless it has been given.</summary>
    IEnumerator<Wait> CheckAgreementProcess()
    {
        // The language is checked before the country, so a device set to Korean inside the EEA is
        // asked for the Korean consent alone.
        if (Host.SystemLanguage == "ko")
        {
            if (!_saves.Record.AgreementKr)
                yield return StartRoutine(UILoadingManager.Instance.AgreementKrProcess());
        }
        else if (GameUtility.IsEeaCountry() && !_saves.Record.AgreementGDPR)
        {
            yield return StartRoutine(Ui.AgreementGdprProcess());
        }
    }

    IEnumerator<Wait> BackendLoginProcess()
    {
        AssignLoadingState(InitialLoadingState.LoginToServer);
        yield return StartRoutine(PlayFabManager.Instance.LoginProcess());
        // The outcome of the login is not looked at here; start-up goes on with the player's local
        // save either way.
        AssignLoadingState(InitialLoadingState.LoadingProgress);
        AddLoadingProgress(10);
        yield return Wait.Frame;
    }

    void BeginCompletion()
    {
        AddLoadingProgress(5);
        Audio.StartPlaylist(LobbyPlaylist);
        AddLoadingProgress(10);
        AssignLoadingState(InitialLoadingState.OnComplete1);
    }

    /// <summary>The last second of a start-up, and of the reload after a cloud load.</summary>
    IEnumerator<Wait> CompleteLoadingProcess()
    {
        // Catches up the hearts for the time away, and writes the save if that changed anything.
        ProcessMoneyOnEnter();
        Input.DragThreshold = (int)MathF.Round(Host.Dpi * DragThresholdInches);
        yield return Wait.Seconds(CompletionPause);

        // The steps of the title's start-up add up to 70, or 60 without the login, so the bar is
        // filled here by adding 100 and letting the cap cut it. On a reload after a finished
        // start-up it is already full.
        if (_initialLoadingProgress < FullProgress)
            AddLoadingProgress(FullProgress);
        AssignLoadingState(InitialLoadingState.OnComplete2);
        yield return Wait.Seconds(CompletionPause);
        AssignLoadingState(InitialLoadingState.Complete);
    }

    // The start-up of the other front end, which opens on the world map behind a loading screen, follows.
    public void RequestEnterLobbyFromLoading() => StartRoutine(LoadingToLobbyProcess());

    IEnumerator<Wait> InitialLoadingProcess()
    {
        // Set directly, as BeginSceneChange would also clear the event manager's listeners. Until
        // EndSceneChange, stage requests are refused and a pause does not write the save.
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
        AddLoadingProgress(5);

        if (GameUtility.IsInternetReachable())
            yield return StartRoutine(BackendLoginProcess());
        yield return StartRoutine(RequestGameConfigProcess());

        // Added to the open scenes, so the loading screen stays up over the lobby until
        // LoadingToLobbyProcess unloads it.
        yield return StartRoutine(LoadSceneProcess(SceneNames.Lobby, single: false));
        AddLoadingProgress(10);
        yield return Wait.Frame;
        yield return StartRoutine(LobbyManager.Instance.Initialize(true, true));
        BeginCompletion();
        RequestBannerAd();
        yield return Wait.Frame;

        _social.RestoreSocialLogin();
        yield return StartRoutine(CompleteLoadingProcess());
        // From here the lobby's heart timer runs, even though the loading screen is still open.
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
            // Not waited for, so the Enter event and the end of the scene change go ahead while
            // the dialogue plays.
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

        // Marked only once the dialogue has ended, so a player who quits during it sees it again
        // at the next entrance.
        MarkCompleteTutorial(TutorialType.InitialEntrance);
        lobby.ShowMainMenu();
        lobby.ShowMoneyPanel();
        yield return StartRoutine(lobby.ExitEventCoverProcess());
    }

    static void SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType phase) => Queue<EvntLobbyEnter>(e => e.Phase = phase);
}
