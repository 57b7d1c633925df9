using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>
/// The save and the play log as BSON, and the save as the JSON of its cloud copy. Every reader throws
/// <see cref="InvalidDataException"/>, and nothing else, for bytes that are not what it reads.
/// </summary>
public static class SaveFormat
{
    static readonly Lazy<Task> Rehearsed = new(() => Task.Run(() => RecordFromBson(ToBson(new SaveDataModel
    {
        InGameItems = new() { [default] = 0 },
        AnimalTimeRewards = new() { [1] = new() },
        BookRewardHistory = [""],
        TutorialChecker = new() { [default] = false },
        sv_save = SaveDataModel.EmptyRooms(),
    }))));

    static readonly HashSet<string> RecordMembers =
        [.. GameJson.Default.SaveDataModel.Properties.Select(member => member.Name)];

    /// <summary>
    /// Writes a record of nothing and reads it back, once, on a background thread, so that the first save or load of
    /// the game finds the code of both already warm.
    /// </summary>
    public static Task Prepare() => Rehearsed.Value;

    /// <summary>A record of the game's, a map or a list, as BSON.</summary>
    public static byte[] ToBson(object value) => BsonWriter.Write(value, GameJson.Default.Options);

    /// <summary>
    /// The save file's bytes: the record, and after its members one more, <see cref="ChecksumMember"/>, that holds the
    /// SHA-256 of the members before it in hexadecimal. A reader of BSON that knows nothing of it reads the record as
    /// ever; the game's reader takes no file in which a single byte has changed.
    /// </summary>
    public static byte[] ToSaveFile(SaveDataModel record) => Sealed(ToBson(record));

    /// <summary>Reads the save file's bytes. A file written before the checksum was kept has none, and reads as it did.</summary>
    public static SaveDataModel RecordFromBson(byte[] bytes) => Reading(() =>
    {
        BsonFraming.Verify(bytes);
        var (name, start) = BsonFraming.LastMember(bytes);
        if (name == ChecksumMember)
        {
            if (!Sealed(Unsealed(bytes, start)).AsSpan().SequenceEqual(bytes))
                throw new InvalidDataException("It does not match its checksum: it was changed after it was written.");
        }
        else if (!RecordMembers.Contains(name))
        {
            // The checksum's own name is damaged, or this is no save.
            throw new InvalidDataException($"It ends in \"{name}\", which is no member of a save.");
        }
        return ToRecord(BsonReader.ToJson(bytes, rootIsArray: false));
    });

    public const string ChecksumMember = "Checksum";

    public static List<GamePlayLog> PlayLogFromBson(byte[] bytes) =>
        Reading(() => (JsonSerializer.Deserialize(BsonReader.ToJson(bytes, rootIsArray: true), GameJson.Default.ListGamePlayLog)
            ?? throw new InvalidDataException("It is not a play log.")).OfType<GamePlayLog>().ToList());

    public static byte[] ToJson(SaveDataModel record) => JsonBytes.Write(record, GameJson.Default.SaveDataModel);

    public static SaveDataModel RecordFromJson(byte[] bytes) => Reading(() => ToRecord(bytes));

    static byte[] Sealed(byte[] document)
    {
        var members = document.AsSpan(sizeof(int), document.Length - sizeof(int) - 1);
        var checksum = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(members)));
        var name = Encoding.ASCII.GetBytes(ChecksumMember);
        var member = new byte[1 + name.Length + 1 + sizeof(int) + checksum.Length + 1];
        member[0] = BsonFraming.StringKind;
        name.CopyTo(member, 1);
        BinaryPrimitives.WriteInt32LittleEndian(member.AsSpan(name.Length + 2), checksum.Length + 1);
        checksum.CopyTo(member, name.Length + 2 + sizeof(int));

        byte[] sealedDocument = [.. document[..^1], .. member, 0];
        BinaryPrimitives.WriteInt32LittleEndian(sealedDocument, sealedDocument.Length);
        return sealedDocument;
    }

    /// <summary>The document as it was before its last member, at <paramref name="start"/>, was added.</summary>
    static byte[] Unsealed(byte[] document, int start)
    {
        byte[] members = [.. document[..start], 0];
        BinaryPrimitives.WriteInt32LittleEndian(members, members.Length);
        return members;
    }

    static SaveDataModel ToRecord(byte[] json)
    {
        // Any object at all would read as a record of defaults, and that must not pass for somebody's progress.
        using (var members = JsonDocument.Parse(json, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }))
        {
            if (members.RootElement.ValueKind != JsonValueKind.Object
                || !members.RootElement.EnumerateObject().Any(member => RecordMembers.Contains(member.Name)))
                throw new InvalidDataException("It is not a save record.");
        }
        return JsonSerializer.Deserialize(json, GameJson.Default.SaveDataModel)!.Repair();
    }

    static T Reading<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The reader passes on whatever a conversion throws: overflow, format, cast and argument errors among them.
            throw new InvalidDataException(error.Message, error);
        }
    }
}
