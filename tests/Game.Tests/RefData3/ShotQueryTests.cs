/*
 * Checks the lookups behind a shot: the clubs a lie allows, the friction or bounciness of the
 * ground, the lies whose collision is ignored, yard conversion and the caddie row for a distance.
 * Tests on values prepared by the load use SampleData.Loaded or LoadedTables, while those that
 * read rows directly use Registry or Tables. That choice matters, because the yard factor is 1
 * until the load has run.
 */
using Galloran.Shared;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public sealed class ShotQueryTests : HostedTest
{
    /// <summary>
    /// A null array means the lie has no club list at all, unlike the one-element list for Water.
    /// In a shoot-out the lie's own clubs give way to the shoot-out set: Green then gives seven
    /// clubs and no Putter.
    /// </summary>
    public static TheoryData<EBallState, bool, EClubType[]?> UsableClubs => new()
    {
        { EBallState.Tee, false, [EClubType.Driver, EClubType.Wood, EClubType.LongIron, EClubType.ShortIron, EClubType.Wedge] },
        { EBallState.Green, false, [EClubType.Putter] },
        // "-" is no number, so it counts as 0, which is the defined type None.
        { EBallState.Water, false, [EClubType.None] },
        { EBallState.None, false, null },
        { EBallState.Green, true, [EClubType.Driver, EClubType.Wood, EClubType.LongIron, EClubType.ShortIron, EClubType.Wedge, EClubType.RoughIron, EClubType.SandWedge] },
    };

    [Theory]
    [MemberData(nameof(UsableClubs))]
    public void GetUsableClubs_Lie_GivesTheConfiguredClubsOrTheShootOutOnes(EBallState lie, bool shootout, EClubType[]? clubs)
    {
        // Arrays are compared element by element, so the order of the clubs counts too.
        Assert.Equal(clubs, SampleData.Loaded().GetUsableClubs(lie, shootout));
    }

    /// <summary>
    /// With no entry for the lie the method returns false but still sets the out value to 1, which
    /// leaves a product unchanged.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Fairway, true, true, 0.98f)]
    [InlineData(EBallState.Fairway, false, true, 0.8f)]
    [InlineData(EBallState.Rough2, true, true, 0.972f)]
    [InlineData(EBallState.None, true, false, 1f)]
    public void GetMapConfigValue_Lie_GivesFrictionOrBouncinessElseOne(EBallState lie, bool friction, bool found, float value)
    {
        var data = SampleData.Loaded();

        Assert.Equal(found, data.GetMapConfigValue(out float result, lie, friction));
        Assert.Equal(value, result);
    }

    [Theory]
    [InlineData("1", EBallState.Rough, true)]
    [InlineData("1", EBallState.Rough2, true)]
    [InlineData("1", EBallState.Green, true)]
    [InlineData("1", EBallState.Fairway, false)]
    [InlineData("0", EBallState.Rough, false)]
    public void IsIgnoreColField_Switch_GatesTheIgnoredLies(string switchValue, EBallState lie, bool ignored)
    {
        // The switch and the list are separate rows. With the switch at "0" Rough is not ignored,
        // although the same list ignores it at "1".
        var data = SampleData.LoadedTables(("RefCommonConfig", [
            SampleData.Row<CRefCommonConfig>(("name", "Ignore_collision_Switch"), ("value", switchValue)),
            SampleData.Row<CRefCommonConfig>(("name", "IgnrField"), ("value", "2,4")),
        ]));

        Assert.Equal(ignored, data.IsIgnoreColField(lie));
    }

    [Fact]
    public void YardConversions_SampleFactor_ConvertBothWays()
    {
        // The sample factor is 0.9144: 100 * 0.9144 = 91.44 one way, and 91.44 / 0.9144 = 100
        // back. Both reverse methods must agree, to three decimals.
        var data = SampleData.Loaded();

        Assert.Equal(91.44f, data.ChangeToYard(100f), 3);
        Assert.Equal(100f, data.DistanceFromYard(91.44f), 3);
        Assert.Equal(100f, data.SposorshipPowerYard(91.44f), 3);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-50")]
    public void YardConversions_FactorNotAboveZero_LeaveTheValueUnchanged(string ratio)
    {
        // Dividing by a factor of 0 would give infinity and a negative one would flip the sign, so
        // such a ratio has to act as 1 and 25 stays 25.
        var data = SampleData.LoadedTables(("RefEquipConfig", [SampleData.Row<CRefEquipConfig>(("name", "kestrel100PowerRatio"), ("value", ratio))]));

        Assert.Equal(25f, data.DistanceFromYard(25f));
        Assert.Equal(25f, data.SposorshipPowerYard(25f));
    }

    [Fact]
    public void YardConversions_BeforeLoading_UseFactorOne()
    {
        var data = SampleData.Registry();

        Assert.Equal((42f, 42f, 42f), (data.ChangeToYard(42f), data.DistanceFromYard(42f), data.SposorshipPowerYard(42f)));
    }

    /// <summary>
    /// distanceHole is an exclusive upper bound: the row with the smallest bound above the distance
    /// wins, so 99 gives 100 but 100 already gives 200. From 300 upwards no bound is higher and the
    /// last row answers; a negative distance falls in the first band.
    /// </summary>
    [Theory]
    [InlineData(150f, 200)]
    [InlineData(400f, 300)]
    [InlineData(300f, 300)]
    [InlineData(299.9f, 300)]
    [InlineData(100f, 200)]
    [InlineData(99f, 100)]
    [InlineData(10f, 50)]
    [InlineData(-5f, 50)]
    public void FindCaddieConfig_Distance_GivesTheRowOfItsBand(float distance, int bound)
    {
        Assert.Equal(bound, SampleData.Registry().FindCaddieConfig(distance)!.distanceHole);
    }

    [Fact]
    public void FindCaddieConfig_NoRows_GivesNull()
    {
        // The registry gets a ball row only, which leaves the caddie config table empty.
        Assert.Null(SampleData.Tables(("RefBall", [SampleData.Row<CRefBall>(("ID", 1))])).FindCaddieConfig(10f));
    }
}
