using Sunvarrow.Board;
using Sunvarrow.Lobby;

namespace Sunvarrow.App;

public sealed partial class CoreManager
{
    // The time that the loading cover takes to close, and that a new stage scene gets to settle behind it.
    const float CoverSeconds = 1, StageSettleSeconds = 0.5f;

    bool _onLoadingProcess;

    /// <summary>A scene change is running; requests for another are refused.</summary>
    public bool OnLoadingProcess => _onLoadingProcess;

    /// <summary>
    /// Starts a stage, or opens the heart shop for a player without hearts. The heart is only taken on a failure.
    /// </summary>
    public bool RequestPlayGame(int stage_number)
    {
        if (_onLoadingProcess)
            return false;
        if (DataTableStore.Current.RefusedAt(GDEStageData.KeyOf(stage_number)) is { } place)
        {
            // Played on empty values it would have no moves, and fail at once. The player can only reinstall, so the
            // record and its place go to the log, for whoever helps them, and the notice says what to do.
            Log.Warning($"Stage {stage_number} is not started: its record {GDEStageData.KeyOf(stage_number)} at {place} "
                + "could not be read");
            Ui.AddModalMessage(ModalDialogueType.OK, Localization.Get("Common/notice"), Localization.Get("Common/stage_refused")
                .Replace("{STAGE}", $"{stage_number}"), null, null);
            return false;
        }
        if (Heart <= 0)
        {
            Ui.ShowHeartShop();
            return false;
        }
        PlatformReports.ReportStageStart(stage_number);
        AssignStageNumber(stage_number);
        StartRoutine(PlayGameProcess());
        return true;
    }

    /// <summary>Leaves the stage for the room that it was started from.</summary>
    public void RequestReturnToLobby()
    {
        if (!_onLoadingProcess)
            StartRoutine(SV_FromInGameToLobbyProcess());
    }

    /// <param name="single">Replace every open scene, rather than add to them.</param>
    public IEnumerator<Wait> LoadSceneProcess(string scene_name, bool single)
    {
        yield return Wait.For(Scenes.Load(scene_name, additive: !single));
        if (single)
            ObjectPoolManager.Existing?.ForgetLastScene();
    }

    public IEnumerator<Wait> UnloadSceneProcess(string scene_name)
    {
        yield return Wait.For(Scenes.Unload(scene_name));
    }

    /// <summary>Rebuilds the lobby around a record that has just come from the cloud.</summary>
    public IEnumerator<Wait> ReloadLobbySceneProcess(Action? end_callback)
    {
        BeginSceneChange();
        LobbyManager.Existing?.DestroyObjects();
        AssignStageNumber(LastClearedStageId + 1);
        yield return StartRoutine(LoadSceneProcess(SceneNames.Lobby, single: true));
        // The manor's cache is of the old record, and its next choice would write that over the new one.
        Decoration.SaveData.Existing?.outgm_data = [];
        yield return StartRoutine(LobbyManager.Instance.Initialize(true, true));

        Audio.StartPlaylist(LobbyPlaylist);
        AssignLoadingState(InitialLoadingState.OnComplete1);
        yield return StartRoutine(CompleteLoadingProcess());

        SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType.OnEnter);
        SendEvent_LobbyEnter(EvntLobbyEnter.PhaseType.Enter);
        _phase = GamePhaseType.Lobby;
        end_callback?.Invoke();
        _onLoadingProcess = false;
    }

    IEnumerator<Wait> PlayGameProcess()
    {
        BeginSceneChange();
        Ui.ShowLoadingCover(true);
        LobbyManager.Existing?.DestroyObjects();
        yield return Wait.Frame;

        // The popup has taken the chosen boosters from the stock by now.
        Audio.StopPlaylist();
        SaveData();
        yield return Wait.Seconds(CoverSeconds);

        yield return StartRoutine(LoadSceneProcess(SceneNames.InGame, single: true));
        yield return Wait.Seconds(StageSettleSeconds);
        yield return StartRoutine(GameManager.Instance.InitialLoadingProcess());

        Ui.HideLoadingCover();
        GameManager.Instance.OnEnterGame();
        EndSceneChange(GamePhaseType.InGame);
    }

    IEnumerator<Wait> SV_FromInGameToLobbyProcess()
    {
        BeginSceneChange();
        Time.Scale = 1;
        Ui.ShowLoadingCover(false);
        Audio.StopPlaylist();
        yield return Wait.Seconds(CoverSeconds);

        yield return StartRoutine(LoadSceneProcess(SceneNames.Continue, single: true));
        yield return Wait.Frame;
        yield return Wait.Frame;

        Audio.StartPlaylist(LobbyPlaylist);
        Ui.HideLoadingCover();
        EndSceneChange(GamePhaseType.Lobby);
        Ui.OfferHeartsOnReturn(Heart <= 0);
    }

    void BeginSceneChange()
    {
        _onLoadingProcess = true;
        EventManager.Instance.RemoveAll();
    }

    void EndSceneChange(GamePhaseType phase)
    {
        _phase = phase;
        _onLoadingProcess = false;
    }
}
