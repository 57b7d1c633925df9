namespace Sunvarrow.Services.Storage;

/// <summary>Ways of writing that a crash, a full disk or a power cut cannot turn into a lost file.</summary>
public static class SafeFiles
{
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>, or of the one that a link leads to.</summary>
    /// <exception cref="IOException">Anything else is there: a folder, a device, a pipe, an empty or a larger file.</exception>
    public static byte[] ReadRegular(string path, long maxBytes)
    {
        // A pipe or a device would hold the game up for ever, or pour out bytes without end; neither has a length of
        // its own, and neither has a regular file that is worth reading.
        // A link's own length is that of the name it holds, so it is the file at the end of the links that counts.
        var file = new FileInfo(path) is { LinkTarget: not null }
            ? File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo : new FileInfo(path);
        if (file is not { Exists: true })
            throw new FileNotFoundException($"{path} is no file", path);
        if (file.Length == 0 || file.Length > maxBytes)
            throw new IOException($"{path} holds {file.Length} bytes, or is no regular file; at most {maxBytes} are read");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[file.Length];
        stream.ReadExactly(bytes);
        if (stream.ReadByte() != -1)
            throw new IOException($"{path} grew while it was read");
        return bytes;
    }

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
