using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>
/// The game cannot start. The message is one sentence for the player that names the file or value and what to do; the
/// terms have it in the other languages, under <see cref="Term"/>, filled in with <see cref="Values"/>.
/// </summary>
public sealed class StartupException : Exception
{
    StartupException(string term, string english, params object?[] values) : base(string.Format(english, values)) =>
        (Term, Values) = (term, values);

    public string Term { get; }
    public object?[] Values { get; }

    /// <summary>The title of the window that gives the reason.</summary>
    public static string Title(string language) => Translated("Startup/cannot_start", language, []) ?? "Sunvarrow cannot start";

    public static StartupException AlreadyRunning(string folder) => new("Startup/already_running",
        "Sunvarrow is already running on the saves in {0}. A second copy would overwrite its progress: "
        + "go back to the one that is open, or close it first.", folder);

    public static StartupException DataFolderIsFile(string folder) => new("Startup/data_folder_is_file",
        "{0} is a file, so the saves cannot go in it. Start Sunvarrow with --data-dir and a folder, or move the file away.",
        folder);

    public static StartupException DataFolderUnusable(string folder) => new("Startup/data_folder_unusable",
        "Sunvarrow cannot make or write in the folder {0}. Start it with --data-dir and a folder of your own.", folder);

    public static StartupException SettingsUnusable(string file, string fault) => new("Startup/settings_unusable",
        "{0} cannot be used: {1} Correct the file, or delete it to play with the defaults.", file, fault);

    /// <param name="fault">The file and what is wrong with it.</param>
    public static StartupException FilesDamaged(string fault) => new("Startup/files_damaged",
        "A file of the game is damaged or missing: {0} Installing Sunvarrow again puts it right.", fault);

    /// <summary>The sentence in one of the terms' languages; as thrown where the terms cannot be read.</summary>
    public string In(string language) => Translated(Term, language, Values) ?? Message;

    static string? Translated(string term, string language, object?[] values)
    {
        try
        {
            var terms = new Localizer(GameApp.Assets, new GameLog()) { Language = language };
            return terms.Has(term) ? terms.Format(term, values) : null;
        }
        catch (Exception fault) when (fault is AssetException or FormatException || fault.IsFileError())
        {
            return null;
        }
    }
}
