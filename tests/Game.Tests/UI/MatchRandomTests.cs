/*
 * Checks the list of random values that Utility shares between match clients so that they draw
 * equal numbers. The values are ten-thousandths, read at m_RandomIndex, which moves on with each
 * draw and wraps; RandomRange scales them into a range. The constructor picks the multiplayer
 * stage so that RandomRange reads the list, and the single-player and replay tests change that
 * before they draw.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI;

public class MatchRandomTests : HostedTest
{
    public MatchRandomTests() => GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Multi;

    [Fact]
    public void GetRandomValue_ThreeValues_ReadsTenThousandthsInOrderAndWraps()
    {
        Utility.SetRandValueInfo([1000, 5000, 9999]);

        float[] drawn = [Utility.GetRandomValue(), Utility.GetRandomValue(), Utility.GetRandomValue(), Utility.GetRandomValue()];

        Assert.Equal([0.1f, 0.5f, 0.9999f, 0.1f], drawn);
        // 3 and -1 lie just outside positions 0 to 2, and give 0 instead of throwing.
        Assert.Equal(0f, Utility.GetRandomValue(3));
        Assert.Equal(0f, Utility.GetRandomValue(-1));
    }

    /// <summary>
    /// With three values the last valid index is 2, so 2 is kept while 3 and 255 fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(255, 0)]
    public void SetRandomIndex_OutOfRangeFromTheServer_ReadsFromZero(byte index, byte expected)
    {
        Utility.SetRandValueInfo([1000, 5000, 9999]);

        Utility.SetRandomIndex(index);

        Assert.Equal(expected, Utility.m_RandomIndex);
    }

    [Fact]
    public void GetRandomValue_ThreeHundredValues_WrapsAt255AndNeverReadsPastIt()
    {
        Utility.SetRandValueInfo(Enumerable.Range(0, 300).Select(i => (short)i));
        // Position 255 holds 255, read as 0.0255. The next index is 0 although the list goes on to
        // 299, so the count alone does not tell where drawing wraps.
        Utility.SetRandomIndex(255);

        var last = Utility.GetRandomValue();

        Assert.Equal(0.0255f, last, 6);
        Assert.Equal(0, Utility.m_RandomIndex);
        Assert.Equal(300, Utility.GetRandomCount());
    }

    /// <summary>
    /// The value scales the distance from min to max less one: 5000 over 0 to 10 gives 0.5 x 9 =
    /// 4.5, which rounds to the even 4. 10000 over 3 to 5 gives 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(9999, 0, 10, 9)]
    [InlineData(5000, 0, 10, 4)]
    [InlineData(0, 0, 10, 0)]
    [InlineData(10000, 3, 5, 4)]
    public void RandomRangeInt_SharedValue_RoundsHalvesToEvenWithinMinAndMaxLessOne(short value, int min, int max, int expected)
    {
        Utility.SetRandValueInfo([value]);

        Assert.Equal(expected, Utility.RandomRange(min, max));
    }

    /// <summary>
    /// 2500 gives 2 + 0.25 x 2 = 2.5; -5000 would give 1 and is held at the minimum, 2.
    /// </summary>
    [Theory]
    [InlineData(2500, 2f, 4f, 2.5f)]
    [InlineData(10000, 2f, 4f, 4f)]
    [InlineData(-5000, 2f, 4f, 2f)]
    public void RandomRangeFloat_SharedValue_ScalesIntoTheRangeAndClamps(short value, float min, float max, float expected)
    {
        Utility.SetRandValueInfo([value]);

        Assert.Equal(expected, Utility.RandomRange(min, max), 5);
    }

    [Fact]
    public void RandomRange_SinglePlayerStage_IgnoresTheListLeftFromTheLastMatch()
    {
        Utility.SetRandValueInfo([5000]);
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Single;
        Host.Random.InitState(7);

        var drawn = Enumerable.Range(0, 50).Select(_ => Utility.RandomRange(0, 10)).ToList();

        Assert.Equal(0, Utility.m_RandomIndex);
        // The one-value list would give 4 on each of the fifty draws, so more than three different
        // results show that the host's own generator was used.
        Assert.True(drawn.Distinct().Count() > 3);
        Assert.All(drawn, v => Assert.InRange(v, 0, 9));
    }

    [Fact]
    public void RandomRange_ReplayOfASingleStage_UsesTheList()
    {
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Single;
        GolfPlayerManager.Instance.m_MatchType = CommonDefine.MatchTypes.Replay;
        Utility.SetRandValueInfo([2500]);

        Assert.Equal(2.5f, Utility.RandomRange(2f, 4f));
    }

    [Fact]
    public void RandomRange_TwoClientsWithTheSameListAndTurnIndices_DrawTheSameSequence()
    {
        short[] list = [1234, 9876, 5000, 42, 7777, 3141, 2718];
        var first = Play(Host, list, seed: 1, extraDraws: 0);
        var other = new EngineHost();
        try
        {
            // The other seed would show up in the results if any draw came from the host's
            // generator instead of the list.
            var second = Play(other, list, seed: 99, extraDraws: 2);
            Assert.Equal(first, second);
        }
        finally
        {
            other.Shutdown();
            // Play made the second host the active one, so the test's own host has to be activated
            // again.
            Host.Activate();
        }
    }

    // Each turn starts where the server says, so a client that drew more in between still draws the same after.
    private static List<float> Play(EngineHost host, short[] list, int seed, int extraDraws)
    {
        host.Activate();
        host.Random.InitState(seed);
        GolfPlayerManager.Instance.m_StageType = CommonDefine.StageTypes.Multi;
        Utility.SetRandValueInfo(list);
        var drawn = new List<float>();
        byte[] turnStarts = [0, 3, 5];
        foreach (var start in turnStarts)
        {
            // With two extra draws the first turn ends at index 4 instead of 2; setting 3 here
            // brings both clients back to the same value.
            Utility.SetRandomIndex(start);
            drawn.Add(Utility.RandomRange(0f, 360f));
            drawn.Add(Utility.RandomRange(0, 4));
            for (var i = 0; i < extraDraws; i++)
                Utility.GetRandomValue();
        }
        return drawn;
    }
}
