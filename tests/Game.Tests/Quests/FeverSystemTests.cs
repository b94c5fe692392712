/*
 * Checks the fever gauge by its numbers: points add up to levels, drain with time and stop at a
 * cap. Every test takes a fresh component from Gauge, with tables indexed by level, so the
 * expected values can be worked out by hand. UpdateTime is given the running time rather than a
 * step, so the times within a test must rise.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Quests;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Quests;

public sealed class FeverSystemTests : HostedTest
{
    /// <summary>
    /// Index 0 to 2 of each table is the fever level: an add gives 20, 30 or 40 points, levels
    /// begin at 0, 100 and 250, and the drain per second is 5, 10 or topDrain.
    /// </summary>
    private FeverSystem Gauge(float topDrain = 25f, float timeBonus = 0f)
    {
        var fever = new SceneObject(Host, "Fever").AddComponent<FeverSystem>();
        fever.oneAddPoint = [20f, 30f, 40f];
        fever.feverTerm = [0f, 100f, 250f];
        fever.decreaseGaugeInSecond = [5f, 10f, topDrain];
        fever.feverBonusScore = [0f, 10f, 30f];
        fever.AddMaxFeverTimeUp(timeBonus);
        return fever;
    }

    [Fact]
    public void AddFeverPoint_FiveAddsAtLevelZero_ReachLevelOneAndDrainThereUntilEmpty()
    {
        var fever = Gauge();
        // Five adds of 20 reach exactly 100, which is already level 1. Draining 10 a second, they
        // last 10 seconds.
        for (int i = 0; i < 5; i++)
            fever.AddFeverPoint();
        Assert.Equal((1, 100f), (fever.CurrentFever, fever.CurrentFeverPoint));
        Assert.Equal(10f, fever.CurrentScoreBonus);
        Assert.Equal(10f, fever.FeverRemainTime);

        // Level 1 drains 10 a second from the 100 added, and its level stays while points remain.
        foreach (var (time, points) in new[] { (1f, 90f), (5f, 50f), (9.5f, 5f) })
        {
            fever.UpdateTime(time);
            Assert.Equal((1, points), (fever.CurrentFever, fever.CurrentFeverPoint), new PointComparer());
        }
        // At 10 seconds the points are used up, and only then does the level fall back to 0.
        fever.UpdateTime(10f);
        Assert.Equal((0, 0f), (fever.CurrentFever, fever.CurrentFeverPoint));
    }

    [Fact]
    public void AddFeverPoint_ReachingTheTop_AddsTheTimeBonusAboveTheCapAndFurtherAddsDoNothing()
    {
        var fever = Gauge(topDrain: 25f, timeBonus: 2f);
        // At level 1 an add is worth 30, so 240 becomes 270 and passes the last threshold of 250.
        // The points are then set to 250 plus 2 seconds of bonus at 25 a second, which is 300.
        fever.SetFever(1, 240f);
        fever.AddFeverPoint();
        Assert.True(fever.IsMaxFever);
        Assert.Equal(300f, fever.CurrentFeverPoint);
        fever.AddFeverPoints(3);
        fever.AddFeverPoint(1000f);
        Assert.Equal(300f, fever.CurrentFeverPoint);
        // The gauge is measured against the threshold, not the raised cap, so it reads 1.2 and can
        // exceed 1.
        Assert.Equal(300f / 250f, fever.FeverGauge);
    }

    [Fact]
    public void SetFeverGageHold_HeldUpdates_KeepOneUpdatesDrainAndAreNotChargedAfterwards()
    {
        var fever = Gauge();
        fever.SetFever(1, 100f);
        fever.SetFeverGageHold(true);
        foreach (var time in new[] { 1f, 2f, 3f, 4f })
        {
            fever.UpdateTime(time);
            Assert.Equal(90f, fever.CurrentFeverPoint);
        }
        fever.SetFeverGageHold(false);
        // The last held update moved the base to 3 s: from there on the drain runs again, the held seconds uncharged.
        fever.UpdateTime(5f);
        // Points are counted from the base: 100 - (4 - 3) x 10 = 90 while held, then 100 - (5 - 3)
        // x 10 = 80.
        Assert.Equal(80f, fever.CurrentFeverPoint);
        Assert.Equal(1, fever.CurrentFever);
    }

    /// <summary>
    /// A threshold belongs to the level it opens, so 100 is level 1 while 99.9 is not. Negative
    /// points give level 0 and large ones stay at level 2.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0)]
    [InlineData(0f, 0)]
    [InlineData(99.9f, 0)]
    [InlineData(100f, 1)]
    [InlineData(249f, 1)]
    [InlineData(250f, 2)]
    [InlineData(900f, 2)]
    public void PointToFever_ThresholdTable_GivesTheHighestLevelReached(float point, int level) =>
        Assert.Equal(level, Gauge().PointToFever(point));

    [Fact]
    public void Bonuses_GaugeBonusAndClear_ShareEveryAddAndSurviveTheClear()
    {
        var fever = Gauge();
        fever.AddFeverGaugeBonus(0.5f);
        fever.SetFeverGageHold(true);
        // The bonus of 0.5 turns an add of 20 into 30, and the hold stops only the drain, not the
        // adds.
        fever.AddFeverPoint();
        Assert.Equal(30f, fever.CurrentFeverPoint);
        fever.EndFever();
        Assert.Equal((0, 0f), (fever.CurrentFever, fever.CurrentFeverPoint));
        Assert.Equal(0.5f, fever.FeverGaugeBonus);
        Assert.True(fever.IsFeverHold);
    }

    [Fact]
    public void Ratios_ZeroDivisors_GiveZero()
    {
        var still = Gauge();
        still.decreaseGaugeInSecond = [0f, 0f, 0f];
        still.AddFeverPoint(10f);
        // With no drain the remaining time would be a division by zero, and 0 is given instead.
        Assert.Equal((10f, 0f), (still.CurrentFeverPoint, still.FeverRemainTime));

        // A last threshold of 0: the top level at once, its time bonus over a cap of 0.
        var flat = Gauge(topDrain: 25f, timeBonus: 2f);
        flat.feverTerm = [0f, 0f, 0f];
        flat.AddFeverPoint(10f);
        Assert.Equal((50f, 0f), (flat.CurrentFeverPoint, flat.FeverGauge));
    }

    private sealed class PointComparer : IEqualityComparer<(int Level, float Points)>
    {
        /// <summary>
        /// Levels must match exactly, while points may differ by less than 0.001 to allow for float
        /// rounding in the drain.
        /// </summary>
        public bool Equals((int Level, float Points) x, (int Level, float Points) y) => x.Level == y.Level && MathF.Abs(x.Points - y.Points) < 1e-3f;

        /// <summary>
        /// Uses only the level, since points that count as equal may differ slightly and equal
        /// values must share a hash.
        /// </summary>
        public int GetHashCode((int Level, float Points) obj) => obj.Level;
    }
}
