using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Modes;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// Every mode that opens a course, against the local server whose file server holds no course bundle (so every
// course is missing, as the arena's first holes are in the sample content): the set-up ends with the error notice,
// its OK tapped takes the player back to the lobby, and the server holds what it held before, nothing spent, with no
// request sent that would start the play.
public sealed class MissingCourseTests
{
    // The arena's first hole and the one-on-one map: neither has a course among the served files.
    private const int Map = 1101;

    public static TheoryData<string> Modes => new() { "stage", "arena", "shoot-out challenge", "shot tutorial" };

    [Theory]
    [MemberData(nameof(Modes))]
    public async Task CourseMissing_TheNoticeShows_ItsOkReturnsToTheLobby_NothingSpent(string mode)
    {
        await using var server = await StartupServer.StartAsync();
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [Map];
        match.ReadyPeriod = TimeSpan.FromMinutes(5);
        // Each mode's server side only where it is played: the arena's announcement would stand over the lobby.
        var arena = mode == "arena" ? ArenaLeagueRun.UseArena(server) : null;
        var challenge = mode == "shoot-out challenge" ? server.Game.UseShootOutChallenge() : null;
        using var folder = new TempFolder("golf-missing-course");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, folder.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(10);
        long pid = GolfAccountManager.Instance.PID;
        string Holdings()
        {
            var wallet = server.Game.Service.Wallet.InventoryOf(pid);
            var hearts = arena?.ArenaOf(pid)?.HeartCount;
            var tries = challenge?.StateOf(pid);
            return $"coin {wallet.Coin} cash {wallet.Cash} hearts {hearts} free chance used {tries?.IsFreeChanceUsed} paid chances {tries?.PaidChanceCnt}";
        }

        var before = Holdings();
        var clientCoins = (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar);

        switch (mode)
        {
            case "stage":
                Assert.True(RoundManager.Instance.SetGolfStage(1, true));
                PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
                break;
            case "arena":
                ArenaManager.Instance.selectedMapID = Map;
                ArenaManager.Instance.selectedHoleNumber = 1;
                PhaseManager.Instance.MovePhaseArenaReady(CommonDefine.MatchTypes.Arena);
                break;
            case "shoot-out challenge":
                RoundManager.Instance.ChallengeDifficulty = EShootOutChallengeDifficulty.Normal;
                PhaseManager.Instance.ChangePhase(CommonDefine.Phase.ShootoutChallengeReady, true, true, false);
                break;
            default:
                await client.TapAsync(input, TemplateManager.panelMainTop!.btnMainRight!, 30);
                await client.TapAsync(input, TemplateManager.panelMainRight!.m_btnShotTutorial!, 2);
                break;
        }

        var notice = TemplateManager.panelPopupCommon!;
        await client.PumpUntilAsync(() => notice.IsActive && UIPopupPanelManager.Instance.LastNotice?.Type == NoticeType.ResourceErrorCode, $"the {mode}'s notice");
        await client.TapAsync(input, new[] { notice.m_CenterOkBtn, notice.m_RightOkBtn }.First(b => b!.ActiveInHierarchy)!);
        await client.PumpUntilAsync(() => client.InLobby && !notice.IsActive && !UIPopupPanelManager.Instance.IsInputDefence
            && TemplateManager.panelMainLeft is { IsActive: true }, $"the lobby after the {mode}'s notice");
        await client.PumpFramesAsync(60);

        Assert.True(client.InLobby);
        Assert.False(notice.IsActive, $"no other notice followed: {UIPopupPanelManager.Instance.LastNotice?.Term}");
        Assert.False(RoundManager.Instance.IsLoadComplete);
        Assert.Equal(before, Holdings());
        Assert.Equal(clientCoins, (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar));
        var received = server.Game.Hooks.Received;
        Assert.DoesNotContain(C2GSProtocol.ReadyToStartMatchAck, received);
        Assert.DoesNotContain(C2GSProtocol.ConsumeArenaHeartReq, received);
        Assert.DoesNotContain(C2GSProtocol.PlayShootOutChallengeReq, received);
    }
}
