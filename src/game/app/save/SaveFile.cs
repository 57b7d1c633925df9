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

    // Files that could not be read and could not be moved away yet either. Each write tries again before it goes ahead.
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

            if (!files.Exists(path) || !Reads(path))
            {
                // Something has spoilt the save since it was read. The backup is then the one good copy, and stays.
                if (files.Exists(path))
                    files.SetAside(path);
                files.Move(temporary, path);
            }
            else
            {
                ReplaceKeepingBackup(temporary);
            }
            _written = bytes;
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            warn($"{path} could not be written: {error.Message}");
            return false;
        }
    }

    void ReplaceKeepingBackup(string temporary)
    {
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

    void SetDamagedFilesAside()
    {
        for (; _damaged.Count > 0; _damaged.RemoveAt(0))
            if (files.Exists(_damaged[0]))
                files.SetAside(_damaged[0]);
    }
}
