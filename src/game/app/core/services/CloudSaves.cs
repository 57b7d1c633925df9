using Sunvarrow.Services.Cloud;

namespace Sunvarrow.App;

/// <summary>The copy of the save in the platform's saved games, written and read on the player's request.</summary>
/// <param name="routines">Runs the waits for the platform.</param>
/// <param name="describe">The copy's description: the stage and the gold, "12-3450".</param>
/// <param name="isChangingScene">A scene change is running, which a loaded copy must not tear down.</param>
/// <param name="reloadLobby">Rebuilds the lobby around the record just loaded, then runs its callback.</param>
public sealed class CloudSaves(
    SaveStore saves, PlayerNotices notices, Component routines, Func<string> describe, Func<bool> isChangingScene,
    Func<Action?, IEnumerator<Wait>> reloadLobby)
{
    const string CloudSaveName = "tazmerin_save";
    public const string CloudDateFormat = "MM/dd/yyyy hh:mm tt \"(GMT\"zzz)";
    const float CloudOpenTimeout = 5, CloudOpenPoll = 0.1f, CloudWriteDelay = 1;
    static readonly TimeSpan CloudClockSlack = TimeSpan.FromMinutes(5);

    SavedGame? _saveCloud;
    bool _onCloudSaveOrLoadProcess;
    Action<bool>? _callbackCloudSaveSave, _callbackCloudSaveLoad;

    /// <summary>The cloud copy, once opened.</summary>
    public SavedGame? CloudSaveData => _saveCloud;

    public bool IsOpenCloudSaveData => _saveCloud is { IsOpen: true };

    static ISavedGames SavedGames => Service<ISavedGames>();

    public void OpenSavedGame() => SavedGames.Open(CloudSaveName, CallbackCloudOpen);

    /// <param name="callback">Always answered, once: true when the copy was written.</param>
    public void RequestSaveGameCloud(Action<bool>? callback) => StartCloudProcess(CloudSaveProcess, callback);

    /// <param name="callback">Always answered, once: true after the lobby has reloaded on the copy.</param>
    public void RequestLoadGameCloud(Action<bool>? callback) => StartCloudProcess(CloudLoadProcess, callback);

    void StartCloudProcess(Func<Action<bool>?, IEnumerator<Wait>> process, Action<bool>? callback)
    {
        if (_onCloudSaveOrLoadProcess)
        {
            callback?.Invoke(false);
            return;
        }
        _onCloudSaveOrLoadProcess = true;
        routines.StartRoutine(process(callback));
    }

    void EndCloudProcess(ref Action<bool>? kept, bool success)
    {
        var callback = kept;
        kept = null;
        _onCloudSaveOrLoadProcess = false;
        callback?.Invoke(success);
    }

    void CallbackCloudOpen(SavedGame? saved_game, string? error)
    {
        if (saved_game == null)
        {
            Log.Warning($"CallbackOpenCloudSave failed with error: {error}");
            return;
        }
        Log.Info($"CallbackCloudOpen: {saved_game.Name}-{saved_game.Description}-{saved_game.IsOpen}");
        _saveCloud = saved_game;
    }

    IEnumerator<Wait> AwaitSavedGameProcess()
    {
        if (!IsOpenCloudSaveData)
            OpenSavedGame();
        // Each look adds one frame's time, not the time waited, so at 60 frames a second the wait lasts about 30 s.
        for (float counted = 0; !IsOpenCloudSaveData && counted <= CloudOpenTimeout; counted += Time.Delta)
            yield return Wait.Seconds(CloudOpenPoll);
    }

    IEnumerator<Wait> CloudSaveProcess(Action<bool>? callback)
    {
        _callbackCloudSaveSave = callback;
        yield return routines.StartRoutine(AwaitSavedGameProcess());
        if (!IsOpenCloudSaveData)
        {
            EndCloudProcess(ref _callbackCloudSaveSave, false);
            yield break;
        }
        saves.SaveData();
        yield return Wait.Seconds(CloudWriteDelay);
        SavedGames.Write(_saveCloud!, SaveFormat.ToJson(saves.Record), describe(), CallbackCloudSave);
    }

    void CallbackCloudSave(SavedGame? saved_game, string? error)
    {
        if (saved_game == null)
            Log.Warning($"CallbackCloudSave failed with error: {error}");
        else
            Log.Info($"CallbackCloudSave: {saved_game.Name}-{saved_game.Description}-{saved_game.IsOpen}");
        _saveCloud = saved_game ?? _saveCloud;
        EndCloudProcess(ref _callbackCloudSaveSave, saved_game != null);
    }

    IEnumerator<Wait> CloudLoadProcess(Action<bool>? callback)
    {
        _callbackCloudSaveLoad = callback;

        // Another computer may have saved since the copy was opened.
        if (_saveCloud != null)
            _saveCloud = _saveCloud with { IsOpen = false };
        yield return routines.StartRoutine(AwaitSavedGameProcess());
        TellIfDamaged(_saveCloud);
        if (_saveCloud is not { IsOpen: true, Description.Length: > 0 } copy)
        {
            EndCloudProcess(ref _callbackCloudSaveLoad, false);
            yield break;
        }

        // A copy dated after now is no more to be trusted than an older one: its clock, or its file, is wrong. Two
        // computers' clocks seldom agree to the second, though.
        var written = copy.ModificationDate.ToUniversalTime();
        bool load = written >= saves.Record.SaveTimestamp.ToUniversalTime() && written <= Time.UtcNow + CloudClockSlack;
        if (!load)
        {
            // The question may be replaced or closed without either answer, so its going away is what ends the wait.
            Action yes = () => load = true;
            UIManager.Instance.AddModalMessage(ModalDialogueType.YESNO, Localization.Get("Common/notice"), OlderCopyWarning(copy),
                yes, null);
            while (UIManager.Instance.IsAsking(yes))
                yield return Wait.Frame;
        }
        if (load)
            SavedGames.Read(copy, CallbackCloudLoadGame);
        else
            EndCloudProcess(ref _callbackCloudSaveLoad, false);
    }

    string OlderCopyWarning(SavedGame copy) => Localization.Get("Lobby/option_load_warning")
        .Replace("{REMOTE}", copy.ModificationDate.ToString(CloudDateFormat))
        .Replace("{LOCAL}", saves.Record.SaveTimestamp.ToLocalTime().ToString(CloudDateFormat));

    void CallbackCloudLoadGame(SavedGame? saved_game, byte[]? data, string? error)
    {
        TellIfDamaged(saved_game);
        // A stage that was entered meanwhile would be torn down under the player.
        if (isChangingScene() || ReadCloudRecord(data, error) is not { } record)
        {
            EndCloudProcess(ref _callbackCloudSaveLoad, false);
            return;
        }
        Log.Info("Saved game data has been retrieved successfully!");
        saves.Replace(record);
        _saveCloud = saved_game;
        routines.StartRoutine(reloadLobby(() => EndCloudProcess(ref _callbackCloudSaveLoad, true)));
    }

    /// <summary>A damaged copy has been set aside, and the player hears of it as of a damaged save.</summary>
    void TellIfDamaged(SavedGame? copy)
    {
        if (copy?.Damage == null)
            return;
        notices.Tell("Common/cloud_save_damaged");
        if (_saveCloud == copy)
            _saveCloud = copy with { Damage = null };
    }

    static SaveDataModel? ReadCloudRecord(byte[]? data, string? error)
    {
        try
        {
            if (data != null)
                return SaveFormat.RecordFromJson(data);
        }
        catch (InvalidDataException damage)
        {
            error = damage.Message;
        }
        Log.Warning($"Open saved game failed with error: {error}");
        return null;
    }
}
