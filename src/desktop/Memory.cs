using System.Runtime.InteropServices;

namespace Sunvarrow.Desktop;

/// <summary>Keeps the process no larger than the scene it shows.</summary>
static partial class Memory
{
    const string Glibc = "libc.so.6";
    const int MmapThreshold = -3;
    const int LargeBlock = 128 << 10;

    static readonly bool HasGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Glibc, out _);

    /// <summary>The C library on Linux would otherwise keep the memory of every picture that a scene has let go.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (HasGlibc)
            _ = mallopt(MmapThreshold, LargeBlock); // a refusal only leaves the library as it was
    }

    /// <summary>For the first frame of a scene, when a pause does not show; play itself makes almost no garbage.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
    }

    /// <summary>Returns what the C library holds unused, such as the pixels of pictures that are now textures.</summary>
    public static void TrimNative()
    {
        if (HasGlibc)
            _ = malloc_trim(0); // it says only whether there was anything to give back
    }

    [LibraryImport(Glibc)]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(Glibc)]
    private static partial int malloc_trim(nuint keep);
}
