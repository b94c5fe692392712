/*
 * Covers three small calculations at the values where they are easy to get wrong: configured
 * ratios that arrive as integers, the price of opening a chest early, and shop bundle versions
 * compared as numbers. The ratios are read back from CommonDefine after a real load; the other two
 * are called directly, without any archive.
 */
using GolfGame.Game.RefData;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData2;

// One case per fault in the rules as first written.
public sealed class MendTests : HostedTest
{
    [Fact]
    public void Load_IntegerRatios_DividedInFloatingPoint()
    {
        GameDataArchives.Loaded(GameDataArchives.Raw(
            ("RefEquipConfig", ["spinPowerRatio;40", "target1SizeRatio;150"]),
            ("RefFTUEConfig", ["Chest_ExceptionVictoryChests_Waiting_Reduction_Ratio;2500"])));

        // Integer division would give 0 for 40 / 100 and 1 for 150 / 100. The chest ratio is
        // divided by 10000, so 2500 becomes 0.25.
        Assert.Equal(0.4f, CommonDefine.SpinPowerRatio);
        Assert.Equal(1.5f, CommonDefine.DefaultTarget1SizeRatio);
        Assert.Equal(0.25, CommonDefine.VictoryChestReductionRatio);
    }

    [Theory]
    [InlineData(0, 60, 30.0, 0)]
    [InlineData(-5, 60, 30.0, 0)]
    [InlineData(3600, 60, 90.0, 2)]
    [InlineData(3600, 60, 3600.0, 60)]
    [InlineData(3600, 60, 0.0, 0)]
    public void ChestOpenNowPrice_Unlocking_ShareOfTheTimeLeftRoundedUp(int totalOpenTime, int totalOpenCost, double secondsLeft, int expected)
    {
        var chest = new CRefChest { totalOpenTime = totalOpenTime, totalOpenCost = totalOpenCost };

        // With 90 of 3600 seconds left, 60 * 90 / 3600 = 1.5 is rounded up to 2. A total time of
        // zero or less costs nothing, which also avoids dividing by it.
        Assert.Equal(expected, ChestOpenNowPrice.Unlocking(chest, secondsLeft));
    }

    [Theory]
    [InlineData(0, 60, 0f, 0)]
    [InlineData(-1, 60, 0.5f, 0)]
    [InlineData(3600, 60, 0f, 60)]
    [InlineData(3600, 60, 0.25f, 45)]
    [InlineData(3600, 7, 0.5f, 4)]
    [InlineData(3600, 60, 1.5f, 0)]
    [InlineData(3600, 60, -0.5f, 60)]
    public void ChestOpenNowPrice_Waiting_ReducedShareNeverAboveTheCost(int totalOpenTime, int totalOpenCost, float reduction, int expected)
    {
        var chest = new CRefChest { totalOpenTime = totalOpenTime, totalOpenCost = totalOpenCost };

        // The reduction is held between 0 and 1: 1.5 makes the chest free and -0.5 leaves the full
        // 60. A cost of 7 halved is 3.5, rounded up to 4.
        Assert.Equal(expected, ChestOpenNowPrice.Waiting(chest, reduction));
    }

    [Theory]
    [InlineData("1.01.01.000094", 10101000094L)]
    [InlineData("-1", -1L)]
    [InlineData("beta", -1L)]
    [InlineData(null, -1L)]
    public void ShopBundleVersion_Parse_ReadsTheDigitsAs64Bit(string? text, long expected)
    {
        // With the dots removed, the version reads 10101000094, beyond the int maximum of
        // 2147483647. Text that is no number, and null, give -1.
        Assert.Equal(expected, ShopBundleVersion.Parse(text));
    }

    [Theory]
    [InlineData("1.01.01.000090", "1.01.02.000000", true)]
    [InlineData("1.01.01.000095", "1.01.02.000000", false)]
    [InlineData("1.01.01.000090", "1.01.01.000093", false)]
    [InlineData("-1", "1.01.01.000093", false)]
    [InlineData("1.01.01.000095", "-1", false)]
    [InlineData("-1", "-1", true)]
    [InlineData("", "1.00.00.000001", true)]
    public void ShopBundleVersion_IsWithin_ComparesLongVersions(string min, string max, bool expected)
    {
        // Both ends are compared with version ...094. A single "-1" at either end fails, while
        // "-1" at both ends passes.
        Assert.Equal(expected, ShopBundleVersion.IsWithin(min, max, "1.01.01.000094"));
    }
}
