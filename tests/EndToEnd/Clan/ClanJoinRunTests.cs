using System.Text.Json;
using Galloran.Shared;
using GolfGame.Engine.Input;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Side = GolfGame.EndToEnd.Tests.Clan.ClanSide;

namespace GolfGame.EndToEnd.Tests.Clan;

// Two whole clients without a clan on one local server, every step a tap: the first founds a clan for the server's
// price, the second finds it in the recommended list, opens its details and joins it; the leader renames it and makes
// it invitation-only, and sends leader mail that the member's inbox counts; the member leaves through the settings
// popup, asks to join again by a written request, and the leader's next clan screen queues the request, whose Accept
// makes the member one again on both screens; a taken name and a forced join of a full clan are refused; all of it
// outlives a restart.
public sealed class ClanJoinRunTests
{
    [Fact]
    public async Task FoundFindJoin_RenameAndMail_LeaveAndRequest_AcceptQueued_RefusalsChangeNothing_AndAllOutlivesARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var folderA = new TempFolder("golf-clanjoin-a");
        using var folderB = new TempFolder("golf-clanjoin-b");
        var inputA = new ScriptedInputSource();
        var inputB = new ScriptedInputSource();
        using var clientA = new StartupClient(server, folderA.Path, inputA);
        using var clientB = new StartupClient(server, folderB.Path, inputB);
        await clientA.ReachLobbyAsync();
        await clientB.ReachLobbyAsync();
        Side leader = new(clientA, inputA), member = new(clientB, inputB);
        long pidA = leader.Pid, pidB = member.Pid;
        var accounts = server.Game.Accounts;
        // A clan whose name the leader will try first.
        int takenID = clans.FoundClan(accounts.Create().Account.PID, "Taken", "#TAKEN");

        // The leader founds a clan by the form; a taken name is refused under the name, no coins taken.
        await leader.OpenClanAsync();
        await leader.TapAsync(() => leader.Half.btnCreate, "the create button");
        var form = leader.Read(() => leader.Half.scriptCreate!);
        await leader.TypeAsync(() => form.inputName, "Taken", "the name field");
        long coins = leader.Read(() => GolfAccountManager.Instance.Coin);
        await leader.TapAsync(() => form.btnCreate!.objRootEnable, "the enabled create button");
        await leader.Client.PumpUntilAsync(() => leader.Read(() => form.labelNameError?.Text) == LocalizeUtility.Localize("PanelClan_ClanName_Used"), "the taken name's text");
        Assert.Equal(coins, leader.Read(() => GolfAccountManager.Instance.Coin));
        Assert.Null(accounts.Clans.ClanMemberOf(pidA));
        await leader.TypeAsync(() => form.inputName, "Fairway Friends", "the name field");
        await leader.TapAsync(() => form.btnCreate!.objRootEnable, "the enabled create button");
        await leader.Client.PumpUntilAsync(() => leader.Read(() => ClanManager.Instance.ClanID != 0 && leader.Screen.scriptJoined!.SceneObject.ActiveSelf), "the founded clan's member half");
        int clanID = accounts.Clans.ClanMemberOf(pidA)!.ClanID;
        long stored = server.Game.Service.Wallet.InventoryOf(pidA).Coin;
        Assert.Equal((coins - clans.CreateCostAmount, stored), (stored, leader.Read(() => GolfAccountManager.Instance.Coin)));
        Assert.Equal("Fairway Friends", leader.Read(() => leader.Screen.scriptJoined!.ScriptClanInfo!.labelName!.Text));

        // The member finds it among the recommended, opens its details and joins.
        await member.OpenClanAsync();
        await member.Client.PumpUntilAsync(() => member.Read(() => member.Half.m_listScrollItem.Any(r => r.ClanID == clanID && r.SceneObject.ActiveSelf)), "the new clan among the recommended");
        Assert.DoesNotContain(member.Read(() => member.Half.m_listScrollItem.Where(r => r.SceneObject.ActiveSelf).Select(r => r.ClanID).ToList()), id => id == 0);
        await member.TapAsync(() => member.Half.m_listScrollItem.Single(r => r.ClanID == clanID).SceneObject, "the clan's row");
        var detail = member.Read(() => member.Half.scriptOtherClanInfo!);
        await member.Client.PumpUntilAsync(() => member.Read(() => detail.ClanID == clanID && detail.m_listData.Count == 1), "the clan's details");
        await member.TapAsync(() => detail.btnRequestToJoin!.objRootEnable, "the join button");
        await member.Client.PumpUntilAsync(() => member.Read(() => ClanManager.Instance.ClanID == clanID && member.Screen.scriptJoined!.SceneObject.ActiveSelf), "the member half");
        Assert.Equal("Fairway Friends", member.Read(() => member.Screen.scriptJoined!.ScriptClanInfo!.labelName!.Text));
        Assert.Equal(2, accounts.Clans.ClanMembersOf(clanID).Count);
        // The clan's chat tells the leader who came in, as its notice line reads it.
        string joinedName = member.Read(() => GolfAccountManager.Instance.NickName);
        await leader.Client.PumpUntilAsync(() => leader.Read(() => JoinNotices(leader)) == 1, "the joined notice in the leader's chat");
        Assert.Equal(joinedName, JsonSerializer.Deserialize<CClanChatJoinInfo>(accounts.Clans.ClanChatOf(clanID).Single(c => c.ChatType == (int)EClanChatType.Join).Message,
            new JsonSerializerOptions { IncludeFields = true })!.Nickname);

        // The leader renames it and makes it invitation-only through the form; the member's header follows.
        await leader.TapAsync(() => leader.Screen.scriptJoined!.btnLeaderSetting, "the edit button");
        var edit = leader.Read(() => leader.Screen.scriptJoined!.scriptCreate!);
        await leader.TypeAsync(() => edit.inputName, "Fairway Foes", "the name field");
        await leader.TapAsync(() => edit.btnTypeRight!.objRootEnable, "the join type's right arrow");
        await leader.TapAsync(() => edit.btnLeaderSave, "the save button");
        await member.Client.PumpUntilAsync(() => member.Read(() => member.Screen.scriptJoined!.ScriptClanInfo!.labelName!.Text) == "Fairway Foes", "the member's renamed header");
        Assert.Equal(("Fairway Foes", (int)EClanType.InvateOnly), (accounts.Clans.FindClan(clanID)!.Name, accounts.Clans.FindClan(clanID)!.Type));

        // Leader mail: the member's inbox count rises.
        int mails = member.Read(() => ClanManager.Instance.GetNewMailCount());
        await leader.Client.PumpUntilAsync(() => leader.Read(() => !leader.Screen.scriptJoined!.IsEditing), "the form closed");
        await leader.TapAsync(() => leader.Screen.scriptJoined!.btnLeaderMail!.objRootEnable, "the leader-mail button");
        var mail = leader.Read(() => TemplateManager.panelPopupLeaderMail!);
        await leader.TypeAsync(() => mail.inputTitle, "Practice", "the title");
        await leader.TypeAsync(() => mail.inputMsg, "Sunday at nine", "the text");
        await leader.TapAsync(() => mail.btnSend!.objRootEnable, "the send button");
        await member.Client.PumpUntilAsync(() => member.Read(() => ClanManager.Instance.GetNewMailCount()) == mails + 1, "the member's mail count");
        Assert.Equal((mails + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), member.Read(() => member.Screen.labelNewMail!.Text));

        // The member leaves through the settings popup.
        await member.TapAsync(() => member.Screen.scriptJoined!.btnSetting, "the settings button");
        var setting = member.Read(() => TemplateManager.panelPopupClanSetting!);
        await member.TapAsync(() => setting.btnLeave, "the leave button");
        await member.TapAsync(() => TemplateManager.panelPopupCommon!.m_RightOkBtn, "the leave's OK");
        await member.Client.PumpUntilAsync(() => member.Read(() => ClanManager.Instance.ClanID == 0 && member.Half.IsActivated), "the half without a clan");
        Assert.Single(accounts.Clans.ClanMembersOf(clanID));

        // A forced join of a full clan is refused and changes nothing.
        var full = clans.FoundClan(accounts.Create().Account.PID, "Packed", "#PACK");
        for (int i = 1; i < clans.MaxMembers; i++)
            clans.PutInClan(accounts.Create().Account.PID, full, EClanRoleType.Member);
        member.Do(() => GolfNetworkManager.Instance.SendJoinClan(full, string.Empty, EClanType.Open));
        await member.Client.PumpUntilAsync(() => member.Read(() => ToastWatch.Now().Contains(LocalizeUtility.Localize("Error_18016"))), "the full clan's refusal");
        Assert.Equal((clans.MaxMembers, 0), (accounts.Clans.ClanMembersOf(full).Count, member.Read(() => ClanManager.Instance.ClanID)));

        // The member asks to join by a written request; the leader's next clan screen queues it; Accept.
        member.Do(() => GolfNetworkManager.Instance.SendDetailClanInfoReq(clanID));
        await member.Client.PumpUntilAsync(() => member.Read(() => detail.ClanID == clanID && detail.btnRequestToJoin!.m_bEnabled), "the invitation-only clan's details");
        await member.TapAsync(() => detail.btnRequestToJoin!.objRootEnable, "the request button");
        var request = member.Read(() => TemplateManager.panelPopupRequestToJoin!);
        await member.TypeAsync(() => request.input, "Sorry, back again", "the request's message");
        await member.TapAsync(() => request.btnSend, "the send button");
        await member.Client.PumpUntilAsync(() => member.Read(() => ClanManager.Instance.IsRequestToJoinCooltimeOk(clanID)) == EClanRequestToJoinState.RequestToJoin, "the pending request");
        Assert.Equal("Sorry, back again", accounts.Clans.ClanJoinRequestsTo(clanID).Single().Message);

        await leader.Client.PumpUntilAsync(() => leader.Read(() => ClanManager.Instance.GetClanRequestToJoinList(EClanRequestToJoinState.RequestToJoin)?.Count) == 1, "the leader's request list");
        await leader.TapAsync(() => leader.Screen.btnClose, "the clan screen's close");
        await leader.OpenClanAsync();
        var answer = leader.Read(() => TemplateManager.panelPopupRequestToJoin!);
        await leader.Client.PumpUntilAsync(() => leader.Read(() => answer.IsActive && answer.RequestData?.PID == pidB), "the queued request popup");
        Assert.Equal(LocalizeUtility.Localize("ClanInvitationMail_Request") + " 1/1", leader.Read(() => answer.Title));
        await leader.TapAsync(() => answer.btnAccept, "the accept button");
        await member.Client.PumpUntilAsync(() => member.Read(() => ClanManager.Instance.ClanID) == clanID, "the member again");
        await leader.Client.PumpUntilAsync(() => leader.Read(() => ClanManager.Instance.MemberCount) == 2 && !leader.Read(() => answer.IsActive), "both on the leader's side");
        Assert.Equal(2, accounts.Clans.ClanChatOf(clanID).Count(c => c.ChatType == (int)EClanChatType.Join));

        // A forced rename by a co-leader is refused.
        clans.PutInClan(pidB, clanID, EClanRoleType.CoLeader);
        await member.Client.PumpUntilAsync(() => member.Read(() => ClanManager.Instance.ClanMynfo?.Role) == EClanRoleType.CoLeader, "the co-leader role");
        member.Do(() => GolfNetworkManager.Instance.SendChangeClanSetting(new() { [EClanSettingType.Name] = "Coup" }));
        await member.Client.PumpUntilAsync(() => member.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term) == "Error_18008", "the rename's refusal");
        Assert.Equal("Fairway Foes", accounts.Clans.FindClan(clanID)!.Name);

        await server.StopGameAsync();
        await server.RestartGameAsync();
        var again = server.Game.UseClans();
        Assert.Equal([(pidA, EClanRoleType.Leader), (pidB, EClanRoleType.CoLeader)], again.MemberRecordsOf(clanID).Select(m => (m.PID, m.Role)));
        Assert.Equal(("Fairway Foes", (int)EClanType.InvateOnly), (server.Game.Accounts.Clans.FindClan(clanID)!.Name, server.Game.Accounts.Clans.FindClan(clanID)!.Type));
        Assert.NotNull(server.Game.Accounts.Clans.FindClan(takenID));
    }

    // The join lines the chat screen's list holds.
    private static int JoinNotices(Side side) =>
        side.Screen.scriptJoined?.ScriptClanChat?.ListChatInfos.Count(c => c.ChatType == EClanChatType.Join) ?? 0;
}
