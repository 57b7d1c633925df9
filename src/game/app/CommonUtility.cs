namespace Sunvarrow.App;

public static class CommonUtility
{
    /// <summary>Where a player's file lives: in the folder that holds the app's own data folder.</summary>
    /// <param name="fileName">Begins with "/".</param>
    public static string PathForDocumentsFile(string fileName) =>
        Path.Combine(Path.GetDirectoryName(Host.AppDataFolder)!, fileName.TrimStart('/'));
}
