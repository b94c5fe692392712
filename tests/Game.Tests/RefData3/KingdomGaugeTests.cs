/*
 * Checks that kingdom progress is the points divided by the division's cap, and 0 when there is no
 * cap or no division.
 */
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.RefData3;

public class KingdomGaugeTests
{
    [Theory]
    [InlineData(1, 50, 0.5f)]
    [InlineData(3, 300, 1f)]
    [InlineData(2, 0, 0f)]
    // The top division has no cap: no progress rather than a division by zero.
    [InlineData(4, 500, 0f)]
    public void GetKingdomGaugeProgress_DivisionAndPoints_GivesPointsOverTheCap(byte grade, int points, float progress)
    {
        // The gauge method is static, so the division row is looked up here and passed in.
        var division = SampleData.Registry().RefManager.FindRefKingdomDivision(grade);

        Assert.Equal(progress, DataManager.GetKingdomGaugeProgress(division, points));
    }

    [Fact]
    public void GetKingdomGaugeProgress_NoDivision_GivesNoProgress()
    {
        Assert.Equal(0f, DataManager.GetKingdomGaugeProgress(null, 40));
    }
}
