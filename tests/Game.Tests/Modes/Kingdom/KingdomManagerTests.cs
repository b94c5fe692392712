/*
 * Puts the kingdom manager into a known state and compares its answers with values worked out by
 * hand. KingdomFixture supplies the division rows, config values, season, participation, lives,
 * pass and ranking, while offers and some pass updates go straight to the manager's setters. State
 * builds up within a test, so a second push is judged against what the first one left, and the
 * order of the calls is part of what is tested. Table lookups and gates are asked on the
 * KingdomManager type, and player and season state on the Kingdom instance. Times are offsets from
 * the scene's Now, which lets rows sit just inside or outside a window.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Modes;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Modes.Kingdom;

/// <summary>The kingdom manager's answers: divisions, participation and promotion, lives on the server clock, offers, pass, gates and season windows.</summary>
public sealed class KingdomManagerTests : KingdomScene
{
    // division | tier | level
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 5)]
    [InlineData(6, 2, 1)]
    [InlineData(10, 2, 5)]
    [InlineData(26, 6, 1)]
    [InlineData(0, 1, 5)]
    public void TiersAndLevels_FivePerTier(int division, int tier, int level) =>
        Assert.Equal((tier, level), (KingdomManager.GetDivisionTier(division), KingdomManager.GetDivisionLevel(division)));

    // division rows | highest division | highest tier
    [Theory]
    [InlineData(23, 23, 4)]
    [InlineData(4, 4, 1)]
    [InlineData(28, 28, 5)]
    [InlineData(5, 5, 1)]
    public void HighestTier_WholeTiersOnly_OneBelowFiveRows(int rows, int division, int tier)
    {
        // With 23 rows the divisions 1 to 20 fill four tiers and the three left over do not count,
        // so the highest tier is 4. Four rows fill no tier, yet the answer is 1 and not 0.
        KingdomFixture.Divisions(rows);

        Assert.Equal((division, tier), (KingdomManager.MaxDivisionID(), KingdomManager.MaxDivisionTier()));
    }

    // first division | next division | promoted after the second push
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(1, 1, false)]
    [InlineData(4, 3, false)]
    [InlineData(1, 2, true)]
    public void Participation_TheFirstPushIsBothRecords_ALaterHigherDivisionRaisesThePromotion(int first, int next, bool promoted)
    {
        KingdomFixture.Joined(first);
        Assert.Same(Kingdom.ParticipationInfo, Kingdom.PrevParticipationInfo);
        Assert.False(Kingdom.IsDivisionPromoted);
        // The flag is set to the opposite of the expected value, so the check below passes only if
        // the second push writes it, to false as well as to true.
        Kingdom.IsDivisionPromoted = !promoted;

        KingdomFixture.Joined(next);

        Assert.Equal(promoted, Kingdom.IsDivisionPromoted);
        // The second push moves only the current record; the previous one still holds the first
        // division, which is what the promotion is measured against.
        Assert.Equal((first, next), (Kingdom.PrevParticipationInfo!.DivisionID, Kingdom.CurrentDivisionID()));
    }

    [Fact]
    public void Participation_ANonePushKeepsThePreviousOne_TheSeasonCanBeJoinedAgain()
    {
        KingdomFixture.Divisions(4);
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(2);
        Assert.True(Kingdom.IsKingdomSeasonActive());

        // A null push clears the current participation only. The season is still running, so the
        // player goes from taking part to being able to join, and division 2 stays readable as the
        // previous one.
        Kingdom.SetParticipationInfo(null);

        Assert.Equal(2, Kingdom.PrevParticipationInfo!.DivisionID);
        Assert.Null(Kingdom.ParticipationInfo);
        Assert.False(Kingdom.IsKingdomSeasonActive());
        Assert.True(Kingdom.IsKingdomActiveAvailable());
    }

    // division | points (cap 300, four divisions) | promotion match | demotion match
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 0, false, true)]
    [InlineData(2, 300, true, false)]
    [InlineData(3, 299, false, false)]
    [InlineData(4, 300, false, false)]
    [InlineData(4, 0, false, true)]
    public void PromotionAndDemotion_NeverAboveTheTopNorBelowTheFirst(int division, int points, bool promotion, bool demotion)
    {
        KingdomFixture.Divisions(4);
        KingdomFixture.Joined(division, points);

        // Promotion needs the full cap, so 299 of 300 is not enough, and division 4 has nothing
        // above it even at 300. Demotion needs zero points and a division below, which rules out
        // division 1.
        Assert.Equal((promotion, demotion), (Kingdom.IsPromotionMatchAvailable(), Kingdom.IsDemotionMatchAvailable()));
    }

    // stored count | full in minutes | interval | lives now | minutes to the next life (min date: none)
    [Theory]
    [InlineData(7, 45d, "30", 7, 15d)]
    [InlineData(2, 45d, "30", 3, 15d)]
    [InlineData(2, -40d, "30", 5, -10d)]
    [InlineData(0, 150d, "30", 0, 30d)]
    [InlineData(5, -10d, "30", 5, 20d)]
    [InlineData(3, 45d, "0", 3, null)]
    [InlineData(3, 45d, "-5", 3, null)]
    public void Lives_CountedFromTheFullTime_StopAtTheMaximum_NoIntervalKeepsTheStoredCount(int count, double fullIn, string interval, int now, double? nextIn)
    {
        KingdomFixture.Config(("KingdomLife_RecoveryInterval_Minute", interval));
        KingdomFixture.Lives(count, fullIn);

        // Lives are counted back from the time all five are full. Full in 45 minutes at one per 30
        // means two are missing: 5 - 2 = 3 lives, the next in 45 - 30 = 15 minutes. A stored count
        // of 7 is above the maximum and is kept, not cut to 5.
        Kingdom.GetLifeRefillTime(out var next, out int lives);

        Assert.Equal(now, lives);
        // A negative number of minutes is still a value: when the full time has passed, the next
        // time is that time plus one interval, so -40 gives -10. Only the rows without a usable
        // interval expect the minimum date.
        if (nextIn is { } minutes)
            Assert.Equal(minutes, (next - Now).TotalMinutes, 3);
        else
            Assert.Equal(DateTime.MinValue, next);
    }

    [Fact]
    public void Lives_WithoutARecordBothOutputsAreNeutral_AHigherDivisionRaisesTheLifePromotion()
    {
        Kingdom.GetLifeRefillTime(out var next, out int lives);
        Assert.Equal((DateTime.MinValue, 0), (next, lives));

        // Both pushes carry the same count and full time, so only the change from division 2 to 3
        // can raise the flag.
        KingdomFixture.Lives(3, 30, division: 2);
        KingdomFixture.Lives(3, 30, division: 3);

        Assert.True(Kingdom.IsLifeDivisionPromoted);
    }

    [Fact]
    public void Offers_ANewProductIsAppended_AStoredOneOnlyUpdated()
    {
        Kingdom.SetKingdomOfferInfo([new CKingdomOfferInfo { ProductID = 101, PurchaseCnt = 1, SeasonNum = 1 }, new CKingdomOfferInfo { ProductID = 102 }]);

        // This push leaves out product 102, which must survive it: offers are merged by product
        // id, and a missing one is not removed.
        Kingdom.SetKingdomOfferInfo([new CKingdomOfferInfo { ProductID = 101, PurchaseCnt = 3, SeasonNum = 2 }, new CKingdomOfferInfo { ProductID = 103, PurchaseCnt = 1 }]);

        // The order matters too: stored offers keep their places and the new product 103 comes
        // last. Counts and seasons that were not set read as 0.
        Assert.Equal(["101:3:2", "102:0:0", "103:1:0"], Kingdom.KingdomOfferInfos!.Select(o => $"{o.ProductID}:{o.PurchaseCnt}:{o.SeasonNum}"));
    }

    [Fact]
    public void Pass_ALaterPushUpdatesStoredTiersOnly_ExtraTiersAreNotAdded()
    {
        KingdomFixture.Pass(1, false, (false, false), (false, false));
        var stored = Kingdom.KingdomPassInfo!;
        var newFree = new CKingdomPassRewardInfo { IsRewarded = true };

        // The stored pass has tiers 1 and 2. This push brings tier 2 with a new free reward, and a
        // tier 3 the stored pass does not know.
        Kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 3, MaxUnlockTierID = 2, IsPremium = true,
            KingdomPassTierInfos = [new CKingdomPassTierInfo { TierID = 2, FreeRewardInfo = newFree }, new CKingdomPassTierInfo { TierID = 3 }],
        });

        // The stored object is updated in place, so code holding a reference to the pass sees the
        // new season, unlocked tier and premium state.
        Assert.Same(stored, Kingdom.KingdomPassInfo);
        Assert.Equal((3, (byte)2, true, 2), (stored.SeasonNum, stored.MaxUnlockTierID, stored.IsPremium, stored.KingdomPassTierInfos!.Count));
        // Index 1 is tier 2, which takes over the pushed reward object itself. Tier 1 was not in
        // the push and keeps its untaken reward.
        Assert.Same(newFree, stored.KingdomPassTierInfos[1].FreeRewardInfo);
        Assert.False(stored.KingdomPassTierInfos[0].FreeRewardInfo!.IsRewarded);
    }

    /// <summary>
    /// Each pair is a tier's free and premium reward: true is taken, false is still to take, null
    /// is no reward. Only the side of the current pass counts, so (false, true) leaves something on
    /// a free pass and nothing on a premium one.
    /// </summary>
    public static TheoryData<string, byte, bool, (bool?, bool?)[], bool> PassRewards => new()
    {
        { "tier 1 taken, tier 2 open", 2, false, [(true, null), (false, null)], true },
        { "both taken", 2, false, [(true, null), (true, null)], false },
        { "open tier beyond the unlocked ones", 1, false, [(true, null), (false, null)], false },
        { "premium taken, free open: taken", 1, true, [(false, true)], false },
        { "premium open", 1, true, [(true, false)], true },
        { "free pass reads the free side", 1, false, [(false, true)], true },
        { "a tier without rewards is skipped", 2, false, [(null, null), (false, null)], true },
    };

    [Theory]
    [MemberData(nameof(PassRewards))]
    public void PassRewardLeft_TheSideOfThePassOnUnlockedTiers(string why, byte unlocked, bool premium, (bool?, bool?)[] tiers, bool left)
    {
        KingdomFixture.Joined(1);
        KingdomFixture.Pass(unlocked, premium, tiers);

        // The comparison is made inside Assert.True so that a failure prints the row's
        // description.
        Assert.True(left == Kingdom.IsPassRewardLeft(), why);
    }

    [Fact]
    public void PassRewardLeft_FalseWithoutParticipation()
    {
        // Tier 1 is unlocked and its free reward is untaken, which would count for a player who
        // has joined; the missing participation alone makes the answer false.
        KingdomFixture.Pass(1, false, (false, null));

        Assert.False(Kingdom.IsPassRewardLeft());
    }

    // configured digits (null: missing) | player id | passes
    [Theory]
    [InlineData(null, 14L, true)]
    [InlineData("-", 14L, true)]
    [InlineData("1,3", 21L, true)]
    [InlineData("1,3", 33L, true)]
    [InlineData("1,3", 22L, false)]
    [InlineData("x,3", 13L, true)]
    [InlineData("x,3", 11L, false)]
    public void Gate_ByThePlayerIdsLastDigit_PiecesThatAreNoNumberAreSkipped(string? digits, long pid, bool passes)
    {
        KingdomFixture.Config(("KingdomOnIDCheck", digits));
        Account.m_PID = pid;

        // With "1,3" the ids 21 and 33 pass on their last digits 1 and 3, and 22 fails. In "x,3"
        // the unreadable piece is dropped but 3 still restricts, so 11 fails; a list with no
        // usable digit, or no list, lets the player through.
        Assert.Equal(passes, KingdomManager.IsKingdomAvailableByABTest());
    }

    // configured offer ids | list
    [Theory]
    [InlineData(" 101 , , 102 ", new[] { 101, 102 })]
    [InlineData("101", new[] { 101 })]
    [InlineData("", new[] { 0 })]
    [InlineData(null, new[] { 0 })]
    [InlineData("1x1", new[] { 0 })]
    public void ConfigOfferList_BlanksRemoved_OneValueWithoutAComma(string? text, int[] ids)
    {
        KingdomFixture.Config(("KingdomOffer_ProductID", text));

        // Text that yields no id gives a list holding a single 0, not an empty list, so a caller
        // has to expect 0 as an entry.
        Assert.Equal(ids, KingdomManager.GetConfigOfferList());
    }

    // localized name | name without digits
    [Theory]
    [InlineData("Gold 3", "Gold ")]
    [InlineData("12", "")]
    public void NameWithoutLevel_EveryDigitRemoved(string name, string without)
    {
        KingdomFixture.Divisions(4);
        // The name is imported under the key of division 2, the one asked for below. Only digits
        // are removed, so "Gold 3" keeps its trailing space.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, "Key,English (en)\nKingdom_Division_2," + name + "\n");

        Assert.Equal(without, KingdomManager.GetDivisionNameWithoutLevel(2));
        // Division 9 is beyond the four rows: its name falls back to the number itself, and the
        // name without digits is then empty.
        Assert.Equal(string.Empty, KingdomManager.GetDivisionNameWithoutLevel(9));
        Assert.Equal("9", KingdomManager.GetDivisionName(9));
    }

    // state | start, end (hours from now) | joinable | played | tally | reward | teaser
    [Theory]
    [InlineData(ERankingSeasonState.Running, -24, 1, true, false, false, false, false)]
    [InlineData(ERankingSeasonState.Running, -24, -0.001, false, false, false, false, false)]
    [InlineData(ERankingSeasonState.End, -24, -0.5, false, false, true, true, false)]
    [InlineData(ERankingSeasonState.End, -24, -1.001, false, false, false, true, false)]
    [InlineData(ERankingSeasonState.Calculate, -24, -0.999, false, false, true, true, false)]
    [InlineData(ERankingSeasonState.GetReward, -48, -2, false, false, false, true, false)]
    [InlineData(ERankingSeasonState.GetReward, -48, -24.001, false, false, false, false, false)]
    [InlineData(ERankingSeasonState.Dormancy, 23.999, 100, false, false, false, false, true)]
    [InlineData(ERankingSeasonState.Dormancy, 24.001, 100, false, false, false, false, false)]
    [InlineData(ERankingSeasonState.NewSeason, -48, -2, false, false, false, false, false)]
    public void SeasonPredicates_AtTheEdgesOfTheirWindows(ERankingSeasonState state, double start, double end, bool joinable, bool played, bool tally, bool reward, bool teaser)
    {
        KingdomFixture.Season(state, start, end);

        // The tally lasts one hour from the season's end and the reward time 24 hours, so an end
        // 0.999 hours ago is inside both and 1.001 hours ago only inside the second. The teaser
        // covers the last 24 hours before the start. Nobody has joined yet, so the season is not
        // active in any row.
        Assert.Equal((joinable, false, tally, reward, teaser),
            (Kingdom.IsKingdomActiveAvailable(), Kingdom.IsKingdomSeasonActive(), Kingdom.IsCalcTime(), Kingdom.IsRewardTime(), Kingdom.IsSeasonStartTeasorTime()));
        // Joining swaps the two answers: a season that could be joined is now active and can no
        // longer be joined.
        KingdomFixture.Joined(1);
        Assert.Equal((false, joinable || played), (Kingdom.IsKingdomActiveAvailable(), Kingdom.IsKingdomSeasonActive()));
    }

    [Fact]
    public void SeasonTimes_WithoutASeasonTheEarliestDate_AndNoPredicateHolds()
    {
        Assert.Equal((DateTime.MinValue, DateTime.MinValue, DateTime.MinValue), (Kingdom.SeasonEndTime(), Kingdom.CalcEndTime(), Kingdom.RewardEndTime()));
        Assert.False(Kingdom.IsKingdomActiveAvailable() || Kingdom.IsCalcTime() || Kingdom.IsRewardTime() || Kingdom.IsSeasonStartTeasorTime());
    }

    // pushed state | kingdom state after it
    [Theory]
    [InlineData(ERankingSeasonState.Running, KingdomManager.KingdomState.Running)]
    [InlineData(ERankingSeasonState.End, KingdomManager.KingdomState.End)]
    [InlineData(ERankingSeasonState.Calculate, KingdomManager.KingdomState.Calc)]
    [InlineData(ERankingSeasonState.GetReward, KingdomManager.KingdomState.Reward)]
    [InlineData(ERankingSeasonState.Dormancy, KingdomManager.KingdomState.Dormancy)]
    [InlineData(ERankingSeasonState.NewSeason, KingdomManager.KingdomState.Running)]
    public void KingdomState_FollowsTheSeason_OtherStatesKeepTheLastOne(ERankingSeasonState pushed, KingdomManager.KingdomState state)
    {
        // Starting from Running gives the second push a known state to replace. NewSeason has no
        // kingdom state of its own, so its row still expects Running.
        KingdomFixture.Season(ERankingSeasonState.Running);

        KingdomFixture.Season(pushed);

        Assert.Equal(state, Kingdom.currentState);
    }

    [Fact]
    public void Ranking_SortedByRank_RankAndRewardOfTheOwnRecord()
    {
        // The reward row covers ranks 1 to 3, so the own rank 3 is just inside and rank 4, pushed
        // later, just outside. Asserting the registration makes a failed setup show here.
        Assert.True(CReferenceManager.Instance.RegistRefKingdomTopDivisionRankingReward([new CRefKingdomTopDivisionRankingReward { RankStart = 1, RankEnd = 3, RewardType = 2, RewardAmount = 500 }]));
        // The records arrive out of order, and the sorted ranks below show that the manager orders
        // them itself.
        KingdomFixture.Ranking((9001, 2), (MyPid, 3), (9002, 1));

        Assert.Equal([1, 2, 3], Kingdom.SeasonRankingRecordInfos!.RankingRecordInfos!.Select(r => r.Rank));
        // A player id without a record gets rank 0, which no real rank uses here.
        Assert.Equal((3, 0), (Kingdom.GetKingdomRank(MyPid), Kingdom.GetKingdomRank(77)));
        Assert.True(Kingdom.IsKingdomRankRewaredPlayer());
        // The new ranking replaces the old one, so the own rank is read as 4 and the reward no
        // longer applies.
        KingdomFixture.Ranking((MyPid, 4));
        Assert.False(Kingdom.IsKingdomRankRewaredPlayer());
    }

    [Fact]
    public void PremiumPurchase_NothingSentWhenPremium_OrOutsideTheSeason_OrWithoutAPayableCost()
    {
        KingdomFixture.Divisions(4);
        KingdomFixture.Season(ERankingSeasonState.Running);
        KingdomFixture.Joined(1);
        KingdomFixture.Pass(1, true, (false, false));
        // Asked while the pass is already premium; the last check of the test looks for a purchase
        // message among those sent.
        Kingdom.SendPurchaseKingdomPremiumPass();
        KingdomFixture.Pass(1, false, (false, false));
        Kingdom.SetKingdomPassInfo(null);
        KingdomFixture.Pass(1, false, (false, false));

        // The first cost type is not a number, so the cost becomes None at 0; the readable second
        // pair is not used in its place.
        Kingdom.UpdatePrice("x,1", "10,20");
        Assert.Equal((ECostType.None, 0), (Kingdom.KingdomPassCostType, Kingdom.KingdomPassPrice));
        Kingdom.UpdatePrice("4", "990");
        Assert.Equal((ECostType.IAP, 990), (Kingdom.KingdomPassCostType, Kingdom.KingdomPassPrice));
        // Two cost types against one price do not match up. The valid 990 set just before shows
        // that a bad pair resets the cost and does not keep the last good one.
        Kingdom.UpdatePrice("1,4", "10");
        Assert.Equal((ECostType.None, 0), (Kingdom.KingdomPassCostType, Kingdom.KingdomPassPrice));
        Assert.DoesNotContain(SentMessages.OfCurrentHost.GameIds, id => id is C2GSProtocol.CheckPurchaseProductReq or C2GSProtocol.PurchaseProductReq);
    }
}
