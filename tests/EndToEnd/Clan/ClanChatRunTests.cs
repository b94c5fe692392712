using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Clan;

// Two whole clients of one clan on one local server, each worked by its own scripted mouse and keyboard: a text typed
// on one shows on both chat tabs (in the own look on the writer's), a second text within the interval merges into
// the first on both, a picked emoticon arrives as its number; a forced text of a player without a clan is refused;
// the chat and the clan mails with their read state outlive a restart of the server and the client.
public sealed class ClanChatRunTests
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

        public List<string?> Shown => Read(() => Chat.ListChatInfos.Select(c => c.Message).ToList());

        public List<UIObjectClanChatSlotBase> Slots => Read(() => Chat.m_listSlot.ToList());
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

    // The keyboard button, the text typed, Enter.
    private static async Task WriteAsync(Side[] sides, Side side, string text)
    {
        await TapAsync(sides, side, () => side.Chat.btnChat, "the write button");
        await PumpAsync(sides, () => side.Read(() => ScreenKeyboard.Of(side.Client.Host).Visible), "the keyboard");
        side.Input.Type(text);
        side.Client.Frame();
        side.Client.Frame();
        side.Input.HoldKey(Key.Enter);
        side.Client.Frame();
        side.Input.ReleaseKey(Key.Enter);
        side.Client.Frame();
    }

    [Fact]
    public async Task TextsMergedAndAnEmoticon_ReachBothTabs_AForcedTextWithoutAClanIsRefused_AndChatAndReadMailsOutliveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var folderA = new TempFolder("golf-chat-a");
        using var folderB = new TempFolder("golf-chat-b");
        using var folderC = new TempFolder("golf-chat-c");
        ScriptedInputSource inputA = new(), inputB = new();
        var clientA = new StartupClient(server, folderA.Path, inputA);
        var clientB = new StartupClient(server, folderB.Path, inputB);
        using var clientC = new StartupClient(server, folderC.Path);
        try
        {
            await clientA.ReachLobbyAsync();
            await clientB.ReachLobbyAsync();
            await clientC.ReachLobbyAsync();
            Side a = new(clientA, inputA), b = new(clientB, inputB), c = new(clientC, new ScriptedInputSource());
            Side[] sides = [a, b, c];
            long pidA = a.Pid, pidB = b.Pid;
            int clanID = clans.FoundClan(pidA, "Talkers", "#TALK", 3);
            clans.PutInClan(pidB, clanID, EClanRoleType.Member);
            await PumpAsync(sides, () => sides.Take(2).All(s => s.Read(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.MemberCount == 2)), "both clan states");
            await OpenChatAsync(sides, a);
            await OpenChatAsync(sides, b);

            // A's text shows on B's tab in the other member's look, and on A's own in the own look.
            await WriteAsync(sides, a, "Hello clan");
            await PumpAsync(sides, () => a.Shown.Contains("Hello clan") && b.Shown.Contains("Hello clan"), "the text on both tabs");
            Assert.Equal("Hello clan", Assert.Single(clans.ChatOf(clanID)).Message);
            (bool Mine, string Name) LookOf(Side side) => side.Read(() =>
            {
                var slot = side.Chat.m_listSlot.OfType<UIObjectClanChatMsg>().Single();
                return (slot.m_objMine!.ActiveSelf, slot.m_labelName!.Text);
            });
            Assert.Equal((true, a.Read(() => LocalizeUtility.Localize("ClanChatting_Me"))), LookOf(a));
            Assert.Equal((false, clans.MemberRecordsOf(clanID).Single(m => m.PID == pidA).Nickname), LookOf(b));

            // The second text within a minute joins the first on both sides: one entry of two lines, one row showing both.
            await WriteAsync(sides, a, "Anyone for a round?");
            await PumpAsync(sides, () => sides.Take(2).All(s => s.Shown.SequenceEqual(["Hello clan\nAnyone for a round?"])), "one merged entry on both tabs");
            Assert.Equal(2, clans.ChatOf(clanID).Count);
            var row = Assert.IsType<UIObjectClanChatMsg>(Assert.Single(b.Slots));
            Assert.Equal("Hello clan\nAnyone for a round?", b.Read(() => row.m_labelMsg!.Text));

            // B picks emoticon 3: the entry carries "03" and draws its sprite on A's tab.
            await TapAsync(sides, b, () => b.Chat.btnEmoticon, "the emoticon button");
            await TapAsync(sides, b, () => b.Chat.m_listEmoticon!.m_listSlot[2].SceneObject, "emoticon 3");
            await PumpAsync(sides, () => a.Read(() => a.Chat.m_listSlot.OfType<UIObjectClanChatEmoticon>().Any()), "the emoticon on A's tab");
            Assert.Equal(("03", "Emoticon03"), a.Read(() =>
            {
                var slot = a.Chat.m_listSlot.OfType<UIObjectClanChatEmoticon>().Single();
                return (slot.GetClanChatInfo()!.Message, slot.SpriteName);
            }));
            Assert.False(b.Read(() => b.Chat.m_listEmoticon!.SceneObject.ActiveSelf), "the pick closes the picker");

            // A player without a clan forcing a text is refused, and no clan's chat changes.
            c.Read(() =>
            {
                GolfNetworkManager.Instance.SendChatClanReq(EClanChatType.Message, "let me in");
                return 0;
            });
            await PumpAsync(sides, () => c.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term) == "Error_18007", "the refusal");
            Assert.Equal(3, clans.ChatOf(clanID).Count);

            // B's mails: the promotion's is read in the inbox, the demotion's stays unread, across a restart.
            a.Read(() =>
            {
                GolfNetworkManager.Instance.SendChangeClanMemberReq(EClanChangeMemberType.Promote, pidB);
                return 0;
            });
            await PumpAsync(sides, () => b.Read(() => ClanManager.Instance.GetNewMailCount()) == 1, "the promotion's mail");
            b.Read(() => ClanManager.Instance.GetMailList(true).Count);
            Assert.Equal(0, b.Read(() => ClanManager.Instance.GetNewMailCount()));
            a.Read(() =>
            {
                GolfNetworkManager.Instance.SendChangeClanMemberReq(EClanChangeMemberType.Demote, pidB);
                return 0;
            });
            await PumpAsync(sides, () => b.Read(() => ClanManager.Instance.GetNewMailCount()) == 1, "the demotion's mail");
            Assert.Equal(2, clans.MailsOf(pidB).Count);

            var chatBefore = clans.ChatOf(clanID).Select(e => (e.Message, e.CreatedTime)).ToList();

            // The server and B's client start again: the chat and both mails come back from the account database, and
            // the unread mail still counts on the clan screen's mail button until B opens the clan mails with it.
            clientB.Dispose();
            await server.StopGameAsync();
            await server.RestartGameAsync();
            clans = server.Game.UseClans();
            Assert.Equal(chatBefore, clans.ChatOf(clanID).Select(e => (e.Message, e.CreatedTime)));
            clientB = new StartupClient(server, folderB.Path, inputB);
            await clientB.ReachLobbyAsync();
            b = new(clientB, inputB);
            Side[] alone = [b];
            await PumpAsync(alone, () => b.Read(() => ClanManager.Instance.m_listClanMailData.Count) == 2, "both mails after the restart");
            Assert.Equal(1, b.Read(() => ClanManager.Instance.GetNewMailCount()));
            await PumpAsync(alone, () => b.Read(() => ClanManager.Instance.ClanChatInfos.Count) == chatBefore.Count, "the chat after the restart");
            Assert.Equal(3, b.Read(() => ClanManager.Instance.ClanChatInfos.Count(e => e?.ChatType is EClanChatType.Message or EClanChatType.Emoticon)));
            await OpenChatAsync(alone, b);
            await PumpAsync(alone, () => b.Shown.Contains("Hello clan\nAnyone for a round?"), "the kept texts on the tab");
            Assert.Equal("1", b.Read(() => TemplateManager.panelPopupClan!.labelNewMail!.Text));
            await TapAsync(alone, b, () => TemplateManager.panelPopupClan!.btnToMail, "the clan screen's mail button");
            await PumpAsync(alone, () => b.Read(() => TemplateManager.panelPopupRewardBox is { IsActive: true, m_state: PanelPopupRewardBox.State.MailBox }), "the clan mails");
            Assert.Equal(2, b.Read(() => TemplateManager.panelPopupRewardBox!.m_listMailData.Count));
            Assert.Equal(0, b.Read(() => ClanManager.Instance.GetNewMailCount()));
        }
        finally
        {
            clientA.Dispose();
            clientB.Dispose();
        }
    }

    // One member typing on the desktop keyboard: what is typed shows on the tab as it comes, a slow frame's every key
    // counts (Backspaces and the Enter after a long text among them), and a text that cannot go as typed is cut,
    // cleaned or kept back with a notice before anything is sent.
    private static readonly Dictionary<string, string> s_Notices = new()
    {
        ["ClanChat_TextCut"] = "A message holds at most {0} characters; the rest was cut.",
        ["ClanChat_ControlCharacterRemoved"] = "Control characters can't be sent and were removed.",
        ["ClanChat_BlankText"] = "Type a message to send.",
    };

    public static TheoryData<string, string?, string?> Typings => new()
    {
        { "Hello clanXYZ\b\b\b!", "Hello clan!", null },
        { new string('a', 151), new string('a', 128), "ClanChat_TextCut" },
        { "Tee at \u0007noon", "Tee at noon", "ClanChat_ControlCharacterRemoved" },
        { "     ", null, "ClanChat_BlankText" },
    };

    [Theory]
    [MemberData(nameof(Typings))]
    public async Task TypingOnTheDesktopKeyboard_ShowsTheText_AndSendsWhatWasShown(string typed, string? stored, string? notice)
    {
        await using var server = await StartupServer.StartAsync();
        var clans = server.Game.UseClans();
        using var folder = new TempFolder("golf-chat-typing");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, folder.Path, input);
        await client.ReachLobbyAsync();
        var side = new Side(client, input);
        Side[] sides = [side];
        int clanID = clans.FoundClan(side.Pid, "Typists", "#TYPE", 3);
        await PumpAsync(sides, () => side.Read(() => ClanManager.Instance.ClanID == clanID), "the clan state");
        await OpenChatAsync(sides, side);
        await TapAsync(sides, side, () => side.Chat.btnChat, "the write button");
        await PumpAsync(sides, () => side.Read(() => ScreenKeyboard.Of(side.Client.Host).Visible), "the keyboard");
        var toasts = side.Read(() => ToastWatch.Start(client.Host));

        // The whole text, with its Backspaces (written \b here), and the Enter reach the window within one frame.
        var parts = typed.Split('\b');
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0)
                input.PressKey(Key.Backspace);
            if (parts[i].Length > 0)
                input.Type(parts[i]);
        }
        client.Frame();
        client.Frame();
        string shown = (stored ?? typed) + "|";
        Assert.Equal((true, shown), side.Read(() => (side.Chat.objTyping!.ActiveInHierarchy, side.Chat.labelTyping!.Text)));
        input.PressKey(Key.Enter);
        client.Frame();
        client.Frame();

        if (stored is not null)
        {
            await PumpAsync(sides, () => side.Shown.Contains(stored), "the text on the tab");
            Assert.Equal(stored, Assert.Single(clans.ChatOf(clanID)).Message);
            Assert.False(side.Read(() => side.Chat.objTyping!.ActiveInHierarchy));
        }
        else
        {
            client.Frame();
            Assert.Empty(clans.ChatOf(clanID));
        }
        var said = side.Read(toasts.Read);
        string? expected = notice is null ? null : side.Read(() => Game.UI.UITemplateParts.Term(notice, s_Notices[notice]).Text);
        if (notice == "ClanChat_TextCut")
            expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, expected!, 128);
        Assert.Equal(expected is null ? [] : [expected], said);
        Assert.Empty(client.Failures);
    }
}
