using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.Equipment;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Regression.Account;

/// <summary>A reload of the reference data told no item record: the hooks the load calls had no equipment part.</summary>
public sealed class EquipmentReloadTests : HostedTest
{
    public EquipmentReloadTests() => SampleRefData.Load();

    [Fact]
    public void ReloadReferenceData_WithEquipmentHooks_RebindsLiveClubsToTheNewRows()
    {
        EquipmentDataLoadHooks.Attach(DataManager.Instance);
        EquipmentDataLoadHooks.Attach(DataManager.Instance);
        var club = (ClubEquipment)BaseEquipment.CreateEquipItem([], CommonDefine.EquipTypes.Club, 1, 101, true, 0, 2)!;
        var oldRow = club.RefData;

        // The registry takes the newer tables first; the reload then rebuilds the game data over them.
        SampleRefData.Replace(("RefClub", SampleRefData.Edited("RefClub", line => line.Replace("Icon_Club_DR_01", "Icon_Club_DR_01_New"))));
        DataManager.Instance.ReloadReferenceData();

        Assert.NotSame(oldRow, club.RefData);
        Assert.Equal("Icon_Club_DR_01_New", club.GetAssetIconID());
        Assert.IsType<EquipmentDataLoadHooks>(DataManager.Instance.Hooks);
    }
}
