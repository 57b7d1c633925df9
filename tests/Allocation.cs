namespace Sunvarrow.Tests;

static class Allocation
{
    /// <summary>
    /// The bytes that the cheapest of a few runs allocates. The first run warms up, and a collection started by a test
    /// on another thread can inflate any one count; code that really allocates does so every time.
    /// </summary>
    public static long LeastOf(Action steady)
    {
        var least = long.MaxValue;
        for (var run = 0; run < 6 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            steady();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
