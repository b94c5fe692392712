/*
 * The tests drive the ranking manager through its usual cycle. Season pushes a season, an update
 * call sends a search and leaves the kind waiting, and Reply hands in the answer, which settles
 * the state and stores the record. No server is involved: a search is recognised by the state
 * Running_WaitingReply. Rank rises take a separate way, through calls that fill the event queue
 * without a search. The manager, the account and the clan data are shared instances, so a test
 * sets the values it relies on before it reads results.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using VORN.ReferenceTable;
using GolfGame.Game.Social;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.UI;
using static GolfGame.Game.Social.RankingManager;

namespace GolfGame.Game.Tests.Rankings;

/// <summary>
/// The ranking store on a device clock the test moves: the refresh throttle and its clock set back, season pushes and
/// their update bits, the clan league's switch to running, the local global ranking answering the total state, the
/// kingdom's maintenance, clearing one kind, the event queue's order, removal and repeats, the division written from
/// the weekly record, and the division bonus.
/// </summary>
public sealed class RankingManagerTests : GolfGame.Game.Tests.UI.Panels.PanelScene
{
    /// <summary>
    /// The player's own id. A row with this id in a pushed group is the one GetMyRank and the rise
    /// events go by.
    /// </summary>
    private const long Me = 4242;
    /// <summary>
    /// Local time, since the throttle measures on the device's clock and not on the server's.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 29, 8, 0, 0, DateTimeKind.Local);
    private readonly RecordingDetailServices m_Device = new() { LocalNow = Start };

    public RankingManagerTests()
    {
        var account = GolfAccountManager.Instance;
        // From here on the test decides what time the device reports, by setting LocalNow.
        account.DetailServices = m_Device;
        account.Save(Me, "key");
        // Two divisions with different bonuses, so that a bonus of 10 or 15 shows which division
        // was used. No other division is registered here.
        Assert.True(CReferenceManager.Instance.RegistRefLeagueDivision(
            [new CRefLeagueDivision { ID = 3, divisionBonusValue = 10, endGroupCreationOffsetMinute = 60 }, new CRefLeagueDivision { ID = 4, divisionBonusValue = 15, endGroupCreationOffsetMinute = 60 }]));
    }

    private static RankingManager Ranking => RankingManager.Instance;

    /// <summary>
    /// The end time is fixed unless given, so calling this twice pushes the very same season. The
    /// test on repeated pushes depends on that.
    /// </summary>
    private static void Season(ERankingType type, int num = 1, ERankingSeasonState state = ERankingSeasonState.Running, DateTime? end = null) =>
        Ranking.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = type, SeasonNum = num, State = state, EndTime = end ?? new DateTime(2027, 1, 5, 0, 0, 0, DateTimeKind.Utc) } });

    /// <summary>
    /// A null previous rank marks a player who was not ranked before. Scores fall as ranks rise, 98
    /// for rank 2, which keeps the rows consistent.
    /// </summary>
    private static CRankingSeasonRankingRecordInfo_V4 Group(ERankingType type, int division, params (long PID, int Rank, int? Prev)[] rows) => new()
    {
        RankingType = type,
        DivisionID = division,
        RankingRecordInfos = [.. rows.Select(r => new CRankingRecordInfo_V4 { PID = r.PID, Rank = r.Rank, PrevRank = r.Prev, Score = 100 - r.Rank })],
    };

    /// <summary>
    /// A refusal passes a null record together with its code.
    /// </summary>
    private void Reply(ERankingType type, bool local, CRankingSeasonRankingRecordInfo_V4? record, EErrorCode code = EErrorCode.SUCCESS) =>
        Ranking.UpdateRankingData(code, type, local, record);

    /// <summary>
    /// Minutes are counted from the first search. Exactly 1.0 is the border and already allows the
    /// next search; -30 makes the elapsed time negative, which must not block searching until the
    /// clock catches up.
    /// </summary>
    public static TheoryData<string, double, RankingState> Throttle => new()
    {
        { "a second search within the minute is not sent", 0.5, RankingState.Running },
        { "a minute later the next one goes", 1.0, RankingState.Running_WaitingReply },
        { "a clock set back counts as elapsed", -30, RankingState.Running_WaitingReply },
    };

    [Theory]
    [MemberData(nameof(Throttle))]
    public void WeeklyLeague_OneSearchAMinute_OnTheDeviceClock(string because, double minutes, RankingState expected)
    {
        Season(ERankingType.WeeklyLeague);
        // The first search goes out at Start, because nothing has been asked before; this is the
        // moment the throttle counts from.
        Assert.Equal(RankingState.Running_WaitingReply, Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false));
        Reply(ERankingType.WeeklyLeague, false, Group(ERankingType.WeeklyLeague, 3, (Me, 2, null)));
        Assert.Equal(RankingState.Running, Ranking.GetRankingState(ERankingType.WeeklyLeague, false));

        m_Device.LocalNow = Start.AddMinutes(minutes);

        // Assert.True is used for its message, so a failure names the rule that broke.
        Assert.True(expected == Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false), because);
    }

    /// <summary>
    /// Ranks follow the order of the ids, so (7, Me) puts the player on rank 2. Without ids the
    /// group is empty, as for a player who has none yet.
    /// </summary>
    private static CTournamentSeasonRankingRecordInfo_V4 TournamentGroup(params long[] pids) => new()
    {
        RankingType = ERankingType.Tournament,
        RankingRecordInfos = [.. pids.Select((pid, at) => new CTournamentRecordInfo_V4 { PID = pid, Rank = at + 1 })],
    };

    /// <summary>
    /// Runs once on a fresh state and once after an earlier search was answered, since the second
    /// refresh must be remembered in both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefreshForcedWhileTheSearchIsOut_SearchesAgainOnceItsReplyIsIn(bool answeredBefore)
    {
        Season(ERankingType.Tournament);
        if (answeredBefore)
        {
            Ranking.UpdateRankingStates(RankingFlag.Tournament, true);
            Ranking.UpdateRankingData(EErrorCode.SUCCESS, ERankingType.Tournament, TournamentGroup());
        }
        Ranking.UpdateRankingStates(RankingFlag.Tournament, true);
        Assert.Equal(RankingState.Running_WaitingReply, Ranking.GetRankingState(ERankingType.Tournament, false));

        // A game ends while the search is out: its reply was made before the game and knows no group yet.
        Ranking.UpdateRankingStates(RankingFlag.Tournament, true);
        // This reply answers the search but not the refresh asked for meanwhile. The manager
        // therefore goes straight back to waiting, and only the next reply settles it.
        Ranking.UpdateRankingData(EErrorCode.SUCCESS, ERankingType.Tournament, TournamentGroup());

        Assert.Equal(RankingState.Running_WaitingReply, Ranking.GetRankingState(ERankingType.Tournament, false));
        Ranking.UpdateRankingData(EErrorCode.SUCCESS, ERankingType.Tournament, TournamentGroup(7, Me));
        Assert.Equal(RankingState.Running, Ranking.GetRankingState(ERankingType.Tournament, false));
        // The rank comes from the second reply; the first had no rows, so keeping it would have
        // left the player unranked.
        Assert.Equal(2, Ranking.GetMyRank(ERankingType.Tournament, false));
    }

    [Fact]
    public void SeasonPush_TheSameSetsNoUpdateBit_AChangedEndTimeDoes_SoTheNextVisitSearches()
    {
        Season(ERankingType.WeeklyLeague);
        Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        Reply(ERankingType.WeeklyLeague, false, Group(ERankingType.WeeklyLeague, 3, (Me, 2, null)));
        // Once the reply is in, no update bit is left, which gives the later checks a clean start.
        Assert.Equal(0, Ranking.RankingUpdateState);

        Season(ERankingType.WeeklyLeague);
        Assert.Equal(0, Ranking.RankingUpdateState);
        // Neither a bit nor the minute allows a search here, so the state stays Running.
        Assert.Equal(RankingState.Running, Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false));

        Season(ERankingType.WeeklyLeague, end: new DateTime(2027, 1, 6, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal((int)RankingFlag.WeeklyLeague, Ranking.RankingUpdateState);
        // The device clock has not moved since the first search, so it is the update bit that lets
        // this one through within the minute.
        Assert.Equal(RankingState.Running_WaitingReply, Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false));
    }

    [Fact]
    public void ClanLeague_TurningRunning_ForcesItsRefresh_AndIsFoundUnderTheChampionsKind()
    {
        // A season that is only ready leaves the state at None and starts no search.
        Season(ERankingType.ClanLeague, state: ERankingSeasonState.Ready);
        Assert.Equal(RankingState.None, Ranking.GetRankingState(ERankingType.ClanLeague, false));

        Season(ERankingType.ClanLeague);

        // No update call was made: the push that turned the season to running sent the search by
        // itself.
        Assert.Equal(RankingState.Running_WaitingReply, Ranking.GetRankingState(ERankingType.ClanLeague, false));
        // For season info, ERankingType.Max leads to the clan league's own object, the same
        // instance and not an equal copy.
        Assert.Same(Ranking.GetRankingSeasonInfo(ERankingType.ClanLeague, false), Ranking.GetRankingSeasonInfo(ERankingType.Max, false));
    }

    [Fact]
    public void Global_TheLocalTabRefreshesTheLocalRanking_ButAnswersTheTotalState()
    {
        Season(ERankingType.Global);
        Ranking.UpdateAndGetRankingStates(ERankingType.Global, false);
        Reply(ERankingType.Global, false, Group(ERankingType.Global, 0, (Me, 9, 12)));

        // The call is for the local tab and does start the local search, as the next line shows,
        // yet it returns the state of the total ranking. Code that needs the local state has to
        // ask GetRankingState.
        Assert.Equal(RankingState.Running, Ranking.UpdateAndGetRankingStates(ERankingType.Global, true));
        Assert.Equal(RankingState.Running_WaitingReply, Ranking.GetRankingState(ERankingType.Global, true));
        Reply(ERankingType.Global, true, Group(ERankingType.Global, 0, (Me, 3, 3)));
        Assert.Equal((9, 3), (Ranking.GetMyRank(ERankingType.Global, false), Ranking.GetMyRank(ERankingType.Global, true)));

        // Clears the total ranking only. Its rank falls back to 0, which means no rank, while the
        // local ranking keeps its state and rank 3.
        Ranking.ClearRankingData(ERankingType.Global);
        Assert.Equal((RankingState.None, RankingState.Running), (Ranking.GetRankingState(ERankingType.Global, false), Ranking.GetRankingState(ERankingType.Global, true)));
        Assert.Equal((0, 3), (Ranking.GetMyRank(ERankingType.Global, false), Ranking.GetMyRank(ERankingType.Global, true)));
    }

    [Fact]
    public void Kingdom_HasNoSeasonKind_SoItsRefreshReadsMaintenance_AndItsStateNone()
    {
        // The kingdom's flag converts to no ranking type, so even a forced refresh leaves nothing
        // waiting.
        Ranking.UpdateRankingStates(RankingFlag.Kingdom, true);

        Assert.Equal(RankingState.None, Ranking.GetRankingState(ERankingType.Kingdom, false));
        Assert.Equal(ERankingType.None, ConvertToERankingType(RankingFlag.Kingdom));
    }

    [Fact]
    public void Rises_ARepeatAddsNoEvent_ARiseDropsTheEntry_AndGetEventsTakesHighestKindFirst()
    {
        // The player has no previous rank, so this is an entry. The other row went from 1 to 1 and
        // belongs to someone else, so it adds nothing.
        Ranking.UpdateRankingRiseInfo(Group(ERankingType.WeeklyLeague, 3, (Me, 12, null), (7, 1, 1)));
        Ranking.UpdateRankingRiseInfo(Group(ERankingType.WeeklyLeague, 3, (Me, 12, null), (7, 1, 1)));
        // False leaves the events in the queue, true takes them out, as the empty result further
        // down shows.
        Assert.Single(Ranking.GetEvents(RankingEventType.Entry, false));
        var tournament = new CTournamentSeasonRankingRecordInfo_V4 { RankingType = ERankingType.Tournament, RankingRecordInfos = [new() { PID = Me, Rank = 4, PrevRank = 9 }] };
        Ranking.UpdateTournamentRankingRiseInfo(tournament, 50);

        var taken = Ranking.GetEvents(RankingEventType.EntryAndRise, true);

        // The weekly entry was queued first, yet the tournament comes out first: the order follows
        // the ranking kind and not the time of arrival.
        Assert.Equal([ERankingType.Tournament, ERankingType.WeeklyLeague], taken.Select(e => e.rank_type));
        Assert.Equal((50, 12, 3), (((RankingPromotionEvent)taken[0]).arg, ((RankingEntryEvent)taken[1]).rank, ((RankingEntryEvent)taken[1]).division_id));
        Assert.Empty(Ranking.GetEvents(RankingEventType.EntryAndRise, false));

        Ranking.UpdateRankingRiseInfo(Group(ERankingType.CoinRush, 1, (Me, 5, null)));
        // Rising from 5 to 3 takes the place of the entry still waiting in the queue, and the same
        // rise sent again adds no second event. One event is left.
        Ranking.UpdateRankingRiseInfo(Group(ERankingType.CoinRush, 1, (Me, 3, 5)));
        Ranking.UpdateRankingRiseInfo(Group(ERankingType.CoinRush, 1, (Me, 3, 5)));
        Assert.Equal([RankingEventType.RiseRank], Ranking.GetEvents(RankingEventType.EntryAndRise, false).Select(e => e.type));
        // Rise info also updates the stored rank, without any search or reply.
        Assert.Equal(3, Ranking.GetMyRank(ERankingType.CoinRush, false));
    }

    [Fact]
    public void WeeklyRecord_CopiedIntoItsStatus_WritesTheDivision_ANullRecordLeavesIt()
    {
        GolfAccountManager.Instance.DivisionID = 1;
        Season(ERankingType.WeeklyLeague);
        Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        // The refusal ends the waiting but brings no record, so the division set above stays at 1.
        Reply(ERankingType.WeeklyLeague, false, null, EErrorCode.INVALID);
        Assert.Equal((1, RankingState.Running), (GolfAccountManager.Instance.DivisionID, Ranking.GetRankingState(ERankingType.WeeklyLeague, false)));

        // Two minutes later the throttle lets the second search go out, so its reply is awaited.
        m_Device.LocalNow = Start.AddMinutes(2);
        Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        Reply(ERankingType.WeeklyLeague, false, Group(ERankingType.WeeklyLeague, 4, (Me, 2, 5)));

        Assert.Equal(4, GolfAccountManager.Instance.DivisionID);
        // The reply's division 4 was written to the account, and that division's row gives the
        // bonus of 15.
        Assert.Equal(15, Ranking.GetDivisionBonusValue());
    }

    [Fact]
    public void SearchRefusals_8005IsNoEntry_8003KeepsRunning_AnotherCodeKeepsNoError()
    {
        Season(ERankingType.WeeklyLeague);
        Season(ERankingType.CoinRush);
        Ranking.UpdateAndGetRankingStates(ERankingType.WeeklyLeague, false);
        Ranking.UpdateAndGetRankingStates(ERankingType.CoinRush, false);

        // A closed division is kept as a state of its own, running but without entry. The other
        // code returns the kind to plain Running with no record stored.
        Reply(ERankingType.WeeklyLeague, false, null, EErrorCode.RANKING_ENTRY_CLOSED_DIVISION);
        Reply(ERankingType.CoinRush, false, null, EErrorCode.RANKING_SEASON_IS_NOT_RUNNING);

        Assert.Equal(RankingState.Running_NoEntry, Ranking.GetRankingState(ERankingType.WeeklyLeague, false));
        Assert.Equal(RankingState.Running, Ranking.GetRankingState(ERankingType.CoinRush, false));
        Assert.False(Ranking.CheckNoEntryState(RankingFlag.CoinRush));
        Assert.Null(Ranking.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.CoinRush, false));
        // The weekly league has season info for the total ranking only, so asking for the local
        // one gives null.
        Assert.Null(Ranking.GetRankingSeasonInfo(ERankingType.WeeklyLeague, true));
    }

    [Fact]
    public void DivisionBonus_AClanDivisionWithoutRowAddsNothing()
    {
        // Division 3 gives the player 10. The clan's division 999 has no row and counts as zero,
        // so the sum stays 10 and the lookup does not fail.
        GolfAccountManager.Instance.DivisionID = 3;
        var clan = ClanManager.Instance;
        // Clan and member carry the same clan id, so the player counts as belonging to the clan
        // whose division is read.
        clan.m_activatedClan = new CClanInfo { ClanID = 5 };
        clan.m_MyInfo = new CClanMemberInfo_V2 { ClanID = 5, PID = 1 };
        clan.m_clanPrevLeagueDivision = 999;
        Season(ERankingType.ClanLeague);

        Assert.Equal(999, clan.GetClanLeagueDivisionID(true));
        Assert.Equal(10, Ranking.GetDivisionBonusValue());
    }
}
