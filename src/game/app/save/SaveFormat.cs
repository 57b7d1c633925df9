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

    public static SaveDataModel RecordFromBson(byte[] bytes) => Reading(() => ToRecord(ReadBson(bytes, rootIsArray: false)));

    public static List<GamePlayLog> PlayLogFromBson(byte[] bytes) =>
        Reading(() => ReadBson(bytes, rootIsArray: true).ToObject<List<GamePlayLog?>>()!.OfType<GamePlayLog>().ToList());

    public static byte[] ToJson(SaveDataModel record) => JsonBytes.Write(record);

    public static SaveDataModel RecordFromJson(byte[] bytes) =>
        Reading(() => ToRecord(JToken.Parse(Encoding.UTF8.GetString(bytes))));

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
