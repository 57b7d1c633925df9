using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>
/// The save on disk, with the write before the last as its backup. A file that cannot be read is never overwritten,
/// and no write takes the place of the only copy that reads until its own bytes have been read back whole.
/// </summary>
public sealed class SaveFile(IFileSystem files, string path, Action<string> warn)
{
    /// <summary>Far beyond any save; a larger file is somebody else's.</summary>
    public const long MaxBytes = 4 << 20;

    // Files that could not be read and have not been moved away yet, which nothing may overwrite.
    readonly List<string> _damaged = [];

    // What the last write put in the save, which needs no second reading while the file still holds it.
    byte[] _written = [];

    public string Path => path;

    public string BackupPath { get; } = path + ".bak";

    /// <summary>Why the last write could not renew the backup, which it then did without; null when it could.</summary>
    public string? BackupFault { get; private set; }

    public SaveDataModel? Load(out SaveOrigin origin)
    {
        _damaged.Clear();
        var record = Read(path);
        var backup = Read(BackupPath);
        origin = SaveOrigin.SaveFile;
        if (record == null)
        {
            record = backup;
            origin = record != null ? SaveOrigin.Backup : _damaged.Count > 0 ? SaveOrigin.Lost : SaveOrigin.FirstRun;
        }
        return record;
    }

    /// <summary>
    /// Whether the last write went to the backup's place, since the save was damaged and could not be moved aside. The
    /// backup is what loads in its place.
    /// </summary>
    public bool SavedInBackup { get; private set; }

    /// <summary>False when the disk refused; what was there before is then still whole.</summary>
    public bool TryWrite(SaveDataModel record)
    {
        string temporary = path + ".tmp";
        try
        {
            SetDamagedFilesAside();
            byte[] bytes = SaveFormat.ToSaveFile(record);
            files.Write(temporary, bytes);
            if (!files.Read(temporary, MaxBytes).AsSpan().SequenceEqual(bytes))
                throw new IOException($"{temporary} did not read back as it was written");

            // Something may have spoilt the save since it was read. The backup is then the one good copy, and stays.
            if (!_damaged.Contains(path) && files.Exists(path) && !Reads(path) && !TrySetAside(path))
                _damaged.Add(path);
            SavedInBackup = _damaged.Contains(path);
            if (SavedInBackup)
                MoveOverBackup(temporary);
            else if (!files.Exists(path))
                files.Move(temporary, path);
            else
                ReplaceKeepingBackup(temporary);
            _written = bytes;
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            warn($"{path} could not be written: {error.Message}");
            return false;
        }
    }

    // A damaged save that cannot be moved must not be overwritten either. The new one has been read back whole, so it
    // may take the place of the backup, the one good copy, which is what loads when the save does not.
    void MoveOverBackup(string temporary)
    {
        if (_damaged.Contains(BackupPath))
            throw new IOException($"{path} and {BackupPath} are both damaged, and neither can be moved aside");
        files.Move(temporary, BackupPath);
        warn($"{path} is damaged and cannot be moved aside; the save was written in place of {BackupPath}.");
    }

    void ReplaceKeepingBackup(string temporary)
    {
        if (_damaged.Contains(BackupPath))
        {
            // A damaged backup that cannot be moved aside is never replaced: the save goes on without it.
            BackupFault = $"{BackupPath} is damaged and cannot be moved aside";
            files.Move(temporary, path);
            warn($"{BackupFault}; the save was written without it.");
            return;
        }
        try
        {
            files.Replace(temporary, path, BackupPath);
            BackupFault = null;
            return;
        }
        catch (Exception error) when (error.IsFileError() && files.Exists(temporary))
        {
            BackupFault = $"{BackupPath} cannot be replaced: {error.Message}";
        }
        // A backup that is locked, or a folder in its place, must not stop the save. The new one has been read back
        // whole, so it may take the old one's place without it.
        try
        {
            files.SetAside(BackupPath, "stuck");
            files.Replace(temporary, path, BackupPath);
        }
        catch (Exception error) when (error.IsFileError() && files.Exists(temporary))
        {
            files.Move(temporary, path);
        }
        warn($"{BackupFault}; the save was written without it.");
    }

    bool Reads(string file)
    {
        try
        {
            byte[] bytes = files.Read(file, MaxBytes);
            if (!bytes.AsSpan().SequenceEqual(_written))
                SaveFormat.RecordFromBson(bytes);
            return true;
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            warn($"{file} could not be read: {error.Message}");
            return false;
        }
    }

    SaveDataModel? Read(string file)
    {
        try
        {
            return files.Exists(file) ? SaveFormat.RecordFromBson(files.Read(file, MaxBytes)) : null;
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            warn($"{file} could not be read: {error.Message}");
            _damaged.Add(file);
            return null;
        }
    }

    // What stays in the list could not be moved. Each write tries again.
    void SetDamagedFilesAside() => _damaged.RemoveAll(file => !files.Exists(file) || TrySetAside(file));

    bool TrySetAside(string file)
    {
        try
        {
            files.SetAside(file);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            warn($"{file} is damaged and cannot be moved aside: {error.Message}");
            return false;
        }
    }
}
