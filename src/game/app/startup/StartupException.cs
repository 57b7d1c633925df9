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

    /// <summary>There is no display, or none that shows anything.</summary>
    public static StartupException NoDisplay() => new(new("Startup/no_display",
        "Sunvarrow found no display to open its window on. Start it from a desktop session, not from a text console or a "
        + "remote shell without one."));

    /// <param name="said">The window system's own words, for whoever helps the player.</param>
    public static StartupException WindowDidNotOpen(string? said) => new(new("Startup/window_failed",
        "Sunvarrow could not open its window. Updating the graphics driver usually puts it right. {0}", Detail(said)));

    /// <param name="fault">The file and what is wrong with it.</param>
    public static StartupException FilesDamaged(string fault) => new(new("Startup/files_damaged",
        "A file of the game is damaged or missing: {0} Installing Sunvarrow again puts it right.", fault));

    /// <summary>A damaged file of the game, at the place where its text stops making sense when the reader knows it.</summary>
    public static StartupException FilesDamaged(AssetException fault) => fault.Unparsed is var (file, line, position)
        ? new(new("Startup/file_damaged_at",
            "A file of the game, {0}, is damaged at line {1}, position {2}. Installing Sunvarrow again puts it right. {3}",
            file, line, position, Detail(fault.Reason)))
        : FilesDamaged(fault.Message);

    /// <summary>Another program's own words, after ours: of use to whoever helps the player, and left as they are.</summary>
    public static object Detail(string? said) =>
        string.IsNullOrWhiteSpace(said) ? "" : new Sentence("Startup/detail", "(Details: {0})", said.Trim());

    public string In(string language) => reason.In(language);
}
