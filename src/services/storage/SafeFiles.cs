namespace Sunvarrow.Services.Storage;

/// <summary>Ways of writing that a crash, a full disk or a power cut cannot turn into a lost file.</summary>
public static class SafeFiles
{
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file so that it holds, at every moment, either the old bytes or the new ones.</summary>
    /// <param name="backup">Where the old bytes go, if they are to be kept.</param>
    public static void WriteAtomically(this IFileSystem files, string path, byte[] bytes, string? backup = null)
    {
        string temporary = path + ".tmp";
        files.Write(temporary, bytes);
        if (backup != null && files.Exists(path))
            files.Replace(temporary, path, backup);
        else
            files.Move(temporary, path);
    }

    /// <summary>Moves a damaged file, or whatever else is in the way, to a name that nothing else has.</summary>
    public static void SetAside(this IFileSystem files, string path, string why = "damaged")
    {
        int number = 1;
        while (files.Exists($"{path}.{why}-{number}"))
            number++;
        files.Move(path, $"{path}.{why}-{number}");
    }
}
