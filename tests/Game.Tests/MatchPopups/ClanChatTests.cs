/*
 * Drives the in-match clan chat from pushed entries to the rows, requests and messages a player
 * gets. The constructor puts a config, a clan with two members, the text terms and the overlay in
 * place; a test may then call Configure for other limits, Push entries and Open the chat by a
 * click. After that the tests read two levels: ListChatInfos, the entries after merging, and
 * m_listSlot, the rows that have scene objects. State sits in the managers' instances and the
 * test's host, so Configure, Push and Open are run in that order, with ticks letting slides and
 * scrolling run between steps.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.MatchScreen;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Popups;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchPopups;

// The in-match clan chat over the match screen, worked by the mouse and a scripted keyboard: the clan's entries are
// filled by the test as the server's chat pushes would, and the clan replies are answered as the request hub does.
public sealed class ClanChatTests : MatchScreenScene
{
    private const int Clan = 77;
    /// <summary>
    /// Both are in the clan's member list, as Ann and Bo, and neither is the local player. A pid
    /// outside that list, such as 55 in the menu test, is named Unknown in a report.
    /// </summary>
    private const long Member = 21, Other = 22;
    /// <summary>
    /// Entry adds seconds to this fixed time and Shown subtracts it again, so expectations can be
    /// written as small numbers.
    /// </summary>
    private static readonly DateTime T0 = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public ClanChatTests()
        : base(pc: true)
    {
        // The defaults for tests that don't set their own: merge count 2, merge interval 60 s,
        // text limit 5. Data, clan and terms are in place before the overlay is played.
        Configure(2, 60, 5);
        var clans = ClanManager.Instance;
        clans.m_activatedClan = new CClanInfo { ClanID = Clan };
        clans.m_listMembers.AddRange([new CClanMemberInfo_V2 { PID = Member, Nickname = "Ann" }, new CClanMemberInfo_V2 { PID = Other, Nickname = "Bo" }]);
        // The game's own terms, as the start-up imports them.
        CsvImport.Import(LocalizationManager.Of(Host).MainSource, File.ReadAllText(Path.Combine(TestArchives.SampleFolder(), "..", "localization", "terms.csv")));
        UIPopupPanelManager.Instance.PlayPopup(Overlay, false, UIPopupLevel.Top);
        Tick();
    }

    private static PanelEmoticon Overlay => TemplateManager.panelEmoticon!;

    private static UIObjectIngameClanChat Chat => Overlay.m_objClanChatBase!;

    /// <summary>
    /// Swaps the host's whole DataManager for one built from two small tables, with "##" between
    /// the rows of the clan table. Callers that need other limits run it before Open. A merge count
    /// or a merge interval of 0 turns merging off.
    /// </summary>
    private void Configure(int mergeCount, int mergeSeconds, int limit)
    {
        var refs = new CReferenceManager();
        // Asserted so that a table that fails to load stops the test here and not later as odd
        // chat behaviour.
        Assert.True(refs.Load(TestArchives.Raw(
            ("RefCommonConfig.ref", "GameChattingONOFF;1"),
            ("RefClanConfig.ref", $"ClanChat_MergeMessage_MaxCount;{mergeCount}##ClanChat_MergeMessage_MaxInterval_Second;{mergeSeconds}##ClanChat_MessageWordLimitMax;{limit}"))));
        Host.Services.Set(new DataManager(refs));
    }

    /// <summary>
    /// The created time identifies an entry: pushing a second one with the same seconds replaces
    /// the first, so entries that should stand side by side need different seconds.
    /// </summary>
    private static CClanChatInfo Entry(double seconds, string text, long pid = Member, EClanChatType type = EClanChatType.Message) =>
        new() { ClanID = Clan, PID = pid, ChatType = type, Message = text, CreatedTime = T0.AddSeconds(seconds) };

    /// <summary>
    /// Calls the notification handler directly, with no network between. With the chat open the
    /// rows follow within the call: the row test checks them after a push without a tick.
    /// </summary>
    private static void Push(params CClanChatInfo[] entries) =>
        GolfNetworkManager.Instance.OnNotifyClanChatInfos(new GS2CProtocolData.CNotifyClanChatInfos { ClanChatInfos = [.. entries] });

    /// <summary>
    /// A running total for the host, so a test that cares about one action either knows the earlier
    /// count or subtracts it.
    /// </summary>
    private static int Raised(EProtocolID message) => SentMessages.OfCurrentHost.Count(message);

    /// <summary>
    /// Press and release fall in separate ticks, so each is handled in its own frame. The click
    /// goes to a screen position and not to the object, so anything lying over the widget would
    /// take it.
    /// </summary>
    private void Click(SceneObject obj)
    {
        Down(UICamera.GetScreenPosition(obj.GetComponent<UIWidget>()!));
        Tick();
        Up();
        Tick();
    }

    // Opens the chat by its button once the own shot is done; the gift receipts' answer takes the blocker down.
    private void Open()
    {
        // With this flag false a click on the button leaves the chat closed, as the button test
        // shows.
        GolfPlayerManager.Instance.IsMyShotFinished = true;
        Overlay.SetVisibleClanChatButton(true);
        Click(Overlay.m_btnClanChat!);
        Assert.True(Chat.SceneObject.ActiveSelf, "the button opens the chat");
        // Given at each opening, also at one that raised no request because the last was under a
        // minute ago.
        GolfNetworkManager.Instance.OnReceiptClanGiftAck(new GS2CProtocolData.CReceiptClanGiftAck());
        // Lets the opening slide run out; until then a close would be refused.
        Tick(30);
    }

    /// <summary>
    /// Reads the chat's own list after merging, which can be shorter than the clan's list in
    /// ClanManager.
    /// </summary>
    private List<(string Message, double Seconds)> Shown() =>
        [.. Chat.ListChatInfos.Select(c => (c.Message!, (c.CreatedTime - T0).TotalSeconds))];

    /// <summary>
    /// The limit counts the messages added to the first one: with limit 2, "a" takes "b" and "c"
    /// and the time of "c", 20, and "d" starts a new entry. The interval includes its end, so 60 s
    /// merges and 61 s does not. Another member's message breaks a run but a join notice does not;
    /// the merged entry then stays ahead of the notice, though its time, 10, is later than the
    /// notice's 5.
    /// </summary>
    public static TheoryData<string, int, int, CClanChatInfo[], (string, double)[]> MergeCases => new()
    {
        // case, merge limit, merge seconds, the clan's entries, the chat's entries (text, time)
        { "four within the interval, limit 2", 2, 60, [Entry(0, "a"), Entry(10, "b"), Entry(20, "c"), Entry(30, "d")], [("a\nb\nc", 20), ("d", 30)] },
        { "61 s apart", 2, 60, [Entry(0, "a"), Entry(61, "b")], [("a", 0), ("b", 61)] },
        { "60 s apart, inclusive", 2, 60, [Entry(0, "a"), Entry(60, "b")], [("a\nb", 60)] },
        { "a join notice between", 2, 60, [Entry(0, "a"), Entry(5, "x", Other, EClanChatType.Join), Entry(10, "b")], [("a\nb", 10), ("x", 5)] },
        { "another member between", 2, 60, [Entry(0, "a"), Entry(5, "x", Other), Entry(10, "b")], [("a", 0), ("x", 5), ("b", 10)] },
        { "merge limit 0", 0, 60, [Entry(0, "a"), Entry(10, "b")], [("a", 0), ("b", 10)] },
        { "merge seconds 0", 2, 0, [Entry(0, "a"), Entry(10, "b")], [("a", 0), ("b", 10)] },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void Opening_MergesAMembersRunOfMessages_WithoutChangingTheClansRecords(string @case, int limit, int seconds, CClanChatInfo[] entries, (string, double)[] expected)
    {
        // The case's limits have to be in the host before the chat is opened, as opening builds
        // the merged list.
        Configure(limit, seconds, 5);
        Push(entries);
        Open();

        Assert.Equal(expected, Shown());
        // The clan's list keeps one record for each pushed entry: in the first case four texts
        // stay there while the chat shows two entries.
        Assert.Equal(entries.Select(e => e.Message), ClanManager.Instance.ClanChatInfos.Select(e => e!.Message));
        Assert.Equal(expected.Length, Chat.m_listSlot.Count);
        // The name only labels the case in the test results; reading it here gives the parameter a
        // use.
        Assert.False(string.IsNullOrEmpty(@case));
    }

    [Fact]
    public void Rows_AreNamedByTheirPlace_AMergedEntryMovesToTheEnd_AndAnEmptyListDestroysThem()
    {
        // The join entry has pid 0 and carries the newcomer's name as JSON in its message, from
        // which the row makes "Bo joined the clan.".
        Push(Entry(0, "a"), Entry(5, "{\"Nickname\":\"Bo\"}", 0, EClanChatType.Join), Entry(100, "y", Other, EClanChatType.RequestMatch));
        Open();
        // A match request has no in-match entry.
        Assert.Equal(["0000000001", "0000000002"], Chat.m_listSlot.Select(s => s.SceneObject.Name));
        var msg = Assert.IsType<UIObjectClanChatMsg>(Chat.m_listSlot[0]);
        Assert.Equal(("Ann", "a"), (msg.m_labelName!.Text, msg.m_labelMsg!.Text));
        Assert.Equal("Bo joined the clan.", Assert.IsType<UIObjectClanChatNotify>(Chat.m_listSlot[1]).m_labelNotify!.Text);

        // Ann's next message joins her entry, which takes its time: it moves below the notice, before the emoticon.
        Push(Entry(30, "b"), Entry(40, "5", Other, EClanChatType.Emoticon));
        // The message at 30 s is within 60 s of "a", and the notice at 5 s does not break the run.
        // By time the rows are now the notice (5), the merged text (30) and the emoticon (40); the
        // match request at 100 still has none.
        Assert.Equal(3, Chat.m_listSlot.Count);
        Assert.Equal("Bo joined the clan.", Assert.IsType<UIObjectClanChatNotify>(Chat.m_listSlot[0]).m_labelNotify!.Text);
        Assert.Equal("a\nb", Assert.IsType<UIObjectClanChatMsg>(Chat.m_listSlot[1]).m_labelMsg!.Text);
        Assert.IsType<UIObjectClanChatEmoticon>(Chat.m_listSlot[2]);
        AssertStacked();

        // Collected before the deletion, because m_listSlot is empty afterwards and would leave no
        // objects to check. The filter passes over table children that are not rows.
        var slots = Chat.uiTable!.Transform.Children.Select(c => c.SceneObject).Where(o => o.GetComponent<UIObjectClanChatSlotBase>() is not null).ToList();
        // Entries are deleted by their created times, and the times are copied into a new list
        // before the handler starts to change the clan's list.
        GolfNetworkManager.Instance.OnNotifyClanChatInfos(new GS2CProtocolData.CNotifyClanChatInfos
        {
            DeletedClanChatCreatedTime = [.. ClanManager.Instance.ClanChatInfos.Select(c => c!.CreatedTime)],
        });
        Assert.Empty(Chat.m_listSlot);
        Assert.All(slots, s => Assert.True(s.IsDestroyed));
    }

    // Two members by turns (so nothing merges), texts with an emoticon every third entry and a join notice every
    // fifth: rows of three heights.
    private static CClanChatInfo[] LongChat(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (i % 5, i % 3) switch
        {
            (4, _) => Entry(20 * i, $"{{\"Nickname\":\"Cy{i}\"}}", 0, EClanChatType.Join),
            (_, 2) => Entry(20 * i, "1", i % 2 == 0 ? Member : Other, EClanChatType.Emoticon),
            _ => Entry(20 * i, $"text {i}", i % 2 == 0 ? Member : Other),
        })];

    // What a row shows: its text, the notice's line, or the emoticon's entry.
    private static string TextOf(UIObjectClanChatSlotBase slot) => slot switch
    {
        UIObjectClanChatMsg msg => msg.m_labelMsg!.Text,
        UIObjectClanChatNotify notice => notice.m_labelNotify!.Text,
        _ => "emoticon " + slot.GetClanChatInfo()!.CreatedTime.Ticks,
    };

    // The rows with slots follow each other down the list, each cell's padding between two rows' widgets.
    private static void AssertStacked()
    {
        // Y grows upwards, so a row's top is the bottom of the row before it less two paddings,
        // one for each cell. With a padding of 2 and a bottom at -100, the next top is -104.
        var table = Chat.uiTable!;
        var boxes = Chat.m_listSlot.Select(s => UITools.CalculateRelativeWidgetBounds(table.Transform, s.Transform)).ToList();
        for (var k = 1; k < boxes.Count; k++)
            Assert.Equal(boxes[k - 1].Min.Y - 2f * table.padding.Y, boxes[k].Max.Y, 0.01f);
    }

    /// <summary>
    /// The clip region holds its centre in Y and its height in W, in the panel's space, where the
    /// row is measured too. Any overlap counts: with centre 0 and height 400, a row from -210 to
    /// -190 is in view, while one that only touches the edge is not.
    /// </summary>
    private static bool InView(UIObjectClanChatSlotBase slot)
    {
        var panel = Chat.uiScrollView!.Panel!;
        var clip = panel.FinalClipRegion;
        var b = UITools.CalculateRelativeWidgetBounds(panel.Transform, slot.Transform);
        return b.Max.Y > clip.Y - clip.W / 2f && b.Min.Y < clip.Y + clip.W / 2f;
    }

    /// <summary>
    /// Both counts make the last entry a text: the last index, 300 or 3000, divides by 5 and by 3,
    /// so it is neither a notice nor an emoticon.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(3001)]
    public void ALongChat_HasSlotsOnlyInAndNearTheView_ScrollsOverItsWholeHeight_AndReusesItsSlots(int count)
    {
        // Merging must be off here. A join notice does not break a run, so texts 13 and 15, both
        // from Other and 40 s apart around notice 14, would otherwise become one entry.
        Configure(0, 60, 5);
        Push(LongChat(count));
        Open();

        // The newest entries are in view at the foot of the list; only the rows near the view have slots.
        Assert.InRange(Chat.m_listSlot.Count, 4, 40);
        Assert.Equal($"text {count - 1}", TextOf(Chat.m_listSlot[^1]));
        Assert.True(InView(Chat.m_listSlot[^1]));
        AssertStacked();
        // Each row is measured in its own space, so its place in the list has no part in the
        // height.
        var heights = Chat.m_listSlot.Select(s => UITools.CalculateRelativeWidgetBounds(s.Transform, s.Transform).Size.Y).Distinct().Count();
        Assert.True(heights >= 3, "texts, emoticons and notices are rows of their own heights");

        // The scroll view spans every row as measured: its foot is the newest row's, its top the first entry's.
        var table = Chat.uiTable!;
        var scroll = Chat.uiScrollView!;
        AssertExtentEndsAt(Chat.m_listSlot[^1], foot: true);
        // Taken before the first scroll, as the base for the reuse check at the end.
        var made = SlotObjects();
        scroll.ResetPosition(UIPivot.TopLeft);
        Tick();
        Assert.Equal("text 0", TextOf(Chat.m_listSlot[0]));
        Assert.True(InView(Chat.m_listSlot[0]));
        AssertExtentEndsAt(Chat.m_listSlot[0], foot: false);
        AssertStacked();

        // Back and forth a few times: the slots scrolled away are the ones that come back into view.
        for (var i = 0; i < 4; i++)
        {
            scroll.ResetPosition(UIPivot.BottomLeft);
            Tick();
            scroll.ResetPosition(UIPivot.TopLeft);
            Tick();
        }

        // The top of the list may need a few more slots than the foot did, hence the 6. Slots made
        // anew on each of the eight jumps would soon pass that.
        Assert.True(SlotObjects() <= made + 6, $"{SlotObjects()} slot objects after scrolling, {made} before");
        Assert.All(Chat.m_listSlot, s => Assert.Same(table.Transform, s.Transform.Parent));
    }

    /// <summary>
    /// Counts objects under the table and not m_listSlot, so a slot that has left the list but is
    /// kept for reuse is counted as well.
    /// </summary>
    private static int SlotObjects() => Chat.uiTable!.Transform.Children.Count(c => c.SceneObject.GetComponent<UIObjectClanChatSlotBase>() is not null);

    // The scroll view's extent ends where the last row's widgets end (and, at the top, where the first row's begin).
    private static void AssertExtentEndsAt(UIObjectClanChatSlotBase slot, bool foot)
    {
        var scroll = Chat.uiScrollView!;
        // Makes the scroll view measure its content again, so the comparison doesn't use an extent
        // from before the last change.
        scroll.InvalidateBounds();
        var b = UITools.CalculateRelativeWidgetBounds(scroll.Transform, slot.Transform);
        Assert.Equal(foot ? b.Min.Y : b.Max.Y, foot ? scroll.Bounds.Min.Y : scroll.Bounds.Max.Y, 0.01f);
    }

    [Fact]
    public void APushAboveTheView_KeepsTheShownRowsInTheirSlotsAndPlaces_SoAPressAcrossItIsNotLost()
    {
        Configure(0, 60, 5);
        Push(LongChat(200));
        Open();
        // Keyed by what a row shows, which works because the texts, the names in the notices and
        // the emoticons' times are all different in LongChat.
        var before = Chat.m_listSlot.ToDictionary(TextOf, s => (s.SceneObject, s.Transform.LocalPosition));
        // Own rows open no menu, so the press needs another member's text row, and one in view so
        // that the mouse can reach it.
        var target = Chat.m_listSlot.OfType<UIObjectClanChatMsg>().Last(s => !s.IsMine && InView(s));
        var text = TextOf(target);

        // An entry far above the view is replaced while the player holds a row down.
        Down(UICamera.GetScreenPosition(target.GetComponent<UIWidget>()!));
        Tick();
        // 20 * 10 = 200 s is the time of entry 10, "text 10" from Member, so this replaces that
        // entry and adds none.
        Push(Entry(20 * 10, "text 10 edited", Member));
        Tick();
        Up();
        Tick(30);

        // A row that wasn't shown before has no key and fails the lookup; a known one must have
        // the same object at the same position. The press depends on that, since its release has
        // to find the object it began on.
        Assert.All(Chat.m_listSlot, s => Assert.Equal(before[TextOf(s)], (s.SceneObject, s.Transform.LocalPosition)));
        Assert.True(target.m_objRequestPopup!.ActiveSelf, "the press made before the push opens the menu");
        Assert.Equal(text, TextOf(target));

        // A new entry comes in below and is scrolled into view.
        Push(Entry(20 * 200, "newest", Member));
        Tick(30);
        Assert.Equal("newest", TextOf(Chat.m_listSlot[^1]));
        Assert.True(InView(Chat.m_listSlot[^1]), "a new entry scrolls into view");
        AssertStacked();
    }

    [Fact]
    public void Opening_AsksForGiftReceiptsOncePerMinute_AndRebuildsAtOnceInBetween()
    {
        var now = T0;
        // Set before the first opening, so that the minute is measured on this clock from T0.
        Chat.Now = () => now;
        Open();
        Assert.Equal(1, Raised(C2GSProtocol.ReceiptClanGiftReq));
        // Clears the busy flag, as a close is refused while it is set.
        Chat.isClanChatAnimationActive = false;
        Click(Chat.btnCloseChat!);
        Tick(30);
        Assert.False(Chat.SceneObject.ActiveSelf);

        Push(Entry(0, "a"));
        now = T0.AddSeconds(59);
        Open();
        // No new request at 59 s, yet the entry pushed while the chat was closed has its row.
        Assert.Equal(1, Raised(C2GSProtocol.ReceiptClanGiftReq));
        Assert.Single(Chat.m_listSlot);
        Click(Chat.btnCloseChat!);
        Tick(30);

        // 60 s after the first request is enough for another. The opening at 59 s raised none and
        // so did not start the minute again.
        now = T0.AddSeconds(60);
        Open();
        Assert.Equal(2, Raised(C2GSProtocol.ReceiptClanGiftReq));
    }

    [Fact]
    public void Closing_IsRefusedWhileAClipPlays_OpenDuringTheCloseWaitsItOut_AndAMissingClipNeverLeavesItBusy()
    {
        Open();
        // The chat is open already; activating it again starts the opening slide, so the close
        // that follows meets a busy chat.
        Chat.Activate();
        Chat.DeActivate();
        Assert.True(Chat.isClanChatAnimationActive);
        Tick(30);
        Assert.True(Chat.SceneObject.ActiveSelf, "a close while the open slide plays is refused");

        // Open tapped while the close slide plays: the close runs out, then the chat opens again.
        Chat.DeActivate();
        // Three ticks end in the middle of the closing slide. The 60 after Activate cover the rest
        // of it and the opening that waits for it.
        Tick(3);
        Chat.Activate();
        Tick(60);
        Assert.True(Chat.SceneObject.ActiveSelf);
        Assert.False(Chat.isClanChatAnimationActive);
        Assert.Equal(-40f, Chat.Transform.LocalPosition.Y, 1e-3f);

        // Without clips there is no slide to wait for: both calls finish at once, with no tick. A
        // busy flag left set here would refuse later closes.
        Chat.animClip = [null, null];
        Chat.DeActivate();
        Assert.False(Chat.isClanChatAnimationActive);
        Assert.False(Chat.SceneObject.ActiveSelf);
        Chat.Activate();
        Assert.False(Chat.isClanChatAnimationActive);
        Chat.DeActivate();
        Assert.False(Chat.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// An emoji counts as two units, so "ab", the emoji and "c" make 2 + 2 + 1 = 5 and fit. With
    /// limit 0 nothing is kept, and Enter then has nothing to send.
    /// </summary>
    public static TheoryData<string, int, string, string, bool> TypingCases => new()
    {
        // typed, limit (UTF-16 units), text kept, key pressed, a message sent
        { "hello", 5, "hello", "Enter", true },
        { "hello world", 5, "hello", "Enter", true },
        { "abcd\U0001F600", 5, "abcd", "Enter", true },          // the pair would be split: its high half goes too
        { "ab\U0001F600c", 5, "ab\U0001F600c", "Enter", true },
        { "", 5, "", "Enter", false },
        { "hello", 0, "", "Enter", false },
        { "hello", 5, "hello", "Escape", false },
    };

    [Theory]
    [MemberData(nameof(TypingCases))]
    public void Keyboard_CutsTheTextAtTheLimitWhileTyping_AndSendsAConfirmedTextThatIsNotEmpty(string typed, int limit, string kept, string key, bool sent)
    {
        Configure(2, 60, limit);
        Open();
        Click(Chat.btnChat!);
        var keyboard = ScreenKeyboard.Of(Host).Current;
        Assert.NotNull(keyboard);
        Assert.Same(keyboard, Chat.InputTouchScreenKeyboard);

        Input.Type(typed);
        Tick();
        Tick();
        Assert.Equal(kept, keyboard.Text);
        // Counted just before the key, so the difference shows what the key alone sent.
        var before = Raised(C2GSProtocol.ChatClanReq);
        var pressed = Enum.Parse<Key>(key);
        Input.HoldKey(pressed);
        Tick();
        Input.ReleaseKey(pressed);
        Tick();

        Assert.Equal(sent ? 1 : 0, Raised(C2GSProtocol.ChatClanReq) - before);
        // Enter and Escape both end the typing, whether or not a message went out.
        Assert.Null(Chat.InputTouchScreenKeyboard);
        Assert.False(ScreenKeyboard.Of(Host).Visible);
    }

    [Fact]
    public void Button_OpensOnlyAfterTheOwnShot_AndAKickClosesTheChatWithItsMessage()
    {
        GolfPlayerManager.Instance.IsMyShotFinished = false;
        Overlay.SetVisibleClanChatButton(true);
        Tick();
        Assert.True(Overlay.m_iconClanChatOff!.ActiveSelf);
        Click(Overlay.m_btnClanChat!);
        Assert.False(Chat.SceneObject.ActiveSelf);

        Open();
        Assert.True(Overlay.m_iconClanChatOn!.ActiveSelf);
        Tick(30);
        // Invokes the handler the overlay's side has set for a kick; the ticks after it let the
        // chat's closing slide finish.
        GolfNetworkManager.Instance.OnNotifyClanKickCallback!();
        Tick(30);
        Assert.False(Chat.SceneObject.ActiveSelf);
        Assert.False(Overlay.m_btnClanChat!.ActiveSelf);
        Assert.Equal("You are no longer in the clan.", Overlay.m_labelMessage!.Text);
    }

    /// <summary>
    /// The type must match exactly, so a row of another kind fails here. The index is the place
    /// among the rows with slots, not among the clan's entries.
    /// </summary>
    private T Slot<T>(int index) where T : UIObjectClanChatMemberSlot => Assert.IsType<T>(Chat.m_listSlot[index]);

    // An entry's age reads whole at the type floor in either language, the longest span of days and hours among them
    // ("vor 307 T. 23 Std."), in both layouts, its member's role whole beside it.
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EntryAges_TheLongestSpan_ReadWholeAtTheTypeFloor_BesideTheRole(string language)
    {
        // A real font is needed for the measured sizes and widths to mean anything.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        LocalizationManager.Of(Host).CurrentLanguage = language;
        // The extra 30 minutes keep the age at 307 days and 23 hours: the seconds added below and
        // the time the test takes cannot move it to another hour.
        var old = VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime - new TimeSpan(307, 23, 30, 0);
        // An entry's time is its key: the two are a second apart.
        CClanChatInfo[] entries = [Entry(0, "a"), Entry(0, "mine", MyPid)];
        for (int i = 0; i < entries.Length; i++)
            entries[i].CreatedTime = old.AddSeconds(i);
        Push(entries);
        Open();
        var (other, mine) = (Slot<UIObjectClanChatMsg>(0), Slot<UIObjectClanChatMsg>(1));
        Assert.Equal((false, true), (other.IsMine, mine.IsMine));
        Assert.All(new[] { other.m_labelTime!, mine.m_labelTime! }, time => Assert.Contains("307", time.Text, StringComparison.Ordinal));

        string[] rules = [UIScreenRule.TextSmall, UIScreenRule.TextOverflow, UIScreenRule.TextCut, UIScreenRule.TextCovered];
        // The check looks at the whole screen; only text rules on the age and role labels matter
        // here.
        var findings = GameScreenCheck.Run(Host, "chat")
            .Where(f => rules.Contains(f.Rule) && (f.Path.EndsWith("/Time", StringComparison.Ordinal) || f.Path.EndsWith("/Role", StringComparison.Ordinal)))
            .Select(f => f.ToString()).ToList();

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void Tap_OnAnotherMembersEntry_TogglesItsMenuAndClosesTheOthers_TheOwnEntriesOpenNone()
    {
        Push(Entry(0, "a"), Entry(200, "1", Other, EClanChatType.Emoticon), Entry(400, "mine", MyPid));
        Open();
        var (text, emoticon, mine) = (Slot<UIObjectClanChatMsg>(0), Slot<UIObjectClanChatEmoticon>(1), Slot<UIObjectClanChatMsg>(2));

        Click(text.SceneObject);
        Assert.True(text.m_objRequestPopup!.ActiveSelf);
        Click(emoticon.SceneObject);
        // One menu at a time: opening the emoticon's menu has closed the text's.
        Assert.Equal((false, true), (text.m_objRequestPopup.ActiveSelf, emoticon.m_objRequestPopup!.ActiveSelf));
        Click(emoticon.SceneObject);
        Assert.False(emoticon.m_objRequestPopup.ActiveSelf);
        // The own layout has no menu, and the other members' layout stays hidden with its menu.
        Click(mine.SceneObject);
        Assert.Null(mine.m_objRequestPopup);
        Assert.Equal((true, false, false), (mine.ChatMsgMine.objRoot!.ActiveSelf, mine.ChatMsgOther.objRoot!.ActiveSelf, mine.ChatMsgOther.objRequest!.ActiveSelf));
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
    }

    [Fact]
    public void MenuButtons_AskForTheProfile_AndReportOnlyAfterTheConfirmation_NamingASenderWhoLeftAsUnknown()
    {
        // Not in the clan's member list, so there is no nickname to find for this sender.
        const long Gone = 55;
        Push(Entry(0, "a"), Entry(200, "b", Gone));
        Open();
        var (member, gone) = (Slot<UIObjectClanChatMsg>(0), Slot<UIObjectClanChatMsg>(1));

        Click(member.SceneObject);
        Click(member.m_btnProfile!);
        Assert.Equal(1, Raised(C2GSProtocol.ProfileInfoReq));
        Assert.False(member.m_objRequestPopup!.ActiveSelf);
        // No profile answer is given in this test, so the touch blocker is taken down by hand; the
        // next click has to reach the row.
        UIPopupPanelManager.Instance.CloseTouchDefence();

        Click(gone.SceneObject);
        Click(gone.m_btnReport!);
        var notice = UIPopupPanelManager.Instance.LastNotice!;
        Assert.Equal(("Report Unknown", "Report this message from Unknown?", NoticeButtonType.CancelOk), (notice.Title, notice.Term, notice.ButtonType));
        Assert.Equal(0, Raised(C2GSProtocol.ReportClanChatReq));
        // Runs the confirmation's action directly. The count of 0 before it shows that the report
        // button alone sends nothing.
        notice.OkAction!();
        Assert.Equal(1, Raised(C2GSProtocol.ReportClanChatReq));

        GolfNetworkManager.Instance.OnReportClanChatAck(new GS2CProtocolData.CReportClanChatAck());
        Assert.Equal("The message was reported.", ToastWatch.Now()[^1]);
    }
}
