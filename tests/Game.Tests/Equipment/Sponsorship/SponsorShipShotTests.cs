/*
 * Checks how attached sponsorship items change the power of a golfer's shot. Golfer registers a
 * player with a driver, a wood and the given items in the shared GolfPlayerManager, then loads it,
 * and MaxPower reads the upper bound that golfer works out for a club type. The constructor loads
 * the sample reference data before a test body runs, since clubs, items and yards are looked up
 * from it.
 */
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;
using static GolfGame.Game.Tests.Equipment.Sponsorship.SponsorShipManagerTests;

namespace GolfGame.Game.Tests.Equipment.Sponsorship;

// The shot reads the attached items' bonuses: sample stat 2 is a Club Power bonus for drivers only.
public sealed class SponsorShipShotTests : HostedTest
{
    public SponsorShipShotTests() => SampleRefData.Load();

    private static GolfPlayer Golfer(long pid, List<CSponsorshipInfo> sponsorships)
    {
        var driver = Golfers.Club(EClubType.Driver, 1, 100f, 200f);
        var wood = Golfers.Club(EClubType.Wood, 1, 80f, 150f);
        GolfPlayerManager.Instance.RegisterPlayer(pid, "p" + pid, 5, 0, null, "KR", 0, Golfers.Set(driver, wood), sponsorships, false, CommonDefine.AITypes.None);
        var golfer = GolfPlayerManager.Instance.GetPlayer(pid)!;
        golfer.Load();
        return golfer;
    }

    private static float MaxPower(GolfPlayer golfer, EClubType type)
    {
        var club = golfer.GetClubItem(type)![0];
        golfer.GetClubPower(out _, out float max, club, false);
        return max;
    }

    [Fact]
    public void AttachedDriverPowerBonus_RaisesOnlyTheDriversMaximum_ByItsYards_DetachedItIsBack()
    {
        // A raw value of 250 stands for 2.5, the figure passed to the yard conversion below.
        var bonus = Item(1, slot: ESponsorshipSlot.Badge, stats: [2], values: [250]);
        // The comparison golfer has an item attached too, but with stat 3, so the difference comes
        // from stat 2 and not from merely having an item.
        var plain = Golfer(2, [Item(9, slot: ESponsorshipSlot.Badge, stats: [3], values: [500])]);
        var golfer = Golfer(1, [bonus]);

        Assert.Equal(MaxPower(plain, EClubType.Driver) + DataManager.Instance.SposorshipPowerYard(2.5f), MaxPower(golfer, EClubType.Driver), 4);
        Assert.Equal(MaxPower(plain, EClubType.Wood), MaxPower(golfer, EClubType.Wood), 4);

        // The golfer isn't loaded again after this change, so the bonus must be worked out from
        // the item's current slot at each reading.
        bonus.Slot = ESponsorshipSlot.None;
        Assert.Equal(MaxPower(plain, EClubType.Driver), MaxPower(golfer, EClubType.Driver), 4);
    }

    [Fact]
    public void RecordedOpponent_TakesItsBonusesFromTheRecordsAttachedList()
    {
        var golfer = Golfer(3, []);
        var attached = Item(5, slot: ESponsorshipSlot.Badge, stats: [2], values: [250]);

        // The golfer was registered with an empty list, so id 5 can only come from the record.
        golfer.SetPlayAIData(new UserPlayData { RecordData = new CMatchPlayRecordInfo { PID = 3, AttachedSponsorshipInfos = [attached] } });

        Assert.Equal([5L], golfer.GetListSponsorShipInfos.Select(i => i.SponsorshipID));
        Assert.Equal(2.5f, SponsorShipManager.Instance.GetApplyStat(golfer.GetListSponsorShipInfos, CommonDefine.SponsorShipStatTypeKind.Club,
            CommonDefine.SponsorShipClubStatValueType.Power, EClubType.Driver), 4);
    }
}
