/*
 * Checks that the engine's random source repeats its sequence for a given seed and respects its
 * bounds. Fixed seeds make the statistical checks give the same answer on each run.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class EngineRandomTests
{
    [Fact]
    public void InitState_SameSeed_GivesTheSameSequence()
    {
        var a = new EngineRandom();
        var b = new EngineRandom();
        a.InitState(5);
        b.InitState(5);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0f, 1f)), Enumerable.Range(0, 20).Select(_ => b.Range(0f, 1f)));
    }

    [Fact]
    public void RangeInt_ManyDraws_CoversMinToMaxLessOneAndNeverMax()
    {
        var random = new EngineRandom();
        random.InitState(3);

        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(2, 6)).ToHashSet();

        Assert.Equal([2, 3, 4, 5], seen.Order());
        // An empty range returns its minimum instead of throwing.
        Assert.Equal(4, random.Range(4, 4));
    }

    [Fact]
    public void RangeFloat_ManyDraws_StayWithinBothEnds()
    {
        var random = new EngineRandom();
        random.InitState(11);

        var drawn = Enumerable.Range(0, 5000).Select(_ => random.Range(-2f, 3f)).ToList();

        Assert.All(drawn, v => Assert.InRange(v, -2f, 3f));
        // Each end zone is 0.1 wide, a fiftieth of the range, so 5000 draws should reach both.
        Assert.True(drawn.Min() < -1.9f && drawn.Max() > 2.9f);
    }
}
