using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

public class CSingletonTests
{
    private sealed class SlowToBuild : CSingleton<SlowToBuild>
    {
        private static int s_constructed;

        public SlowToBuild()
        {
            Interlocked.Increment(ref s_constructed);
            // Widen the window in which a second thread could slip past an unguarded check.
            SpinWait.SpinUntil(() => false, 20);
        }

        public static int Constructed => Volatile.Read(ref s_constructed);
    }

    [Fact]
    public async Task Instance_ConcurrentFirstUse_CreatesOnceAndSharesIt()
    {
        const int threads = 16;
        using var start = new Barrier(threads);
        var tasks = Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait(TimeSpan.FromSeconds(10));
            return SlowToBuild.Instance;
        }, TaskCreationOptions.LongRunning)).ToArray();

        SlowToBuild[] seen = await Task.WhenAll(tasks).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.All(seen, instance => Assert.Same(seen[0], instance));
        Assert.Equal(1, SlowToBuild.Constructed);
        Assert.Same(seen[0], SlowToBuild.Instance);
    }
}
