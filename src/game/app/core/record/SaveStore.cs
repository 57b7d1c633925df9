using Sunvarrow.Services;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>The save record and its file: the one record of the run, read at start-up and written on every change.</summary>
/// <param name="settings">The settings record, asked for only when a record is read or made.</param>
public sealed class SaveStore(Func<GDESettingsData> settings, PlayerNotices notices)
{
    const int StartingItems = 2, AnimalRewardSlots = 3;

    // Far enough back that a new player can claim the first weekly reward at once.
    const int WeeklyRewardHeadStartDays = 3;

    SaveDataModel _save = new();
    SaveFile? _saveFile;
    bool _writeFailing, _backupFailing, _savingInBackup;

    /// <summary>The record itself. It is replaced whole by a load, so callers ask for it each time.</summary>
    public SaveDataModel Record => _save;

    static string _kSaveFilePrefix => Service<GameSettings>().SaveFileStem;

    /// <summary>The file has been read or written at least once in this run.</summary>
    public bool IsLoaded => _saveFile != null;

    public string Path => SaveFile.Path;

    SaveFile SaveFile => _saveFile ??=
        new(Service<IFileSystem>(), CommonUtility.PathForDocumentsFile($"/{_kSaveFilePrefix}.dat"), Log.Warning);

    /// <summary>Reads the save, or failing that its backup, or failing that starts a new game.</summary>
    public void LoadData()
    {
        var loaded = SaveFile.Load(out var origin);
        if (origin is SaveOrigin.Backup or SaveOrigin.Lost)
            notices.Tell(origin == SaveOrigin.Backup ? "Common/save_restored" : "Common/save_lost");

        _save = loaded ?? new SaveDataModel();
        if (loaded == null)
        {
            InitializeSaveData();
            return;
        }
        _save.KeepInRange(SaveLimits.Of(settings()), Time.Now, Log.Warning);
        if (origin == SaveOrigin.Backup)
            SaveData();
    }

    public void InitializeSaveData()
    {
        _save = NewRecord(settings(), Service<DeviceIdentity>().Id, Localization.Language, Time.Now);
        SaveData();
    }

    /// <summary>Takes the place of the record with one read from elsewhere; the next write stores it.</summary>
    public void Replace(SaveDataModel record)
    {
        record.KeepInRange(SaveLimits.Of(settings()), Time.Now, Log.Warning);
        _save = record;
    }

    /// <summary>Writes the record. A failure is told to the player once, and every later write tries again.</summary>
    public void SaveData()
    {
        if (_save.sv_save == null)
        {
            Log.Error("sv_save == null !!!");
            return;
        }
        _save.SaveTimestamp = Time.UtcNow;
        _save.Version = Host.Version;

        bool written = SaveFile.TryWrite(_save);
        _writeFailing = TellOnce(_writeFailing, !written, "Common/save_write_failed");
        _backupFailing = TellOnce(_backupFailing, written && SaveFile.BackupFault != null, "Common/save_backup_stuck");
        _savingInBackup = TellOnce(_savingInBackup, written && SaveFile.SavedInBackup, "Common/save_damaged_stuck");
    }

    /// <summary>Sets a member of the record and writes it.</summary>
    public void Store<T>(ref T member, T value)
    {
        member = value;
        SaveData();
    }

    /// <summary>Tells the player of a trouble with the save as it begins, rather than at every write while it lasts.</summary>
    bool TellOnce(bool told, bool troubled, string term)
    {
        if (troubled && !told)
            notices.Tell(term);
        return troubled;
    }

    /// <summary>The record of a player who has yet to play.</summary>
    public static SaveDataModel NewRecord(GDESettingsData settings, string? uuid, string? language, DateTime now) => new()
    {
        Uuid = uuid,
        Language = language,
        Heart = settings.default_heart,
        Gold = settings.default_gold,
        Gem = settings.default_gem,
        NextHeartTime = now.AddMinutes(settings.refill_interval_heart),
        NextGoldAdTime = now,
        NextHeartAdTime = now,
        LastWeeklyRewardTime = now.AddDays(-WeeklyRewardHeadStartDays),
        InGameItems = RewardDesk.ItemsByRewardCode.ToArray().ToDictionary(item => item, _ => StartingItems),
        AnimalTimeRewards = Enumerable.Range(1, AnimalRewardSlots).ToDictionary(slot => slot, _ => new AnimalTimeRewardInfo()),
        BookRewardHistory = [],
        TutorialChecker = [],
        sv_save = SaveDataModel.EmptyRooms(),
    };
}
