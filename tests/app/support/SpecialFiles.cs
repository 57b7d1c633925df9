using System.Diagnostics;

namespace Sunvarrow.Tests.App;

/// <summary>Things other than a regular file, made where the game expects one.</summary>
static class SpecialFiles
{
    /// <returns>Its path.</returns>
    public static string MakeInNewFolder(string name, string what)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no pipes or devices among the files");
        var path = Path.Combine(Directory.CreateTempSubdirectory().FullName, name);
        Make(path, what);
        return path;
    }

    public static void Make(string path, string what)
    {
        switch (what)
        {
            case "pipe":
                Assert.Equal(0, Run("mkfifo", path));
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a pipe":
                Assert.Equal(0, Run("mkfifo", path + ".pipe"));
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case "folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "kept");
                break;
            default:
                throw new ArgumentException(what);
        }
    }

    /// <summary>What <see cref="Make"/> made at <paramref name="made"/>, as it is at <paramref name="path"/> now.</summary>
    public static string Describe(string path, string made) => made switch
    {
        "link to an endless device" or "link to a pipe" => new FileInfo(path).LinkTarget ?? "no link",
        "folder" => File.ReadAllText(Path.Combine(path, "inside")),
        _ => Run("test", "-p", path) == 0 ? "pipe" : "no pipe",
    };

    /// <summary>What <see cref="Describe"/> says of the untouched thing.</summary>
    public static string Expected(string path, string made) => made switch
    {
        "link to an endless device" => "/dev/zero",
        "link to a pipe" => path + ".pipe",
        "folder" => "kept",
        _ => "pipe",
    };

    /// <summary>Fails fast where a fault in the game would have it wait for ever, on a pipe that nothing writes.</summary>
    public static T Within<T>(Func<T> work, string pipe)
    {
        var running = Task.Run(work);
        if (!running.Wait(TimeSpan.FromSeconds(20)))
        {
            // A writer lets a stuck reader go, so that the test run can end.
            _ = Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose());
            Assert.Fail($"it was still waiting on {pipe}");
        }
        return running.Result;
    }

    public static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
