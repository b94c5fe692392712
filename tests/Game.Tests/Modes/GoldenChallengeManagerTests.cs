/*
 * Checks the rules of GoldenChallengeManager without opening a panel: tests push a state, or raise
 * a reply event, and read the manager's fields and predicates. The manager compares each push with
 * what it already holds, so the order of the pushes within a test is part of the case. Time rules
 * are tested by moving the scene's Clock, which the manager reads as server time. Ladder, fee and
 * exposure figures come from the sample reference rows.
 */
using Galloran.Shared;
using GolfGame.Game.Modes;
using static GolfGame.Game.Tests.Modes.GoldenChallengeFixture;

namespace GolfGame.Game.Tests.Modes;

/// <summary>
/// The golden challenge's state as the pushes leave it: the change flags, the full ladder against a claim update,
/// the first push after a finished run, the fee rule, the entry predicates on the server clock and the pick lists.
/// </summary>
public sealed class GoldenChallengeManagerTests : GoldenChallengeScene
{
    /// <summary>
    /// A flag needs an earlier push to compare with: the first push only sets the base, an equal
    /// one changes nothing, and the third, from 2 lives to 1 and from 0 wins to 1, raises both.
    /// </summary>
    [Fact]
    public void Pushes_RememberLostLivesAndNewWins_OnlyOnALaterPushThatChangesThem()
    {
        Push(Info(life: 2, wins: 0));
        Assert.Equal((false, false), (Golden.isLifeCountDecreased, Golden.isWinCountIncreased));
        Push(Info(life: 2, wins: 0));
        Assert.Equal((false, false), (Golden.isLifeCountDecreased, Golden.isWinCountIncreased));
        Push(Info(life: 1, wins: 1, rewards: []));

        Assert.Equal((true, true, 1, 1), (Golden.isLifeCountDecreased, Golden.isWinCountIncreased, Golden.lifeCount, Golden.winCount));
        // The flags are lowered by hand here, so the equal push that follows shows that it does
        // not raise them again.
        Golden.isLifeCountDecreased = Golden.isWinCountIncreased = false;
        Push(Info(life: 1, wins: 1, rewards: []));
        Assert.Equal((false, false), (Golden.isLifeCountDecreased, Golden.isWinCountIncreased));

        // A finished run forgets it all: the next push is a first push and raises no flag.
        VORN.Engine.NetClient.CNetworkManager.Instance.FinishGoldenChallengeAckEvent!(new());
        Assert.Empty(Golden.rewardInfos);
        Push(Info(life: 3, wins: 0));
        // The lives went from 1 to 3 across the finish, yet nothing is compared, and the ladder is
        // back at its 13 rows because this push carries the full list.
        Assert.Equal((false, false, 13), (Golden.isLifeCountDecreased, Golden.isWinCountIncreased, Golden.rewardInfos.Count));
    }

    [Fact]
    public void Ladder_AFullListReplaces_AShortOneOnlyCopiesTheClaimTimesOfHeldRewards()
    {
        Push(Info());
        var held = Golden.rewardInfos;
        var claimed = new CGoldenChallengeRewardInfo { RewardID = 2, RewardedTime = Noon };
        // Reward 99 is not on the held ladder, so its claim time goes nowhere and no row is added;
        // reward 2 is held and takes the time.
        Push(Info(rewards: [claimed, new CGoldenChallengeRewardInfo { RewardID = 99, RewardedTime = Noon }]));

        Assert.Same(held, Golden.rewardInfos);
        Assert.Equal(13, held.Count);
        Assert.Equal([2], held.Where(r => r.RewardedTime is not null).Select(r => r.RewardID));
        // The claim time is copied into the held row, so the row keeps its own object and the
        // reward it already described.
        Assert.NotSame(claimed, held[1]);

        var full = Ladder(claimed: 3);
        Push(Info(rewards: full));
        // A full list is taken as it stands, so the manager and the sender of the push then share
        // the same object.
        Assert.Same(full, Golden.rewardInfos);
    }

    /// <summary>
    /// The rows fit min + step * (join - free): 100 + 50 * 3 = 250, and 100 + 50 * 7 = 450 is cut
    /// to 300. A falling step gives 100 - 30 * 2 = 40, which is below the minimum and yields the
    /// maximum, not the minimum.
    /// </summary>
    [Theory]
    // join | free | min | step | max | fee
    [InlineData(5, 2, 100, 50, 300, 250)]
    [InlineData(9, 2, 100, 50, 300, 300)]
    [InlineData(4, 2, 100, -30, 300, 300)]
    [InlineData(1, 1, 100, 100, 1000, 100)]
    public void EntryFee_RisesByStep_AndOutsideTheRangeIsTheMaximum(int join, int free, int min, int step, int max, int fee) =>
        Assert.Equal(fee, GoldenChallengeManager.EntryFee(min, step, max, join, free));

    [Fact]
    public void PaidEntryFee_FollowsTheSampleConfiguration()
    {
        Push(Info(state: EGoldenChallengePlayerState.None, joinCount: 2));
        // With two entries used, the fee is one step above the lowest, and three of the five
        // entries are left.
        Assert.Equal((200, 1000, 3), (Golden.GetPaidEntryFee(), Golden.GetMaxEntryFee(), Golden.AvailableMatchCount()));
    }

    /// <summary>
    /// The main button is a wider rule than the two entry predicates: a player in a run can start
    /// no new entry but still gets the button to play on, as long as the season is running.
    /// </summary>
    public static TheoryData<string, EGoldenChallengeSeasonState, EGoldenChallengePlayerState, int, bool, bool, bool> Availability => new()
    {
        // situation | season | player | joins | free | paid | main button
        { "free entry left", EGoldenChallengeSeasonState.Running, EGoldenChallengePlayerState.None, 0, true, true, true },
        { "in a run, free left", EGoldenChallengeSeasonState.Running, EGoldenChallengePlayerState.Join, 0, false, false, true },
        { "run over, free left", EGoldenChallengeSeasonState.Running, EGoldenChallengePlayerState.End, 0, true, true, true },
        { "every entry used", EGoldenChallengeSeasonState.Running, EGoldenChallengePlayerState.None, 5, false, false, false },
        { "season ended, in a run", EGoldenChallengeSeasonState.End, EGoldenChallengePlayerState.Join, 1, false, false, false },
        { "season pays out", EGoldenChallengeSeasonState.GetReward, EGoldenChallengePlayerState.None, 0, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void Entry_IsOfferedByTheSeasonAndThePlayersState(string situation, EGoldenChallengeSeasonState season, EGoldenChallengePlayerState player, int joins,
        bool free, bool paid, bool mainButton)
    {
        Push(Info(state: player, season: season, joinCount: joins));

        // The three answers are compared as one tuple so that a failure can name the situation,
        // which the message carries.
        Assert.True((free, paid, mainButton) == (Golden.IsFreePlayAvailable(), Golden.IsPaidPlayAvailable(), Golden.IsMainBtnPlay()), situation);
        Assert.Equal(season is EGoldenChallengeSeasonState.Running or EGoldenChallengeSeasonState.End or EGoldenChallengeSeasonState.GetReward, Golden.IsActive());
    }

    [Fact]
    public void TimeBounds_EntryClosesExactlyAtTheOffset_HurryUpBelowItsMinutes_TeaserOnlyWhileReady()
    {
        Push(Info(state: EGoldenChallengePlayerState.Join));
        // The sample closes entry 30 minutes before the end and hurries below 60 minutes.
        Clock.UtcNow = Golden.seasonEndTime.AddMinutes(-30);
        // The bound belongs to the closed side: at exactly 30 minutes before the end entry is
        // shut, one second earlier it is still open. The main button stays, since this player is
        // already in a run.
        Assert.False(Golden.IsEntryAvailableAtLastMoment());
        Assert.True(Golden.IsMainBtnPlay());
        Clock.UtcNow = Golden.seasonEndTime.AddMinutes(-30).AddSeconds(-1);
        Assert.True(Golden.IsEntryAvailableAtLastMoment());
        Clock.UtcNow = Golden.seasonEndTime.AddMinutes(-60);
        // Exactly 60 minutes is not yet a hurry; at 59.9 minutes, six seconds later, it is.
        Assert.False(Golden.IsSeasonAlmostEnded());
        Clock.UtcNow = Golden.seasonEndTime.AddMinutes(-59.9);
        Assert.True(Golden.IsSeasonAlmostEnded());

        // The clock goes back to noon so that the start, set two hours later, still lies ahead.
        Clock.UtcNow = Noon;
        var ready = Info(season: EGoldenChallengeSeasonState.Ready);
        ready.SeasonInfo!.StartTime = Noon.AddHours(2);
        Push(ready);
        Assert.True(Golden.IsPreOpen());
        Push(Info(season: EGoldenChallengeSeasonState.Running));
        Assert.False(Golden.IsPreOpen());
    }

    [Fact]
    public void Picks_KeepTheFirstOfAKind_AndLeaveTheKindsNotChosen()
    {
        var first = new CGoldenChallengeEquipInfo { Index = 0, EquipType = EGoldenChallengeEquipType.Driver, EquipID = 102, EquipLevel = 2, Slot = 1 };
        var second = new CGoldenChallengeEquipInfo { Index = 1, EquipType = EGoldenChallengeEquipType.Driver, EquipID = 103, EquipLevel = 3, Slot = 2 };
        var wood = new CGoldenChallengeEquipInfo { Index = 2, EquipType = EGoldenChallengeEquipType.Wood, EquipID = 202, EquipLevel = 2 };

        // Two drivers claim a slot. The first in the list is kept, and the second appears neither
        // among the picks nor among the unselected, since its kind is already decided.
        Push(Info(equips: [first, second, wood]));

        Assert.Equal([first], Golden.currentEquipInfo);
        Assert.Equal([wood], Golden.unselectedEquipInfos);
        Assert.False(Golden.IsEquipFinished());
        Push(Info(equips: Offers(chosen: 9)));
        Assert.True(Golden.IsEquipFinished());
    }

    [Fact]
    public void Advertised_SkipsExposureMinusOne_InBothColumns_OrderedByTheRunsColumn()
    {
        Push(Info());
        Assert.Equal([13, 12, 7, 10], Golden.GetExposedReward().Select(r => r.RewardID));
        Push(Info(completeCount: 1));
        // The second push changes the reward column through completeCount, and the sample rows
        // give the same four rewards in the same order there.
        Assert.Equal([13, 12, 7, 10], Golden.GetExposedReward().Select(r => r.RewardID));
        Assert.Equal(150L, Golden.GetRewardInfoFromRefData()[0].RewardInfo!.ItemValue);
        // An id without a reference row falls back to display type 1; reward 2 has a row and reads
        // 2 from it.
        Assert.Equal(1, Golden.GetCurrencyUITypeFromRef(new CGoldenChallengeRewardInfo { RewardID = 99 }));
        Assert.Equal(2, Golden.GetCurrencyUITypeFromRef(new CGoldenChallengeRewardInfo { RewardID = 2 }));
    }
}
