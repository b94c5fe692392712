/*
 * Checks the answers Arena derives from pushed server state, config strings and reference rows.
 * Tests put that state in place through the ArenaStates helpers, CReferenceManager or the
 * manager's own update methods, then read the results from Arena. No screen is opened here, so a
 * failure points at the manager's rules and not at a popup. Order matters within a test: a later
 * push or update overwrites what an earlier one stored, so the assertions between two pushes
 * cannot be moved behind the second.
 */
using Galloran.Protocol;
using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes;

/// <summary>The arena manager's answers: hearts on the server clock, the player-id gates, the two season mappings, stars and flags, records and offers.</summary>
public sealed class ArenaManagerTests : ArenaScene
{
    // stored count | full in minutes (null: no heart info) | interval | count now | minutes to the next heart (when full, the
    // screens show "full" and do not read it)
    [Theory]
    [InlineData(0, 75d, "30", 2, 15d)]
    [InlineData(0, -10d, "30", 5, 20d)]
    [InlineData(7, 75d, "30", 7, 15d)]
    [InlineData(4, 20d, "30", 4, 20d)]
    [InlineData(0, null, "30", 0, 0d)]
    [InlineData(3, 75d, "0", 3, 0d)]
    [InlineData(3, 75d, "-5", 3, 0d)]
    public void Hearts_CountedFromTheFullTime_BoughtHeartsStay_NoIntervalKeepsTheStoredCount(int count, double? fullIn, string interval, int now, double nextIn)
    {
        // The interval is the divisor of the whole calculation. With 75 minutes left and 30 per
        // heart, three hearts are still missing, so 5 - 3 = 2 are there and the next is due in 75
        // - 60 = 15 minutes. Zero or a negative interval cannot be divided by, so the stored count
        // stands and the wait is 0.
        ArenaStates.Config(("ArenaHeartRefillDurationMinute", interval));
        // A null row skips the push altogether, which leaves the manager without heart info and
        // must give zeros instead of failing.
        if (fullIn is { } minutes)
            ArenaStates.Hearts(count, minutes);

        Assert.Equal(now, Arena.GetCurrentHeartCount());
        Assert.Equal(nextIn, Arena.GetHeartLeftTime().TotalMinutes, 3);
    }

    /// <summary>
    /// Missing hearts are counted up to five and priced at 10 each, so three hearts give 2 missing
    /// and a price of 20. Seven hearts are above the cap and must give 0 missing, not -2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(3, 2, 20)]
    [InlineData(4, 1, 10)]
    [InlineData(7, 0, 0)]
    public void RefillPrice_TheTablesPriceForEveryMissingHeart(int count, int missing, int price)
    {
        // The full time has to agree with the stored count, because the current count is worked
        // out from it: three hearts are paired with 60 minutes, two intervals of 30. From five
        // hearts on the full time lies in the past.
        ArenaStates.Hearts(count, count >= 5 ? -1 : (5 - count) * 30);

        Assert.Equal((missing, price), (Arena.GetRefillHeartCount(), Arena.GetHeartPrice()));
    }

    // key | configured digits (null: missing) | player id | passes
    [Theory]
    [InlineData("ArenaOn_IDCheck", null, 14L, true)]
    [InlineData("ArenaOn_IDCheck", "", 14L, true)]
    [InlineData("ArenaOn_IDCheck", "-", 14L, true)]
    [InlineData("ArenaOn_IDCheck", "3,x,7", 13L, true)]
    [InlineData("ArenaOn_IDCheck", "3,x,7", 27L, true)]
    [InlineData("ArenaOn_IDCheck", "3,x,7", 14L, false)]
    [InlineData("ArenaTicketSaleNewMethod_IDCheck", null, 13L, false)]
    [InlineData("ArenaTicketSaleNewMethod_IDCheck", "", 13L, false)]
    [InlineData("ArenaTicketSaleNewMethod_IDCheck", "3,x,7", 13L, true)]
    public void Gates_ByThePlayerIdsLastDigit_EmptyListsOpenTheArenaAndCloseTheTicketSale(string key, string? digits, long pid, bool passes)
    {
        // Only the last digit of the player id is compared: with "3,x,7" the ids 13 and 27 pass,
        // 14 fails, and the "x" is skipped. The two gates differ when the list is missing or
        // empty, where the arena opens but the ticket sale stays shut.
        ArenaStates.Config((key, digits));
        Account.m_PID = pid;

        Assert.Equal(passes, key == "ArenaOn_IDCheck" ? Arena.IsArenaAvailableByABTest() : Arena.IsArenaTicketSaleAvailableByPatch());
    }

    // pushed state | after the home screen's update | after a season push
    [Theory]
    [InlineData(ERankingSeasonState.Running, ERankingSeasonState.Running, ERankingSeasonState.Running)]
    [InlineData(ERankingSeasonState.GetReward, ERankingSeasonState.GetReward, ERankingSeasonState.None)]
    [InlineData(ERankingSeasonState.NewSeason, ERankingSeasonState.None, ERankingSeasonState.NewSeason)]
    [InlineData(ERankingSeasonState.Calculate, ERankingSeasonState.Calculate, ERankingSeasonState.Calculate)]
    [InlineData(ERankingSeasonState.Ready, ERankingSeasonState.None, ERankingSeasonState.None)]
    public void SeasonState_TheTwoMappingsKeepDifferentStates(ERankingSeasonState pushed, ERankingSeasonState onHome, ERankingSeasonState onPush)
    {
        // The push maps the state at once, so this result must be read before UpdateSeasonState
        // replaces it.
        ArenaStates.Season(pushed);
        Assert.Equal(onPush, Arena.currentState);

        // The home mapping works from the pushed state and not from currentState: GetReward is
        // None after the push, yet comes back as GetReward here.
        Arena.UpdateSeasonState();
        Assert.Equal(onHome, Arena.currentState);
    }

    [Fact]
    public void Teaser_OpensOnlyFromASeasonPushOfNewSeason_BeforeTheStart()
    {
        // The season starts two hours from now, so the teaser is on and the arena counts as active
        // while the season itself does not.
        ArenaStates.Season(ERankingSeasonState.NewSeason, 2, 24 * 7);
        Assert.True(Arena.IsAreanaTeaserActive() && Arena.IsArenaActive && !Arena.IsAreanaSeasonActive());

        // The home mapping turns NewSeason into None, which ends the teaser although the start
        // time has not changed.
        Arena.UpdateSeasonState();
        Assert.False(Arena.IsAreanaTeaserActive() || Arena.IsArenaActive);
    }

    [Fact]
    public void Season_RunningPastItsEnd_StaysActive_EntryClosesAtItsEnd()
    {
        // A start 24 hours ago and a length of 23 put the end one hour in the past. Entry follows
        // the clock and closes, while the season stays active because the pushed state is still
        // Running.
        ArenaStates.Season(ERankingSeasonState.Running, -24, 23);
        Assert.False(Arena.IsArenaEnterAvailable());
        Assert.True(Arena.IsAreanaSeasonActive());

        // With a length of 25 hours the end is one hour ahead, so entry is open again.
        ArenaStates.Season(ERankingSeasonState.Running, -24, 25);
        Assert.True(Arena.IsArenaEnterAvailable());
    }

    /// <summary>
    /// The smallest threshold that still covers the distance decides: 7 yards is beyond 0 and 5 but
    /// within 10, the third value of the list, which gives 3 stars. Past the largest threshold, as
    /// with 31 yards, there are none. The star count then picks the entry of the flag list.
    /// </summary>
    [Theory]
    [InlineData(0d, 5, 5)]
    [InlineData(7d, 3, 3)]
    [InlineData(25d, 1, 1)]
    [InlineData(31d, 0, 0)]
    public void Stars_ByThresholdsWalkedFromTheSmallest_FlagsOfThatStarCount(double yards, int stars, int flags)
    {
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = 1101, ShotCountLimit = 3, FlagGainDistanceYard = "30,20,10,5,0", FlagGain = "1,2,3,4,5" }]));

        Assert.Equal((stars, flags, 5), (Arena.GetArenaMapScoreToStarNumber(1101, yards), Arena.GetArenaMapScoreToFlagNumber(1101, yards), Arena.GetArenaMapMaxStarNumber(1101)));
    }

    /// <summary>
    /// With "-" there is no threshold to reach, so even a distance of 0 earns nothing and the
    /// maximum is 0 too, although the flag list holds a value.
    /// </summary>
    [Fact]
    public void Stars_NoParsableThreshold_NoStarsNoFlags()
    {
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = 1101, FlagGainDistanceYard = "-", FlagGain = "1" }]));

        Assert.Equal((0, 0, 0), (Arena.GetArenaMapScoreToStarNumber(1101, 0), Arena.GetArenaMapScoreToFlagNumber(1101, 0), Arena.GetArenaMapMaxStarNumber(1101)));
    }

    [Fact]
    public void Offers_FirstListKept_LaterOffersUpdateInPlaceOrAppend()
    {
        // An empty first list is stored as well; the next call then has to append products 1 and 2
        // to it.
        Arena.UpdateArenaOfferInfo(new() { ArenaOfferInfos = [] });
        Arena.UpdateArenaOfferInfo(new() { ArenaOfferInfos = [new() { ProductID = 1, PurchaseCnt = 1 }, new() { ProductID = 2 }] });
        // The reference is kept to prove below that an update changes this object instead of
        // replacing it, so holders of the entry see the new counts.
        var first = Arena.ArenaOfferList![0];
        // Product 2 is absent from this answer and must survive it; an offer list is merged by
        // ProductID and does not replace the stored one.
        Arena.UpdateArenaOfferInfo(new() { ArenaOfferInfos = [new() { ProductID = 1, PurchaseCnt = 3, SeasonNum = 2 }] });
        // A null reply must leave the stored offers as they are.
        Arena.UpdateArenaOfferInfo(null);

        Assert.Equal([(1, 3, 2), (2, 0, 0)], Arena.ArenaOfferList.Select(o => (o.ProductID, o.PurchaseCnt, o.SeasonNum)));
        Assert.Same(first, Arena.ArenaOfferList[0]);
    }

    [Fact]
    public void ParticipationWithoutADivision_DropsTheLeaguesRecords_TheKeptMapStays()
    {
        // The entry comes first, because a participation without a division clears the league's
        // records stored after it.
        ArenaStates.Joined(1);
        Arena.UpdateArenaReplayRecordList(new() { RankingRecordInfos = new() { [1101] = [new() { PID = MyPid, OccupyState = EArenaOccupyState.TempOccupy }] } });
        Arena.UpdateArenaRankingTabList(new());
        Arena.UpdateArenaBestReplayInfos([]);
        // A hole held only for the time being (TempOccupy) already counts as occupied.
        Assert.Equal(1, Arena.GetOccupatedCount(MyPid));

        ArenaStates.Joined(0);

        Assert.Null(Arena.ArenaSeasonReplayRecordInfo);
        Assert.Null(Arena.ArenaSeasonRankingTapRecordInfo);
        Assert.Null(Arena.ArenaBestReplayInfo);
        Assert.NotNull(Arena.ArenaSeasonReplayRecordInfoDic);
        Assert.Equal(0, Arena.GetOccupatedCount(MyPid));
    }

    [Fact]
    public void HoleList_TheDivisionsRows_WithoutAnEntryTheRowsOfDivision255()
    {
        // Three divisions with one hole each let the returned MapID show which division was used.
        Assert.True(CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = 1101 }, new CRefArenaMap { DivisionID = 255, MapID = 9901 }, new CRefArenaMap { DivisionID = 0, MapID = 9902 }]));

        // A missing entry selects division 255, whereas an entry with division 0 is looked up as 0
        // and does not fall back.
        Arena.SetArenaParticipationInfo(null);
        Assert.Equal([9901], Arena.GetCurrentArenaMapList().Select(r => r.MapID));
        ArenaStates.Joined(0);
        Assert.Equal([9902], Arena.GetCurrentArenaMapList().Select(r => r.MapID));
        ArenaStates.Joined(1);
        // Hole numbers start at 1 in the current division's list; 9901 belongs to another division
        // and gives 0.
        Assert.Equal((1, 0), (Arena.GetHoleNumber(1101), Arena.GetHoleNumber(9901)));
    }

    [Fact]
    public void BestRecord_SortsTheStoredListByScore_ANewBestIsAddedOncePerPlayer()
    {
        // The local list is the same object the manager stores, so the sorting and adding done
        // there can be checked on it directly.
        List<CArenaRecordInfo> list = [new() { PID = 1, Score = 900 }, new() { PID = 2, Score = 300 }, new() { PID = 3, Score = 600 }];
        Arena.UpdateArenaReplayRecordList(new() { RankingRecordInfos = new() { [1101] = list } });

        Assert.Equal(2, Arena.GetBestArenaRecordInfo(1101)!.PID);
        // Lower scores are better, so 300, 600, 900 puts the players in the order 2, 3, 1.
        Assert.Equal([2L, 3, 1], list.Select(r => r.PID));
        Arena.UpdateArenaBestReplay(new() { PID = MyPid, MapID = 1101, Score = 100 });
        // The player already has a record on this hole, so the second call adds nothing and leaves
        // the score at 100, even though 50 would be better.
        Arena.UpdateArenaBestReplay(new() { PID = MyPid, MapID = 1101, Score = 50 });
        Assert.Equal(100, Assert.Single(list, r => r.PID == MyPid).Score);
    }

    [Fact]
    public void JoinReply_CopiesTheDivisionAndLeagueIntoTheStoredEntry()
    {
        // The reply carries its own division and league fields and no participation entry, so the
        // manager has to copy them for DivisionID and IsArenaParticipated to see them.
        Arena.UpdateArenaParticipationInfo(new GS2CProtocolData.CParticipateArenaSeasonAck { DivisionID = 2, LeagueID = 5 });

        Assert.True(Arena.IsArenaParticipated());
        Assert.Equal((2, 5), (Arena.DivisionID(), Arena.ArenaParticipationInfo!.LeagueID));
    }
}
