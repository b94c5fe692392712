/*
 * Follows a player's tutorial over the network and across server restarts. StartAsync and
 * StopAsync build and take down the host, store and services over one data folder, so a stop
 * followed by a start acts as a restart with the same accounts. LoginAsync signs an account in and
 * returns the tutorial notice, which is how the tests see the stored step. The last two tests
 * leave login aside, connect peers directly by PID and check how the tutorial stage is paired.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A new player's tutorial road on the server: where a new account starts, the steps kept across a restart, the test
/// hook, and the tutorial stage's join paired at once with the recorded tutorial opponent.
/// </summary>
public sealed class TutorialProgressTests : IAsyncLifetime
{
    /// <summary>
    /// The PID given to the recorded opponent, by which the test finds it among the match's
    /// players.
    /// </summary>
    private const long Recorded = 700000007;
    /// <summary>
    /// How long a peer is watched to show that no pairing comes. A longer time makes the proof
    /// stronger and the tests slower.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-tutorial-server-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// The peers connected since the last start, kept so that StopAsync can close them before the
    /// host.
    /// </summary>
    private readonly List<MatchPeer> m_Peers = [];
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;

    public Task InitializeAsync() => StartAsync(_ => { });

    public async Task DisposeAsync()
    {
        await StopAsync();
        // Deleted only at the test's end and not in StopAsync, since a restart has to find the
        // accounts again.
        Directory.Delete(m_Data, true);
    }

    private async Task StartAsync(Action<AccountService> configure)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The options are applied inside the callback, while the service is being set up and
        // before any client signs in.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            configure(service);
            m_Service = service;
        }, match => m_Match = match);
    }

    private async Task StopAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        // Emptied so that a later stop, such as the one in DisposeAsync, does not dispose the same
        // peers again.
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    // Signs in by the login request, as a client does, and returns the tutorial notice of its start pushes.
    private async Task<(MatchPeer Peer, GS2CProtocolData.CNotifyTutorialInfo Info)> LoginAsync(long pid, string key)
    {
        // The 0 leaves the connection without an account until the login request names one.
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = key } });
        return (peer, await peer.NextAsync<GS2CProtocolData.CNotifyTutorialInfo>(GS2CProtocol.NotifyTutorialInfo));
    }

    /// <summary>
    /// With no option a new account starts at None, step 0. StartPastTutorial puts it at
    /// FirstStageWithAI without sub-steps, and the sample account starts with the first part
    /// complete and nine sub-steps.
    /// </summary>
    [Theory]
    [InlineData(false, false, EFTUEStep.None, 0)]
    [InlineData(true, false, EFTUEStep.FirstStageWithAI, 0)]
    [InlineData(false, true, EFTUEStep.TutorialOneStepComplete, 9)]
    public async Task NewAccount_StartsWhereItsOptionsSay(bool pastTutorial, bool sample, EFTUEStep step, int subSteps)
    {
        // InitializeAsync has already started a server with default options, so it is replaced
        // before the account is created under the options of the case.
        await StopAsync();
        await StartAsync(s => (s.Tutorials.StartPastTutorial, s.SampleAccount) = (pastTutorial, sample));
        var (account, key) = m_Store.Create();

        var (_, info) = await LoginAsync(account.PID, key);

        Assert.Equal((int)step, info.StepID);
        Assert.Equal(subSteps, info.SubStepIDs!.Count);
    }

    [Fact]
    public async Task Steps_SurviveARestart_AndTheOptionsDoNotMoveAnAccountAlreadyStarted()
    {
        var (account, key) = m_Store.Create();
        var (peer, first) = await LoginAsync(account.PID, key);
        Assert.Equal(0, first.StepID);
        await peer.SendAsync(new C2GSProtocolData.CCompleteTutorialReq { StepID = (int)EFTUEStep.ShotTutorial });
        await peer.NextAsync<GS2CProtocolData.CCompleteTutorialAck>(GS2CProtocol.CompleteTutorialAck);
        // 99 is no sub-step that the server keeps, so only ChangeClub may come back after the
        // restart.
        await peer.SendAsync(new C2GSProtocolData.CNotifyCompleteSubTutorial { SubStepIDs = [(int)EFTUESubStep.ChangeClub, 99] });
        // A lower step never lowers the stored one.
        await peer.SendAsync(new C2GSProtocolData.CCompleteTutorialReq { StepID = (int)EFTUEStep.AgreePolicy });
        // This acknowledgement is awaited before the stop, so the server has answered the last
        // request when it goes down.
        await peer.NextAsync<GS2CProtocolData.CCompleteTutorialAck>(GS2CProtocol.CompleteTutorialAck);

        await StopAsync();
        // A new account would now start at FirstStageWithAI. This one already has a stored step,
        // and that must win.
        await StartAsync(s => s.Tutorials.StartPastTutorial = true);
        var (_, info) = await LoginAsync(account.PID, key);

        Assert.Equal((int)EFTUEStep.ShotTutorial, info.StepID);
        Assert.Equal([(int)EFTUESubStep.ChangeClub], info.SubStepIDs!);
    }

    [Fact]
    public async Task SetTutorialStep_PutsTheAccountThere_AtItsNextLogin_AlsoAfterARestart()
    {
        var (account, key) = m_Store.Create();
        // Called before the account has ever signed in, so the hook cannot depend on an earlier
        // login.
        m_Service.Tutorials.SetTutorialStep(account.PID, EFTUEStep.ShotTutorial);
        Assert.Equal((int)EFTUEStep.ShotTutorial, (await LoginAsync(account.PID, key)).Info.StepID);

        await StopAsync();
        // The hook is not called again, so the step can come only from what was stored.
        await StartAsync(_ => { });

        Assert.Equal((int)EFTUEStep.ShotTutorial, (await LoginAsync(account.PID, key)).Info.StepID);
    }

    [Fact]
    public async Task TutorialStageJoin_IsPairedAtOnceWithTheTutorialOpponent_OtherStagesStillQueue()
    {
        // Nothing is fetched from this address here; it only has to come back unchanged in the
        // match info.
        var play = new Uri("https://127.0.0.1:9/files/records/full-match.bytes");
        m_Match.TutorialOpponent = new RecordedOpponent(Recorded, EMatchingAIType.Tutorial, 1001, play);
        Assert.Equal(999, m_Match.TutorialStageID);
        var first = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        var second = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_Peers.AddRange([first, second]);

        // Joins first, so that a player is already waiting in the queue when the tutorial join
        // arrives and could wrongly be paired with it.
        await second.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = 1, AvailableMapIDs = [1101] });
        await first.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = 999, AvailableMapIDs = [1101] });
        var info = (await first.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!;

        // The map is 1001, the opponent's own, although the request offered 1101: a recorded game
        // fits only the map it was played on.
        Assert.Equal((999, EMatchingAIType.Tutorial, 1001, play.AbsoluteUri), (info.StageID, info.AIType, info.MapID, info.AIMatchRecordS3FileURL));
        Assert.Equal([first.PID, Recorded], info.FieldPlayerInfos!.Select(p => p.PID));
        // The opponent plays in the starting equipment, so that the client can load its golfer.
        Assert.NotEmpty(info.FieldPlayerInfos![1].AttachedClubInfos!);
        // The tutorial pairing must not have drawn in the player waiting for stage 1.
        Assert.False(await second.GetsWithinAsync(GS2CProtocol.ReadyToStartMatchReq, Quiet));
    }

    [Fact]
    public async Task TutorialStageJoin_WithoutATutorialOpponent_WaitsLikeAnyOther()
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_Peers.Add(peer);

        // TutorialOpponent is left unset here, so stage 999 alone must not bring a match.
        await peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = 999, AvailableMapIDs = [1101] });

        Assert.False(await peer.GetsWithinAsync(GS2CProtocol.ReadyToStartMatchReq, Quiet));
    }
}
