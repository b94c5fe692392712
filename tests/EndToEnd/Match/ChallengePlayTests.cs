using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Chests;
using GolfGame.Game.Match;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Match;

// A shoot-out challenge try played against the local server on the flat course: the one shot sends its end point
// from the golfer, a shot clock that runs out sends where the ball lies from the phase; either way the server's
// reward is shown and the quit leaves for the challenge selection.
public sealed class ChallengePlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ChallengeTry_OneShotOrTimeOut_OneEndRequest_TheRewardIsShown_QuitLeaves(bool timesOut)
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-challenge-play");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        client.Host.Activate();
        RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
        ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
        CReferenceManager.Instance.FindRefShootoutConfig("ChallengeRoundCancelSecond")!.value = "0";
        CReferenceManager.Instance.FindRefShootoutConfig("shootOutTurnTime")!.value = timesOut ? "1" : "40";
        RoundManager.Instance.ChallengeDifficulty = EShootOutChallengeDifficulty.Normal;
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.ShootoutChallengeReady, true, true, false);

        var step = 0;
        var shot = false;
        await Pump.UntilAsync(() =>
        {
            client.Frame();
            client.Host.Activate();
            var screen = TemplateManager.panelInGameUI!;
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.ShootoutChallenge || timesOut || shot
                || (step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated)))
                return;
            step++;
            shot = ScreenPull.Step(screen, step);
        }, () => TemplateManager.panelInGameUI?.scriptChallengeUI is { } overlay
            && (overlay.objRootFail!.ActiveSelf || overlay.scriptReward!.SceneObject.ActiveSelf),
            () => $"{PhaseManager.Instance.CurrentPhase} step {step} shot {shot} throw {GolfBallController.Instance.m_isBallThrow} failures [{string.Join(" | ", client.Failures)}]",
            TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        // The result shows as the end request leaves; the server may take a few frames more to have it.
        await client.PumpUntilAsync(() => server.Game.Hooks.RequestsOf<C2GSProtocolData.CEndShootOutChallengeReq>().Any(), "the end request at the server");
        var end = Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CEndShootOutChallengeReq>());
        // The try starts at the map's shoot-out point row, not at the course's shoot-out tee (the origin here).
        var start = CReferenceManager.Instance.FindRefShootoutpoint(RoundManager.Instance.CurrMapID)!;
        if (timesOut)
        {
            Assert.Equal(start.holeCupPosX, end.BallPos!.X, 0.5f);
            Assert.Equal(start.holeCupPosZ, end.BallPos.Z, 0.5f);
        }
        else
        {
            // The ball was played on from the row's point and rests on the course.
            Assert.True(end.BallPos!.Z > start.holeCupPosZ + 3f, $"the shot's end point {end.BallPos.Z} from {start.holeCupPosZ}");
            Assert.InRange(end.BallPos.Y, 0f, 0.1f);
        }
        // The overlay shows the reward the server judged when the challenge's state lists it, else the failure view.
        var shown = TemplateManager.panelInGameUI!.scriptChallengeUI!;
        bool listed = ChallengeManager.Instance.GetRewards(EShootOutChallengeDifficulty.Normal, false)?.Exists(r => r.rewardData.RewardID == RoundManager.Instance.m_activatedReward) == true;
        Assert.Equal((listed, !listed), (shown.scriptReward!.SceneObject.ActiveSelf, shown.objRootFail!.ActiveSelf));

        // The reward pack's closing quits (in the time-out row the HUD's quit asks too): the try leaves once, on the
        // next frame, for the challenge selection, and the pack no longer holds the left try's quit.
        var phase = (PhaseShootoutChallenge)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.ShootoutChallenge)!;
        var pack = DisplayPopupManager.Instance.Popup<PanelPopupOpenPack>();
        UIPopupPanelManager.Instance.PlayPopup(pack);
        var leaves = 0;
        PhaseManager.Instance.PhaseChanged += (from, _) => leaves += from == CommonDefine.Phase.ShootoutChallenge ? 1 : 0;
        pack.OutNow();
        if (timesOut)
            phase.OnQuitReward();
        await client.PumpUntilAsync(() => PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.ShootoutChallenge, "the way out");
        for (var i = 0; i < 5; i++)
            client.Frame();
        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(1, leaves);
        Assert.Null(pack.m_callbackQuit);
        Assert.Empty(client.Failures);
    }
}
