using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The arena and the shoot-out challenge against the players' locks: a purchase of hearts or chances holds its
/// player's lock and unit while it adds them under the service's own lock, so an arena game's end or a chest's claim of
/// the same player, and a league search reading another member, must never hold that lock while they wait for a
/// player's. Each side finishes, and the database holds both.
/// </summary>
public sealed class ModeLockOrderTests() : SignedInServerTest("golf-mode-locks")
{
    private const int Map = 1101;

    // Well below the database's own wait for a writer (30 s): a purchase that waited that out fails here.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    protected override void Configure(AccountService service)
    {
        service.SampleAccount = true;
        service.SampleArena = true;
        service.SampleShootOutChallenge = true;
    }

    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    private ArenaService Arena => m_Service.Arena!;

    private AccountLocks Locks => m_Service.Hooks.AccountLocks;

    private async Task JoinAndPlayAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CParticipateArenaSeasonReq());
        await m_Peer.NextAsync<GS2CProtocolData.CParticipateArenaSeasonAck>(GS2CProtocol.ParticipateArenaSeasonAck);
        await m_Peer.SendAsync(new C2GSProtocolData.CPlayArenaReq { MapID = Map });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CPlayArenaAck>(GS2CProtocol.PlayArenaAck)).ErrorCode);
    }

    // Another account in the player's league, with a record on one of its maps and every heart.
    private async Task<long> AddLeagueMemberAsync()
    {
        await JoinAndPlayAsync();
        var own = Arena.ArenaOf(m_PID)!;
        long member = m_Store.Create().Account.PID;
        var arena = new StoredArena { SeasonNum = own.SeasonNum, DivisionID = own.DivisionID, LeagueID = own.LeagueID, HeartCount = Arena.ArenaTables.MaxHearts, RefillTime = Noon };
        arena.Records[Arena.ArenaTables.MapsOf(own.DivisionID).First()] = new StoredArenaRecord(500, 2, false);
        m_Store.Arena.StoreArena(member, arena, 0, (0, 0));
        return member;
    }

    // A purchase as the shop makes it: the player's lock, a unit, then the service; run on a thread of its own, since
    // the locks are the thread's. It takes the lock, reports it held, and buys once told to.
    private static Task Purchase(AccountLocks locks, AccountStore store, Func<bool> buy, ManualResetEventSlim held, ManualResetEventSlim go, long pid)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                using (locks.Of(pid))
                {
                    held.Set();
                    Assert.True(go.Wait(Guard));
                    using var unit = store.BeginUnit();
                    Assert.True(buy());
                    unit.Complete();
                }
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }) { IsBackground = true };
        thread.Start();
        return done.Task;
    }

    [Fact]
    public async Task GameEnd_WaitingForThePlayersLock_LetsTheSamePlayersHeartPurchaseFinish()
    {
        await JoinAndPlayAsync();
        int hearts = Arena.HeartsNowOf(m_PID);
        using var held = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var purchase = Purchase(Locks, m_Store, () => Arena.AddBoughtHearts(m_PID, 1) is not null, held, go, m_PID);
        Assert.True(held.Wait(Guard));

        // The end is waiting for the player's lock the purchase holds: it must not hold the arena's meanwhile.
        var hole = Arena.Tables.HoleOf(Map);
        await m_Peer.SendAsync(new C2GSProtocolData.CEndArenaReq { BallPos = new CVector { X = hole.X, Y = hole.Y, Z = hole.Z }, BallState = EBallState.HoleIn });
        Assert.True(SpinWait.SpinUntil(() => Locks.UsersOf(m_PID) == 2, Guard));
        go.Set();
        await purchase.WaitAsync(Guard);

        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CEndArenaAck>(GS2CProtocol.EndArenaAck, Guard)).ErrorCode);
        Assert.Equal(hearts + 1, Arena.HeartsNowOf(m_PID));
        Assert.True(m_Store.Arena.ArenaOf(m_PID)!.Records.ContainsKey(Map));
    }

    // A league search reads the members under the arena's lock: a member's lock taken there, by a new path, is refused.
    [Fact]
    public async Task MembersLock_TakenUnderTheArenasLock_IsRefusedByTheOrderCheck()
    {
        long member = await AddLeagueMemberAsync();
        var nickname = Arena.NicknameOf!;
        Exception? refused = null;
        Arena.NicknameOf = pid =>
        {
            if (pid == member)
                refused = Record.Exception(() => Locks.Of(member).Dispose());
            return nickname(pid);
        };
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
        await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(GS2CProtocol.SearchArenaSeasonRankingRecordAck, Guard);

        Assert.IsType<LockOrderException>(refused);
    }

    [Fact]
    public async Task ChestClaim_WaitingForThePlayersLock_LetsTheSamePlayersChancePurchaseFinish()
    {
        var challenge = m_Service.ShootOutChallenge!;
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinShootOutChallengeReq { Difficulty = EShootOutChallengeDifficulty.Normal, IsUseFreeChance = true });
        var join = await m_Peer.NextAsync<GS2CProtocolData.CJoinShootOutChallengeAck>(GS2CProtocol.JoinShootOutChallengeAck);
        await m_Peer.SendIdAsync(C2GSProtocol.PlayShootOutChallengeReq);
        await m_Peer.NextAsync<GS2CProtocolData.CPlayShootOutChallengeAck>(GS2CProtocol.PlayShootOutChallengeAck);
        var hole = challenge.Tables.HoleOf(join.MapID);
        await m_Peer.SendAsync(new C2GSProtocolData.CEndShootOutChallengeReq { BallPos = new CVector { X = hole.X, Y = hole.Y, Z = hole.Z }, BallState = EBallState.Green });
        int reward = (await m_Peer.NextAsync<GS2CProtocolData.CEndShootOutChallengeAck>(GS2CProtocol.EndShootOutChallengeAck)).RewardID;
        Assert.NotEqual(0, reward);
        int paid = challenge.StateOf(m_PID)!.PaidChanceCnt;
        using var held = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var purchase = Purchase(Locks, m_Store, () => challenge.AddPaidChances(m_PID, 1) == EErrorCode.SUCCESS, held, go, m_PID);
        Assert.True(held.Wait(Guard));

        // The claim is waiting for the player's lock the purchase holds: it must not hold the challenge's meanwhile.
        await m_Peer.SendIdAsync(C2GSProtocol.RewardShootOutChallengeReq);
        Assert.True(SpinWait.SpinUntil(() => Locks.UsersOf(m_PID) == 2, Guard));
        go.Set();
        await purchase.WaitAsync(Guard);

        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CRewardShootOutChallengeAck>(GS2CProtocol.RewardShootOutChallengeAck, Guard)).ErrorCode);
        var state = challenge.StateOf(m_PID)!;
        Assert.Equal((paid + 1, true), (state.PaidChanceCnt, state.Claimed.Contains(reward)));
    }

    [Fact]
    public async Task LeagueSearch_ReadingAMemberWhoBuysHearts_Finishes()
    {
        long member = await AddLeagueMemberAsync();

        using var inSearch = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var nickname = Arena.NicknameOf!;
        // The search reads the member's row with the arena's lock taken; there it waits until the member's purchase
        // holds the member's lock, then goes on to read the member's level.
        Arena.NicknameOf = pid =>
        {
            if (pid == member && !inSearch.IsSet)
            {
                inSearch.Set();
                Assert.True(go.Wait(Guard));
            }
            return nickname(pid);
        };
        using var held = new ManualResetEventSlim();
        await m_Peer.SendAsync(new C2GSProtocolData.CSearchArenaSeasonRankingRecordReq());
        Assert.True(inSearch.Wait(Guard));
        var purchase = Purchase(Locks, m_Store, () => Arena.AddBoughtHearts(member, 1) is not null, held, go, member);
        Assert.True(held.Wait(Guard));
        go.Set();
        await purchase.WaitAsync(Guard);

        var ranking = (await m_Peer.NextAsync<GS2CProtocolData.CSearchArenaSeasonRankingRecordAck>(GS2CProtocol.SearchArenaSeasonRankingRecordAck, Guard)).ArenaSeasonRankingRecordInfo!;
        Assert.Contains(ranking.RankingRecordInfos!.Values.SelectMany(r => r), r => r.PID == member);
        Assert.Equal(Arena.ArenaTables.MaxHearts + 1, m_Store.Arena.ArenaOf(member)!.HeartCount);
    }
}
