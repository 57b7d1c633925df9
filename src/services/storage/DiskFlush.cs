using System.Runtime.InteropServices;

namespace Sunvarrow.Services.Storage;

/// <summary>
/// Puts a file's bytes on the disk, and says so when the disk refuses. The runtime's own flush passes over a failed
/// sync on Linux and macOS, and the bytes would then seem written while only the memory holds them.
/// </summary>
static partial class DiskFlush
{
    const int NotSupported = 95, NotSupportedOnMac = 45, Invalid = 22;

    public static void Flush(FileStream file)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            file.Flush(flushToDisk: true);
            return;
        }
        bool added = false;
        var handle = file.SafeFileHandle;
        try
        {
            handle.DangerousAddRef(ref added);
            int descriptor = (int)handle.DangerousGetHandle();
            if ((OperatingSystem.IsLinux() ? fsync(descriptor) : macos_fsync(descriptor)) == 0)
                return;
            int error = Marshal.GetLastPInvokeError();
            // A file system that has nothing to sync says so; there is then nothing that could be lost either.
            if (error is Invalid or NotSupported or NotSupportedOnMac)
                return;
            throw new IOException($"{file.Name} could not be put on the disk: {Marshal.GetPInvokeErrorMessage(error)}");
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    [LibraryImport("libc.so.6", SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport("/usr/lib/libSystem.dylib", EntryPoint = "fsync", SetLastError = true)]
    private static partial int macos_fsync(int descriptor);
}
