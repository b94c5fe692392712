using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The sample season that ends shortly after the start, signed into late: a slow machine's first sign-in can come after
/// the time the season was set to end at the server's start, and then the player was placed in a season already
/// tallied, and its result never came.
/// </summary>
public sealed class ArenaSampleSeasonEndTests() : SignedInServerTest("golf-arena-sample-end")
{
    private static readonly TimeSpan Ending = TimeSpan.FromSeconds(75);
    private static readonly DateTime SignIn = Noon.AddMinutes(10);

    protected override void Configure(AccountService service)
    {
        service.SampleAccount = true;
        service.SampleArena = true;
        service.SampleArenaEndsIn = Ending;
    }

    protected override void BeforeSignIn() => m_Clock.Now = SignIn;

    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    [Fact]
    public async Task FirstSignInAfterTheSetEnd_PlaysTheSeasonToItsEndFromThen_AndIsToldItsResult()
    {
        var season = m_Peer.All<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos)
            .SelectMany(n => n.RankingSeasonInfos!).Last(s => s.RankingType == ERankingType.Arena);
        var joined = m_Peer.All<GS2CProtocolData.CNotifyArenaParticipationInfo>(GS2CProtocol.NotifyArenaParticipationInfo).Single().ArenaParticipationInfo!;

        Assert.Equal((ERankingSeasonState.Running, SignIn + Ending), (season.State, season.EndTime));
        Assert.NotEqual(0, joined.DivisionID);

        m_Service.Arena!.EndSeason();
        var result = await m_Peer.NextAsync<GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo>(GS2CProtocol.NotifyPrevArenaSeasonResultInfo);
        Assert.Contains(m_PID, result.PrevSeasonRankingRecordInfos!.Select(r => r.PID));
    }
}
