/*
 * Turns each event into a line of JSON and appends it to a file in the data folder. File work goes
 * through the context's Attempt, so a file error costs the event and leaves a warning instead of
 * reaching the game.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sunvarrow.Services.Analytics;

/// <summary>
/// One JSON line per event in a local file. A full file becomes the "old" one, so two files' worth is kept at most.
/// </summary>
public sealed class FileAnalytics(ServiceContext context, int maxFileBytes = 256 * 1024) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    readonly string _path = context.PathOf(FileName);

    /// <summary>
    /// Appending no bytes tries out the file without adding a line to it.
    /// </summary>
    public void CheckAndFixDependencies(Action<AnalyticsStatus> done) => context.Post(() =>
        done(context.Attempt(_path, () => Append([])) ? AnalyticsStatus.Available : AnalyticsStatus.Unavailable));

    public void LogEvent(string name, string parameter, int value)
    {
        context.Attempt(_path, () => Append(Line(context.UtcNow, name, parameter, value)));
    }

    static byte[] Line(DateTime time, string name, string parameter, int value)
    {
        using var bytes = new MemoryStream();
        // The writer must be disposed before the line break is added, since it holds back its
        // output until then.
        using (var writer = new Utf8JsonWriter(bytes, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("event", name);
            writer.WriteNumber(parameter, value);
            writer.WriteEndObject();
        }
        bytes.WriteByte((byte)'\n');
        return bytes.ToArray();
    }

    /// <summary>
    /// The size is checked before writing: at a limit of 1000, a file of 980 bytes is moved aside
    /// before a line of 30. A line longer than the limit is still written whole.
    /// </summary>
    void Append(byte[] line)
    {
        if (context.Files.Exists(_path) && context.Files.Length(_path) + line.Length > maxFileBytes)
            context.Files.Move(_path, Path.ChangeExtension(_path, ".old.jsonl"));
        context.Files.Append(_path, line);
    }
}
