using System.Runtime.InteropServices;

namespace Sunvarrow.Desktop;

/// <summary>
/// A player's Windows build has no console of its own. Started from one, it writes there all the same: its help, its
/// version, and why it would not start. Where its output already goes to a file or a pipe, that is left as it is.
/// </summary>
static partial class ParentConsole
{
    const uint ParentProcess = uint.MaxValue;
    const int StandardOutput = -11;
    const int StandardError = -12;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows() && (GetStdHandle(StandardOutput) == 0 || GetStdHandle(StandardError) == 0))
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
