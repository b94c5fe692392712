/*
 * Drives the clan screen's chat tab from pushed entry to visible slot and from tap to sent
 * request. The constructor registers the config values and a clan of two; a test opens the screen,
 * builds entries with Entry, sends them with Push and reads the results by position through Slot.
 * Entry gives the entries rising times, so their order of creation is their order in the list.
 * Time-based tests move a clock by hand and then tick or switch tabs, because the screen reacts
 * only when it is updated.
 */
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The clan screen's chat tab worked by the mouse: the pushed entries in their looks (notices read from their bodies,
/// emoticons by number, the own look, an author who left), the member menu, the picker, the badge while the tab is
/// hidden, the once-a-minute gift receipts and the coin request's cool-down.
/// </summary>
public sealed class ClanChatTabTests : ClanScene
{
    /// <summary>
    /// Ann is registered as a member in the constructor. Nobody registers 99, so an entry by Gone
    /// has an author the member list can't name.
    /// </summary>
    private const long Ann = 1, Gone = 99;
    /// <summary>
    /// Data in public fields is left out of the JSON by default, so the bodies need this option.
    /// </summary>
    private static readonly JsonSerializerOptions s_Fields = new() { IncludeFields = true };

    public ClanChatTabTests()
    {
        // Entry's spacing depends on the merge interval of 60 seconds, and the keyboard test on
        // the message limit of 128.
        CReferenceManager.Instance.RegistRefClanConfig([
            new CRefClanConfig { ConfigName = "ClanMemberCount", Value = "30" },
            new CRefClanConfig { ConfigName = "ClanOpen_UnlockStage", Value = "0" },
            new CRefClanConfig { ConfigName = "ClanChat_MergeMessage_MaxCount", Value = "2" },
            new CRefClanConfig { ConfigName = "ClanChat_MergeMessage_MaxInterval_Second", Value = "60" },
            new CRefClanConfig { ConfigName = "ClanChat_MessageWordLimitMax", Value = "128" },
        ]);
        InClan(2, Member(Me, EClanRoleType.Leader, name: "Me"), Member(Ann, EClanRoleType.CoLeader, name: "Ann"));
    }

    private static UIObjectClanChat Chat => Joined.ScriptClanChat!;

    /// <summary>
    /// Counts the entries built so far. xUnit makes a new instance for each test case, so it starts
    /// at 0 each time.
    /// </summary>
    private int m_Second;

    /// <summary>
    /// Entries start an hour ago and each lies 100 seconds after the one before: -3600, -3500,
    /// -3400. The times must differ, because an entry with a known time replaces the listed one,
    /// and 100 is beyond the merge interval of 60, so neighbours by one author keep their own
    /// slots.
    /// </summary>
    private CClanChatInfo Entry(EClanChatType type, string? message, long pid = Ann) =>
        new() { ClanID = ClanID, PID = pid, ChatType = type, Message = message, CreatedTime = Now.AddSeconds(-3600 + 100 * m_Second++) };

    private static string Body(object record) => JsonSerializer.Serialize(record, record.GetType(), s_Fields);

    private void Push(params CClanChatInfo[] entries)
    {
        Hub.OnNotifyClanChatInfos(new() { ClanChatInfos = [.. entries] });
        Tick(2);
    }

    /// <summary>
    /// IsType wants exactly T, so a slot of a derived type fails as well as one of another kind.
    /// </summary>
    private T Slot<T>(int index) where T : UIObjectClanChatSlotBase => Assert.IsType<T>(Chat.m_listSlot[index]);

    /// <summary>
    /// Kick, promote and demote name two people: TargetNickname is the one it happened to and opens
    /// the sentence, Nickname is who did it. In the last row the body can't be parsed, so the label
    /// is empty, but the mark still shows because it follows from the chat type.
    /// </summary>
    public static TheoryData<string, EClanChatType, object, string, bool?> Notices => new()
    {
        // case, kind, body, text, good (true) or bad (false) mark, none for neither
        { "join", EClanChatType.Join, new CClanChatJoinInfo { Nickname = "Bo" }, "Bo joined the clan.", true },
        { "leave", EClanChatType.Leave, new CClanChatLeaveInfo { Nickname = "Bo" }, "Bo left the clan.", false },
        { "kick: the kicked first, then who kicked", EClanChatType.Kick, new CClanChatKickInfo { Nickname = "Ann", TargetNickname = "Bo" }, "Bo was removed from the clan by Ann.", false },
        { "promote to role 2", EClanChatType.Promote, new CClanChatPromoteInfo { Nickname = "Ann", TargetNickname = "Bo", Role = EClanRoleType.CoLeader }, "Bo was promoted to Co-leader by Ann.", true },
        { "demote", EClanChatType.Demote, new CClanChatDemoteInfo { Nickname = "Ann", TargetNickname = "Bo", Role = EClanRoleType.Member }, "Bo was demoted to Member by Ann.", false },
        { "a body that is no JSON: the text stays, the kind's mark shows", EClanChatType.Join, "not json", "", true },
    };

    [Theory]
    [MemberData(nameof(Notices))]
    public void Notice_ReadsItsBody_AndShowsItsMark(string name, EClanChatType type, object body, string text, bool? good)
    {
        OpenClanScreen();
        // A string goes out as it is, which is how the broken body reaches the slot; other bodies
        // are turned into JSON first.
        Push(Entry(type, body as string ?? Body(body), 0));

        var notice = Slot<UIObjectClanChatNotify>(0);
        Assert.Equal(text, notice.m_labelNotify!.Text);
        // Comparing the nullable flag with true and with false separately means that a row with
        // null would expect both marks off.
        Assert.Equal((good == true, good == false), (notice.objPositive!.ActiveSelf, notice.objNegative!.ActiveSelf));
        Assert.False(string.IsNullOrEmpty(name));
    }

    [Fact]
    public void MemberEntries_ShowRoleAndName_TheOwnLook_TheBody07Sprite_AndAnAuthorWhoLeftAsUnknown()
    {
        OpenClanScreen();
        Push(Entry(EClanChatType.Message, "hi"), Entry(EClanChatType.Emoticon, "07"), Entry(EClanChatType.Message, "mine", Me), Entry(EClanChatType.Message, "bye", Gone));

        var (other, emoticon, mine, gone) = (Slot<UIObjectClanChatMsg>(0), Slot<UIObjectClanChatEmoticon>(1), Slot<UIObjectClanChatMsg>(2), Slot<UIObjectClanChatMsg>(3));
        Assert.Equal(("Ann", "Co-leader", true, false, false), (other.m_labelName!.Text, other.m_labelRole!.Text, other.m_objIconCoLeader!.ActiveSelf, other.m_objIconLeader!.ActiveSelf, other.m_objMine!.ActiveSelf));
        Assert.Equal("Emoticon07", emoticon.SpriteName);
        Assert.Equal(("Me", "Leader", true, false), (mine.m_labelName!.Text, mine.m_labelRole!.Text, mine.m_objMine!.ActiveSelf, mine.m_objOther!.ActiveSelf));
        // With no member 99 to look up, name and role both fall back to Unknown, and none of the
        // four role icons may be lit.
        Assert.Equal(("Unknown", "Unknown"), (gone.m_labelName!.Text, gone.m_labelRole!.Text));
        Assert.False(gone.m_objIconMember!.ActiveSelf || gone.m_objIconLeader!.ActiveSelf || gone.m_objIconCoLeader!.ActiveSelf || gone.m_objIconSenior!.ActiveSelf);
    }

    [Fact]
    public void Text_AWordTooLongForItsLine_IsBrokenAcrossLines_AtItsOwnSize()
    {
        // Where a line breaks depends on glyph widths, so a font file is loaded, and it is set
        // before the screen opens.
        Host.UI.DefaultFont = GolfGame.Engine.UI.UIFont.Load(System.IO.Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        OpenClanScreen();
        Push(Entry(EClanChatType.Message, new string('w', 70)));

        var label = Slot<UIObjectClanChatMsg>(0).m_labelMsg!;
        // A printed size equal to the font size shows that the label wrapped the word onto a
        // second line and did not shrink it to fit.
        Assert.Equal((label.FontSize, 2), ((int)label.PrintedFontSize, label.LineCount));
        Assert.True(label.PrintedSize.X <= label.Width, $"printed {label.PrintedSize.X} wide in {label.Width}");
        // Taking the line breaks out must give back all 70 letters, so the split neither lost nor
        // added one.
        Assert.Equal(new string('w', 70), label.ProcessedText.Replace("\n", string.Empty, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "you idiot", "you idiot")]
    [InlineData(1, "you idiot", "you *****")]
    public void Text_IsMaskedOnlyWhileTheAbuseFilterIsOn(int filter, string sent, string shown)
    {
        // The word list is installed in both rows, so the config value alone decides: 0 shows the
        // text as sent, 1 replaces the five letters of the listed word with five asterisks.
        GameServices.Get<GolfGame.Game.Platform.LobbyPlatformServices>().ProfanityFilter = new WordListProfanityFilter("# insults\nidiot\n");
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.FilterAbuse, filter);
        OpenClanScreen();
        Push(Entry(EClanChatType.Message, sent));

        Assert.Equal(shown, Slot<UIObjectClanChatMsg>(0).m_labelMsg!.Text);
    }

    [Fact]
    public void Taps_ToggleAnotherMembersMenuClosingTheOthers_TheBackingOnlyCloses_AndTheOwnEntryOpensNone()
    {
        OpenClanScreen();
        Push(Entry(EClanChatType.Message, "a"), Entry(EClanChatType.Emoticon, "01"), Entry(EClanChatType.Message, "mine", Me));
        var (text, emoticon, mine) = (Slot<UIObjectClanChatMsg>(0), Slot<UIObjectClanChatEmoticon>(1), Slot<UIObjectClanChatMsg>(2));

        Click(text.SceneObject);
        Assert.True(text.m_objRequestPopup!.ActiveSelf);
        Click(emoticon.SceneObject);
        // One tap has two effects: it opens the second entry's menu and closes the first one's, so
        // the two are never left open together.
        Assert.Equal((false, true), (text.m_objRequestPopup.ActiveSelf, emoticon.m_objRequestPopup!.ActiveSelf));
        // A tap on the open menu's backing closes it and reports nothing.
        Click(emoticon.m_btnBG!);
        Assert.False(emoticon.m_objRequestPopup.ActiveSelf);
        Assert.Null(UIPopupPanelManager.Instance.LastNotice);
        // The own layout has no menu, and the other members' layout stays hidden with its menu.
        Click(mine.SceneObject);
        Assert.Null(mine.m_objRequestPopup);
        Assert.Equal((true, false, false), (mine.ChatMsgMine.objRoot!.ActiveSelf, mine.ChatMsgOther.objRoot!.ActiveSelf, mine.ChatMsgOther.objRequest!.ActiveSelf));
    }

    /// <summary>
    /// Numbers below 10 get a leading zero, while longer ones keep their digits: 100 is not cut to
    /// two.
    /// </summary>
    [Theory]
    [InlineData(1, "01")]
    [InlineData(3, "03")]
    [InlineData(12, "12")]
    [InlineData(100, "100")]
    public void EmoticonBody_IsTheNumberInTwoDigitsAtLeast(int number, string body) => Assert.Equal(body, UIObjectEmoticonList.BodyOf(number));

    [Fact]
    public void Picker_OpensByItsButton_ItsThirdButtonSendsAnEmoticon_AndClosesIt()
    {
        OpenClanScreen();
        Click(Chat.btnEmoticon!);
        var picker = Chat.m_listEmoticon!;
        Assert.True(picker.SceneObject.ActiveSelf);
        // The picker's numbers start at 1, so the slot at list position 2 carries emoticon 3.
        Assert.Equal(3, picker.m_listSlot[2].m_index);

        Click(picker.m_listSlot[2].SceneObject);

        Assert.Equal(1, Sent(C2GSProtocol.ChatClanReq));
        Assert.False(picker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Badge_LightsForAPushWhileAnotherTabShows_AndGoesWhenTheChatOpens()
    {
        OpenClanScreen();
        // The chat has to be hidden when the push arrives, since that is the case in which the
        // badge lights.
        TapTab(SubState.Members);
        Push(Entry(EClanChatType.Message, "while away"));
        Assert.True(Chat.objBage!.ActiveSelf);

        TapTab(SubState.Chat);

        // The badge object and the manager's flag are separate states, and opening the tab must
        // clear both.
        Assert.Equal((false, false), (Chat.objBage.ActiveSelf, Clans.IsChatBadge));
        Assert.Equal(["while away"], Chat.ListChatInfos.Select(c => c.Message));
    }

    [Fact]
    public void Activations_AskForTheGiftReceiptsOncePerMinute_AndAnEmptyChatStartsTheSlotNumbersAgain()
    {
        var now = DateTime.UtcNow;
        OpenClanScreen();
        // Replaces the chat's time source with a local that the test moves. The request made on
        // opening has already gone out by then and is the one counted next.
        Chat.Now = () => now;
        Assert.Equal(1, Sent(C2GSProtocol.ReceiptClanGiftReq));
        Push(Entry(EClanChatType.Message, "a"), Entry(EClanChatType.Message, "b", Me));
        TapTab(SubState.Members);
        // One second short of the minute, so coming back to the tab sends no second request. It
        // must not list the two entries twice either.
        now = now.AddSeconds(59);
        TapTab(SubState.Chat);
        Assert.Equal(1, Sent(C2GSProtocol.ReceiptClanGiftReq));
        Assert.Equal(2, Chat.m_listSlot.Count);

        // Deletes everything listed, so the chat is truly empty before the next push; without a
        // restart the new slot's number would carry on after the two earlier ones.
        Hub.OnNotifyClanChatInfos(new() { DeletedClanChatCreatedTime = [.. Clans.ClanChatInfos.Select(c => c!.CreatedTime)] });
        Tick(2);
        Assert.Empty(Chat.m_listSlot);
        Push(Entry(EClanChatType.Message, "c"));
        Assert.Equal("0000000001", Chat.m_listSlot.Single().SceneObject.Name);
    }

    [Fact]
    public void Keyboard_CutsA200CharacterTextTo128_AndSendsIt()
    {
        OpenClanScreen();
        Click(Chat.btnChat!);
        var keyboard = ScreenKeyboard.Of(Host).Current!;
        // The limit is applied while the screen ticks, not on assignment, so the text is read only
        // after Tick: 200 letters become 128.
        keyboard.Text = new string('a', 200);
        Tick(2);
        Assert.Equal(128, keyboard.Text.Length);

        keyboard.Done();
        Tick(2);

        Assert.Equal(1, Sent(C2GSProtocol.ChatClanReq));
        // Finishing also lets go of the keyboard, so the chat holds no reference to one that is
        // done.
        Assert.Null(Chat.InputTouchScreenKeyboard);
    }

    [Fact]
    public void CoinRequest_CoolingDown_ShowsTheOffButtonCountingDown_AndTurnsBackWhenItEnds()
    {
        // Pushed before the screen opens, so the tab already finds the 3 second cool-down when it
        // first draws its buttons.
        Hub.OnNotifyClanPlayerGiftInfo(new() { ClanPlayerGiftInfo = new CClanPlayerGiftInfo { PID = Me, RequestCoolTime = Now.AddSeconds(3) } });
        OpenClanScreen();
        Assert.Equal((false, true), (Chat.btnRequestShareOn!.ActiveSelf, Chat.btnRequestShareOff!.ActiveSelf));
        var first = Chat.labelRequestShareOffTime!.Text;

        // Two of three seconds are gone: the countdown text has moved on, but a tap still gets the
        // waiting toast.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(2);
        Tick(70);
        Assert.NotEqual(first, Chat.labelRequestShareOffTime.Text);
        Click(Chat.btnRequestShareOff);
        Assert.Contains(Toasts(), t => t.StartsWith("You can ask for", StringComparison.Ordinal));

        // Now 4 seconds have passed, more than the 3 of the cool-down, and the buttons swap by
        // ticking alone.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(2);
        Tick(70);
        Assert.Equal((true, false), (Chat.btnRequestShareOn.ActiveSelf, Chat.btnRequestShareOff.ActiveSelf));
        Click(Chat.btnRequestShareOn);
        // Exactly one request in total: the earlier tap on the off button must not have sent any.
        Assert.Equal(1, Sent(C2GSProtocol.RequestClanGiftReq));
    }
}
