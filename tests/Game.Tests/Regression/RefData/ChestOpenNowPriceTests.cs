using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Regression.RefData;

// The open-now price of a waiting chest was worked in binary floating point, where 1 - 0.7 lies just above 0.3,
// and rounding up then charged one unit more.
public class ChestOpenNowPriceTests
{
    [Theory]
    [InlineData(0.7f, 60, 18)]
    [InlineData(0.3f, 60, 42)]
    [InlineData(0.9f, 60, 6)]
    [InlineData(0.35f, 100, 65)]
    [InlineData(0.1f, 10, 9)]
    [InlineData(float.NaN, 60, 60)]
    [InlineData(float.PositiveInfinity, 60, 0)]
    public void Waiting_DecimalReduction_ChargesTheExactShareRoundedUp(float reduction, int totalOpenCost, int expected)
    {
        var chest = new CRefChest { totalOpenTime = 3600, totalOpenCost = totalOpenCost };

        Assert.Equal(expected, ChestOpenNowPrice.Waiting(chest, reduction));
    }
}
