/*
 * Turns the command line into settings, has ThirdPartyNotices compose the text and only then
 * writes it, so a PublishException on the way leaves the output file as it was.
 */
namespace Sunvarrow.Publish.Notices;

/// <summary>notices FILES OUTPUT: writes the build's third-party notices from the list of files it ships.</summary>
public static class NoticesVerb
{
    public const string Usage = "FILES OUTPUT --product NAME --runtime-packs FOLDER;... --packages FOLDER [--supplements FOLDER]";

    public static int Run(string[] args)
    {
        // Two positions, then options as name and value pairs: 8 arguments pass, while 7 mean an
        // option without its value.
        if (args.Length < 2 || (args.Length - 2) % 2 != 0)
            throw new PublishException($"notices {Usage}");
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var index = 2; index < args.Length; index += 2)
            options[args[index]] = args[index + 1];
        string Option(string name) => options.TryGetValue(name, out var value) ? value : throw new PublishException($"notices needs {name}");

        var product = Option("--product");
        // The product name serves as OwnName too, so assemblies named after the product need no
        // notice.
        var settings = new NoticeSettings(Option("--runtime-packs").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), product, Option("--packages"), options.GetValueOrDefault("--supplements"));
        var text = ThirdPartyNotices.Compose(product, ShippedFile.ReadList(args[0]), settings);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[1]))!);
        File.WriteAllText(args[1], text);
        return 0;
    }
}
