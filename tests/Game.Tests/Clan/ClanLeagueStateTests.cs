/*
 * Drives the clan manager with the calls a server push or reply would make, then reads its
 * answers, counts and flags. The constructor registers the bonus road tiers and the division these
 * rules look up, and Tier and Season build the pushed data around them. UpdateBonusRoad is the
 * main entry: it stores the season and tiers and answers which request, if any, has to follow. Two
 * clocks matter: the reload wait runs on device time, which advances through Host.Tick, while
 * season and join times are set relative to Now.
 */
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The clan manager's league and bonus road state as the pushes feed it: the reload throttle on the device clock, a
/// season turning Running without tiers, partial tier pushes, the unlocked and claimable counts, the result request
/// asked once, the division id with its bonus rule, the clan point rule by join time and the top-100 ranks.
/// </summary>
public sealed class ClanLeagueStateTests : ClanScene
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so these reference rows are registered
    /// again before each one.
    /// </summary>
    public ClanLeagueStateTests()
    {
        CReferenceManager.Instance.RegistRefClanBonusRoad([
            new CRefClanBonusRoad { ID = 1, requiredClanPointClan = 100, requiredClanPointYou = 10 },
            new CRefClanBonusRoad { ID = 2, requiredClanPointClan = 300, requiredClanPointYou = 20 },
            new CRefClanBonusRoad { ID = 3, requiredClanPointClan = 600, requiredClanPointYou = 40 },
        ]);
        // The 100 points required here are the threshold behind the 100 and 99 cases of the
        // division id test.
        CReferenceManager.Instance.RegistRefClanLeagueDivision([new CRefClanLeagueDivision { ID = 2, divisionBonusActivationRequirementClanPoint = 100, groupPromotionRange = 20, groupDemotionRange = 75 }]);
    }

    /// <summary>
    /// The coin amount equals the tier id, which keeps the rewards of different tiers
    /// distinguishable.
    /// </summary>
    private static CClanBonusRoadTierInfo Tier(int id, bool claimed = false) =>
        new() { TierID = id, RewardInfo = new CClanBonusRoadRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = id }, IsRewarded = claimed } };

    /// <summary>
    /// The times do not follow the state: whatever state is passed, Now lies between start and end.
    /// A test that passes End or Dormancy therefore exercises the pushed state, not the dates.
    /// </summary>
    private static CClanBonusRoadSeasonInfo Season(EClanBonusRoadSeasonState state = EClanBonusRoadSeasonState.Running) =>
        new() { SeasonNum = 1, State = state, StartTime = Now.AddDays(-1), EndTime = Now.AddDays(1), RewardEndTime = Now.AddDays(2), DormancyEndTime = Now.AddDays(3) };

    /// <summary>
    /// The limit is exclusive: at exactly 60 seconds nothing goes out, at 61 it does.
    /// </summary>
    [Theory]
    // seconds since the push | a reload goes out
    [InlineData(60f, false)]
    [InlineData(61f, true)]
    public void Reload_AfterAPush_WaitsSixtySecondsOfDeviceTime_AndOnlyOneIsOut(float elapsed, bool sends)
    {
        Clans.UpdateBonusRoad(10, 100, 1, Season(), [Tier(1)], false);
        // The device clock moves on by whole frames of a quarter second, the last one partly.
        var start = TimeHelper.realtimeSinceStartup;
        // The loop stops within a quarter second of the target and the tick after it covers the
        // remainder. For 60 seconds that is 239 whole frames, up to 59.75, and then 0.25.
        while (TimeHelper.realtimeSinceStartup - start < elapsed - 0.25f)
            Host.Tick(0.25f);
        Host.Tick(elapsed - (TimeHelper.realtimeSinceStartup - start));
        Assert.Equal(elapsed, TimeHelper.realtimeSinceStartup - start, 3);

        Clans.CheckBonusRoadReload(false);
        Assert.Equal(sends, Clans.m_bRequestBRUpdate);
        // One out: a later call, a minute of device time on, waits for the next push, which clears it.
        for (int i = 0; i < 244; i++)
            Host.Tick(0.25f);
        // In the 60 second case this call is the one that sends, because the wait is now over; in
        // the 61 second case the flag is simply still set. Both end with a request out, which the
        // push below clears.
        Clans.CheckBonusRoadReload(false);
        Assert.True(Clans.m_bRequestBRUpdate);
        Clans.UpdateBonusRoad(10, 100, 1, Season(), [Tier(1)], false);
        Assert.False(Clans.m_bRequestBRUpdate);
    }

    [Fact]
    public void Push_SeasonTurningRunningWithoutTiers_EmptiesTheTiersAndAsksForThem()
    {
        Clans.UpdateBonusRoad(10, 100, 1, Season(EClanBonusRoadSeasonState.Dormancy), [Tier(1), Tier(2)], false);
        // Kept to show that the push without tiers does not count as an update: the stamp must
        // still be the earlier one afterwards.
        var updated = Clans.m_BonusRoadUpdateTime;

        // Null tiers are only a problem because the season changes from Dormancy to Running. The
        // old tiers are dropped, both counts fall to 0, and the answer tells the caller to request
        // the tiers.
        var answer = Clans.UpdateBonusRoad(10, 100, 1, Season(), null, false);

        Assert.Equal((ClanManager.BRRequestType.NeedTierInfos, 0, 0, 0), (answer, Clans.GetBonusRoadRewards().Count, Clans.BonusRoadUnlocked, Clans.BonusRoadClaimableCount));
        Assert.Equal(updated, Clans.m_BonusRoadUpdateTime);
    }

    [Fact]
    public void Push_OnlyChangedTiers_KeepsTheOthersInTierOrder_AndCountsTheClaimable()
    {
        Clans.UpdateBonusRoad(50, 700, 3, Season(), [Tier(3), Tier(1)], false);
        // Brings a new tier 2 and a claimed tier 1 but leaves out tier 3, which must survive from
        // the first push. Three tiers are unlocked and one is claimed, which leaves 2 claimable.
        Clans.UpdateBonusRoad(50, 700, 3, Season(), [Tier(2), Tier(1, claimed: true)], false);

        Assert.Equal([1, 2, 3], Clans.GetBonusRoadRewards().Select(t => t.TierID));
        Assert.True(Clans.GetBonusRoadRewards()[0].RewardInfo!.IsRewarded);
        Assert.Equal((3, 2), (Clans.BonusRoadUnlocked, Clans.BonusRoadClaimableCount));
    }

    /// <summary>
    /// The count is the place of the unlocked tier in the list. Id 9 is not among the pushed tiers,
    /// so nothing counts as unlocked.
    /// </summary>
    [Theory]
    // the push's unlocked tier id | unlocked count
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    public void Push_UnlockedTierID_CountsUpToItsPlace(int unlockTier, int unlocked)
    {
        Clans.UpdateBonusRoad(50, 700, unlockTier, Season(), [Tier(1), Tier(2), Tier(3)], false);

        Assert.Equal(unlocked, Clans.BonusRoadUnlocked);
    }

    [Fact]
    public void Push_ResultDueTwice_AsksOnceUntilTheReply_ThenAgain()
    {
        var first = Clans.UpdateBonusRoad(10, 100, 1, Season(EClanBonusRoadSeasonState.End), [Tier(1)], true);
        var second = Clans.UpdateBonusRoad(10, 100, 1, Season(EClanBonusRoadSeasonState.End), [Tier(1)], true);
        // A failed reply also ends the wait, so the next push may ask again. It stores no result,
        // as the last check shows.
        Clans.UpdateBonusRoadResult(EErrorCode.INVALID, 1, 0, 0, 0, 0, null);
        var third = Clans.UpdateBonusRoad(10, 100, 1, Season(EClanBonusRoadSeasonState.End), [Tier(1)], true);

        Assert.Equal([ClanManager.BRRequestType.NeedResult, ClanManager.BRRequestType.None, ClanManager.BRRequestType.NeedResult], [first, second, third]);
        Assert.Null(Clans.GetBonusRoadResult());
    }

    [Fact]
    public void Result_KeepsTheMembersByRank_AndIsTakenOnce()
    {
        // The members arrive in the order 3, 1, 2, so the sorted list below cannot come from the
        // arrival order.
        Clans.UpdateBonusRoadResult(EErrorCode.SUCCESS, 4, 30, 300, 12, 20, [new() { PID = 3, Rank = 3 }, new() { PID = 1, Rank = 1 }, new() { PID = 2, Rank = 2 }]);
        var sources = new GolfGame.Game.UI.DisplayPopupSources();

        var taken = sources.TakeClanBonusResult();

        Assert.Equal([1L, 2L, 3L], taken!.ClanMemberInfos.Select(m => m.PID));
        Assert.Equal((12, 20), (taken.UnlockCount, taken.MaxUnlockCount));
        // Taking the result removes it from the manager, so a second take gives null and the popup
        // cannot appear twice.
        Assert.Null(sources.TakeClanBonusResult());
    }

    /// <summary>
    /// The bonus needs both a running league and at least 100 own points: 99 points fail while it
    /// runs, and 500 fail while it does not. The sign carries the answer and the absolute value
    /// remains the division id; without the check the id stays positive.
    /// </summary>
    [Theory]
    // league running | own league points | division id with the bonus check
    [InlineData(true, 100, 2)]
    [InlineData(true, 99, -2)]
    [InlineData(false, 500, -2)]
    public void DivisionID_WithTheBonusCheck_IsNegatedWhileTheBonusDoesNotApply(bool running, int ownPoints, int expected)
    {
        InClan(1, Member(Me, EClanRoleType.Leader, ownPoints));
        RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = ERankingType.ClanLeague, SeasonNum = 1, State = running ? ERankingSeasonState.Running : ERankingSeasonState.Dormancy } });
        Clans.UpdateLeagueDivision(2);

        Assert.Equal((expected, 2), (Clans.GetClanLeagueDivisionID(true), Clans.GetClanLeagueDivisionID(false)));
    }

    /// <summary>
    /// Joining before the road's start is enough on its own, as the first case shows with the
    /// league not running. The league state only decides for a late joiner.
    /// </summary>
    [Theory]
    // joined after the road's start | clan league running | clan points count
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void ClanPoints_OfAMemberWhoJoinedLate_CountOnlyWhileTheLeagueRuns(bool late, bool leagueRuns, bool valid)
    {
        var own = Member(Me, EClanRoleType.Member);
        // Season starts the road one day ago, so one hour ago is after the start and ten days ago
        // is before it.
        own.CreatedTime = late ? Now.AddHours(-1) : Now.AddDays(-10);
        InClan(1, own);
        Clans.UpdateBonusRoad(0, 0, 0, Season(), [Tier(1)], false);
        RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = ERankingType.ClanLeague, SeasonNum = 1, State = leagueRuns ? ERankingSeasonState.Running : ERankingSeasonState.Dormancy } });

        Assert.Equal(valid, Clans.IsClanPointValid());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void Top100_IsRanksOneToAHundred(int rank, bool valid) => Assert.Equal(valid, ClanManager.IsTop100RankEffValid(rank));

    [Fact]
    public void Medal_OutsideAClanChangesNothing_TheSameMedalTellsNoOne()
    {
        // Counts callbacks over the whole test. The final 1 therefore also proves that the call
        // made outside a clan told no one.
        int told = 0;
        Clans.callbackUpdateMedal = _ => told++;
        Clans.UpdateClanMedal(3);
        Assert.Equal(0, Clans.ClanMedalID);

        InClan(1, Member(Me, EClanRoleType.Leader));
        Clans.UpdateClanMedal(3);
        Clans.UpdateClanMedal(3);
        Assert.Equal((3, 1), (Clans.ClanMedalID, told));
    }
}
