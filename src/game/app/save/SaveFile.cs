using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>
/// The save on disk, with the write before the last as its backup. A file that cannot be read is never overwritten.
/// </summary>
public sealed class SaveFile(IFileSystem files, string path, Action<string> warn)
{
    // Files that could not be read and could not be moved away yet either. Each write tries again before it goes ahead.
    readonly List<string> _damaged = [];

    public string Path => path;

    public string BackupPath { get; } = path + ".bak";

    public SaveDataModel? Load(out SaveOrigin origin)
    {
        _damaged.Clear();
        var record = Read(path);
        origin = SaveOrigin.SaveFile;
        if (record == null)
        {
            record = Read(BackupPath);
            origin = record != null ? SaveOrigin.Backup : _damaged.Count > 0 ? SaveOrigin.Lost : SaveOrigin.FirstRun;
        }
        return record;
    }

    /// <summary>False when the disk refused; what was there before is then still whole.</summary>
    public bool TryWrite(SaveDataModel record)
    {
        try
        {
            SetDamagedFilesAside();
            files.WriteAtomically(path, SaveFormat.ToBson(record), BackupPath);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            warn($"{path} could not be written: {error.Message}");
            return false;
        }
    }

    SaveDataModel? Read(string file)
    {
        try
        {
            return files.Exists(file) ? SaveFormat.RecordFromBson(files.Read(file)) : null;
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            warn($"{file} could not be read: {error.Message}");
            _damaged.Add(file);
            return null;
        }
    }

    void SetDamagedFilesAside()
    {
        for (; _damaged.Count > 0; _damaged.RemoveAt(0))
            if (files.Exists(_damaged[0]))
                files.SetAside(_damaged[0]);
    }
}
