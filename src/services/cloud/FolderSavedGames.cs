using Newtonsoft.Json;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Cloud;

/// <summary>Saved games as files of a folder. When a sync tool shares that folder, they travel between computers.</summary>
public sealed class FolderSavedGames(ServiceContext context, ISocialPlatform social, string folder) : ISavedGames
{
    // One file holds it all, so that a sync tool can never pair one save's description with another's data.
    sealed record Stored(string? Description, DateTimeOffset Modified, byte[]? Data);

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
            answer(null, null, $"{PathOf(name)}: {error.Message}");
            return;
        }
        answer(new SavedGame(name, stored.Description ?? "", stored.Modified.LocalDateTime), stored.Data ?? [], null);
    });

    /// <summary>A damaged file opens as an empty saved game; otherwise it would bar every later save.</summary>
    Stored Describe(string name)
    {
        try
        {
            return Load(name);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            context.Warn($"{PathOf(name)}: {error.Message}");
            return new Stored("", default, []);
        }
    }

    Stored Load(string name) => context.Files.Exists(PathOf(name))
        ? JsonBytes.Read<Stored>(context.Files.Read(PathOf(name)))
        : new Stored("", default, []);

    Stored Store(string name, byte[] data, string description)
    {
        var stored = new Stored(description, context.UtcNow, data);
        context.Files.WriteAtomically(PathOf(name), JsonBytes.Write(stored, Formatting.Indented), PathOf(name) + ".bak");
        return stored;
    }

    static bool IsUnreadable(Exception error) => error is JsonException or FormatException;
}
