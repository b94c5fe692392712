/*
 * Drives two game clients in one process against a local server and checks that clan changes made
 * on one side turn up on the other. Side wraps a client and sends its reads and taps through Read,
 * which makes that client's host the active one first, because the managers are reached through
 * static instances. PumpAsync advances both clients frame by frame until a condition holds, and
 * the clients catch up with the server during those waits. The test seeds the clan directly on the
 * server, then acts through the leader's and the member's screens, and finally reads the server's
 * records after a restart.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.EndToEnd.Tests.Clan;

// Two whole clients, a clan's leader and one of its members, on one local server that keeps the clan: both clan
// screens list what the server stored; the leader's promotion and kick reach both screens through the server's
// pushes; a member's forced kick of a co-leader is refused by the server; the roles outlive a restart.
public sealed class ClanMemberRunTests
{
    private sealed class Side(StartupClient client)
    {
        public StartupClient Client { get; } = client;

        /// <summary>
        /// Code that touches a manager or TemplateManager outside this call would see whichever
        /// host was activated last. The host stays active after the return, so a nested read of the
        /// same side is harmless, while one of the other side switches hosts for the code after it.
        /// </summary>
        public T Read<T>(Func<T> read)
        {
            Client.Host.Activate();
            return read();
        }

        public long Pid => Read(() => GolfAccountManager.Instance.PID);

        public PanelPopupClan Screen => Read(() => TemplateManager.panelPopupClan!);

        public UIObjectClanTabMembers Members => Read(() => (UIObjectClanTabMembers)Screen.scriptJoined!.scriptTabData.Single(t => t.targetState == SubState.Members).scriptTab!);

        /// <summary>
        /// Rows in list order as PID:rank:role number, so a Member in third place ends in ":3:4".
        /// An empty list gives an empty string, which still splits into one piece; waits on the
        /// length therefore only tell counts of two or more.
        /// </summary>
        public string Order => Read(() => string.Join(",", Members.m_listData.Select(m => $"{m.PID}:{m.Rank}:{(int)m.Role}")));

        /// <summary>
        /// Null while this client holds no such member, so a comparison with a role is then simply
        /// false.
        /// </summary>
        public EClanRoleType? RoleOf(long pid) => Read(() => ClanManager.Instance.GetMember(pid)?.Role);

        // What this side shows and holds, for a wait that ran out.
        public string Describe(long pid) => Read(() =>
            $"{Pid}: role of {pid} {RoleOf(pid)}, list [{Order}], link {VORN.Engine.NetClient.CNetworkManager.Instance.NetClientState} '{VORN.Engine.NetClient.CNetworkManager.Instance.LossReason}', notice {UIPopupPanelManager.Instance.LastNotice?.Type}");

        // The Clan tab as the player taps it, then the Members tab.
        public void OpenMembers() => Read(() =>
        {
            GolfAccountManager.Instance.SaveClanEntered();
            TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Clan);
            var joined = Screen.scriptJoined!;
            joined.OnClickTab(joined.scriptTabData.Single(t => t.targetState == SubState.Members).tabButton!.SceneObject);
            return 0;
        });

        // A tap on the member's row, then on a button of the menu that opens.
        public void MenuAction(long pid, Func<UIObjectClanMemberMenu, Engine.Core.SceneObject> button) => Read(() =>
        {
            var members = Members;
            // Single throws unless exactly one row has this PID, so the member list must have
            // arrived before this is called.
            members.OnClickSlot(members.m_listSlots.Single(s => s.PID == pid).SceneObject);
            var menu = members.scriptMemberMenu!;
            menu.OnClickEvent(button(menu));
            // The menu button only leads to a confirming notice; invoking its OK action stands for
            // the player's second tap.
            UIPopupPanelManager.Instance.LastNotice!.OkAction!();
            return 0;
        });
    }

    /// <summary>
    /// With a PID in about, the timeout message adds each side's view of that member; it is built
    /// inside the lambda, when the message is asked for.
    /// </summary>
    private static async Task PumpAsync(IReadOnlyList<Side> sides, Func<bool> condition, string what, long? about = null) =>
        await Pump.UntilAsync(() =>
        {
            foreach (var side in sides)
                side.Client.Frame();
        }, condition, () => about is { } pid ? $"{what}; {string.Join("; ", sides.Select(s => s.Describe(pid)))}" : what, TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

    /// <summary>
    /// The steps build on each other: the member goes from Member to Senior to no clan at all, and
    /// the final record check relies on that end state.
    /// </summary>
    [Fact]
    public async Task LeaderAndMember_SeeTheStoredList_APromotionAndAKickReachBoth_AForcedKickIsRefused_AndRolesOutliveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var folderA = new TempFolder("golf-clan-a");
        using var folderB = new TempFolder("golf-clan-b");
        using var clientA = new StartupClient(server, folderA.Path);
        using var clientB = new StartupClient(server, folderB.Path);
        await clientA.ReachLobbyAsync();
        await clientB.ReachLobbyAsync();
        Side leader = new(clientA), member = new(clientB);
        Side[] sides = [leader, member];
        // The third account exists only on the server and has no client, so its row can reach the
        // screens only from stored data.
        long pidA = leader.Pid, pidB = member.Pid, pidC = server.Game.Accounts.Create().Account.PID;
        int clanID = clans.FoundClan(pidA, "Testers", "#TEST", 7);
        clans.PutInClan(pidB, clanID, EClanRoleType.Member);
        clans.PutInClan(pidC, clanID, EClanRoleType.CoLeader);
        await PumpAsync(sides, () => sides.All(s => s.Read(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.MemberCount == 3)), "both clan states");

        foreach (var side in sides)
            side.OpenMembers();
        await PumpAsync(sides, () => sides.All(s => s.Order.Split(',').Length == 3), "both member lists");
        // Equal points: the server's members in role order, ranked 1 to 3 on both sides.
        string expected = $"{pidA}:1:1,{pidC}:2:2,{pidB}:3:4";
        Assert.Equal((expected, expected), (leader.Order, member.Order));
        Assert.Equal("Testers", member.Read(() => member.Screen.scriptJoined!.ScriptClanInfo!.labelName!.Text));

        // Taken before the promotion, so the later wait can ask for exactly one more mail.
        int mailsBefore = member.Read(() => ClanManager.Instance.GetNewMailCount());
        leader.MenuAction(pidB, m => m.btnPromote!);
        // Checks both the manager's role and the drawn row: the role number drops from 4 to 3
        // while the rank stays 3, behind the co-leader.
        await PumpAsync(sides, () => sides.All(s => s.RoleOf(pidB) == EClanRoleType.Senior && s.Order.Contains($"{pidB}:3:3", StringComparison.Ordinal)), "the promotion on both lists", pidB);
        await PumpAsync(sides, () => member.Read(() => ClanManager.Instance.ClanChatInfos.Exists(c => c?.ChatType == EClanChatType.Promote)), "the system entry in the member's chat");
        await PumpAsync(sides, () => member.Read(() => ClanManager.Instance.GetNewMailCount()) == mailsBefore + 1, "the member's system mail");

        // A Senior's kick of a co-leader, sent past the menu: the server refuses it and nothing changes.
        member.Read(() =>
        {
            GolfNetworkManager.Instance.SendChangeClanMemberReq(EClanChangeMemberType.Kick, pidC);
            return 0;
        });
        await PumpAsync(sides, () => member.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term) == "Error_18008", "the refusal");
        await PumpAsync(sides, () => true, "a frame");
        Assert.Equal((EClanRoleType.CoLeader, EClanRoleType.CoLeader), (leader.RoleOf(pidC), member.RoleOf(pidC)));
        Assert.Equal(3, server.Game.Accounts.Clans.ClanMembersOf(clanID).Count);

        // The watch starts before the kick so that a toast raised while the clients are being
        // pumped is caught.
        var toasts = member.Read(() => ToastWatch.Start(member.Client.Host));
        leader.MenuAction(pidB, m => m.btnKick!.SceneObject);
        await PumpAsync(sides, () => member.Read(() => ClanManager.Instance.ActivatedClan) is null, "the kick on the member's side");
        // The manager drops the clan before the screen changes: the joined panel is still up here
        // and gives way in the single member frame that follows. Another pump between the wait and
        // this check would break it.
        Assert.True(member.Read(() => member.Screen.scriptJoined!.SceneObject.ActiveSelf));
        member.Client.Frame();
        Assert.Equal((false, true), member.Read(() => (member.Screen.scriptJoined!.SceneObject.ActiveSelf, member.Screen.scriptNotJoined!.IsActivated)));
        Assert.Contains(LocalizeUtility.Localize("PanelClan_KickedClan"), member.Read(toasts.Read));
        await PumpAsync(sides, () => leader.Order.Split(',').Length == 2, "the leader's list without the member");

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // The clan service is taken anew from the restarted game, so the checks below read what
        // was stored. The expected sequence is ordered, leader first.
        var again = server.Game.UseClans();
        Assert.Equal([(pidA, EClanRoleType.Leader), (pidC, EClanRoleType.CoLeader)], again.MemberRecordsOf(clanID).Select(m => (m.PID, m.Role)));
        Assert.Null(server.Game.Accounts.Clans.ClanMemberOf(pidB));
    }
}
