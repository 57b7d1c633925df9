using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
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

    /// <summary>
    /// Writes a record of nothing and reads it back, once, on a background thread. The library takes some time to learn
    /// the record's shape, which it keeps for every thread, and the first save or load of the game need not wait for it.
    /// </summary>
    public static Task Prepare() => Rehearsed.Value;

    public static byte[] ToBson(object value)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BsonDataWriter(bytes))
            new JsonSerializer { PreserveReferencesHandling = PreserveReferencesHandling.Objects }.Serialize(writer, value);
        return bytes.ToArray();
    }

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
        else if (typeof(SaveDataModel).GetField(name) == null)
        {
            // The checksum's own name is damaged, or this is no save.
            throw new InvalidDataException($"It ends in \"{name}\", which is no member of a save.");
        }
        return ToRecord(ReadBson(bytes, rootIsArray: false));
    });

    public const string ChecksumMember = "Checksum";

    public static List<GamePlayLog> PlayLogFromBson(byte[] bytes) =>
        Reading(() => ReadBson(bytes, rootIsArray: true).ToObject<List<GamePlayLog?>>()!.OfType<GamePlayLog>().ToList());

    public static byte[] ToJson(SaveDataModel record) => JsonBytes.Write(record);

    public static SaveDataModel RecordFromJson(byte[] bytes) =>
        Reading(() => ToRecord(JToken.Parse(Encoding.UTF8.GetString(bytes))));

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

    static JToken ReadBson(byte[] bytes, bool rootIsArray)
    {
        BsonFraming.Verify(bytes);
        using var reader = new BsonDataReader(new MemoryStream(bytes), rootIsArray, DateTimeKind.Local);
        return JToken.Load(reader);
    }

    static SaveDataModel ToRecord(JToken root)
    {
        // Any object at all would read as a record of defaults, and that must not pass for somebody's progress.
        if (root is not JObject members || !members.Properties().Any(IsRecordMember))
            throw new InvalidDataException("It is not a save record.");
        return root.ToObject<SaveDataModel>()!.Repair();
    }

    static bool IsRecordMember(JProperty member) => typeof(SaveDataModel).GetField(member.Name) != null;

    static T Reading<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The library passes on whatever a conversion throws: overflow, format, cast and argument errors among them.
            throw new InvalidDataException(error.Message, error);
        }
    }
}
