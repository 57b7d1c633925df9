using Sunvarrow.App;

namespace Sunvarrow.Tests.Foundation;

/// <summary>A world with the game's assets but no scenes, services or templates of its own.</summary>
sealed class BareWorld(AssetStore? assets = null, Catalog? catalog = null)
    : Pilot(new World(new WorldOptions { Assets = assets ?? GameApp.Assets, Catalog = catalog ?? new Catalog() }))
{
    /// <summary>Runs a routine to its end without stepping the world, and counts the frames it would wait.</summary>
    public static int Drain(IEnumerator<Wait> routine)
    {
        var waits = 0;
        while (routine.MoveNext())
            waits++;
        return waits;
    }
}
