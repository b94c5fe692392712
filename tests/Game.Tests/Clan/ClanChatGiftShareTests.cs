/*
 * Checks how coin requests and shared replays look and react in the clan chat when they arrive as
 * server pushes. The constructor registers the config values and a clan of two; a test then
 * usually pushes the player's gift state with Gift, opens the clan screen and pushes a chat entry,
 * and reads the slot once the screen has ticked. PushRequest wraps that last step for coin
 * requests and hands back the one slot in the list. Results are read from the slot's widgets, from
 * the toasts and from the count of protocol messages sent.
 */
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The chat tab's coin requests and shared replays worked by the mouse: the gauge and its count, the send button for
/// each of the player's gift states with what a tap on the disabled one says, the cool-down countdown, the information
/// bubble, the shared replay's lines and the share popup.
/// </summary>
public sealed class ClanChatGiftShareTests : ClanScene
{
    /// <summary>
    /// Player ID of the other member. It is the default author in PushRequest, so a request gets
    /// the other-member look unless a test passes Me.
    /// </summary>
    private const long Ann = 1;
    /// <summary>
    /// System.Text.Json skips public fields by default, so without IncludeFields any body data held
    /// in fields would be missing from the message.
    /// </summary>
    private static readonly JsonSerializerOptions s_Fields = new() { IncludeFields = true };

    public ClanChatGiftShareTests()
    {
        // Expected values further down rest on this table: ClanGift_Amount 10 turns 5 gifts into
        // the 50 of the gauge text, and ClanReplayShare_DescWordLimitMax 60 becomes the share
        // popup's character limit. Change a value here and those expectations move with it.
        CReferenceManager.Instance.RegistRefClanConfig([
            new CRefClanConfig { ConfigName = "ClanMemberCount", Value = "30" },
            new CRefClanConfig { ConfigName = "ClanOpen_UnlockStage", Value = "0" },
            new CRefClanConfig { ConfigName = "ClanChat_MergeMessage_MaxCount", Value = "2" },
            new CRefClanConfig { ConfigName = "ClanChat_MergeMessage_MaxInterval_Second", Value = "60" },
            new CRefClanConfig { ConfigName = "ClanChat_MessageWordLimitMax", Value = "128" },
            new CRefClanConfig { ConfigName = "ClanGift_Type", Value = "1" },
            new CRefClanConfig { ConfigName = "ClanGift_Amount", Value = "10" },
            new CRefClanConfig { ConfigName = "ClanReplayShare_DescWordLimitMax", Value = "60" },
        ]);
        InClan(2, Member(Me, EClanRoleType.Leader, name: "Me"), Member(Ann, EClanRoleType.CoLeader, name: "Ann"));
    }

    /// <summary>
    /// Looked up through the open screen at each use, so a test calls OpenClanScreen before
    /// touching it.
    /// </summary>
    private static UIObjectClanChat Chat => Joined.ScriptClanChat!;

    /// <summary>
    /// Serialises by the runtime type, so one helper covers each kind of record that a chat message
    /// carries as its JSON body.
    /// </summary>
    private static string Body(object record) => JsonSerializer.Serialize(record, record.GetType(), s_Fields);

    /// <summary>
    /// Pushes the player's own gift record. The defaults describe someone free to send: none of 10
    /// sent today, 5 allowed per member and a cool-down that ends now. A test overrides only the
    /// number it is about, for example coolSeconds: 3 to block sending for three seconds.
    /// </summary>
    private static void Gift(int sent = 0, int max = 10, int onePlayer = 5, double coolSeconds = 0) =>
        Hub.OnNotifyClanPlayerGiftInfo(new()
        {
            ClanPlayerGiftInfo = new CClanPlayerGiftInfo
            {
                PID = Me, NowSendCount = sent, MaxSendCount = max, OnePlayerSendCount = onePlayer,
                SendCoolTime = Now.AddSeconds(coolSeconds), ResetTime = Now.AddHours(5),
            },
        });

    /// <summary>
    /// The screen must be open and the chat otherwise empty: Single fails if a second entry is
    /// listed, and IsType fails if the request got another kind of slot. The three counts go into
    /// the JSON body, while pid decides which of the two looks is shown.
    /// </summary>
    private UIObjectClanChatSharedCoin PushRequest(int reward, int now, int max, long pid = Ann)
    {
        Hub.OnNotifyClanChatInfos(new() { ClanChatInfos = [new CClanChatInfo { ClanID = ClanID, PID = pid, ChatType = EClanChatType.RequestGift, Message = Body(new CClanChatRequestGiftInfo { RewardCount = reward, NowCount = now, MaxCount = max }), CreatedTime = Now.AddMinutes(-5) }] });
        Tick(2);
        return Assert.IsType<UIObjectClanChatSharedCoin>(Chat.m_listSlot.Single());
    }

    /// <summary>
    /// The fill is received plus waiting over the most: (2 + 1) / 5 = 0.6, shown as 30 / 50 because
    /// each gift counts 10. The second row is full only because the 2 waiting gifts count too. The
    /// last row has a most of 0, which must give an empty gauge and not a failed division, and it
    /// isn't complete although 0 of 0 are in.
    /// </summary>
    public static TheoryData<int, int, int, float, string, bool> Gauges => new()
    {
        // received, waiting, most, fill, count text, complete
        { 2, 1, 5, 0.6f, "30 / 50", false },
        { 3, 2, 5, 1f, "50 / 50", true },
        { 0, 0, 0, 0f, "0 / 0", false },
    };

    [Theory]
    [MemberData(nameof(Gauges))]
    public void Gauge_IsGivenOverTheMost_InCurrencyUnits_AndARequestForNoneStaysEmpty(int reward, int now, int max, float fill, string text, bool complete)
    {
        // The defaults leave sending open, so the off button in the complete row comes from the
        // full request and not from the player's own limits.
        Gift();
        OpenClanScreen();
        var slot = PushRequest(reward, now, max);
        var look = slot.ChatSharedCoinOther;
        Assert.Equal(fill, look.spReceivedMoneyGauge!.FillAmount, 3);
        Assert.Equal(text, look.labelReceivedMoneyCount!.Text);
        Assert.Equal(complete, UIObjectClanChatSharedCoin.IsComplete(slot.Body));
        Assert.Equal((!complete, complete), (look.btnSend!.ActiveSelf, look.btnSendOff!.ActiveSelf));
        Assert.Equal("Ann asks for Coins.", look.labelTitle!.Text);
        // The gauge fills along its track from the track's start edge, not around its centre.
        var gauge = look.spReceivedMoneyGauge;
        Assert.Equal((UIFillDirection.Horizontal, false), (gauge.FillDirection, gauge.Invert));
        // GaugeBack sits beside the gauge, so it is found through their shared parent. The gauge
        // starts 2 units inside the track, compared to one decimal place.
        var track = gauge.Transform.Parent!.Find("GaugeBack")!.GetComponent<UIWidget>()!;
        Assert.Equal(track.WorldCorners[0].X + 2f, gauge.WorldCorners[0].X, 1);
    }

    /// <summary>
    /// Each blocked row uses up just one limit, so the toast shows which one was found. In the last
    /// row 1 of 10 sends is used, which leaves the day open, while 5 of 5 to Ann blocks her. A null
    /// toast marks the row where sending is allowed.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string?> SendStates => new()
    {
        // case, sent today, sends a day, sends to Ann so far, sends to one member, what a tap on the disabled button says
        { "sends left", 0, 10, 0, 5, null },
        { "the day's sends used up", 10, 10, 0, 5, "You sent all 10 gifts for today." },
        { "the sends to Ann used up", 1, 10, 5, 5, "You can send a member 5 gifts at most." },
    };

    [Theory]
    [MemberData(nameof(SendStates))]
    public void SendButton_FollowsThePlayersGiftState_AndTheDisabledOneNamesTheLimit(string name, int sent, int max, int toAnn, int onePlayer, string? toast)
    {
        Gift(sent, max, onePlayer);
        // Sends per member come in a push of their own, with sender and receiver. With toAnn 0 the
        // list is empty, so the first two rows also cover a receiver who has no count entry.
        Hub.OnNotifyClanPlayerGiftCountInfos(new() { ClanPlayerGiftCountInfos = toAnn > 0 ? [new CClanPlayerGiftCountInfo { PID = Me, ReceiverPID = Ann, SendCount = toAnn }] : [] });
        OpenClanScreen();
        var look = PushRequest(0, 0, 5).ChatSharedCoinOther;
        Assert.Equal((toast is null, toast is not null), (look.btnSend!.ActiveSelf, look.btnSendOff!.ActiveSelf));
        // The allowed row ends inside this branch, with one request sent and the manager marked as
        // sending. Only the blocked rows go on to tap the disabled button.
        if (toast is null)
        {
            Click(look.btnSend);
            Assert.Equal(1, Sent(C2GSProtocol.SendClanGiftReq));
            Assert.True(Clans.IsClanGiftSend, name);
            return;
        }

        // The off button takes taps too and answers with the reason, its number coming from the
        // pushed record: 10 for the day, 5 for the member.
        Click(look.btnSendOff);
        Assert.Contains(toast, Toasts());
    }

    [Fact]
    public void OwnRequest_ShowsNoSendButton_AndWithoutAGiftRecordSendingIsOff()
    {
        // Gift is not called in this test, so the player has no gift record when Ann's request is
        // drawn, and the slot must fall back to the off button.
        OpenClanScreen();
        var other = PushRequest(0, 0, 5);
        Assert.Equal((false, true), (other.ChatSharedCoinOther.btnSend!.ActiveSelf, other.ChatSharedCoinOther.btnSendOff!.ActiveSelf));

        // Ann's entry has to go first, because PushRequest expects a single slot. A deletion names
        // its entry by created time, read back from the slot so that it matches exactly.
        Hub.OnNotifyClanChatInfos(new() { DeletedClanChatCreatedTime = [other.GetClanChatInfo()!.CreatedTime] });
        var mine = PushRequest(0, 0, 5, Me);
        Assert.Equal((false, true), (mine.ChatSharedCoinOther.objRoot!.ActiveSelf, mine.ChatSharedCoinMine.objRoot!.ActiveSelf));
        // In the own look both buttons stay hidden, unlike the other look above, which shows the
        // off one.
        Assert.Equal((false, false), (mine.ChatSharedCoinMine.btnSend!.ActiveSelf, mine.ChatSharedCoinMine.btnSendOff!.ActiveSelf));
        Assert.Equal("You asked for Coins.", mine.ChatSharedCoinMine.labelTitle!.Text);
    }

    [Fact]
    public void SendCoolDown_CountsDownEverySecond_AndTurnsIntoTheSendButtonAtItsEnd()
    {
        // The send limits are open here, so the 3 second cool-down alone blocks sending, and the
        // off button shows the time left in place of its usual label.
        Gift(coolSeconds: 3);
        OpenClanScreen();
        var look = PushRequest(0, 0, 5).ChatSharedCoinOther;
        Assert.Equal((false, true, true, false), (look.btnSend!.ActiveSelf, look.btnSendOff!.ActiveSelf, look.objCoolDownSendOff!.ActiveSelf, look.objlableSendOff!.ActiveSelf));
        var first = look.labelSendCooltime!.Text;
        Click(look.btnSendOff);
        Assert.Contains("You can send again when the cool-down ends.", Toasts());

        // Two of the three seconds pass, so the text must have changed. The next two bring the
        // total to 4, past the end, and the buttons swap without a new push.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(2);
        Tick(70);
        Assert.NotEqual(first, look.labelSendCooltime.Text);
        Clock.UtcNow = Clock.UtcNow.AddSeconds(2);
        Tick(70);
        Assert.Equal((true, false), (look.btnSend.ActiveSelf, look.btnSendOff.ActiveSelf));
    }

    [Fact]
    public void InfoBubble_ShowsTheDaysSends_CountsTheResetDown_AndClosesByItsTap()
    {
        Gift(sent: 3, max: 10);
        OpenClanScreen();
        var look = PushRequest(0, 0, 5).ChatSharedCoinOther;
        Click(look.btnInfo!);
        Assert.True(look.objRootInfoPopup!.ActiveSelf);
        Assert.Equal("Gifts sent today: 3 / 10", look.labelInfoPopupDesc!.Text);
        // Gift sets the reset 5 hours ahead; the text is only checked for being there, so its
        // format is not pinned by this test.
        Assert.False(string.IsNullOrEmpty(look.labelInfoPopupResetTime!.Text));
        // The closing tap goes to the bubble itself, not to the button that opened it.
        Click(look.objRootInfoPopup);
        Assert.False(look.objRootInfoPopup.ActiveSelf);
    }

    /// <summary>
    /// Results are told from the sharer's side, so Lose lights the opponent's win mark. A draw
    /// lights a mark for both players, which is why one flag serves for the two.
    /// </summary>
    public static TheoryData<EMatchResultType, bool, bool, bool> Results => new()
    {
        // result, sharer's win mark, opponent's win mark, draw marks
        { EMatchResultType.Win, true, false, false },
        { EMatchResultType.Lose, false, true, false },
        { EMatchResultType.Draw, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void SharedReplay_ShowsSharerDateCommentAndMarks_AndAStageMissingFromTheTablesLeavesTheLineEmpty(EMatchResultType result, bool win, bool lose, bool draw)
    {
        OpenClanScreen();
        // The body carries this time as ticks. The label is expected to show 09:05 without the 7
        // seconds, followed by the Count of 4 as views.
        var played = new DateTime(2026, 12, 28, 9, 5, 7);
        // This class registers no stage or map 999, so the lookup finds nothing and the stage line
        // must come out empty while the rest of the entry still shows.
        var body = new CClanChatShareMatchReplayInfo
        {
            Description = "Nice putt", Turn = 3, SharePlayerNickName = "Ann", OpponentNickName = "Rival", OpponentPlayerClanName = "Birdies",
            Count = 4, Index = 1, StageID = 999, MapID = 999, MatchResultType = result, S3FileURL = "https://files/r.record", CreatedTimeTicks = played.Ticks,
        };
        Hub.OnNotifyClanChatInfos(new() { ClanChatInfos = [new CClanChatInfo { ClanID = ClanID, PID = Ann, ChatType = EClanChatType.ShareMatchReplay, Message = Body(body), CreatedTime = Now.AddMinutes(-1) }] });
        Tick(2);

        var slot = Assert.IsType<UIObjectClanChatRePlay>(Chat.m_listSlot.Single());
        var look = slot.ChatSharedOther;
        Assert.Equal(("Ann shared a replay.", "2026-12-28 09:05, 4 views", string.Empty, "Nice putt"), (look.labelTitle!.Text, look.labelDate!.Text, look.labelStageName!.Text, look.labelDesc!.Text));
        // The body names a clan for the opponent only; the sharer's, Fairway Club, has to come
        // from outside it.
        Assert.Equal(("Ann", "Rival", "Fairway Club", "Birdies"), (look.labelSharedPlayerName!.Text, look.labelOpponentPlayerName!.Text, look.labelSharedPlayerClanName!.Text, look.labelOpponentPlayerClanName!.Text));
        Assert.Equal((win, lose, draw, draw), (look.objSharedPlayerWin!.ActiveSelf, look.objOpponentPlayerWin!.ActiveSelf, look.objSharedPlayerDraw!.ActiveSelf, look.objOpponentPlayerDraw!.ActiveSelf));
    }

    [Fact]
    public void SharePopup_OpensWithTheDefaultMessage_AndShareSendsAndCloses()
    {
        OpenClanScreen();
        // After the type come the index and then the turn; the differing values 4 and 2 would
        // reveal a swap in m_index and m_turn below.
        PanelPopupClanReplay.Share(EClanChatType.ShareFavoriteMatchReplay, 4, 2);
        Tick(2);
        var popup = TemplateManager.panelPopupClanReplay!;
        Assert.True(popup.IsActive);
        // The default message is shown on the label while Value stays empty, so it doesn't count
        // as typed text. The limit of 60 is the config value from the constructor.
        Assert.Equal(("Watch my round!", "Watch my round!", 60, string.Empty), (popup.m_labelDesc!.Text, popup.m_input!.DefaultText, popup.m_input.CharacterLimit, popup.m_input.Value));
        Assert.Equal((EClanChatType.ShareFavoriteMatchReplay, 4, 2), (popup.m_type, popup.m_index, popup.m_turn));

        // Nothing has been typed, so this also shows that an empty input doesn't hold the share
        // back.
        Click(popup.m_btnShare!);
        Tick(2);
        Assert.Equal(1, Sent(C2GSProtocol.ShareReplayRecordReq));
        Assert.False(popup.IsActive);
    }
}
