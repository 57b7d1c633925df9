/*
 * Takes a stage from an unread map to a playable board. InitialLoadingProcess reads the tilesets
 * and the map, arranges the colours, then prepares wind, camera, objectives and moves. OnEnterGame
 * later either opens play through ReadyGameProcess or sends the player back to the lobby. The two
 * halves share _loadFailed, so loading must come first. The work is spread over frames by routines
 * that wait for one another, and the stage's in-game state marks how far it has got.
 */
using Sunvarrow.Pieces;
using Sunvarrow.StageUi;

namespace Sunvarrow.Board;

/// <summary>From an empty scene to the player's first move.</summary>
public sealed class StageLoader(BoardModel model, BoardScene scene, StageState stage, BlockFactory factory, StageMap map,
    Matching matching, WindSigns windSigns, BoardCamera camera, Objectives objectives, StageResult result,
    Boosters boosters, BoardEvents events)
{
    /// <summary>
    /// After this many passes the board is accepted even if a match remains, so a map whose fixed
    /// colours already match cannot keep loading forever.
    /// </summary>
    const int MaxArrangePasses = 10;

    /// <summary>
    /// Set by TryLoad and not cleared afterwards: one failed load decides the outcome for this
    /// loader.
    /// </summary>
    bool _loadFailed;

    /// <summary>Builds the board behind the loading cover. When the map cannot be read, the stage stays in Loading.</summary>
    public IEnumerator<Wait> InitialLoadingProcess()
    {
        stage.AssignInGameState(InGameStateType.Loading);
        factory.InitializeBlockColor();
        TryLoad(map.LoadTilesets);
        yield return Wait.Frame;

        TryLoad(map.LoadStage);
        yield return scene.StartRoutine(ArrangeBoardStateProcess());

        // Has to follow LoadStage, which reports the map's flow directions to windSigns.
        windSigns.CalcCellWindDelayTime();
        camera.CalculateCameraSize();
        camera.SelectBackground();
        objectives.InitializeObjectives();
        yield return Wait.Frame;

        if (_loadFailed)
            yield break;
        result.StartGamePlayLog();
        objectives.StartMoves(stage.StageData.move_limit);
        stage.AssignInGameState(InGameStateType.LoadingComplete);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Turns an AssetException into a log entry and the flag, so the loading routine runs on to its
    /// own check. Other exceptions pass through.
    /// </summary>
    void TryLoad(Action load)
    {
        try
        {
            load();
        }
        catch (AssetException error)
        {
            Log.Error($"Stage {stage.StageNumber} cannot be played. {error.Message}");
            _loadFailed = true;
        }
    }

    /// <summary>
    /// Expects loading to be over, because _loadFailed is not final until LoadStage has returned.
    /// </summary>
    public void OnEnterGame()
    {
        if (_loadFailed)
            LeaveBrokenStage();
        else
            scene.StartRoutine(ReadyGameProcess());
    }

    /// <summary>No result is announced, so no heart is taken.</summary>
    static void LeaveBrokenStage()
    {
        Action leave = CoreManager.Instance.RequestReturnToLobby;
        UIManager.Instance.AddModalMessage(
            ModalDialogueType.OK, Localization.Get("Common/notice"), Localization.Get("InGame/stage_load_failed"), leave, leave);
    }

    IEnumerator<Wait> ReadyGameProcess()
    {
        stage.AssignInGameState(InGameStateType.Ready);
        yield return scene.StartRoutine(UIGameManager.Instance.EnterGameProcess());
        yield return scene.StartRoutine(boosters.ShowingBoostItemsProcess());
        // Set only once the entry and booster routines have ended, as both are waited for.
        stage.AssignInGameState(InGameStateType.InProgress);

        // The name "none" counts as having no tutorial, even with the tutorial flag set.
        if (!SVConst.IS_PASS_TUTORIAL && stage.StageData.tutorial && stage.StageData.tutorial_name != "none")
        {
            scene.GoTutorial?.SetActive(true);
            scene.CtrlTutorial?.StartTutorial(stage.StageData.tutorial_name);
        }
        if (windSigns.ExistWindSign)
            events.SendEvent_WindSign();
        Audio.StartPlaylist(stage.StageData.difficulty != 0 ? "InGame Hard" : "InGame");
    }

    /// <summary>
    /// Recolours random pieces until the board starts without a match. Fixed colours are the designer's business.
    /// </summary>
    IEnumerator<Wait> ArrangeBoardStateProcess()
    {
        var pass = 0;
        bool found;
        do
        {
            pass++;
            Log.Info($"========================== [START {pass}] ==========================");
            Log.Info($"Start block initial iteration {pass}");
            RecolorGroups();
            yield return Wait.Frame;

            // Any stops at the first cell that yields a match, since one is enough for another
            // pass.
            found = model.Coords.Any(coord => matching.FindCompletedClustersOnBoard(coord, ClusteringSourceType.Help));
            if (found)
                Log.Info("clustering found. loop again.");
            yield return Wait.Frame;
        }
        while (found && pass < MaxArrangePasses);
        Log.Info($"========================== [END] {pass} ==========================");
    }

    void RecolorGroups()
    {
        var group = new List<Point>();
        matching.ResetSearch();
        foreach (var coord in model.Coords)
        {
            if (model.HasClusteringDisableCover(coord) || !matching.TryCollectGroup(coord, group))
                continue;
            // Changes only the order of recolouring. The loop still visits the whole group and
            // skips pieces that are not random.
            MathUtility.Shuffle(group);
            foreach (var member in group)
                if (model.GetBlockController(member) is BlockNormal { RandomNormal: true } piece)
                    piece.ChangeColor();
        }
    }
}
