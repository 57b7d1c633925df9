/*
 * Takes a stage from loading to play in two routines. InitialLoadingProcess reads the map, removes
 * ready-made matches and stops at LoadingComplete; OnEnterGame then starts ReadyGameProcess, which
 * ends in InProgress. A map that cannot be read sets _loadFailed, which keeps the first routine
 * from completing and makes OnEnterGame show a message and return to the lobby. OnEnterGame
 * therefore relies on the loading having run before it.
 */
using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

// From an empty scene to the player's first move.
public sealed partial class GameManager
{
    const int _kMaxArrangePasses = 10;

    bool _loadFailed;

    /// <summary>Builds the board behind the loading cover. When the map cannot be read, the stage stays in Loading.</summary>
    public IEnumerator<Wait> InitialLoadingProcess()
    {
        AssignInGameState(InGameStateType.Loading);
        // Comes before the map is loaded, because random pieces draw their colours from these
        // weights as they are created.
        InitializeBlockColor();
        TryLoad(LoadTilesets);
        yield return Wait.Frame;

        TryLoad(LoadStage);
        yield return StartRoutine(ArrangeBoardStateProcess());

        CalcCellWindDelayTime();
        CalculateCameraSize();
        SelectBackground();
        InitializeObjectives();
        yield return Wait.Frame;

        // The steps above run even after a failure; only the play log, the move count and the
        // change to LoadingComplete are held back.
        if (_loadFailed)
            yield break;
        StartGamePlayLog();
        _remainMoveCount = _stageData.move_limit;
        SendEvent_MoveCount();
        AssignInGameState(InGameStateType.LoadingComplete);
        yield return Wait.Frame;
    }

    void TryLoad(Action load)
    {
        try
        {
            // Only an AssetException marks the stage as broken. Any other exception passes through
            // to the caller.
            load();
        }
        catch (AssetException error)
        {
            Log.Error($"Stage {_stageNumber} cannot be played. {error.Message}");
            _loadFailed = true;
        }
    }

    public void OnEnterGame()
    {
        if (_loadFailed)
            LeaveBrokenStage();
        else
            StartRoutine(ReadyGameProcess());
    }

    /// <summary>No result is announced, so no heart is taken.</summary>
    static void LeaveBrokenStage()
    {
        Action leave = CoreManager.Instance.RequestReturnToLobby;
        // Both callbacks are the same action, so either way of answering the message leads to the
        // lobby.
        UIManager.Instance.AddModalMessage(
            ModalDialogueType.OK, Localization.Get("Common/notice"), Localization.Get("InGame/stage_load_failed"), leave, leave);
    }

    IEnumerator<Wait> ReadyGameProcess()
    {
        AssignInGameState(InGameStateType.Ready);
        yield return StartRoutine(UIGameManager.Instance.EnterGameProcess());
        yield return StartRoutine(ShowingBoostItemsProcess());
        // Set only after the entrance and the boost items have finished, since ML_puzzleAction
        // plays no command in any other state.
        AssignInGameState(InGameStateType.InProgress);

        if (!SVConst.IS_PASS_TUTORIAL && _stageData.tutorial && _stageData.tutorial_name != "none")
        {
            GoTutorial?.SetActive(true);
            CtrlTutorial?.StartTutorial(_stageData.tutorial_name);
        }
        if (_existWindSign)
            SendEvent_WindSign();
        Audio.StartPlaylist(_stageData.difficulty != 0 ? "InGame Hard" : "InGame");
    }

    /// <summary>
    /// Recolours random pieces until the board starts without a match. Fixed colours are the designer's business.
    /// </summary>
    IEnumerator<Wait> ArrangeBoardStateProcess()
    {
        var pass = 0;
        bool found;
        // The body runs at least once, so random pieces may be repainted even on a board without
        // matches. If passes 1 and 2 leave a match and pass 3 does not, the loop ends with pass at
        // 3. After pass 10 it ends regardless, and the stage starts with whatever matches remain.
        do
        {
            pass++;
            Log.Info($"========================== [START {pass}] ==========================");
            Log.Info($"Start block initial iteration {pass}");
            RecolorGroups();
            yield return Wait.Frame;

            // Any stops at the first cell with a match; one is enough to require another pass.
            found = _coordLookUpTable.Any(coord => FindCompletedClustersOnBoard(coord, ClusteringSourceType.Help));
            if (found)
                Log.Info("clustering found. loop again.");
            yield return Wait.Frame;
        }
        while (found && pass < _kMaxArrangePasses);
        Log.Info($"========================== [END] {pass} ==========================");
    }

    void RecolorGroups()
    {
        // One list is reused for every group, so its contents are good only until the next
        // TryCollectGroup.
        var group = new List<Point>();
        _clusterSearch.Reset();
        foreach (var coord in _coordLookUpTable)
        {
            if (HasClusteringDisableCover(coord) || !TryCollectGroup(coord, group))
                continue;
            // Shuffling varies the order in which the members are repainted. Bombs, empty cells
            // and fixed colours are passed over.
            MathUtility.Shuffle(group);
            foreach (var member in group)
                if (GetBlockController(member) is BlockNormal { RandomNormal: true } piece)
                    piece.ChangeColor();
        }
    }
}
