using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Tests.Equipment.Sponsorship;

// The sponsor's own configuration read from the sample tables, not a value a test put in: the switch is on, so the
// home screen offers the sponsor button once the player has reached the configured stage, and not before.
public sealed class SponsorConfigTests : EquipScene
{
    [Fact]
    public void SampleConfiguration_SwitchesTheSponsorOn_AndTheHomeScreenShowsItsButtonFromTheConfiguredStage()
    {
        var sponsor = SponsorSystemManager.Instance;
        var stage = (int)sponsor.Config("MaxUnlockStageMin");

        Assert.Equal((1.0, 50.0), (sponsor.Config("SponsorOnOff"), sponsor.Config("MaxGoldbarToActivate")));
        Assert.True(stage > 1);
        Reach(stage - 1);
        Assert.False(sponsor.IsSponsorDisplayedAtPanelMain());
        Reach(stage);
        Assert.True(sponsor.IsSponsorDisplayedAtPanelMain());
    }

    private static void Reach(int stage) => GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
    {
        MaxUnlockStageID = stage,
        StageRecordInfos = [new CStageRecordInfo { StageID = stage }],
    });
}
