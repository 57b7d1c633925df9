using Sunvarrow.Services;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

public sealed partial class CoreManager
{
    const int StartingItems = 2, AnimalRewardSlots = 3;

    // Far enough back that a new player can claim the first weekly reward at once.
    const int WeeklyRewardHeadStartDays = 3;

    // What the player must hear about the save. It waits for a free message box, since a new message replaces the shown one.
    readonly Queue<string> _saveNotices = new();

    SaveDataModel _save = new();
    SaveFile? _saveFile;
    bool _writeFailing, _backupFailing, _savingInBackup;

    /// <summary>The record itself, for tools and tests. The game changes it through this class's operations.</summary>
    internal SaveDataModel Record => _save;

    /// <summary>The placements by room index. Whoever replaces an entry calls <see cref="SaveData"/>.</summary>
    public List<varnhold_save_info> sv_save => _save.sv_save!;

    static string _kSaveFilePrefix => Settings.SaveFileStem;

    static IFileSystem Files => Service<IFileSystem>();

    bool IsSaveLoaded => _saveFile != null;

    SaveFile SaveFile => _saveFile ??= new(Files, CommonUtility.PathForDocumentsFile($"/{_kSaveFilePrefix}.dat"), Log.Warning);

    /// <summary>Reads the save, or failing that its backup, or failing that starts a new game.</summary>
    public void LoadData()
    {
        var loaded = SaveFile.Load(out var origin);
        if (origin is SaveOrigin.Backup or SaveOrigin.Lost)
            _saveNotices.Enqueue(origin == SaveOrigin.Backup ? "Common/save_restored" : "Common/save_lost");

        _save = loaded ?? new SaveDataModel();
        if (loaded == null)
        {
            InitializeSaveData();
            return;
        }
        _save.KeepInRange(SaveLimits.Of(SettingsData), Time.Now, Log.Warning);
        if (origin == SaveOrigin.Backup)
            SaveData();
    }

    public void InitializeSaveData()
    {
        _save = NewRecord(SettingsData, Service<DeviceIdentity>().Id, Localization.Language, Time.Now);
        SaveData();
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

    /// <summary>Tells the player of a trouble with the save as it begins, rather than at every write while it lasts.</summary>
    bool TellOnce(bool told, bool troubled, string term)
    {
        if (troubled && !told)
            _saveNotices.Enqueue(term);
        return troubled;
    }

    public void init_sv_save() => _save.sv_save = SaveDataModel.EmptyRooms();

    /// <summary>The record of a player who has yet to play.</summary>
    internal static SaveDataModel NewRecord(GDESettingsData settings, string? uuid, string? language, DateTime now) => new()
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
        InGameItems = ItemsByRewardCode.ToArray().ToDictionary(item => item, _ => StartingItems),
        AnimalTimeRewards = Enumerable.Range(1, AnimalRewardSlots).ToDictionary(slot => slot, _ => new AnimalTimeRewardInfo()),
        BookRewardHistory = [],
        TutorialChecker = [],
        sv_save = SaveDataModel.EmptyRooms(),
    };

    void ShowWaitingNotice()
    {
        // The title is the first screen that stays long enough to read on, and by then the player's language is set.
        bool starting = _loadingState != InitialLoadingState.Complete;
        if (_saveNotices.Count > 0 && !starting && !_onLoadingProcess && !Ui.IsOpendModalDialogue())
            ShowNotice(_saveNotices.Dequeue());
    }

    void ShowNotice(string term) => Ui.AddModalMessage(ModalDialogueType.OK, Localization.Get("Common/notice"),
        Localization.Get(term).Replace("{FILE}", System.IO.Path.GetFileName(SaveFile.Path)), null, null);
}
