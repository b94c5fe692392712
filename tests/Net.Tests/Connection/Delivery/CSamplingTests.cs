/*
 * Checks the sample window's average and deviation, and that the window discards its oldest value
 * once full.
 */
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Delivery;

public class CSamplingTests
{
    /// <summary>
    /// For 100, 100, 100, 400 the mean is 175 and the population deviation is 129.9, truncated to
    /// 129. The value 400 lies outside 175 ± 129, so the average of the rest is 100. No samples
    /// give zeros.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 80 }, 80, 0)]
    [InlineData(new[] { 100, 100, 100, 400 }, 100, 129)]
    [InlineData(new[] { 10, 20 }, 15, 5)]
    public void GetValue_Samples_InBandAverageAndTruncatedDeviation(int[] samples, int expectedAvg, int expectedStddev)
    {
        var sampling = new CSampling();
        foreach (int x in samples)
            sampling.Regist(x);

        int avg = sampling.GetValue(out int stddev);

        Assert.Equal((expectedAvg, expectedStddev), (avg, stddev));
    }

    [Fact]
    public void Regist_PastCapacity_DropsOldest()
    {
        var sampling = new CSampling();
        for (int i = 1; i <= CSampling.DEFAULT_CAPACITY + 1; i++)
            sampling.Regist(i);

        // Values 1 to 101 went into 100 places, so 1 was pushed out and 2 is now the oldest.
        Assert.Equal((2, 101, 100), (sampling.FirstValue, sampling.LastValue, sampling.Count));

        sampling.Clear();
        Assert.Equal((0, 0, 0), (sampling.FirstValue, sampling.LastValue, sampling.Count));
    }
}
