using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Engine.Content;

/// <summary>
/// The read-only files of the game, by resource path. A path ignores case and may leave out the extension, so
/// "Stages/map_0001" is assets/stages/map_0001.json. What is parsed from the files never changes, so one store
/// serves every world in the process, on any thread.
/// </summary>
public sealed class AssetStore
{
    readonly SortedDictionary<string, Func<string>> _files = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _index = new(StringComparer.OrdinalIgnoreCase);
    readonly ConcurrentDictionary<(Type, string), Lazy<object>> _parsed = new();

    AssetStore(IEnumerable<KeyValuePair<string, Func<string>>> files)
    {
        foreach (var (file, read) in files)
            _files[file] = read;
        foreach (var file in _files.Keys)
        {
            _index[file] = file;
            _index.TryAdd(Path.ChangeExtension(file, null), file);
        }
    }

    public static AssetStore Empty { get; } = new([]);

    public static AssetStore FromFolder(string folder) => new(
        from file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        select KeyValuePair.Create(Path.GetRelativePath(folder, file).Replace('\\', '/'), () => File.ReadAllText(file)));

    /// <summary>
    /// The "assets" folder beside the program or, in a checkout, above it; in a macOS app, Contents/Resources/assets.
    /// </summary>
    public static string LocateFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            foreach (var assets in new[] { "assets", Path.Combine("Resources", "assets") })
                if (Directory.Exists(Path.Combine(folder.FullName, assets)))
                    return Path.Combine(folder.FullName, assets);
        throw new AssetException(Path.Combine(AppContext.BaseDirectory, "assets"), "the folder is missing");
    }

    /// <summary>A store with some files added or replaced, or removed where the text is null.</summary>
    public AssetStore With(params (string File, string? Text)[] changes)
    {
        var files = new Dictionary<string, Func<string>>(_files, StringComparer.OrdinalIgnoreCase);
        foreach (var (file, text) in changes)
        {
            files.Remove(file);
            if (text != null)
                files[file] = () => text;
        }
        return new AssetStore(files);
    }

    public bool Exists(string path) => _index.ContainsKey(path);

    /// <summary>The file behind a resource path, for messages.</summary>
    public string FileOf(string path) => _index.GetValueOrDefault(path, path);

    public string ReadText(string path) =>
        TryReadText(path, out var text) ? text : throw new AssetException(path, "no such asset");

    public bool TryReadText(string path, [NotNullWhen(true)] out string? text)
    {
        text = _index.TryGetValue(path, out var file) ? _files[file]() : null;
        return text != null;
    }

    /// <summary>The files in a folder and below it ("" for all), sorted by path.</summary>
    public IEnumerable<string> List(string folder, string extension = "") => _files.Keys.Where(file =>
        (folder == "" || file.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase))
        && file.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

    /// <summary>Builds something from the assets once and shares it. It must never be changed afterwards.</summary>
    public T Parsed<T>(string key, Func<AssetStore, string, T> parse) where T : class =>
        (T)_parsed.GetOrAdd(
            (typeof(T), key),
            static (id, source) => new Lazy<object>(() => source.parse(source.store, id.Item2)),
            (store: this, parse)).Value;
}
