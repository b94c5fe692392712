/*
 * Drives one client, the leader's, with a scripted mouse, while the member is only an account on
 * the server with no client of its own. The test seeds the clan on the server side, then taps from
 * the main screen's clan tab down to the member's row, its menu and the kick popup. Client state
 * moves on only as frames are pumped, so waits between the taps hold each step back until its
 * widgets are there. The outcome is read both from the client's managers and from the server's
 * account store.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.EndToEnd.Tests.Clan;

// A clan leader's kick confirmation over the member menu, by the UI's hit path against the local server: taps on the
// menu's promote button behind the confirmation leave it asking about the kick, and its OK kicks the member, as it
// said; the clan the server stores has lost the member and promoted nobody.
public sealed class ClanConfirmStrayTapTests
{
    [Fact]
    public async Task TapsThroughTheKickConfirmation_NeverTurnItIntoAPromotion()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var settings = new TempFolder("golf-clan-stray-taps");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        long leader = GolfAccountManager.Instance.PID, member = server.Game.Accounts.Create().Account.PID;
        int clanID = clans.FoundClan(leader, "Testers", "#TEST", 7);
        clans.PutInClan(member, clanID, EClanRoleType.Member);
        // The clan was made on the server without the client taking part, so this waits until the
        // client has learned of it; 2 is the leader plus the member.
        await client.PumpUntilAsync(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.MemberCount == 2, "the clan state");

        GolfAccountManager.Instance.SaveClanEntered();
        await client.TapAsync(input, TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Clan]);
        var screen = TemplateManager.panelPopupClan!;
        await client.PumpUntilAsync(() => screen.scriptJoined is { } j && j.SceneObject.ActiveInHierarchy, "the clan screen");
        var joined = screen.scriptJoined!;
        await client.TapAsync(input, joined.scriptTabData.Single(t => t.targetState == SubState.Members).tabButton!.SceneObject);
        var members = (UIObjectClanTabMembers)joined.scriptTabData.Single(t => t.targetState == SubState.Members).scriptTab!;
        await client.PumpUntilAsync(() => members.m_listSlots.Any(s => s.PID == member && s.SceneObject.ActiveInHierarchy), "the member's row");
        await client.TapAsync(input, members.m_listSlots.Single(s => s.PID == member).SceneObject);
        var menu = members.scriptMemberMenu!;
        await client.PumpUntilAsync(() => menu.btnKick!.SceneObject.ActiveInHierarchy && menu.btnPromote!.ActiveInHierarchy, "the member menu");

        await client.TapAsync(input, menu.btnKick!.SceneObject);
        var confirm = TemplateManager.panelPopupCommon!;
        await client.PumpUntilAsync(() => confirm.IsActive, "the kick confirmation");
        // Kept before the stray taps, so the later comparison needs no fixed wording and still
        // notices any change of the question.
        string asked = confirm.m_NoticeLabel!.Text;
        await client.TapAsync(input, menu.btnPromote!, 5);
        await client.TapAsync(input, menu.btnPromote!, 5);
        Assert.Equal((true, asked), (confirm.IsActive, confirm.m_NoticeLabel.Text));
        // The server's record must still say Member: a promotion would change the role, and an
        // early kick would leave null, which fails the comparison too.
        Assert.Equal((int)EClanRoleType.Member, server.Game.Accounts.Clans.ClanMemberOf(member)?.Role);

        await client.TapAsync(input, confirm.m_RightOkBtn!);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "the answer");
        await client.PumpFramesAsync(10);
        Assert.Null(server.Game.Accounts.Clans.ClanMemberOf(member));
        // Comparing the whole list shows in one step that a single record is left and that the
        // leader's own role is untouched.
        Assert.Equal([(leader, EClanRoleType.Leader)], clans.MemberRecordsOf(clanID).Select(m => (m.PID, m.Role)));
        Assert.Equal(1, ClanManager.Instance.MemberCount);
    }
}
