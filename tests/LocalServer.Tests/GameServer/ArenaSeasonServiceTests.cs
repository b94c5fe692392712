/*
 * Plays the arena's season rules over a signed-in connection: each test sends requests as a client
 * would and compares the acknowledgement, the notices around it and what the server then holds.
 * The small helpers each send one request and wait for its acknowledgement, so notices sent before
 * it are already recorded when they return. Time comes from m_Clock, which stands at Noon, one day
 * into a seven-day season, until a test moves it. A play is accepted only after a join, and the
 * heart is taken by a separate request after the play.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The arena kept per player over the sample tables: the season on the server clock, the entry's refusals and its
/// division, hearts refilled by the clock, bought at the table's price and spent on plays of the division's maps, the
/// league's records, all told before their acknowledgements and kept over a restart.
/// </summary>
public sealed class ArenaSeasonServiceTests() : SignedInServerTest("golf-arena-season")
{
    /// <summary>
    /// The numbers asserted below come from the sample tables these switches turn on: three of five
    /// hearts at the start, 20 gold bars for two hearts, map 1101 in the player's division and 1202
    /// outside it.
    /// </summary>
    protected override void Configure(AccountService service)
    {
        service.SampleAccount = true;
        service.SampleArena = true;
    }

    /// <summary>
    /// At sign-in the profile notice follows those for the season, entry, hearts and offers, so
    /// waiting for it leaves them recorded before a test reads them.
    /// </summary>
    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    private ArenaService Arena => m_Service.Arena!;

    /// <summary>
    /// Read from the store on each use, not from what the client was told, so a test that compares
    /// balances copies the earlier one to a local first.
    /// </summary>
    private long Cash => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH).Cash;

    private async Task<GS2CProtocolData.CParticipateArenaSeasonAck> JoinAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CParticipateArenaSeasonReq());
        return await m_Peer.NextAsync<GS2CProtocolData.CParticipateArenaSeasonAck>(GS2CProtocol.ParticipateArenaSeasonAck);
    }

    private async Task<EErrorCode> BuyAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CBuyArenaHeartReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CBuyArenaHeartAck>(GS2CProtocol.BuyArenaHeartAck)).ErrorCode;
    }

    private async Task<EErrorCode> PlayAsync(int mapID)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = mapID });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck)).ErrorCode;
    }

    /// <summary>
    /// Takes the heart for a play. PlayAsync alone leaves the count as it was, so a full round of
    /// the arena needs both calls, the play first.
    /// </summary>
    private async Task<EErrorCode> SpendAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CConsumeArenaHeartReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CConsumeArenaHeartAck>(GS2CProtocol.ConsumeArenaHeartAck)).ErrorCode;
    }

    [Fact]
    public void SignIn_ToldTheRunningSeasonThenEntryHeartsOffersCountersAndFlags_InThatOrder()
    {
        EProtocolID[] arenaIDs = [GS2CProtocol.NotifyRankingSeasonInfos, GS2CProtocol.NotifyArenaParticipationInfo, GS2CProtocol.NotifyArenaHeartInfo,
            GS2CProtocol.NotifyArenaOfferInfos, GS2CProtocol.NotifyArenaProfileInfo, GS2CProtocol.NotifyFlagInfo];
        // Copied to a list because the position of one notice is looked up and then used to cut
        // the same sequence.
        var received = m_Peer.Received.ToList();
        // Starts one frame before the entry notice, so the arena's season notice has to come
        // directly before it; season notices told earlier in the sign-in are left out. From there
        // on, frames with other IDs may lie between the expected ones.
        var told = received.Skip(received.IndexOf(GS2CProtocol.NotifyArenaParticipationInfo) - 1).Where(arenaIDs.Contains).ToList();
        var season = m_Peer.All<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos)
            .SelectMany(n => n.RankingSeasonInfos!).Single(s => s.RankingType == ERankingType.Arena);
        // Single also checks that the hearts are told only once during the sign-in.
        var hearts = m_Peer.All<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo).Single().ArenaHeartInfo!;

        Assert.Equal(arenaIDs, told.Take(arenaIDs.Length));
        Assert.Equal((ERankingSeasonState.Running, Noon.AddDays(-1), Noon.AddDays(6)), (season.State, season.StartTime, season.EndTime));
        Assert.Equal(0, m_Peer.All<GS2CProtocolData.CNotifyArenaParticipationInfo>(GS2CProtocol.NotifyArenaParticipationInfo).Single().ArenaParticipationInfo!.DivisionID);
        // Three hearts, the last of the two missing ones an hour away.
        Assert.Equal((ArenaService.SAMPLE_ARENA_HEARTS, Noon.AddMinutes(60)), (hearts.Count, hearts.RefillTime));
    }

    /// <summary>
    /// The first join puts the player in division 1 and the second gets an error code. Both are
    /// sent before anything is checked, so the order checks below cover the refused join as well.
    /// </summary>
    [Fact]
    public async Task Join_DivisionByTrophies_SampleAccountsFirst_ToldBeforeTheReply_ASecondJoinRefused()
    {
        var ack = await JoinAsync();
        var second = await JoinAsync();

        Assert.Equal((EErrorCode.SUCCESS, 1, ArenaService.SAMPLE_LEAGUE), (ack.ErrorCode, ack.DivisionID, ack.LeagueID));
        // The last entry notice is compared with the first acknowledgement, so a notice sent for
        // the refused second join would fail here too.
        var pushAt = m_Peer.Received.ToList().LastIndexOf(GS2CProtocol.NotifyArenaParticipationInfo);
        Assert.True(pushAt < m_Peer.Received.ToList().IndexOf(GS2CProtocol.ParticipateArenaSeasonAck));
        // Division 1 tells the join's notice from the one at sign-in, which carried division 0.
        Assert.Equal(1, m_Peer.All<GS2CProtocolData.CNotifyArenaParticipationInfo>(GS2CProtocol.NotifyArenaParticipationInfo).Last().ArenaParticipationInfo!.DivisionID);
        Assert.Equal(EErrorCode.ARENA_ALREADY_PARTICIPATE_STATE, second.ErrorCode);
    }

    /// <summary>
    /// Each text picks the setup in the switch, and a text without its own case falls to the
    /// default, the stage requirement. A new reason therefore needs a case as well as a row.
    /// </summary>
    [Theory]
    [InlineData("season ended", EErrorCode.ARENA_SEASON_IS_NOT_RUNNIG)]
    [InlineData("entry closed", EErrorCode.ARENA_NOT_EXIST_JOINABLE_LEAGUE)]
    [InlineData("stage too low", EErrorCode.ARENA_PLAYER_CAN_NOT_OPEN)]
    public async Task Join_Refused_NothingStored(string why, EErrorCode code)
    {
        switch (why)
        {
            case "season ended":
                Arena.SetSeasonState(ERankingSeasonState.End);
                break;
            case "entry closed":
                // Entry closes a day before the season's end.
                m_Clock.Now = Noon.AddDays(5).AddMinutes(1);
                break;
            default:
                // Only the settings are replaced, with a required stage of 99 that the sample
                // player has not reached; the divisions, maps and prices are handed over from the
                // present tables.
                Arena.ArenaTables = new ArenaTables(new() { ["ArenaOpenMaxUnlockedStage"] = "99", ["ArenaHeartRefillMaxCount"] = "5" }, Arena.ArenaTables.Divisions, Arena.ArenaTables.Maps, Arena.ArenaTables.Prices);
                break;
        }

        Assert.Equal(code, (await JoinAsync()).ErrorCode);
        // Division 0 means not entered, so the refused join left no entry behind.
        Assert.Equal(0, Arena.ArenaOf(m_PID)!.DivisionID);
    }

    /// <summary>
    /// The state is set on the server with no request from the client, so there is no
    /// acknowledgement to wait for; SyncAsync gives the notice time to arrive before it is read.
    /// </summary>
    [Fact]
    public async Task SeasonStateSet_ToldToTheSignedInClient()
    {
        Arena.SetSeasonState(ERankingSeasonState.Calculate);
        await m_Peer.SyncAsync();

        var told = m_Peer.All<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos).Last();
        Assert.Equal((ERankingType.Arena, ERankingSeasonState.Calculate), (told.RankingSeasonInfos!.Single().RankingType, told.RankingSeasonInfos!.Single().State));
    }

    /// <summary>
    /// One heart comes back every 30 minutes, counted from Noon with three in hand: at 29 minutes
    /// still three, at 30 four, at 60 five. At 600 minutes the count would be far past five but
    /// stays at the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(29, 3)]
    [InlineData(30, 4)]
    [InlineData(60, 5)]
    [InlineData(600, 5)]
    public void Hearts_RefillOnTheServerClock_UpToTheMaximum(int minutes, int hearts)
    {
        m_Clock.Now = Noon.AddMinutes(minutes);

        Assert.Equal(hearts, Arena.HeartsNowOf(m_PID));
    }

    /// <summary>
    /// A purchase fills the hearts to five rather than adding a fixed number: two are missing, so
    /// the price is 20 gold bars. With none missing, the second purchase is refused and the balance
    /// stays the same.
    /// </summary>
    [Fact]
    public async Task Buy_ThreeHearts_PaysTheTablesPriceForTwo_MoneyAndHeartsToldBeforeTheReply_ThenFullIsRefused()
    {
        long before = Cash;

        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync());
        var ids = m_Peer.Received.ToList();
        int ack = ids.IndexOf(GS2CProtocol.BuyArenaHeartAck);
        Assert.True(ids.LastIndexOf(GS2CProtocol.NotifyMoneyInfo) < ack && ids.LastIndexOf(GS2CProtocol.NotifyArenaHeartInfo) < ack);
        Assert.Equal(before - 20, Cash);
        Assert.Equal(before - 20, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Cash);
        Assert.Equal(5, m_Peer.All<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo).Last().ArenaHeartInfo!.Count);

        Assert.Equal(EErrorCode.ARENA_CAN_NOT_BUY_HEART_MAX, await BuyAsync());
        Assert.Equal(before - 20, Cash);
    }

    [Fact]
    public async Task Buy_ShortOfGoldBars_RefusedWithNothingTaken()
    {
        // Stores the arena entry as it is, together with a change of gold bars that leaves exactly
        // 19, one short of the 20 that two hearts cost.
        m_Store.Arena.StoreArena(m_PID, Arena.ArenaOf(m_PID)!, -(Cash - 19), (0, 0));

        Assert.Equal(EErrorCode.NOT_ENOUGH_CASH, await BuyAsync());
        Assert.Equal(19, Cash);
        Assert.Equal(3, Arena.HeartsNowOf(m_PID));
    }

    /// <summary>
    /// The count is checked after the accepted play as well as after the refusals, since a play
    /// takes no heart in any of the three cases.
    /// </summary>
    [Theory]
    [InlineData("not joined", 1101, EErrorCode.ARENA_PLAYER_IS_NOT_PARTICIPATE)]
    [InlineData("another division's map", 1202, EErrorCode.ARENA_CAN_NOT_PLAY_MAP)]
    [InlineData("a map of the division", 1101, EErrorCode.SUCCESS)]
    public async Task Play_OnlyJoinedPlayersOnTheirDivisionsMaps_ARefusalTakesNoHeart(string why, int mapID, EErrorCode code)
    {
        if (why != "not joined")
            await JoinAsync();

        Assert.Equal(code, await PlayAsync(mapID));
        Assert.Equal(ArenaService.SAMPLE_ARENA_HEARTS, Arena.HeartsNowOf(m_PID));
    }

    [Fact]
    public async Task Spend_TakesOneHeartAndKeepsTheRefill_WithoutHeartsRefused()
    {
        await JoinAsync();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(EErrorCode.SUCCESS, await PlayAsync(1101));
            Assert.Equal(EErrorCode.SUCCESS, await SpendAsync());
        }

        // A play is accepted with no hearts left; the refusal comes only from the request that
        // spends one.
        Assert.Equal(EErrorCode.SUCCESS, await PlayAsync(1101));
        Assert.Equal(EErrorCode.ARENA_NOT_ENOUGH_HEART, await SpendAsync());
        // The two hearts refilling were an hour from full; three more make it two and a half hours.
        Assert.Equal(Noon.AddMinutes(150), m_Store.Arena.ArenaOf(m_PID)!.RefillTime);
        // The stored time is when all five are back. Half an hour on, 120 of the 150 minutes
        // remain, which is four hearts missing and so one in hand.
        m_Clock.Now = Noon.AddMinutes(30);
        Assert.Equal(1, Arena.HeartsNowOf(m_PID));
    }

    /// <summary>
    /// The same search is sent before and after joining: without a division the answer has no maps,
    /// and after it the division's three, in the order asserted.
    /// </summary>
    [Fact]
    public async Task Records_TheDivisionsMapsWithTheBestOfEachHoldingIt_NoneBeforeJoining()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
        var before = (await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(GS2CProtocol.SearchArenaSeasonRankingRecordAck)).ArenaSeasonRankingRecordInfo!;
        await JoinAsync();
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
        var after = (await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(GS2CProtocol.SearchArenaSeasonRankingRecordAck)).ArenaSeasonRankingRecordInfo!;

        Assert.Empty(before.RankingRecordInfos!);
        Assert.Equal([1101, 1201, 1001], after.RankingRecordInfos!.Keys);
        // The lowest score on a map holds it, and Single makes sure that exactly one record in
        // each list does.
        Assert.All(after.RankingRecordInfos.Values, list => Assert.Equal(list.MinBy(r => r.Score), Assert.Single(list, r => r.OccupyState == EArenaOccupyState.TempOccupy)));
        var holed = Assert.Single(after.RankingRecordInfos[1001]);
        Assert.True(holed.IsHoleIn);
        Assert.Equal((0, 2), (holed.Score, holed.Round));
    }

    /// <summary>
    /// Starts with three hearts, spends one and buys the three then missing, so five hearts,
    /// division 1 and the lowered balance all have to come back from the store.
    /// </summary>
    [Fact]
    public async Task Restart_KeepsEntryHeartsAndGoldBars()
    {
        await JoinAsync();
        await PlayAsync(1101);
        await SpendAsync();
        await BuyAsync();
        long cash = Cash;
        await StopAsync();

        await StartAsync(m_PID);

        Assert.Equal((1, 5, cash), (Arena.ArenaOf(m_PID)!.DivisionID, Arena.HeartsNowOf(m_PID), Cash));
        // Single holds because the restart signs in over a new connection, whose record has none
        // of the heart notices from before.
        Assert.Equal(5, m_Peer.All<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo).Single().ArenaHeartInfo!.Count);
    }
}
