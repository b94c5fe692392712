using GolfGame.Game.Equipment;

namespace GolfGame.Game.Tests.Equipment.Sponsorship;

// The sponsor's own configuration read from the sample tables, not a value a test put in: the switch is on, so the
// home screen offers the sponsor button.
public sealed class SponsorConfigTests : EquipScene
{
    [Fact]
    public void SampleConfiguration_SwitchesTheSponsorOn_AndTheHomeScreenShowsItsButton()
    {
        var sponsor = SponsorSystemManager.Instance;

        Assert.Equal((1.0, 50.0), (sponsor.Config("SponsorOnOff"), sponsor.Config("MaxGoldbarToActivate")));
        Assert.True(sponsor.IsSponsorDisplayedAtPanelMain());
    }
}
