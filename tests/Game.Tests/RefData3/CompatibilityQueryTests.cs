/*
 * Checks that a build version is matched as text against the sample's compatibility ranges: 1 or 2
 * names the range holding it, and 0 means none does, as for null, empty or short text.
 */
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public class CompatibilityQueryTests
{
    [Theory]
    [InlineData("1.0.5.0", 1)]
    [InlineData("1.0.0.0", 1)]
    [InlineData("1.0.9.9", 1)]
    [InlineData("1.1.0.0", 2)]
    [InlineData("1.1.9.9", 2)]
    [InlineData("1.0.5.0.7", 1)]
    // Text order: 1.0.10.0 sorts before 1.0.9.9, so it falls in the first range.
    [InlineData("1.0.10.0", 1)]
    [InlineData("1.2.0.0", 0)]
    [InlineData("0.9.0.0", 0)]
    [InlineData("1.2.3", 0)]
    [InlineData("1.2.3.x", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void ValidCompatibility_BuildVersion_GivesTheIndexOfTheRangeHoldingIt(string? version, int index)
    {
        Assert.Equal(index, SampleData.Registry().ValidCompatibility(version));
    }

    [Fact]
    public void ValidCompatibility_EmptyTable_GivesZero()
    {
        // The registry holds a ball row only, so there is no range to match.
        Assert.Equal(0, SampleData.Tables(("RefBall", [SampleData.Row<CRefBall>(("ID", 1))])).ValidCompatibility("1.0.5.0"));
    }
}
