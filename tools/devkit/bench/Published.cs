/*
 * Runs dotnet publish for one project and target system into a temporary folder, and hands back
 * the path of the resulting program or throws with what the command printed.
 */
using System.Diagnostics;

namespace Sunvarrow.Devkit;

/// <summary>A project of the repository, published afresh into a folder of the bench's own.</summary>
static class Published
{
    /// <summary>Returns the path of its program.</summary>
    public static string Program(string project, string program, string folder, string system, params string[] options)
    {
        var root = Path.GetDirectoryName(AssetStore.LocateFolder())!;
        var output = Path.Combine(Path.GetTempPath(), folder);
        // Files left by an earlier publish would otherwise stay in the folder and count in any
        // measure of its size.
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        using var publishing = Process.Start(new ProcessStartInfo("dotnet",
            ["publish", Path.Combine(root, project), "-c", "Release", "-r", system, "--self-contained", "-v", "quiet",
                "-o", output, .. options])
        { RedirectStandardOutput = true })!;
        // Drained before the wait, since a child blocked on a full pipe would never exit.
        var said = publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        return publishing.ExitCode == 0 ? Path.Combine(output, program)
            : throw new GameFault($"{project} did not publish for {system}: {said}");
    }
}
