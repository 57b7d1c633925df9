using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Devkit;

/// <summary>The title as it tells the player of a damaged save, a backup that cannot be replaced and a damaged stage.</summary>
sealed class SaveNoticeShots : IShotSet
{
    public void Take(Album album)
    {
        var options = new SessionOptions { FirstScene = GameApp.FirstScene, Save = save => save.Language = album.Language };
        using var first = GameSession.Start(options).FinishStartup();
        first.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);

        // One changed byte, as a failing disk leaves it.
        using var game = first.Restart(meanwhile: () =>
        {
            var save = File.ReadAllBytes(first.SavePath);
            save[save.Length / 2] ^= 0x04;
            File.WriteAllBytes(first.SavePath, save);
        });
        // The notice is up as soon as the start-up ends; the title comes in behind it.
        game.Run(4);
        album.Add("title-save-restored", game);
        game.PressKey(Key.Back);

        string backup = game.SavePath + ".bak";
        File.Delete(backup);
        Directory.CreateDirectory(backup);
        game.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
        game.Run(1);
        album.Add("title-save-backup-stuck", game);
        game.PressKey(Key.Back);

        // A damaged save that is locked, as an immutable file is, or another user's.
        var pinned = new PinnedFiles();
        using (var locked = GameSession.Start(options with { Files = pinned }).FinishStartup())
        {
            locked.Run(4);
            File.WriteAllText(locked.SavePath, "spoilt");
            pinned.Pinned = locked.SavePath;
            locked.Core.ProcessMoney(MoneyType.Gold, 1, with_save: true);
            locked.Run(1);
            album.Add("title-save-damaged-stuck", locked);
        }

        // A stage record edited on the disk, with a move limit in words.
        const string Stages = "gde_data/stage.json";
        var stages = GameApp.Assets.ReadText(Stages);
        int record = stages.IndexOf("\"map_0003\"", StringComparison.Ordinal);
        var damaged = stages[..record] + stages[record..].Replace("\"move_limit\": 20", "\"move_limit\": \"twenty\"");
        using var edited = GameSession.Start(options with { Assets = GameApp.Assets.With((Stages, damaged)) });
        edited.ExpectErrors(() => edited.FinishStartup().Run(4));
        edited.Core.RequestPlayGame(3);
        edited.Run(1);
        album.Add("title-stage-refused", edited);
    }

    /// <summary>The disk, where one file can be neither renamed nor replaced.</summary>
    sealed class PinnedFiles : IFileSystem
    {
        readonly DiskFileSystem _disk = new(flushToDisk: false);

        public string? Pinned { get; set; }

        public bool Exists(string path) => _disk.Exists(path);
        public long Length(string path) => _disk.Length(path);
        public byte[] Read(string path, long maxBytes) => _disk.Read(path, maxBytes);
        public void Write(string path, byte[] bytes) => _disk.Write(Free(path), bytes);
        public void Append(string path, byte[] bytes) => _disk.Append(Free(path), bytes);
        public void Move(string from, string to) => _disk.Move(Free(from), Free(to));
        public void Replace(string from, string to, string backup) => _disk.Replace(Free(from), Free(to), Free(backup));
        public void Delete(string path) => _disk.Delete(Free(path));

        string Free(string path) => path == Pinned ? throw new UnauthorizedAccessException("Operation not permitted") : path;
    }
}
