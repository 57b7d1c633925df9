namespace Sunvarrow.App;

/// <summary>
/// The game cannot start. The reason is one sentence for the player that names the file or value and what to do.
/// </summary>
public sealed class StartupException(Sentence reason) : Exception(reason.ToString())
{
    public Sentence Reason => reason;

    /// <summary>The title of the window that gives the reason.</summary>
    public static string Title(string language) => new Sentence("Startup/cannot_start", "Sunvarrow cannot start").In(language);

    public static StartupException AlreadyRunning(string folder) => new(new("Startup/already_running",
        "Sunvarrow is already running on the saves in {0}. A second copy would overwrite its progress: "
        + "go back to the one that is open, or close it first.", folder));

    public static StartupException DataFolderIsFile(string folder) => new(new("Startup/data_folder_is_file",
        "{0} is a file, so the saves cannot go in it. Start Sunvarrow with --data-dir and a folder, or move the file away.",
        folder));

    public static StartupException DataFolderUnusable(string folder) => new(new("Startup/data_folder_unusable",
        "Sunvarrow cannot make or write in the folder {0}. Start it with --data-dir and a folder of your own.", folder));

    public static StartupException SettingsUnusable(string file, Sentence fault) => new(new("Startup/settings_unusable",
        "{0} cannot be used: {1} Correct the file, or delete it to play with the defaults.", file, fault));

    /// <param name="fault">The file and what is wrong with it.</param>
    public static StartupException FilesDamaged(string fault) => new(new("Startup/files_damaged",
        "A file of the game is damaged or missing: {0} Installing Sunvarrow again puts it right.", fault));

    public string In(string language) => reason.In(language);
}
