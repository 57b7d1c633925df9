using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Cloud;

/// <summary>Saved games as files of a folder. When a sync tool shares that folder, they travel between computers.</summary>
public sealed class FolderSavedGames(ServiceContext context, ISocialPlatform social, string folder) : ISavedGames
{
    // One file holds it all, so that a sync tool can never pair one save's description with another's data.
    // A member whose name has changed is damage too.
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    internal sealed record Stored(string? Description, DateTimeOffset Modified, byte[]? Data, string? Checksum = null);

    public string PathOf(string name) => Path.Combine(context.PathOf(folder), name + ".json");

    public void Open(string name, Action<SavedGame?, string?> answer) =>
        Answer(name, () => Describe(name), (game, _, error) => answer(game, error));

    public void Read(SavedGame game, Action<SavedGame?, byte[]?, string?> answer) =>
        Answer(game.Name, () => Load(game.Name), answer);

    public void Write(SavedGame game, byte[] data, string description, Action<SavedGame?, string?> answer) =>
        Answer(game.Name, () => Store(game.Name, data, description), (written, _, error) => answer(written, error));

    void Answer(string name, Func<Stored> work, Action<SavedGame?, byte[]?, string?> answer) => context.Post(() =>
    {
        if (!social.CanUseSavedGames)
        {
            answer(null, null, "The player is not signed in.");
            return;
        }
        Stored stored;
        try
        {
            stored = work();
        }
        catch (Exception error) when (IsUnreadable(error) || error.IsFileError())
        {
            var damaged = TakeDamage() is { } damage ? new SavedGame(name, "", default, Damage: damage) : null;
            answer(damaged, null, $"{PathOf(name)}: {error.Message}");
            return;
        }
        answer(new SavedGame(name, stored.Description ?? "", stored.Modified.LocalDateTime, Damage: TakeDamage()),
            stored.Data ?? [], null);
    });

    // What the last look at the folder found damaged and set aside, for the answer to tell.
    string? _damage;

    string? TakeDamage()
    {
        var damage = _damage;
        _damage = null;
        return damage;
    }

    /// <summary>A damaged file is set aside, and the saved game opens empty; otherwise it would bar every later save.</summary>
    Stored Describe(string name)
    {
        try
        {
            return Load(name);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            return new Stored("", default, []);
        }
    }

    /// <summary>What the folder holds. A file that does not read, or does not match its checksum, is set aside whole.</summary>
    Stored Load(string name)
    {
        string path = PathOf(name);
        if (!context.Files.Exists(path))
            return new Stored("", default, []);
        try
        {
            var stored = JsonSerializer.Deserialize(context.Files.Read(path), ServiceJson.Default.Stored)
                ?? throw new JsonException("It holds no saved game.");
            // Without one, any edit of the file would pass for a copy of somebody's progress.
            if (stored.Checksum == null)
                throw new InvalidDataException("It holds no checksum, so nothing shows that it is as it was written.");
            if (stored.Checksum != ChecksumOf(stored))
                throw new InvalidDataException("It does not match its checksum: it was changed after it was written.");
            return stored;
        }
        catch (Exception error) when (IsUnreadable(error) || error.IsFileError())
        {
            context.Warn($"{path}: {error.Message}");
            _damage = $"{path}: {error.Message}";
            context.Attempt(path, () => context.Files.SetAside(path));
            throw new InvalidDataException(error.Message, error);
        }
    }

    Stored Store(string name, byte[] data, string description)
    {
        var stored = new Stored(description, context.UtcNow, data);
        stored = stored with { Checksum = ChecksumOf(stored) };
        context.Files.WriteAtomically(PathOf(name), JsonBytes.Write(stored, ServiceJson.Default.Stored, indented: true), PathOf(name) + ".bak");
        return stored;
    }

    static string ChecksumOf(Stored stored) =>
        Convert.ToHexStringLower(SHA256.HashData(JsonBytes.Write(stored with { Checksum = null }, ServiceJson.Default.Stored)));

    static bool IsUnreadable(Exception error) =>
        error is JsonException or FormatException or OverflowException or InvalidDataException;
}
