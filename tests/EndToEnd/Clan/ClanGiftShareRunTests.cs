using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Replay;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Clan;

// Two whole clients of one clan on one local server, each worked by its own scripted mouse: A asks for coins, B gives
// from A's entry (B's reward and league points as the server keeps them), A's own gift to its request is refused and
// changes nothing, A's next activation a minute later receives the coins; B shares a match from the replay popup and A
// plays it from the shared entry into the replay phases; after a restart of the server and A's client, A's request
// still cools down.
public sealed class ClanGiftShareRunTests
{
    private sealed class Side(StartupClient client, ScriptedInputSource input)
    {
        public StartupClient Client { get; } = client;

        public ScriptedInputSource Input { get; } = input;

        public T Read<T>(Func<T> read)
        {
            Client.Host.Activate();
            return read();
        }

        public long Pid => Read(() => GolfAccountManager.Instance.PID);

        public UIObjectClanChat Chat => Read(() => TemplateManager.panelPopupClan!.scriptJoined!.ScriptClanChat!);

        public T? Slot<T>() where T : UIObjectClanChatSlotBase => Read(() => Chat.m_listSlot.OfType<T>().LastOrDefault());
    }

    private static async Task PumpAsync(IReadOnlyList<Side> sides, Func<bool> condition, string what) =>
        await Pump.UntilAsync(() =>
        {
            foreach (var side in sides)
                side.Client.Frame();
        }, condition, () => what, TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

    // Waits until the widget is shown and nothing holds the input back, then presses and releases the mouse over it.
    private static async Task TapAsync(Side[] sides, Side side, Func<SceneObject?> target, string what)
    {
        await PumpAsync(sides, () => side.Read(() => target() is { ActiveInHierarchy: true } && !UIPopupPanelManager.Instance.IsInputDefence), what);
        side.Read(() => side.Input.MoveTo(target()!.GetComponent<UIWidget>()!).Press());
        side.Client.Frame();
        side.Client.Frame();
        side.Input.Release();
        side.Client.Frame();
        side.Client.Frame();
    }

    private static async Task OpenChatAsync(Side[] sides, Side side)
    {
        side.Read(() =>
        {
            GolfAccountManager.Instance.SaveClanEntered();
            return 0;
        });
        await TapAsync(sides, side, () => TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Clan], "the Clan tab");
        await PumpAsync(sides, () => side.Read(() => side.Chat.SceneObject.ActiveInHierarchy && !UIPopupPanelManager.Instance.IsInputDefence), "the chat tab");
    }

    private static async Task TapTabAsync(Side[] sides, Side side, UIObjectSubPanelJoined.SubState state)
    {
        SceneObject? Button() => side.Read(() =>
        {
            var button = TemplateManager.panelPopupClan!.scriptJoined!.scriptTabData.Single(t => t.targetState == state).tabButton!;
            return button.m_bEnabled ? button.objRootEnable : button.objRootDisable;
        });
        await TapAsync(sides, side, Button, "the tab " + state);
    }

    [Fact]
    public async Task CoinsAskedGivenAndReceived_AnOwnGiftRefused_AndASharedReplayPlaysOnTheOtherSide()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var folderA = new TempFolder("golf-gift-a");
        using var folderB = new TempFolder("golf-gift-b");
        ScriptedInputSource inputA = new(), inputB = new();
        using var clientA = new StartupClient(server, folderA.Path, inputA);
        using var clientB = new StartupClient(server, folderB.Path, inputB);
        await clientA.ReachLobbyAsync();
        await clientB.ReachLobbyAsync();
        Side a = new(clientA, inputA), b = new(clientB, inputB);
        Side[] sides = [a, b];
        long pidA = a.Pid, pidB = b.Pid;
        int clanID = clans.FoundClan(pidA, "Givers", "#GIVE", 3);
        clans.PutInClan(pidB, clanID, EClanRoleType.Member);
        await PumpAsync(sides, () => sides.All(s => s.Read(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.MemberCount == 2)), "both clan states");
        await OpenChatAsync(sides, a);
        await OpenChatAsync(sides, b);

        // A asks; B's tab shows the request with its send button, and B gives.
        await TapAsync(sides, a, () => a.Chat.btnRequestShareOn, "A's request button");
        await PumpAsync(sides, () => b.Slot<UIObjectClanChatSharedCoin>() is not null, "the request on B's tab");
        await TapAsync(sides, b, () => b.Slot<UIObjectClanChatSharedCoin>()!.ChatSharedCoinOther.btnSend, "B's send button");
        await PumpAsync(sides, () => b.Read(() => ClanManager.Instance.GetPlayerGiftInfo?.NowSendCount) == 1, "B's gift counted");
        var server_b = server.Game.Service;
        await PumpAsync(sides, () => b.Read(() => GolfAccountManager.Instance.Coin) == server_b.Wallet.InventoryOf(pidB).Coin, "B's reward as the server keeps it");
        Assert.Equal(clans.MemberRecordsOf(clanID).Sum(m => Math.Max(0, m.ClanLeaguePoint)), b.Read(() => ClanManager.Instance.ClanLeaguePoint));
        Assert.Equal(1, b.Read(() => ClanManager.Instance.ClanLeaguePoint));
        await PumpAsync(sides, () => a.Read(() => a.Slot<UIObjectClanChatSharedCoin>()?.ChatSharedCoinMine.spReceivedMoneyGauge?.FillAmount) is > 0.19f and < 0.21f, "A's gauge at one gift of five");

        // A's own gift to its request is refused and nothing changes on either side.
        var before = clans.ChatOf(clanID).Single(e => e.ChatType == EClanChatType.RequestGift).Message;
        a.Read(() =>
        {
            GolfNetworkManager.Instance.SendClanGiftReq(pidA);
            return 0;
        });
        await PumpAsync(sides, () => a.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term) == "Error_18030", "the refusal");
        Assert.Equal(before, clans.ChatOf(clanID).Single(e => e.ChatType == EClanChatType.RequestGift).Message);
        Assert.Equal(0, clans.GiftInfoOf(pidA).NowSendCount);
        await TapAsync(sides, a, () => a.Read(() => TemplateManager.panelPopupCommon!.m_CenterOkBtn), "the notice's OK");

        // A minute of device time later the tab's next activation receives the gift.
        long coinA = a.Read(() => GolfAccountManager.Instance.Coin);
        a.Read(() =>
        {
            var later = DateTime.UtcNow.AddMinutes(2);
            a.Chat.Now = () => later;
            return 0;
        });
        await TapTabAsync(sides, a, UIObjectSubPanelJoined.SubState.Members);
        await TapTabAsync(sides, a, UIObjectSubPanelJoined.SubState.Chat);
        await PumpAsync(sides, () => a.Read(() => GolfAccountManager.Instance.Coin) == coinA + 10, "A's coins received");
        Assert.Equal(server_b.Wallet.InventoryOf(pidA).Coin, a.Read(() => GolfAccountManager.Instance.Coin));

        // B shares its match from the replay popup; A plays it from the shared entry.
        var record = SampleReplay.Build(GolfGame.EndToEnd.Tests.Hub.HubServer.RefDataFolder, pidB, "B") ?? throw new InvalidOperationException("no sample record");
        server.Game.Match.Replays!.Record(record, [(pidB, EMatchResultType.Win)], DateTime.UtcNow);
        await PumpAsync(sides, () => b.Read(() => ReplayManager.Instance.ListMatchReplayInfos?.Count) == 1, "B's match in its list");
        await TapAsync(sides, b, () => b.Chat.btnShareReplay, "B's share button");
        await TapAsync(sides, b, () => b.Read(() => TemplateManager.panelPopupReplay!.m_UIReplayRecently!.ShownSlots.FirstOrDefault()?.m_btnClanShare), "the match's share button");
        await PumpAsync(sides, () => b.Read(() => TemplateManager.panelPopupClanReplay!.IsActive), "the share popup");
        b.Read(() => TemplateManager.panelPopupClanReplay!.m_input!.Value = "Watch this");
        await TapAsync(sides, b, () => b.Read(() => TemplateManager.panelPopupClanReplay!.m_btnShare), "share");
        await PumpAsync(sides, () => a.Slot<UIObjectClanChatRePlay>()?.m_replayInfo is not null, "the shared replay on A's tab");
        Assert.Equal("Watch this", a.Read(() => a.Slot<UIObjectClanChatRePlay>()!.m_replayInfo!.Description));
        await TapAsync(sides, a, () => a.Slot<UIObjectClanChatRePlay>()!.ChatSharedOther.btnPlay, "A's play button");
        await PumpAsync(sides, () => a.Read(() => PhaseManager.Instance.CurrentPhase) == CommonDefine.Phase.ReplayReady, "A's replay phases");
        Assert.Equal(pidB, a.Read(() => ReplayManager.Instance.CurrClanRePlayInfo?.PID));

        // The server and A's client start again: A's request still cools down and B's gift of the day still counts,
        // as the account database keeps them; the tab shows the cool-down and a forced request is refused.
        var requestCool = clans.GiftInfoOf(pidA).RequestCoolTime;
        clientA.Dispose();
        clientB.Dispose();
        await server.StopGameAsync();
        await server.RestartGameAsync();
        clans = server.Game.UseClans();
        Assert.Equal((requestCool, 1), (clans.GiftInfoOf(pidA).RequestCoolTime, clans.GiftInfoOf(pidB).NowSendCount));
        ScriptedInputSource inputAgain = new();
        using var clientAgain = new StartupClient(server, folderA.Path, inputAgain);
        await clientAgain.ReachLobbyAsync();
        Side again = new(clientAgain, inputAgain);
        Side[] alone = [again];
        await PumpAsync(alone, () => again.Read(() => ClanManager.Instance.GetPlayerGiftInfo?.RequestCoolTime > VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime), "A's cool-down after the restart");
        await OpenChatAsync(alone, again);
        await PumpAsync(alone, () => again.Read(() => again.Chat.btnRequestShareOff!.ActiveInHierarchy && !again.Chat.btnRequestShareOn!.ActiveInHierarchy), "A's request button cooling down");
        again.Read(() =>
        {
            GolfNetworkManager.Instance.SendRequestClanGiftReq();
            return 0;
        });
        await PumpAsync(alone, () => again.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term) == "Error_18028", "the refusal inside the cool-down");
        Assert.Single(clans.ChatOf(clanID), e => e.ChatType == EClanChatType.RequestGift);
    }
}
