using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Match;

// A tap on the opponent's match card against the local server: the scripted opponent's profile comes back and opens
// the profile popup; a player the server does not know gets the error notice.
public sealed class ProfileCardTests
{
    private static readonly TimeSpan ReadyWait = TimeSpan.FromSeconds(30);

    private const int Stage = 1;
    private const int Map = 1101;

    // A host made in an async method does not flow back: each test activates the harness after the await.
    private static async Task<(HubHarness Harness, MatchService Match)> StartAsync()
    {
        var harness = await HubHarness.StartAsync();
        await harness.LoginAsync();
        var match = new MatchService(harness.Server.Hooks) { UseScriptedOpponent = true, MapsOfStage = _ => [Map] };
        match.Register(harness.Server.Game.Handlers);
        harness.Server.Service.Profiles.FieldPlayerOf = match.LatestFieldPlayer;
        RoundManager.Instance.CourseLoader = new HoleCourseLoader(harness.Host);
        HubHarness.Popups.PlayPopup(TemplateManager.panelMatching);
        return (harness, match);
    }

    [Fact]
    public async Task TapOnTheOpponentsCard_TheServersProfileOpensThePopup()
    {
        var (harness, _) = await StartAsync();
        harness.Activate();
        await using var _h = harness;
        harness.Hub.SendSelectedMapJoinMatchReq(Stage, Map);
        await harness.PumpUntilAsync(() => GolfPlayerManager.Instance.GetPlayer(MatchService.SCRIPTED_OPPONENT_PID) is not null, "the opponent", ReadyWait);

        var card = TemplateManager.panelInGameUI!.m_listProfile[1]!;
        card.SetProfile(GolfPlayerManager.Instance.GetPlayer(MatchService.SCRIPTED_OPPONENT_PID));
        card.OnClickProfile();
        await harness.PumpUntilAsync(() => TemplateManager.panelPopupProfile is { IsActive: true }, "the profile popup");

        Assert.Equal((MatchService.SCRIPTED_OPPONENT_PID, "Rival"), (TemplateManager.panelPopupProfile!.Profile!.PID, TemplateManager.panelPopupProfile.Profile.Nickname));
        Assert.Empty(harness.Failures);
    }

    [Fact]
    public async Task ProfileOfAnUnknownPlayer_ShowsTheErrorNotice()
    {
        var (harness, _) = await StartAsync();
        harness.Activate();
        await using var _h = harness;

        harness.Hub.SendProfileInfoReq(123456789, EProfileSceneType.InGame);
        await harness.PumpUntilAsync(() => HubHarness.Popups.LastNotice is not null, "the error notice");

        // A notice of the link's loss instead says why the link went, for whoever reads the failure.
        string term = HubHarness.Popups.LastNotice!.Term;
        Assert.True(term == $"Error_{(int)EErrorCode.NOT_EXIST_PLAYER_INFO}",
            $"notice {term}; link {CNetworkManager.Instance.NetClientState}, lost '{CNetworkManager.Instance.LossReason}'");
        Assert.False(TemplateManager.panelPopupProfile is { IsActive: true });
    }
}
