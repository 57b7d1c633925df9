/*
 * Checks how a RasterQueue shares a budget of 25 bytes and four threads among drawing jobs. Each
 * job made by Picture blocks on one semaphore, so a test can queue work, wait until the number
 * running has settled, look at it, and then release enough permits for the jobs to end. The jobs
 * record their peak number and the threads they ran on in fields that the assertions read
 * afterwards.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Sunvarrow.Tests.Engine.Drawing;

public sealed class RasterQueueTests : IDisposable
{
    const int Threads = 4;

    readonly RasterQueue _queue = new(budget: 25, Threads);
    readonly SemaphoreSlim _finish = new(0);
    readonly ConcurrentDictionary<Thread, bool> _threads = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so both start at zero. Jobs change them from
    /// several threads, hence the interlocked updates.
    /// </summary>
    int _running, _mostAtOnce;

    public void Dispose() => _finish.Dispose();

    /// <summary>
    /// The job keeps its bytes and its thread until _finish grants a permit, so awaiting the task
    /// before releasing one would never end.
    /// </summary>
    Task<SKImage> Picture(long bytes, bool fails = false) => _queue.Run(bytes, () =>
    {
        _threads.TryAdd(Thread.CurrentThread, true);
        var running = Interlocked.Increment(ref _running);
        InterlockedMax(ref _mostAtOnce, running);
        _finish.Wait();
        Interlocked.Decrement(ref _running);
        return fails ? throw new AssetException("art/broken.svg", "the picture cannot be drawn") : SKImage.Create(new SKImageInfo(1, 1));
    });

    [Fact]
    public async Task Pictures_wait_while_the_pixels_in_flight_would_pass_the_budget_and_a_small_one_may_pass()
    {
        var first = Enumerable.Range(0, 4).Select(_ => Picture(10)).ToList();
        var large = Picture(30);
        var small = Picture(5);
        // Two tens make 20; a third would make 30 and the large one 50, so both wait, while the
        // five fits exactly: three jobs, 25 bytes.
        await WaitUntil(() => _running == 3);

        Assert.Equal(25, _queue.BytesInFlight);
        _finish.Release(7);
        await Task.WhenAll([.. first, large, small]);

        Assert.Equal(3, _mostAtOnce);
        Assert.Equal(0, _queue.BytesInFlight);
    }

    [Fact]
    public async Task A_picture_larger_than_the_budget_runs_alone_and_a_failure_reaches_its_caller_and_frees_its_share()
    {
        var huge = Picture(100, fails: true);
        var next = Picture(10);
        // 100 bytes can never fit into 25, so the job starts only because nothing else is in
        // flight, and the ten waits behind it.
        await WaitUntil(() => _running == 1);
        _finish.Release(2);

        var failure = await Assert.ThrowsAsync<AssetException>(() => huge);
        Assert.Contains("art/broken.svg", failure.Message);
        await next;
        Assert.Equal(1, _mostAtOnce);
        Assert.Equal(0, _queue.BytesInFlight);
    }

    [Fact]
    public async Task Pictures_that_keep_every_thread_busy_wait_for_one_rather_than_have_more_made()
    {
        // Pictures of no bytes never meet the budget, so the thread count alone holds twelve jobs
        // to four at once.
        var pictures = Enumerable.Range(0, 3 * Threads).Select(_ => Picture(0)).ToList();
        await WaitUntil(() => _running == Threads);
        _finish.Release(pictures.Count);
        await Task.WhenAll(pictures);

        Assert.Equal(Threads, _mostAtOnce);
        Assert.Equal(Threads, _threads.Count);
        // Later pictures are drawn by the same threads.
        var again = Enumerable.Range(0, Threads).Select(_ => Picture(0)).ToList();
        _finish.Release(again.Count);
        await Task.WhenAll(again);
        Assert.Equal(Threads, _threads.Count);
    }

    static async Task WaitUntil(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 500, "the queue never reached the expected state");
            await Task.Delay(10);
        }
        // Give any picture that should not have started the chance to show that it did.
        await Task.Delay(50);
        Assert.True(condition());
    }

    static void InterlockedMax(ref int most, int value)
    {
        // If another job changes the field between the read and the swap, the swap fails and the
        // loop looks again: with 2 seen, 3 offered and 4 written meanwhile, it ends and keeps the
        // 4.
        for (var seen = most; value > seen; seen = most)
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
    }
}
