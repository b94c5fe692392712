using GolfGame.EndToEnd.Tests.Match;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Social;
using static GolfGame.EndToEnd.Tests.Match.LiveMatchTests;

namespace GolfGame.EndToEnd.Tests.Friends;

// Two whole clients against one local server: they meet in a match, and the social popup of each carries what the
// server decided from there, a suggestion, an invitation, a friendship, a gift sent and collected, a removal, and
// the refusals of forged requests.
public sealed class SocialRunTests
{
    private static long Pid(LiveSide side) => side.Read(() => GolfAccountManager.Instance.PID);

    private static PanelSocialFriends Pane => TemplateManager.panelPopupSocial!.m_Friends!;

    private static bool Ready() => TemplateManager.FindCachedPanelPopupSocial() is { IsActive: true } && !UIPopupPanelManager.Instance.IsInputDefence;

    private static T? Row<T>(UISocialBaseContents tab, long pid) where T : UISocialBaseSlot =>
        tab.m_listSlots.OfType<T>().FirstOrDefault(s => s.PID == pid && s.SceneObject.ActiveInHierarchy);

    // The open notice's OK, the centre one or the right one of an OK-and-cancel notice.
    private static void PressOk()
    {
        var common = UIPopupPanelManager.Instance.panelPopupCommon!;
        common.OnClickFunction(new[] { common.m_CenterOkBtn, common.m_RightOkBtn }.First(b => b is { ActiveInHierarchy: true })!);
    }

    private static long Coins(LiveRun run, long pid) => run.Match.Accounts!.Wallets.WalletOf(pid, run.Match.StartCoin, run.Match.StartCash).Coin;

    // Back to the lobby with the social popup open, as a match result's friends button does.
    private static async Task ToSocialAsync(LiveRun run, LiveSide side, string who)
    {
        side.Read(() =>
        {
            PhaseManager.Instance.MovePhaseDirectSocial();
            return 0;
        });
        await run.PumpUntilAsync(() => side.Read(() => PhaseManager.Instance.IsMainMenu() && Ready()), who + "'s social popup");
    }

    private static async Task TabAsync(LiveRun run, LiveSide side, CommonDefine.SocialFriendTabTypes tab)
    {
        await run.PumpUntilAsync(() => side.Read(Ready), "the popup without input defence");
        side.Read(() =>
        {
            var toggle = Pane.m_ToggleController!.m_listToggles[(int)tab]!;
            toggle.OnToggle(true);
            Pane.m_ToggleController.OnToggleCallback(toggle, true);
            return 0;
        });
        await run.PumpUntilAsync(() => side.Read(() => Pane.m_CurrTab == tab && Pane.TabOf(tab)!.SceneObject.ActiveInHierarchy), "the tab " + tab);
    }

    [Fact]
    public async Task MetInAMatch_Suggested_Invited_Accepted_AGiftSentAndCollectedOnceAfterItsCoolDown_ThenRemoved_AndForgedRequestsAreRefused()
    {
        FriendService? friends = null;
        await using var run = await LiveRun.StartAsync(new LiveOptions(), beforeSignIn: server => friends = server.Game.UseFriends());
        var (a, b) = (run.Sides[0], run.Sides[1]);
        long pidA = Pid(a), pidB = Pid(b);
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");
        Assert.True(a.Read(() => FriendManager.Instance.GetFriendSuggestedInfo(pidB) is not null));

        // A: the popup opens on the suggestions, with B's row; an invitation to oneself is refused and changes nothing.
        await ToSocialAsync(run, a, "A");
        Assert.Equal(CommonDefine.SocialFriendTabTypes.Suggested, a.Read(() => Pane.m_CurrTab));
        await run.PumpUntilAsync(() => a.Read(() => Row<UIFriendSuggestedSlot>(Pane.m_FriendSuggested!, pidB) is not null), "B's suggestion row");
        a.Read(() =>
        {
            GolfNetworkManager.Instance.SendInviteSuggestedFriendReq(pidA, "me", null);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_9020"), "the self-invitation's notice");
        Assert.Empty(friends!.FriendListOf(pidA));
        a.Read(() =>
        {
            PressOk();
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(Ready), "A's popup without the notice");
        a.Read(() =>
        {
            var row = Row<UIFriendSuggestedSlot>(Pane.m_FriendSuggested!, pidB)!;
            row.OnClickFunction(row.m_btnSendInvite!);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => FriendManager.Instance.GetFriendInvitesInfo(pidA) is not null), "B's invitation");

        // B accepts on its invitations tab: both are friends, on both sides of the server too.
        await ToSocialAsync(run, b, "B");
        await TabAsync(run, b, CommonDefine.SocialFriendTabTypes.Invites);
        await run.PumpUntilAsync(() => b.Read(() => Row<UIFriendInvitesSlot>(Pane.m_FriendInvites!, pidA) is not null && Ready()), "A's invitation row");
        b.Read(() =>
        {
            var row = Row<UIFriendInvitesSlot>(Pane.m_FriendInvites!, pidA)!;
            row.OnClickFunction(row.m_btnAccept!);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => FriendManager.Instance.IsFriend(pidB)) && b.Read(() => FriendManager.Instance.IsFriend(pidA)), "both friend lists");
        Assert.Equal([pidB], friends.FriendListOf(pidA).Select(f => f.PID));

        // A sends B a gift from its friends tab; the row shows the cool-down the server set.
        await TabAsync(run, a, CommonDefine.SocialFriendTabTypes.Friends);
        await run.PumpUntilAsync(() => a.Read(() => Row<UISocialFriendSlot>(Pane.m_SocialFriends!, pidB) is { m_btnSendGift.ActiveSelf: true } && Ready()), "B's send button");
        a.Read(() =>
        {
            var row = Row<UISocialFriendSlot>(Pane.m_SocialFriends!, pidB)!;
            row.OnClickFunction(row.m_btnSendGift!);
            return 0;
        });
        await run.PumpUntilAsync(() => a.Read(() => Row<UISocialFriendSlot>(Pane.m_SocialFriends!, pidB) is { m_objDisable.ActiveSelf: true }), "A's cool-down on B's row");
        await run.PumpUntilAsync(() => b.Read(() => FriendManager.Instance.GetFriendGiftBoxInfo(pidA) is not null), "the gift in B's box");

        // B collects it once; a forged second collect is refused and changes nothing.
        long coins = Coins(run, pidB);
        await TabAsync(run, b, CommonDefine.SocialFriendTabTypes.GiftBox);
        await run.PumpUntilAsync(() => b.Read(() => Row<UIFriendGiftBoxSlot>(Pane.m_FriendGiftBox!, pidA) is { m_btnAccept.ActiveSelf: true } && Ready()), "A's gift row");
        b.Read(() =>
        {
            var row = Row<UIFriendGiftBoxSlot>(Pane.m_FriendGiftBox!, pidA)!;
            row.OnClickFunction(row.m_btnAccept!);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => FriendManager.Instance.GetFriendGiftBoxCount() == 0 && GolfAccountManager.Instance.Coin == Coins(run, pidB)), "the collected gift");
        Assert.Equal(coins + 10, Coins(run, pidB));

        // A day on, A sends again; B's forged collect while its receive cool-down runs is refused, the box kept.
        run.Server.Clock.Skip(TimeSpan.FromDays(1));
        await run.PumpUntilAsync(() => a.Read(() => FriendManager.Instance.ValidGiftFriend(FriendManager.Instance.GetFriendInfo(pidB), true)), "A's send cool-down over");
        a.Read(() =>
        {
            GolfNetworkManager.Instance.SendFriendGift(pidB);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => FriendManager.Instance.GetFriendGiftBoxInfo(pidA) is not null && Ready()), "the second gift");
        // The sample's receive cool-down (an hour) is long over by now: the server gives this one two hours more.
        Assert.Null(friends.FriendListOf(pidB).Single().RecvCoolTime);
        run.Match.Accounts!.Social.SetRecvCooldown(pidB, pidA, run.Server.Clock.GetUtcNow().UtcDateTime.AddHours(2));
        b.Read(() =>
        {
            GolfNetworkManager.Instance.SendRecvFriendGiftReq(pidA);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_9004"), "the cooling gift's notice");
        Assert.Equal(coins + 10, Coins(run, pidB));
        Assert.Single(run.Match.Accounts!.Social.FriendGiftsOf(pidB));
        Assert.Equal(1, b.Read(() => FriendManager.Instance.GetFriendGiftBoxCount()));

        // Past its cool-down the gift is collected and credited once.
        run.Server.Clock.Skip(TimeSpan.FromHours(2).Add(TimeSpan.FromMinutes(1)));
        b.Read(() =>
        {
            PressOk();
            GolfNetworkManager.Instance.SendRecvFriendGiftReq(pidA);
            return 0;
        });
        await run.PumpUntilAsync(() => b.Read(() => FriendManager.Instance.GetFriendGiftBoxCount() == 0), "the second collect");
        Assert.Equal(coins + 20, Coins(run, pidB));

        // A removes B from the option bubble; both lists lose the other.
        await run.PumpUntilAsync(() => a.Read(() => Row<UISocialFriendSlot>(Pane.m_SocialFriends!, pidB) is not null && Ready()), "B's row again");
        a.Read(() =>
        {
            var tab = Pane.m_SocialFriends!;
            tab.OnClickSlot(Row<UISocialFriendSlot>(tab, pidB)!);
            tab.m_GameFriendOption!.OnClickFunction(tab.m_GameFriendOption.m_btnRemove!);
            PressOk();
            return 0;
        });
        await run.PumpUntilAsync(() => !a.Read(() => FriendManager.Instance.IsFriend(pidB)) && !b.Read(() => FriendManager.Instance.IsFriend(pidA)), "both lists without the other");
        Assert.Empty(friends.FriendListOf(pidA));
        Assert.Empty(friends.FriendListOf(pidB));
        run.AssertNoFailures();
    }
}
