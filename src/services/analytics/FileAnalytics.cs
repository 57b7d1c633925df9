using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sunvarrow.Services.Analytics;

/// <summary>
/// One JSON line per event in a local file. A full file becomes the "old" one, so two files' worth is kept at most.
/// </summary>
public sealed class FileAnalytics(ServiceContext context, int maxFileBytes = 256 * 1024) : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    readonly string _path = context.PathOf(FileName);

    public void CheckAndFixDependencies(Action<AnalyticsStatus> done) => context.Post(() =>
        done(context.Attempt(_path, () => Append([])) ? AnalyticsStatus.Available : AnalyticsStatus.Unavailable));

    public void LogEvent(string name, string parameter, int value)
    {
        var line = new JObject { ["time"] = context.UtcNow, ["event"] = name, [parameter] = value };
        context.Attempt(_path, () => Append(Encoding.UTF8.GetBytes(line.ToString(Formatting.None) + "\n")));
    }

    void Append(byte[] line)
    {
        if (context.Files.Exists(_path) && context.Files.Length(_path) + line.Length > maxFileBytes)
            context.Files.Move(_path, Path.ChangeExtension(_path, ".old.jsonl"));
        context.Files.Append(_path, line);
    }
}
