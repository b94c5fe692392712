using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Match;

// The set-up of a shoot-out challenge try against the local server: the join, the golfer and course loading, and the
// play request that a set-up slower than the challenge's limit never sends.
public sealed class ChallengeReadyTests
{
    // limit (s), loading held (s): whether the play request goes, whether a cancel goes
    [Theory]
    [InlineData("1", 2.5f, false, true)]
    [InlineData("3", 1f, true, false)]
    [InlineData("0", 2.5f, true, false)]
    [InlineData("-1", 2.5f, true, false)]
    public async Task SetUp_SlowerThanTheLimit_CancelsAndSendsNoPlay_NoLimitWhenNotAboveZero(string limit, float held, bool plays, bool cancels)
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-challenge");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        var loader = new HoleCourseLoader(client.Host) { Hold = true };
        RoundManager.Instance.CourseLoader = loader;
        CReferenceManager.Instance.FindRefShootoutConfig("ChallengeRoundCancelSecond")!.value = limit;
        RoundManager.Instance.ChallengeDifficulty = EShootOutChallengeDifficulty.Normal;
        var phase = (PhaseShootoutChallengeReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.ShootoutChallengeReady)!;

        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.ShootoutChallengeReady, true, true, false);
        await client.PumpUntilAsync(() => phase.m_LoadingStartTime is not null, "the loading");
        var start = GolfGame.Game.UI.Common.TimeHelper.realtimeSinceStartup;
        await client.PumpUntilAsync(() => GolfGame.Game.UI.Common.TimeHelper.realtimeSinceStartup - start >= held, "the held loading");
        loader.Hold = false;
        // The cancel's reply goes back to the stage selection, which ends the set-up; else the course finishes loading.
        await client.PumpUntilAsync(() => (RoundManager.Instance.IsLoadComplete && phase.m_LoadingStartTime is null)
            || PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.ShootoutChallengeReady, "the loaded course or the way back");
        await client.PumpFramesAsync(30);

        var received = server.Game.Hooks.Received;
        Assert.Contains(C2GSProtocol.JoinShootOutChallengeReq, received);
        Assert.Equal(plays, received.Contains(C2GSProtocol.PlayShootOutChallengeReq));
        Assert.Equal(cancels, received.Contains(C2GSProtocol.CancelShootOutChallengeReq));
        Assert.Equal(cancels, phase.m_isCanceled);
        if (cancels)
            Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
    }
}
