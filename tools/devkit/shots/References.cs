namespace Sunvarrow.Devkit;

/// <summary>
/// A small set of shots kept in the repository as pictures, at half size, which the tests paint again and compare.
/// When a change is meant to alter one, a person looks at the new pictures and renews them with one command.
/// </summary>
public static class References
{
    public const int Width = Screen.Width / 2, Height = Screen.Height / 2;

    /// <summary>How far apart a channel of one pixel may be, for the small differences of one processor to the next.</summary>
    public const int Tolerance = 8;

    /// <summary>The share of the pixels that may differ by more than the tolerance: the odd edge of a letter or a curve.</summary>
    public const double MostDiffering = 0.0002;

    /// <summary>The shots kept, a set and a language at a time. Every face they draw with ships with the game.</summary>
    public static readonly (IShotSet Set, string Language, string[] Shots)[] Groups =
    [
        (new KitShots(), "English", ["kit"]),
        (new PieceShots(), "English", ["board-by-day"]),
        (new RoomShots(), "English", ["room-parlour-before", "room-parlour-0"]),
        (new StageShots(), "English", ["stage-popup", "stage-clear-screen", "stage-failure"]),
        (new ShopShots(), "English", ["shop-strip"]),
        (new StageShots(), "Spanish", ["stage-popup"]),
        (new StageShots(), "Korean", ["stage-popup"]),
    ];

    /// <summary>Where the repository keeps them.</summary>
    public static string Folder => Path.Combine(Path.GetDirectoryName(AssetStore.LocateFolder())!, "tests", "references");

    public static string FileOf(string shot, string language) => $"{shot}-{language.ToLowerInvariant()}.png";

    /// <summary>Paints the shots of one group and hands each over, and answers the faults that were seen in them.</summary>
    public static List<string> Paint((IShotSet Set, string Language, string[] Shots) group, Action<string, Snapshot> keep)
    {
        using var album = new Album(group.Language, keep, group.Shots, Width, Height);
        album.Take(group.Set);
        if (album.Count < group.Shots.Length)
            throw new GameFault($"{group.Set.GetType().Name} paints only {album.Count} of {string.Join(", ", group.Shots)}");
        return album.Faults;
    }

    /// <summary>Paints every shot kept into the repository, and removes pictures that are no longer kept.</summary>
    public static IEnumerable<string> Renew()
    {
        Directory.CreateDirectory(Folder);
        var kept = new List<string>();
        foreach (var group in Groups)
            foreach (var fault in Paint(group, (shot, picture) =>
                     {
                         kept.Add(FileOf(shot, group.Language));
                         picture.SavePng(Path.Combine(Folder, kept[^1]), small: true);
                     }))
                Console.Error.WriteLine(fault);
        foreach (var old in Directory.GetFiles(Folder, "*.png").Where(file => !kept.Contains(Path.GetFileName(file))))
            File.Delete(old);
        return kept;
    }
}
