using System.Runtime;

namespace Sunvarrow.Desktop;

/// <summary>
/// Most of a start is the runtime compiling the game's code as it is first called. This has it note, in the player's
/// folder, which methods a start compiled, and at the next start compile those on spare cores ahead of the threads that
/// call them. Without the note, or with one that no longer fits the game, the start is as it would be without this.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jit";

    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
