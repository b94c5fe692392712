using GolfGame.Game.Equipment;
using GolfGame.Game.Tests.Equipment;

namespace GolfGame.Game.Tests.Regression.Equipment;

// The sponsor configuration was read as a type the table reader does not convert, so every key read as 0: the
// sponsor counted as switched off on every client.
public sealed class SponsorConfigReadTests : EquipScene
{
    [Theory]
    [InlineData("SponsorOnOff", 1.0)]
    [InlineData("MaxUnlockStageMin", 3.0)]
    [InlineData("MaxGoldbarToActivate", 50.0)]
    [InlineData("RequredGoldbarPerCoolTimeminute", 1.0)]
    [InlineData("NoSuchKey", 0.0)]
    public void SampleConfig_ReadsTheTablesValues(string key, double expected) =>
        Assert.Equal(expected, SponsorSystemManager.Instance.Config(key));
}
