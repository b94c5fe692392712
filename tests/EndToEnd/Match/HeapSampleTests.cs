using System.Buffers;

namespace GolfGame.EndToEnd.Tests.Match;

// The heap a long run compares from match to match is what the program keeps. It runs alone: another test's
// allocations would be in the figure.
[Collection(nameof(HeapSampleTests))]
[CollectionDefinition(nameof(HeapSampleTests), DisableParallelization = true)]
public sealed class HeapSampleTests
{
    [Fact]
    public void KeptHeap_CountsAnArrayStillHeld_NotTheSharedPoolsSpareBuffers()
    {
        using var pools = new SharedPoolWatch();
        var before = HeapSample.Settled() - pools.HeldBytes;

        // Buffers lent and given back stay in the pool until it trims them by age: sixteen megabytes of them here.
        var lent = Enumerable.Range(0, 4).Select(_ => ArrayPool<byte>.Shared.Rent(4 << 20)).ToList();
        foreach (var buffer in lent)
            ArrayPool<byte>.Shared.Return(buffer);
        lent.Clear();
        var held = new byte[3 << 20];
        var after = HeapSample.Settled() - pools.HeldBytes;

        GC.KeepAlive(held);
        Assert.InRange(after - before, (5 << 20) / 2, (7 << 20) / 2);
    }
}
