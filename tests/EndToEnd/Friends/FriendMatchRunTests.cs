using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Match;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Sim;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Social;
using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Friends;

// Two whole clients against one local server with friends: a share link makes them friends, a challenge from the
// friend-match list reaches the other's floating invitation, and what follows (a match, a decline, a time-out, a
// refusal) is what the server decided.
public sealed class FriendMatchRunTests
{
    private const int FriendFee = 50;
    private const int FriendPrize = 100;

    private static async Task<(LiveRun Run, FriendService Friends)> StartAsync()
    {
        FriendService? friends = null;
        var run = await LiveRun.StartAsync(new LiveOptions(), entersMatching: false, beforeSignIn: server => friends = server.Game.UseFriends());
        return (run, friends!);
    }

    private static long Pid(LiveSide side) => side.Read(() => GolfAccountManager.Instance.PID);

    // A asks for a link from the friend-match list's share button; B opens it as the program's deep link does.
    private static async Task MakeFriendsAsync(LiveRun run)
    {
        var (a, b) = (run.Sides[0], run.Sides[1]);
        a.Read(() =>
        {
            UIUtility.InviteSiteAddress = "https://invite.example";
            SelectStageServices.Instance.OpenFriendMatchList(Stage);
            var list = TemplateManager.panelPopupFriendMatchList!;
            list.OnClickFunction(list.m_btnShareInvites!);
            return 0;
        });
        string link = "";
        await run.PumpUntilAsync(() => a.Read(() => ShareSheet.Of(a.Client.Host).Shared) is { Count: > 0 } shared && (link = shared[^1].Text).Length > 0, "the shared link");
        var query = System.Web.HttpUtility.ParseQueryString(new Uri(link).Query);
        b.Read(() =>
        {
            DeepLinkManager.Instance.OnMessageReceived($"link,{query["tag"]},{query["token"]},{query["modetype"]}");
            return 0;
        });
        long pidA = Pid(a), pidB = Pid(b);
        await run.PumpUntilAsync(() => a.Read(() => FriendManager.Instance.IsFriend(pidB)) && b.Read(() => FriendManager.Instance.IsFriend(pidA)), "both friend lists");
        a.Read(() =>
        {
            TemplateManager.panelPopupFriendMatchList!.OutNow();
            return 0;
        });
    }

    // A picks B's row in the list opened on the stage and taps its challenge button.
    private static async Task ChallengeAsync(LiveRun run, int stage = Stage)
    {
        var (a, b) = (run.Sides[0], run.Sides[1]);
        long pidA = Pid(a), pidB = Pid(b);
        foreach (var side in run.Sides)
            side.PrepareMatch();
        a.Read(() =>
        {
            SelectStageServices.Instance.OpenFriendMatchList(stage);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => Row(pidB) is not null), "B's row");
        a.Read(() =>
        {
            var row = Row(pidB)!;
            Assert.True(row.m_btnChallenge!.ActiveSelf);
            row.OnClickFunction(row.m_btnChallenge);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => TemplateManager.panelFriendMatchNoti is { m_CurrStep: CommonDefine.PopupNotiStep.Intro } n && n.m_PID == pidA), "B's floating invitation");
        // The server tells B before it answers A, so A's matching screen may open a few frames later.
        await run.PumpUntilAsync(() => a.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady
            && TemplateManager.panelMatching is { IsActive: true } && !UIPopupPanelManager.Instance.IsInputDefence), "A's matching screen");
    }

    private static PanelPopupFriendMatchSlot? Row(long pid) =>
        TemplateManager.panelPopupFriendMatchList is { IsActive: true } list ? list.m_listChilds.FirstOrDefault(s => s.PID == pid && s.SceneObject.ActiveInHierarchy) : null;

    private static PanelFriendMatchNoti Notice => TemplateManager.panelFriendMatchNoti!;

    private static int Declines(LiveRun run) => run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CDeclineFriendMatchReq>().Count;

    [Fact]
    public async Task ShareLinkThenChallenge_TheFriendAccepts_BothPlayToTheResult_FeesAndPrizeAsTheServerPaid_AndTheFriendshipSurvivesARestart()
    {
        var (run, _) = await StartAsync();
        await using var owned = run;
        var (a, b) = (run.Sides[0], run.Sides[1]);
        long pidA = Pid(a), pidB = Pid(b);
        await MakeFriendsAsync(run);
        var coinsBefore = new[] { pidA, pidB }.Select(p => run.Match.Accounts!.Wallets.WalletOf(p, run.Match.StartCoin, run.Match.StartCash).Coin).ToArray();

        await ChallengeAsync(run);
        b.Read(() =>
        {
            Assert.Equal(Term("Stage_Name_1001"), Notice.m_labelStage!.Text);
            Notice.OnClickFunction(Notice.m_btnPlayNow!);
            return 0;
        });
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "both result screens");

        Assert.Equal(0, Declines(run));
        Assert.All(run.Sides, s => Assert.True(s.Read(() => GolfPlayerManager.Instance.IsFriendMatch())));
        var end = run.Match.EndNotices.Single();
        long winner = end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID;
        Assert.Equal(FriendPrize, end.Prize);
        for (int i = 0; i < 2; i++)
        {
            var side = run.Sides[i];
            long pid = Pid(side);
            long serverCoin = run.Match.Accounts!.Wallets.WalletOf(pid, run.Match.StartCoin, run.Match.StartCash).Coin;
            Assert.Equal(coinsBefore[i] - FriendFee + (pid == winner ? FriendPrize : 0), serverCoin);
            await run.PumpUntilAsync(() => side.Read(() => GolfAccountManager.Instance.Coin) == serverCoin, "the account's coins");
            // The record of the friendship came back as a change of the friend list.
            long other = i == 0 ? pidB : pidA;
            await run.PumpUntilAsync(() => side.Read(() => FriendManager.Instance.GetFriendInfo(other) is { } f && f.WinCnt + f.LoseCnt == 1), "the friend's record");
            Assert.Equal(pid == winner ? 1 : 0, side.Read(() => FriendManager.Instance.GetFriendInfo(other)!.WinCnt));
        }

        // A server started again over the same accounts still lists the friends, with their record.
        await run.Server.StopGameAsync();
        await run.Server.RestartGameAsync();
        var again = run.Server.Game.UseFriends();
        Assert.Equal([pidB], again.FriendListOf(pidA).Select(f => f.PID));
        Assert.Equal(winner == pidA ? (1, 0) : (0, 1), again.FriendListOf(pidA).Select(f => (f.WinCnt, f.LoseCnt)).Single());
    }

    [Fact]
    public async Task DeclineAndTimeOut_EachReachTheRequestersMatchingScreen_WhichReturnsToTheLobby()
    {
        var (run, friends) = await StartAsync();
        await using var owned = run;
        var (a, b) = (run.Sides[0], run.Sides[1]);
        await MakeFriendsAsync(run);

        // The friend declines: one decline reaches the server, and A's matching screen ends on the notice's OK.
        await ChallengeAsync(run);
        b.Read(() =>
        {
            Notice.OnClickFunction(Notice.m_btnPlayCancel!);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => UIPopupPanelManager.Instance.LastNotice?.Type == NoticeType.DeclineFriendMatch), "A's decline notice");
        a.Read(() =>
        {
            UIPopupPanelManager.Instance.LastNotice!.OkAction!();
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain) && b.Read(() => Notice.m_CurrStep == CommonDefine.PopupNotiStep.None), "A back in the lobby");
        Assert.Equal(1, Declines(run));

        // Nobody answers: within the wait A's screen withdraws or hears the card's own decline, and A is back in the lobby.
        await ChallengeAsync(run);
        int declines = Declines(run);
        await run.PumpUntilAsync(() => a.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain
            || UIPopupPanelManager.Instance.LastNotice is { Type: NoticeType.DeclineFriendMatch, OkAction: not null }), "A's wait ending");
        a.Read(() =>
        {
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfMain)
                UIPopupPanelManager.Instance.LastNotice!.OkAction!();
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain) && b.Read(() => Notice.m_CurrStep == CommonDefine.PopupNotiStep.None), "A back in the lobby after the wait");
        Assert.Empty(friends.Waiting);
        Assert.True(Declines(run) - declines <= 1);
        Assert.Empty(run.Match.Matches);
    }

    [Fact]
    public async Task BadInput_ForgedStage_NonFriend_AndLateAcceptance_ShowTheServersCodes_AndChangeNothing()
    {
        var (run, friends) = await StartAsync();
        await using var owned = run;
        var (a, b) = (run.Sides[0], run.Sides[1]);
        long pidA = Pid(a), pidB = Pid(b);

        // Not friends yet: a challenge is refused with 9022.
        a.Read(() =>
        {
            GolfNetworkManager.Instance.SendRequestFriendMatchReq(Stage, pidB);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_9022"), "the non-friend's notice");
        await MakeFriendsAsync(run);

        // A forged challenge on the tutorial stage, which allows none: 1013.
        a.Read(() =>
        {
            UIPopupPanelManager.Instance.LastNotice?.OkAction?.Invoke();
            GolfNetworkManager.Instance.SendRequestFriendMatchReq(999, pidB);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_1013"), "the forged stage's notice");
        Assert.Empty(friends.Waiting);
        Assert.Equal(CommonDefine.Phase.GolfMain, a.Read(() => PhaseManager.Instance.CurrentPhase));

        // An acceptance after the expiry: 1015, the friend match forgotten, and the card declined at its own end.
        await ChallengeAsync(run);
        // The card is held past the invitation's expiry (the player taps late), and A's own withdrawal stays unanswered.
        run.Server.Game.Hooks.Ignore(C2GSProtocol.CancelFriendMatchReq);
        b.Read(() => Notice.m_NotiEndTime = float.MaxValue);
        var expiry = friends.Waiting.Single().ExpirationTime;
        await run.PumpUntilAsync(() => run.Server.Game.Game.ServerTime >= expiry, "the invitation's expiry");
        b.Read(() =>
        {
            Notice.OnClickFunction(Notice.m_btnPlayNow!);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_1015"), "the late acceptance's notice");
        Assert.Equal(0L, b.Read(() => FriendManager.Instance.CurrFriendMatchPID));
        int declines = Declines(run);
        b.Read(() =>
        {
            Notice.m_NotiEndTime = 0f;
            return 0;
        });
        await run.PumpUntilAsync(() => Declines(run) == declines + 1, "the card's decline at its end");
        Assert.Equal(CommonDefine.Phase.GolfMain, b.Read(() => PhaseManager.Instance.CurrentPhase));
        Assert.Empty(run.Match.Matches);
        Assert.Equal([pidB], friends.FriendListOf(pidA).Select(f => f.PID));
    }

    [Fact]
    public async Task WithdrawnCard_AndACardWhoseAcceptanceAwaitsItsReply_SendNoDecline_TheHeldOneGoesOnARefusal_AndLeavingTheLobbySendsNothing()
    {
        var (run, friends) = await StartAsync();
        await using var owned = run;
        var (a, b) = (run.Sides[0], run.Sides[1]);
        await MakeFriendsAsync(run);

        // A withdraws from its matching screen: B's card finishes and slides out without a decline.
        await ChallengeAsync(run);
        a.Read(() =>
        {
            TemplateManager.panelMatching!.SendCancelMatch();
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => Notice.m_CurrStep == CommonDefine.PopupNotiStep.None) && a.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain), "the withdrawn card gone");
        Assert.Equal(0, Declines(run));

        // B plays now but the reply does not come: the card's end holds its decline.
        await ChallengeAsync(run);
        run.Server.Game.Hooks.Ignore(C2GSProtocol.AcceptFriendMatchReq);
        b.Read(() =>
        {
            Notice.OnClickFunction(Notice.m_btnPlayNow!);
            Notice.m_NotiEndTime = 0f;
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => Notice.m_CurrStep == CommonDefine.PopupNotiStep.None), "the card's end");
        await b.Client.PumpFramesAsync(60);
        Assert.Equal(0, Declines(run));

        // A refusal forgets the friend match (as the hub does on an error reply): the held decline goes then, once.
        run.Server.Game.Hooks.Heed(C2GSProtocol.AcceptFriendMatchReq);
        b.Read(() =>
        {
            GolfGame.Game.Social.FriendManager.Instance.ClearFriendMatch();
            return 0;
        });
        await run.PumpUntilAsync(() => Declines(run) == 1, "the held decline");

        // Leaving the lobby while a card shows sends nothing.
        a.Read(() =>
        {
            TemplateManager.panelMatching!.SendCancelMatch();
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain), "A back in the lobby");
        await ChallengeAsync(run);
        b.Read(() =>
        {
            Notice.OutNow();
            return 0;
        });
        await b.Client.PumpFramesAsync(120);
        Assert.Equal(1, Declines(run));
        Assert.Equal(0, b.Read(() => GolfGame.Game.Social.FriendManager.Instance.GetQueueMatchInfoCount));
        Assert.Single(friends.Waiting);
    }

    private static string Term(string term) => LocalizeUtility.Localize(term);
}
