/*
 * Checks the two club lists the account offers: owned clubs that can still be levelled up, and
 * clubs a gift item may be spent on. Both come back as dictionaries from club type to clubs. Own
 * puts clubs into the account through a normal club notice, and Ids flattens a result so that it
 * can be compared with plain ids. Gift lists also depend on the configuration switches and the
 * unlocked stage, which the theory sets before asking.
 */
using Galloran.Shared;

namespace GolfGame.Game.Tests.Account2;

public sealed class ClubListTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    // Sample clubs: id = type * 100 + rarity; rarity 1 drops nowhere (-1), rarity r > 1 drops at stage r.
    private void Own(params (int Id, int Level)[] clubs) =>
        m_Fixture.Account.SetClubInfos([.. clubs.Select(c => new CClubInfo { ID = c.Id, Level = c.Level, CardAmount = 7 })]);

    /// <summary>
    /// Sorted, so the comparison ignores the order of types and clubs; expected ids must be written
    /// in ascending order.
    /// </summary>
    private static int[] Ids(Dictionary<EClubType, List<GolfGame.Game.Equipment.ClubEquipment>> lists) =>
        [.. lists.Values.SelectMany(l => l).Select(c => c.ItemID).Order()];

    /// <summary>
    /// Taken from the reference data by id, so the tests need no fixed number for the highest
    /// level.
    /// </summary>
    private static int MaxLevel(int id) => new GolfGame.Game.Equipment.ClubEquipment().GetMaxLevel(id);

    [Fact]
    public void NoOwnedClubs_BothListsAreEmpty()
    {
        Assert.Empty(m_Fixture.Account.GetAbleLevelUpClubList());
        Assert.Empty(m_Fixture.Account.GetTargetedClubList(EItemType.RareClubPoint));
    }

    [Fact]
    public void GetAbleLevelUpClubList_OwnedClubs_LeaveOutLockedAndMaxed()
    {
        // One club for each outcome: 101 and 302 can go up, 102 is locked at level 0 and 202 is
        // already at its highest level.
        Own((101, 1), (102, 0), (202, MaxLevel(202)), (302, 1));

        var lists = m_Fixture.Account.GetAbleLevelUpClubList();

        Assert.Equal([101, 302], Ids(lists));
        // The list holds the account's own objects, so a change made through it changes the
        // inventory.
        Assert.Same(m_Fixture.Account.GetClubEquipment(101), lists[EClubType.Driver][0]);
    }

    /// <summary>
    /// An epic club drops at stage 3 in the sample data. The rows fit a reach of unlocked stage
    /// plus limit: 1 + 1 falls short, while 2 + 1 and 1 + 2 get there. With an owned switch, locked
    /// and maxed clubs drop out, leaving 302 for the master gift and nothing for the legendary one,
    /// as no such club is owned.
    /// </summary>
    [Theory]
    // item type | configuration switches | unlocked stage | clubs listed
    [InlineData(EItemType.RareClubPoint, "", 1, "102,302,402,502,602,702,802")]
    [InlineData(EItemType.EpicClubPoint, "EpicClubPointStageLimit=1", 1, "")]
    [InlineData(EItemType.EpicClubPoint, "EpicClubPointStageLimit=1", 2, "103,203,303,403,503,603,703,803")]
    [InlineData(EItemType.EpicClubPoint, "EpicClubPointStageLimit=2", 1, "103,203,303,403,503,603,703,803")]
    [InlineData(EItemType.MasterClubPoint, "MasterClubPointIsOwned=1", 1, "302")]
    [InlineData(EItemType.LegendaryClubPoint, "LegendaryClubPointIsOwned=1", 1, "")]
    public void GetTargetedClubList_ClubPointGift_FollowsRarityAndSwitches(EItemType itemType, string switches, int unlockedStage, string expected)
    {
        // Splits "Name=1" into a key and value pair; an empty switch text adds no pair and leaves
        // just the unused entry.
        DetailFixture.Config("RefCommonConfig", [("Unused", "0"), .. switches.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(s => (s.Split('=')[0], s.Split('=')[1]))]);
        m_Fixture.Account.SetStageInfos(new Galloran.Protocol.GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = unlockedStage });
        // Owned: common 101, rare 202 at its highest level, rare 302 open, epic 403 locked (cards, no level yet).
        Own((101, 1), (202, MaxLevel(202)), (302, 1), (403, 0));

        var ids = Ids(m_Fixture.Account.GetTargetedClubList(itemType));

        int[] expectedIds = [.. expected.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Where(id => id != 202)];
        Assert.Equal(expectedIds, ids);
    }

    [Fact]
    public void GetTargetedClubList_OtherGift_ListsTheWholeTableWithOwnedLevels()
    {
        Own((302, 3), (403, 0));

        var lists = m_Fixture.Account.GetTargetedClubList(EItemType.Club);

        // Eight club types with four rarities each make 32.
        Assert.Equal(32, lists.Values.Sum(l => l.Count));
        Assert.Equal(Enumerable.Range(1, 8).Select(t => (EClubType)t), lists.Keys);
        var owned = lists[EClubType.LongIron].Single(c => c.ItemID == 302);
        var locked = lists[EClubType.ShortIron].Single(c => c.ItemID == 403);
        var other = lists[EClubType.Driver].Single(c => c.ItemID == 104);
        // Owned clubs show their own level and cards. The locked 403 is listed at level 1 although
        // the account holds 0, and the unowned 104 appears at level 1 with no cards.
        Assert.Equal((3, 7, 1, 7, 1, 0), (owned.Level, owned.Amount, locked.Level, locked.Amount, other.Level, other.Amount));
        // These entries are copies, unlike those of the level-up list, so showing 403 at level 1
        // does not unlock it in the inventory.
        Assert.NotSame(m_Fixture.Account.GetClubEquipment(302), owned);
        Assert.Equal(3, owned.RefStatData?.level);
    }
}
