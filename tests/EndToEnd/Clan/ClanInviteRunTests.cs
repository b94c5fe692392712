/*
 * Runs two clients against one local server, A for the leader and D for the invited player, each
 * paired with its own scripted mouse in a ClanSide. Both are inspected through the same
 * singletons, so the side whose Read wraps an expression decides whose state is seen. The steps
 * form one chain: the link A shares feeds D's deep link, the join it leads to gives D the member's
 * half to search from, and that membership lets A's mail reach D. After the restart only the
 * server's stored records are checked.
 */
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Clan;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Side = GolfGame.EndToEnd.Tests.Clan.ClanSide;

namespace GolfGame.EndToEnd.Tests.Clan;

// A leader's invitation link opened by a new player as the program's deep link does, every step a tap: the lobby
// offers the clan, its details show in the popup, Accept makes the player a member on both screens; the new member
// searches clans from the member's half, looks at another clan and comes back; the leader's mail reaches the new
// member's inbox; the membership, the mail and the token outlive a restart.
public sealed class ClanInviteRunTests
{
    [Fact]
    public async Task InvitationLink_OffersTheClanInTheLobby_AcceptJoins_TheMemberSearches_AndMailAndMembershipOutliveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var folderA = new TempFolder("golf-claninvite-a");
        using var folderD = new TempFolder("golf-claninvite-d");
        var inputA = new ScriptedInputSource();
        var inputD = new ScriptedInputSource();
        using var clientA = new StartupClient(server, folderA.Path, inputA);
        await clientA.ReachLobbyAsync();
        Side leader = new(clientA, inputA);
        long pidA = leader.Pid;
        int clanID = clans.FoundClan(pidA, "Fairway Friends", "#FAIRWAY");
        // A second clan, founded by an account that has no client, gives the later search
        // something to find; its founder stays its only member.
        int otherID = clans.FoundClan(server.Game.Accounts.Create().Account.PID, "Bunker Birdies", "#BIRDIE");
        await leader.Client.PumpUntilAsync(() => leader.Read(() => ClanManager.Instance.ClanID) == clanID, "the leader's clan");

        // The leader's invite button issues a link through the share sheet.
        leader.Do(() => UIUtility.InviteSiteAddress = "https://invite.example");
        await leader.OpenClanAsync();
        await leader.TapAsync(() => leader.Screen.scriptJoined!.btnInvite, "the invite button");
        string link = "";
        // The condition also assigns: it takes the text of the latest share into link. The count
        // is tested first, so shared[^1] is not evaluated on an empty list, and an empty text
        // keeps the wait going.
        await leader.Client.PumpUntilAsync(() => leader.Read(() => ShareSheet.Of(leader.Client.Host).Shared) is { Count: > 0 } shared && (link = shared[^1].Text).Length > 0, "the shared link");
        // ParseQueryString decodes the values, so a tag sent as %23FAIRWAY reads #FAIRWAY. An
        // unescaped # would start the URI's fragment and be missing from Query.
        var query = System.Web.HttpUtility.ParseQueryString(new Uri(link).Query);
        Assert.Equal("#FAIRWAY", query["tag"]);

        // A new player opens it before signing in, as the program's --deep-link does; the lobby offers the clan.
        using var clientD = new StartupClient(server, folderD.Path, inputD);
        Side invited = new(clientD, inputD);
        // The message is one comma-separated line: the word link, the tag, the token and the mode
        // type. The tag was decoded above, so it is escaped again here, #FAIRWAY becoming
        // %23FAIRWAY.
        invited.Do(() => DeepLinkManager.Instance.OnMessageReceived($"link,{Uri.EscapeDataString(query["tag"]!)},{query["token"]},{query["modetype"]}"));
        await clientD.ReachLobbyAsync();
        long pidD = invited.Pid;
        var popup = invited.Read(() => TemplateManager.panelPopupClanClosedJoin!);
        // No tap leads here: the popup has to open by itself from the link received before the
        // lobby was reached.
        await invited.Client.PumpUntilAsync(() => invited.Read(() => popup.IsActive), "the invitation popup");
        Assert.Equal(LocalizeUtility.Localize("ClanJoinPopup_Title"), invited.Read(() => popup.labelTitle!.Text));
        await invited.TapAsync(() => popup.btnShowClan, "the show-clan button");
        await invited.Client.PumpUntilAsync(() => invited.Read(() => popup.objRootClanInfo!.ActiveSelf && popup.scriptClanInfo!.labelName!.Text == "Fairway Friends"), "the clan in the popup");
        await invited.TapAsync(() => popup.btnCloseClanInfo, "the clan view's back");
        await invited.TapAsync(() => popup.btnAccept, "the accept button");
        await invited.Client.PumpUntilAsync(() => invited.Read(() => ClanManager.Instance.ClanID) == clanID, "the invited player's clan");
        await invited.TapAsync(() => TemplateManager.panelPopupCommon!.m_CenterOkBtn, "the completion notice's OK");
        // Accepting must use the link up: besides the popup closing, the tag held for clan
        // invitations has to become empty.
        await invited.Client.PumpUntilAsync(() => invited.Read(() => !popup.IsActive && DeepLinkManager.Instance.GetTag(Game.RefData.CommonDefine.DeepLinkModeType.ClanInvite).Length == 0), "the link used up");
        Assert.Equal(clanID, server.Game.Accounts.Clans.ClanMemberOf(pidD)!.ClanID);
        // The leader does nothing for this; the count has to rise from 1 to 2 on its client while
        // frames are pumped.
        await leader.Client.PumpUntilAsync(() => leader.Read(() => ClanManager.Instance.MemberCount) == 2, "the new member on the leader's side");

        // The new member searches from the member's half, opens another clan and comes back to the results.
        await invited.OpenClanAsync();
        var joined = invited.Read(() => invited.Screen.scriptJoined!);
        await invited.TapAsync(() => joined.btnSearch, "the member's search button");
        var search = invited.Read(() => joined.scriptSearch!);
        await invited.TypeAsync(() => search.input, "bird", "the search field");
        // objRootEnable is the button's root for its enabled state, so this tap also relies on the
        // typed text having enabled the search.
        await invited.TapAsync(() => search.btnSearch!.objRootEnable, "the enabled search button");
        await invited.Client.PumpUntilAsync(() => invited.Read(() => search.m_listSlots.Any(r => r.ClanID == otherID && r.SceneObject.ActiveSelf)), "the found clan's row");
        // Exactly one result is expected: "bird" occurs in "Bunker Birdies" when case is ignored,
        // and not in "Fairway Friends".
        Assert.Equal([otherID], invited.Read(() => search.Results!.Select(c => c.ClanID).ToList()));
        await invited.TapAsync(() => invited.Read(() => search.m_listSlots.Single(r => r.ClanID == otherID).SceneObject), "the found clan's row");
        var detail = invited.Read(() => joined.scriptOtherClanInfo!);
        // Checking the ID alone could pass before the member list is filled; the one entry is the
        // founder.
        await invited.Client.PumpUntilAsync(() => invited.Read(() => detail.ClanID == otherID && detail.m_listData.Count == 1), "the other clan's details");
        // The viewer already belongs to a clan, so the other clan's details must not offer
        // joining.
        Assert.False(invited.Read(() => detail.btnRequestToJoin!.IsActivated()));
        await invited.TapAsync(() => detail.btnBack, "the details' back");
        // The two back buttons unwind one level each: the details' back returns to the results,
        // and only then does the search's back return to the member's half.
        await invited.Client.PumpUntilAsync(() => invited.Read(() => search.IsVisible), "the results again");
        await invited.TapAsync(() => joined.btnBack, "the search's back");
        await invited.Client.PumpUntilAsync(() => invited.Read(() => !search.IsVisible && !joined.btnBack!.ActiveSelf), "the member's half again");

        // The leader's mail reaches the new member's inbox.
        int mails = invited.Read(() => ClanManager.Instance.GetNewMailCount());
        await leader.TapAsync(() => leader.Screen.scriptJoined!.btnLeaderMail!.objRootEnable, "the leader-mail button");
        var mail = leader.Read(() => TemplateManager.panelPopupLeaderMail!);
        await leader.TypeAsync(() => mail.inputTitle, "Welcome", "the title");
        await leader.TypeAsync(() => mail.inputMsg, "Glad you came", "the text");
        await leader.TapAsync(() => mail.btnSend!.objRootEnable, "the send button");
        // Compared with the count taken before sending, so mail already in the inbox does not
        // matter.
        await invited.Client.PumpUntilAsync(() => invited.Read(() => ClanManager.Instance.GetNewMailCount()) == mails + 1, "the new member's mail count");

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // The clan helper is fetched anew from the restarted game, so what follows is read from
        // what the server kept rather than through the earlier helper.
        var again = server.Game.UseClans();
        Assert.Equal([(pidA, EClanRoleType.Leader), (pidD, EClanRoleType.Member)], again.MemberRecordsOf(clanID).Select(m => (m.PID, m.Role)));
        // Filtering by type leaves other kinds of mail out, and the list comparison requires
        // exactly one leader mail with its title and text intact.
        Assert.Equal([(EClanMailType.Leader, "Welcome", "Glad you came")], again.MailsOf(pidD).Where(m => m.MailType == EClanMailType.Leader).Select(m => (m.MailType, m.Title, m.Message)));
    }
}
