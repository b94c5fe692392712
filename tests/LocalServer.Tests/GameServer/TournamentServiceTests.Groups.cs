/*
 * Checks the ranking group that forms around the player in a tournament round, using the host,
 * clock and signed-in peer from InitializeAsync. A test picks level 1 with SelectAsync and ends
 * games with GameAsync. It then reads the group from the messages the game's end returns, or asks
 * for it with GroupAsync and HoleScoresAsync. The group is empty until the player's first game of
 * the round, so a test that needs its members must play first. Rounds change when m_Clock is
 * moved, and SyncAsync comes before the received messages are read.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Tournament;

namespace GolfGame.LocalServer.Tests.GameServer;

// The group of a round: its ranking with ties, the rise after a game, hole scores, the result at the round's end and the offers.
public sealed partial class TournamentServiceTests
{
    private async Task<List<CTournamentRecordInfo_V4>> GroupAsync()
    {
        // The answer must hold a list even before the first game: Assert.Empty takes an empty list
        // but throws on null.
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CSearchTournamentSeasonRankingRecordAck_V4>(GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V4)).RankingSeasonRankingRecordInfo!.RankingRecordInfos!;
    }

    private async Task<GS2CProtocolData.CTournamentRoundHoleScoreAck> HoleScoresAsync(long target)
    {
        // The whole acknowledgement is returned because a refused target shows in ErrorCode, and
        // its score list may be null.
        await m_Peer.SendAsync(new C2GSProtocolData.CTournamentRoundHoleScoreReq { TargetPID = target });
        return await m_Peer.NextAsync<GS2CProtocolData.CTournamentRoundHoleScoreAck>(GS2CProtocol.TournamentRoundHoleScoreAck);
    }

    // One game as PlayAsync, answering every push the end gives.
    private async Task<List<VORN.Engine.NetworkCommon.CProtocolData>> GameAsync(bool isWin)
    {
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        // The end is reported straight to the SeatResult delegate, so this list is what the
        // delegate returns, not what the peer received.
        return [.. m_Match.SeatResult!(new object(), m_PID, 10101, isWin)];
    }

    [Fact]
    public async Task Group_BeforeAGame_IsEmpty_AfterIt_RanksTheSixteenWithTies()
    {
        await SelectAsync(1);
        Assert.Empty(await GroupAsync());

        await GameAsync(true);
        var group = await GroupAsync();

        // The player and 15 others. Ranks run from 1 to 16 without gaps even where scores are
        // equal, so a tie shows only in RankingCriterionInfo.
        Assert.Equal(16, group.Count);
        Assert.Equal(Enumerable.Range(1, 16), group.Select(r => r.Rank));
        Assert.True(group.Zip(group.Skip(1)).All(p => p.First.Score >= p.Second.Score));
        var mine = Assert.Single(group, r => r.PID == m_PID);
        Assert.Equal((3L, 1), (mine.Score, mine.PlayCnt));
        // The last of each run of equal scores carries the run, ranks in order; no one else carries a tie.
        foreach (var run in group.GroupBy(r => r.Score).Where(g => g.Count() > 1))
        {
            // Scores of 6, 6 and 6 at ranks 5 to 7, for example, put the keys 5, 6 and 7 on the
            // row of rank 7 and null on the other two. GroupBy keeps the ranking's order within a
            // run, so Last is its lowest place.
            Assert.Equal(run.Select(r => r.Rank), run.Last().RankingCriterionInfo!.DicCriterionValue!.Keys);
            Assert.All(run.SkipLast(1), r => Assert.Null(r.RankingCriterionInfo));
        }
        Assert.Contains(group, r => r.ClanIcon > 0);
        Assert.Contains(group, r => r.ClanIcon == 0);
    }

    [Fact]
    public async Task Rise_TheFirstGameIsNew_AWinThatLiftsIsUp_WithTheRankBefore()
    {
        await SelectAsync(1);

        // A lost game is enough to enter the group. Single also demands exactly one rise notice
        // from the game's end.
        var first = (await GameAsync(false)).OfType<GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4>().Single();
        Assert.Equal((ERankingChangeType.New, 8), (first.RankingChangeType, first.CutLineRank));
        int before = first.RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Single(r => r.PID == m_PID).Rank;

        var up = (await GameAsync(true)).OfType<GS2CProtocolData.CNotifyTournamentSeasonRankingRiseInfo_V4>().Single();
        var mine = up.RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Single(r => r.PID == m_PID);
        // PrevRank must be the rank read from the first notice, and a smaller number is a better
        // place.
        Assert.Equal((ERankingChangeType.Up, before), (up.RankingChangeType, mine.PrevRank));
        Assert.True(mine.Rank < before);
        Assert.Equal(16, up.RankingSeasonRankingRecordInfo.RankingRecordInfos!.Count);
    }

    [Fact]
    public async Task HoleScores_OfTheGroup_PerRound_AndRefusedForAnyoneElse()
    {
        await SelectAsync(1);
        await GameAsync(true);
        // Read after the game, since before it there would be no other member to pick.
        var bot = (await GroupAsync()).First(r => r.PID != m_PID).PID;

        var own = await HoleScoresAsync(m_PID);
        var other = await HoleScoresAsync(bot);
        var stranger = await HoleScoresAsync(m_PID + 12345);

        // SeatResult was told only that the game was won, not any hole scores, and the player's
        // own entry reads "0".
        Assert.Equal((EErrorCode.SUCCESS, ETournamentRoundType.Qualifying_1, "0"), (own.ErrorCode, own.RoundHoleScoreInfos!.Single().RoundType, own.RoundHoleScoreInfos!.Single().HoleScore));
        Assert.Matches("^[3-5],[3-5],[3-5]$", other.RoundHoleScoreInfos!.Single().HoleScore);
        Assert.Equal(EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT, stranger.ErrorCode);
        Assert.Empty(stranger.RoundHoleScoreInfos ?? []);
    }

    [Fact]
    public async Task RoundEnd_TellsTheResultOnce_BeforeTheSeason_AndTheLastRoundsGroupStays()
    {
        await SelectAsync(1);
        for (int i = 0; i < 3; i++)
            await GameAsync(true);

        // Noon plus 110 minutes is 13:50, the end of the two-hour round that began at 11:50.
        await m_Clock.PassAsync(TimeSpan.FromMinutes(110));
        await m_Peer.SyncAsync();

        var result = m_Peer.All<GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2).Single();
        Assert.Equal((ETournamentRoundType.Qualifying_1, 1, ETournamentPlayerState.Pass, 16), (result.RoundType, result.LevelID, result.PlayerState, result.PrevSeasonRankingRecordInfos!.Count));
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2 or GS2CProtocol.NotifyTournamentSeasonInfos).ToList();
        // Only the two message kinds are kept, in order of arrival, so the entry after the result
        // must be the season notice.
        Assert.Equal(GS2CProtocol.NotifyTournamentSeasonInfos, order[order.IndexOf(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2) + 1]);

        // Ten more minutes reach 14:00, when Qualifying_2 begins. The result must not be told
        // again, and the new round's group starts empty while the old one stays readable through
        // the previous-round request.
        await m_Clock.PassAsync(TimeSpan.FromMinutes(10));
        await m_Peer.SyncAsync();
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifyPrevTournamentSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevTournamentSeasonResultInfo_V2));
        Assert.Equal(ETournamentRoundType.Qualifying_2, LastSeason.RoundType);
        Assert.Empty(await GroupAsync());
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchTournamentPrevRoundRankingRecordReq());
        var last = await m_Peer.NextAsync<GS2CProtocolData.CSearchTournamentPrevRoundRankingRecordAck_V4>(GS2CProtocol.SearchTournamentPrevRoundRankingRecordAck_V4);
        Assert.Equal(16, last.RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Count);
    }

    [Fact]
    public async Task Offers_PushedWhenGranted_WithoutTheExpired()
    {
        // The second offer ran out one second before the clock's time, so only 3001 may be pushed,
        // with an expiry of Noon plus two hours.
        Tournament.GrantOffers((3001, TimeSpan.FromHours(2)), (1003, TimeSpan.FromSeconds(-1)));
        await m_Peer.SyncAsync();

        var offers = m_Peer.All<GS2CProtocolData.CNotifyTournamentOfferInfos>(GS2CProtocol.NotifyTournamentOfferInfos).Last().TournamentOfferInfos!;
        Assert.Equal((3001, Noon.AddHours(2)), (offers.Single().ProductID, offers.Single().ExpirationTime));
    }

    /// <summary>
    /// 50 percent of 16 is exactly 8, 25 percent of 10 is 2.5 and becomes 3, and 10 percent of 3 is
    /// 0.3 and becomes 1. A share of 0 lets nobody through.
    /// </summary>
    [Theory]
    // members | share | places that qualify
    [InlineData(16, 50, 8)]
    [InlineData(10, 25, 3)]
    [InlineData(8, 0, 0)]
    [InlineData(3, 10, 1)]
    public void CutLine_TheShareRoundedUp(int members, int range, int cut) => Assert.Equal(cut, TournamentService.CutLine(members, range));
}
