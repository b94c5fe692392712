/*
 * Drives the social popup on a headless host and checks what a player would see, with the friend
 * manager fed directly instead of through a server. A test pushes friends, gifts, invitations or
 * suggestions, calls Open, then acts through taps, direct manager calls or hand-made replies and
 * reads the widgets back. Data is pushed before Open where the first tab or first rows depend on
 * it. Time moves only when frames are ticked, so cool-downs, slides and messages need an explicit
 * wait before they are asserted. The managers are shared singletons, and the base scene sets up
 * their clock, tables and terms first.
 */
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Account2;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using static Galloran.Protocol.GS2CProtocolData;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Tests.Friends;

// The social popup as the side menu opens it, driven by taps on the hit path: its four tabs, the rows' state lines,
// cool-downs and buttons, the bubbles, the result strip, the badges and the left columns. The server clock runs
// with the frames.
public sealed class SocialPopupTests : FriendScene
{
    /// <summary>
    /// Records the social calls made by the popup and hands back the reply a test has set, so tests
    /// can assert who was asked.
    /// </summary>
    private readonly RecordingDetailServices m_Services = new();

    /// <summary>
    /// Runs after the base constructor, so the server clock, tables and English terms are already
    /// in place. The recording services and the phase are set here, before a test opens the popup.
    /// </summary>
    public SocialPopupTests()
    {
        GolfAccountManager.Instance.DetailServices = m_Services;
        PhaseManager.Instance.m_currentPhase = Phase.GolfMain;
    }

    private static PanelPopupSocial Popup => TemplateManager.panelPopupSocial!;

    private static PanelSocialFriends Pane => Popup.m_Friends!;

    /// <summary>
    /// Asks for visibility through the whole parent chain: an object that is on under a hidden
    /// parent counts as not shown, and so does null.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;

    /// <summary>
    /// Plays the popup at the bottom level and runs three frames, so that its opening work is done
    /// before a test looks at the rows.
    /// </summary>
    private void Open()
    {
        Manager.PlayPopup(Popup, false, UIPopupLevel.Bottom);
        Tick(3);
    }

    /// <summary>
    /// The enum value is the index into the toggle list, so the order of the tabs and of the
    /// toggles must agree. The tap goes through the hit path and needs the toggle to be reachable.
    /// </summary>
    private void Tab(SocialFriendTabTypes tab)
    {
        Click(Pane.m_ToggleController!.m_listToggles[(int)tab]!.SceneObject);
        Tick(2);
    }

    /// <summary>
    /// Slots are pooled, so the list also holds inactive ones and ones emptied to PID 0; both are
    /// dropped. Sorting by RealIndex gives the order of the data, whatever the order of the slots.
    /// A suggestion with PID 0 is therefore not returned either.
    /// </summary>
    private static T[] Rows<T>(UISocialBaseContents tab) where T : UISocialBaseSlot =>
        [.. tab.m_listSlots.OfType<T>().Where(s => s.SceneObject.ActiveInHierarchy && s.PID != 0).OrderBy(s => s.RealIndex)];

    /// <summary>
    /// Gives "-" for a hidden badge, so that a badge which is off cannot be mistaken for one
    /// showing a leftover number.
    /// </summary>
    private static string Badge(SocialFriendTabTypes tab)
    {
        var toggle = (UINewObjectToggle)Pane.m_ToggleController!.m_listToggles[(int)tab]!;
        return Shown(toggle.m_objNew) ? toggle.m_labelNewCount!.Text : "-";
    }

    /// <summary>
    /// Times are counted from the server clock at the call. At 12:00, a sendCoolMinutes of 90 gives
    /// a cool-down ending at 13:30, while zero or less gives null, meaning no cool-down. A negative
    /// hoursAgo puts the last login in the future.
    /// </summary>
    private static CFriendInfo_V4 Friend(long pid, string nick, EFriendState state = EFriendState.Logout, double hoursAgo = 1, double sendCoolMinutes = 0,
        double recvCoolMinutes = 0, string? facebook = null, EFriendType type = EFriendType.Game) => new()
        {
            PID = pid, Nickname = nick, FriendState = state, LastLoginTime = ServerNow.AddHours(-hoursAgo), FacebookID = facebook, FriendType = type,
            SendCoolTime = sendCoolMinutes > 0 ? ServerNow.AddMinutes(sendCoolMinutes) : null,
            RecvCoolTime = recvCoolMinutes > 0 ? ServerNow.AddMinutes(recvCoolMinutes) : null,
        };

    /// <summary>
    /// Builds one gift per sender, each registered a minute before the previous one: senders 1, 99,
    /// 2 get now, one minute ago and two minutes ago. The argument order is thus newest first.
    /// </summary>
    private static void PushGifts(params long[] senders) => Friends.SetFriendGiftInfos(new CNotifyFriendGiftInfos
    {
        FriendGiftInfos = [.. senders.Select((s, i) => new CFriendGiftInfo { PID = s, GiftType = EFriendGiftType.Normal, ItemType = EItemType.Coin, ItemAmount = 10, RegistrationTime = ServerNow.AddMinutes(-i) })],
    });

    private static void PushInvites(params CFriendInvitationMessageInfo[] invites) =>
        Friends.SetFriendInvitationMessageInfos(new CNotifyFriendInvitationMessageInfos { FriendInvitationMessageInfos = [.. invites] });

    /// <summary>
    /// A later push adds to the suggestions already held: two followed by one more leave a count of
    /// three.
    /// </summary>
    private static void PushSuggestions(params CSuggestedFriendInfo[] list) =>
        Friends.SetSuggestedFriendInfos(new CNotifySuggestedFriendInfos { SuggestedFriendInfos = [.. list] });

    private static CSuggestedFriendInfo Suggestion(long pid, string nick, double hoursAgo = 2, bool ai = false) =>
        new() { PID = pid, Nickname = nick, IsAI = ai, LatestPlayedTime = ServerNow.AddHours(-hoursAgo), ExpirationTime = ServerNow.AddDays(3) };

    /// <summary>
    /// The suggestion route outranks a waiting gift: with both present the popup opens on
    /// Suggested, with the gift alone on GiftBox, and with neither on Friends.
    /// </summary>
    [Theory]
    // collectable gift | suggestion screen | first tab
    [InlineData(false, false, SocialFriendTabTypes.Friends)]
    [InlineData(true, false, SocialFriendTabTypes.GiftBox)]
    [InlineData(true, true, SocialFriendTabTypes.Suggested)]
    public void Opening_PicksTheFirstTab_AndClosingForgetsTheMatchResultRoute(bool gift, bool fromResult, SocialFriendTabTypes first)
    {
        // The gift's sender has to be a listed friend for the gift to be collectable, so PID 1 is
        // used for both.
        PushFriends(Friend(1, "Ann"));
        if (gift)
            PushGifts(1);
        Friends.IsSocialPopupExposed = fromResult;

        Open();

        Assert.Equal(first, Pane.m_CurrTab);
        Assert.True(Shown(Pane.TabOf(first)!.SceneObject));
        // Counts the visible pages to prove the other tabs are hidden. Max is ruled out before
        // TabOf is called, as it only ends the enum.
        Assert.Equal(1, Enum.GetValues<SocialFriendTabTypes>().Count(t => t != SocialFriendTabTypes.Max && Shown(Pane.TabOf(t)!.SceneObject)));
        Click(Popup.m_btnClose!);
        Tick();
        Assert.False(Popup.IsActive);
        // The route flag lives in the shared manager and would steer the next opening too, so
        // closing must clear it.
        Assert.False(Friends.IsSocialPopupExposed);
    }

    /// <summary>
    /// Follows one friend from cooling down to giftable, then empties the row. The countdown only
    /// updates the text; the change of buttons comes from a refresh.
    /// </summary>
    [Fact]
    public void FriendsTab_CoolDownCountsDown_SendAllGreyedWithNobodyToSend_AndARowPastTheListGiftsNoOne()
    {
        PushFriends(Friend(1, "Cooling", sendCoolMinutes: 90));
        Open();
        var row = Rows<UISocialFriendSlot>(Pane.m_SocialFriends!).Single();

        Assert.Equal((true, false), (Shown(row.m_objDisable), Shown(row.m_btnSendGift)));
        Assert.Equal(Term("PublicTimeHM", 1, 30), row.m_lableTime!.Text);
        // The only friend is cooling down, so there is nobody to send to: the send-all button
        // gives way to its greyed twin and the badge is hidden.
        Assert.Equal((false, true, "-"), (Shown(Pane.m_btnSendGiftAllFriend), Shown(Pane.m_objSendGiftAllFriendDisable), Badge(SocialFriendTabTypes.Friends)));
        Seconds(61);
        // After 61 seconds a little under 88 minutes 59 seconds remain. The text drops the
        // seconds, so it reads 1 hour 28.
        Assert.Equal(Term("PublicTimeHM", 1, 28), row.m_lableTime.Text);
        // The countdown reads the clock every 0.3 s: quarter-second frames still meet each of its waits.
        TickInSteps(89 * 60, frame: 0.25f);
        // At zero the countdown stops; the overlay stays until the next refresh.
        Assert.Null(row.m_GiftTimeCheckRoutine);
        // By now 61 + 5340 = 5401 seconds have passed, one more than the 90 minutes, yet the row
        // still looks as it did while cooling.
        Assert.True(Shown(row.m_objDisable));
        Pane.RefreshUI(SocialFriendTabTypes.Friends);
        Assert.Equal((false, true), (Shown(row.m_objDisable), Shown(row.m_btnSendGift)));
        Assert.Equal(("1", true), (Badge(SocialFriendTabTypes.Friends), Shown(Pane.m_btnSendGiftAllFriend)));

        Click(row.m_btnSendGift!);
        // The input guard carries the name of the request, which shows that the tap got as far as
        // sending the gift.
        Assert.Equal("SendFriendGift", Manager.InputDefenceName);

        // Index 4 lies past the one-friend list. The slot must drop its old PID and hide both the
        // button and the overlay, or a reused row could still send to the previous friend.
        row.UpdateItem(4);
        Assert.Equal(0, row.PID);
        Assert.False(Shown(row.m_btnSendGift) || Shown(row.m_objDisable));
    }

    /// <summary>
    /// Guards against a refill starting new row routines without stopping the old ones, which a
    /// single refill would not reveal.
    /// </summary>
    [Fact]
    public void FriendsTab_RefilledAThousandTimesInOneFrame_HoldsNoPileOfRoutines_AndShowsWhatOneRefillShows()
    {
        // Friends 3 and 6 get a 30-minute cool-down, so the refills cover rows with a gift
        // countdown as well as rows with only a state line.
        PushFriends([.. Enumerable.Range(1, 8).Select(i => Friend(i, "Golfer" + i, hoursAgo: 2 + i, sendCoolMinutes: i % 3 == 0 ? 30 : 0))]);
        Open();
        var tab = Pane.m_SocialFriends!;
        // Flattens the visible rows into one string, so the look after one refill can be compared
        // with the look after a thousand.
        string Screen() => string.Join(" | ", Rows<UISocialFriendSlot>(tab).Select(r =>
            $"{r.m_labelNumber?.Text} {r.m_labelName!.Text} {r.m_labelState!.Text} {Shown(r.m_btnSendGift)} {Shown(r.m_objDisable)} {r.m_lableTime!.Text}"));
        tab.RefreshUI(false);
        int afterOne = Host.RoutineCount;
        string once = Screen();

        int most = 0;
        for (int i = 0; i < 1000; i++)
        {
            // No frame is ticked inside the loop, so routines get no chance to end by themselves
            // between refills; the peak count is what matters.
            tab.RefreshUI(false);
            most = Math.Max(most, Host.RoutineCount);
        }

        // The limit is twice the single-refill count plus 64. With 20 routines after one refill it
        // would be 104, while one left behind per refill would add about a thousand.
        Assert.InRange(most, afterOne, 2 * afterOne + 64);
        Assert.Equal(once, Screen());
        Seconds(1.1);
        var rows = Rows<UISocialFriendSlot>(tab);
        // Eight friends but six active rows: the list shows a window of slots, not one per friend.
        Assert.Equal(6, rows.Length);
        // Each state line counts on from the last refill: one second later it reads the friend's period.
        Assert.All(rows, r => Assert.Equal(Term("Friend_Period2", (int)(ServerNow - Friends.GetFriendInfo(r.PID)!.LastLoginTime).TotalHours), r.m_labelState!.Text));
    }

    /// <summary>
    /// Zero and one share the singular term, which takes no number; from two on the plural term is
    /// filled with the count.
    /// </summary>
    [Theory]
    // friends confirmed | the strip's text
    [InlineData(0, "Social_GiftSend1")]
    [InlineData(1, "Social_GiftSend1")]
    [InlineData(5, "Social_GiftSend2")]
    public void GiftsConfirmed_PlayTheStripWithTheTeamIcon_ThenHideIt(int count, string term)
    {
        PushFriends(Friend(1, "Ann"));
        Open();

        // Calls the manager as a confirmed send would, so no tap or server reply is needed; the
        // open pane reacts to it.
        Friends.SendFriendGift(count);
        Tick();

        var strip = Pane.m_FriendResultMsg!;
        Assert.True(strip.SceneObject.ActiveSelf && strip.IsPlay());
        Assert.Equal((count < 2 ? Term(term) : Term(term, count), true, "TeamIcon"), (strip.m_labelMsg!.Text, Shown(strip.m_Icon!.SceneObject), strip.m_Icon.SpriteName));
        // Outlasts the strip's clip, after which the strip must have switched itself off.
        Seconds(1.5);
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ResultStrip_ASuggestedMessageHidesTheIconOfTheFirst_AndAStripWithoutAClipIsHiddenOnTheNextFrame()
    {
        PushFriends(Friend(1, "Ann"));
        Open();
        var strip = Pane.m_FriendResultMsg!;
        strip.SetResultMsg(PanelSocialFriends.ContentMsgType.SocialFriend, "one");
        Assert.True(Shown(strip.m_Icon!.SceneObject));
        strip.SetResultMsg(PanelSocialFriends.ContentMsgType.Suggested, "two");
        Assert.Equal((false, "two"), (Shown(strip.m_Icon.SceneObject), strip.m_labelMsg!.Text));
        // Switched off by hand so that the next activation can only come from PlaySendGift.
        strip.SetActive(false);

        // Without a clip IsPlay is false from the start, so the wait for its end is over at once.
        // The strip still comes on and goes off a frame later instead of staying up.
        strip.SceneObject.GetComponent<ClipPlayer>()!.DefaultClip = null;
        Pane.m_SocialFriends!.PlaySendGift(1, strip);
        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.False(strip.IsPlay());
        Tick();
        Assert.False(strip.SceneObject.ActiveSelf);
        // The rows refresh on the frame after.
        Tick();
        Assert.Null(Pane.m_SocialFriends.m_PlaySendGiftRoutine);
    }

    [Fact]
    public void StateLine_Playing_ThenTheSameSlotRefilledWithAFriendSeenThreeHoursAgo_ThenAFutureTime_AndALanguageChange()
    {
        PushFriends(Friend(1, "Player", EFriendState.Playing));
        Open();
        var row = Rows<UISocialFriendSlot>(Pane.m_SocialFriends!).Single();
        Assert.Equal((Term("FriendState_Playing"), row.m_coOnline), (row.m_labelState!.Text, row.m_labelState.Color));
        // A playing friend has no elapsed time to show, so no routine is left counting for the
        // row.
        Assert.Null(row.m_ConnectTimeCheckRoutine);

        // Swaps the entry in the manager's list and refills the same slot, which shows whether
        // colour, text or routine of the previous friend is left over.
        Friends.m_listFriends[0] = Friend(1, "Away", hoursAgo: 3);
        row.UpdateItem(0);
        // Just after a refill the line reads Period1 even for a friend seen three hours ago; the
        // real period appears when the routine first counts, about a second later.
        Assert.Equal((Term("Friend_Period1"), row.m_coOffline), (row.m_labelState.Text, row.m_labelState.Color));
        Seconds(1.05);
        Assert.Equal(Term("Friend_Period2", 3), row.m_labelState.Text);

        // Minus two hours ago is two hours ahead of the server clock. The routine ends by itself
        // and the line keeps Period1 instead of showing a negative period.
        Friends.m_listFriends[0] = Friend(1, "Future", hoursAgo: -2);
        row.UpdateItem(0);
        Seconds(2);
        Assert.Null(row.m_ConnectTimeCheckRoutine);
        Assert.Equal(Term("Friend_Period1"), row.m_labelState.Text);

        Friends.m_listFriends[0] = Friend(1, "Player", EFriendState.Playing);
        row.UpdateItem(0);
        LocalizationManager.Of(Host).CurrentLanguage = "German";
        // The text changes with the language at once, without a refill or a frame. The German word
        // is written out so the check does not go through the lookup it is testing.
        Assert.Equal("Spielt", row.m_labelState.Text);
    }

    [Fact]
    public void Bubbles_ASocialFriendsAndAGameFriends_ScrollingHidesBoth_AndABubbleAtTheBandsEdgeIsPushedInside()
    {
        // The friend type decides which of the two bubbles a row opens, so there is one friend of
        // each kind.
        PushFriends(Friend(1, "Line", hoursAgo: 1, type: EFriendType.Line), Friend(2, "Game", hoursAgo: 2));
        Open();
        var tab = Pane.m_SocialFriends!;
        var rows = Rows<UISocialFriendSlot>(tab);

        Click(rows[0].SceneObject);
        Assert.Equal((true, false, 1L), (Shown(tab.m_FacebookFriendOption!.SceneObject), Shown(tab.m_GameFriendOption!.SceneObject), tab.m_ClickFriendPID));
        Click(rows[1].SceneObject);
        // Opening the second bubble must close the first and move the remembered PID, since the
        // bubble's buttons act on that one friend.
        Assert.Equal((false, true, 2L), (Shown(tab.m_FacebookFriendOption.SceneObject), Shown(tab.m_GameFriendOption.SceneObject), tab.m_ClickFriendPID));
        var game = tab.m_GameFriendOption;
        // The first rows sit near the band's top: the tall bubble is held below it, its tail still at the row as far as it may go.
        Assert.Equal(game.m_PanelTop - game.m_OptionBakcHeightHalf, game.Transform.LocalPosition.Y, 0.01f);
        // The tail's position is local to the bubble, so the bubble's own y is subtracted from the
        // band's edges; half the tail's height keeps it wholly inside.
        Assert.InRange(game.m_trTail!.LocalPosition.Y, game.m_PanelBottom + game.m_TailHeightHalf - game.Transform.LocalPosition.Y, game.m_PanelTop - game.m_TailHeightHalf - game.Transform.LocalPosition.Y);
        Assert.Equal(rows[1].Transform.Position.Y, game.m_trTail.Position.Y, 0.5f);

        // Scrolling moves the rows away from under an open bubble, so both bubbles are closed.
        tab.MoveItem();
        Assert.False(Shown(tab.m_FacebookFriendOption.SceneObject) || Shown(game.SceneObject));

        Click(rows[1].SceneObject);
        Click(game.m_btnRemove!);
        Tick();
        Assert.False(Shown(game.SceneObject));
        // Removing only raises a notice at this point; the bubble is already gone.
        Assert.Equal(NoticeType.FriendRemove, Manager.LastNotice!.Type);
    }

    /// <summary>
    /// The bubble is 290 high, so its centre must stay 145 inside each edge of a band from -300 to
    /// 300: -400 becomes -155, 400 becomes 155, and 20 is left alone.
    /// </summary>
    [Theory]
    // pushed bottom: the bubble's wanted y | where it stays
    [InlineData(-400f, -300f + 145f)]
    [InlineData(400f, 300f - 145f)]
    [InlineData(20f, 20f)]
    public void Bubble_IsClampedIntoTheBand(float rowY, float expected)
    {
        PushFriends(Friend(1, "Game"));
        Open();
        var option = Pane.m_SocialFriends!.m_GameFriendOption!;
        // The top edge is passed first, then the bottom.
        option.SetInitData(300f, -300f);
        var row = Rows<UISocialFriendSlot>(Pane.m_SocialFriends).Single();
        var parent = option.Transform.Parent!;
        // The wanted y is given in the space of the bubble's parent and turned into a world
        // position for the row, so that it can be compared with the bubble's local y.
        row.Transform.Position = parent.TransformPoint(new System.Numerics.Vector3(0f, rowY, 0f));

        option.MoveRemoveOption(row);

        Assert.Equal(expected, option.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void FriendsTab_ALinkedAccountWhoseSocialLoginLapsed_ShowsTheReconnectView_AndMissingGiftSettingsShowTheCoinAndZero()
    {
        GolfAccountManager.Instance.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Guest }, new CInterlockedPlaformInfo { PlatformType = EPlatform.Facebook, PlatformID = "fb" }]);
        PushFriends(Friend(1, "Ann"));
        Open();
        var tab = Pane.m_SocialFriends!;

        // The account lists a Facebook link but no social login is made here. The reconnect view
        // then replaces the list, although there is a friend to show.
        Assert.Equal((true, false, false), (Shown(tab.m_objFacebookReconnect), Shown(tab.m_objRoot), Shown(tab.m_objNone)));
        Assert.Equal(("10", UIUtility.GetCostIconName(ECostType.Coin)), (tab.m_labelGiftNum!.Text, tab.m_sprGiftIcon!.SpriteName));
        // The left column follows the link.
        Assert.True(Shown(Pane.m_FirendLeftConnected!.SceneObject));
        Assert.False(Shown(Pane.m_FirendLeftConnect!.SceneObject));
    }

    [Fact]
    public void GiftBox_RowsAreTheGiftsOfFriendsInOrder_ButtonsFollowTheSendersSocialId_AndCoolingShowsItsCountdown()
    {
        PushFriends(Friend(1, "Social", facebook: "fb1"), Friend(2, "Game"), Friend(3, "Cooling", recvCoolMinutes: 120));
        // PID 99 is not a friend, so its gift gets no row; the other three keep their order.
        PushGifts(1, 99, 2, 3);
        Open();
        var box = Pane.m_FriendGiftBox!;
        Assert.Equal(SocialFriendTabTypes.GiftBox, Pane.m_CurrTab);
        var rows = Rows<UIFriendGiftBoxSlot>(box);

        Assert.Equal([1L, 2L, 3L], rows.Select(r => r.PID));
        // Each pair is accept, then accept-and-return. A sender with a social id gets the second,
        // one without it the first, and a cooling one neither.
        Assert.Equal([(false, true), (true, false), (false, false)], rows.Select(r => (Shown(r.m_btnAccept), Shown(r.m_btnAcceptReturn))));
        Assert.Equal((true, Term("PublicTimeHM", 2, 0)), (Shown(rows[2].m_objDisable), rows[2].m_labelTime!.Text));
        Assert.Equal((Term("GiftForYou"), rows[0].m_coOffline), (rows[0].m_labelState!.Text, rows[0].m_labelState!.Color));
        // Counts what can be collected now: friends 1 and 2, but neither the cooling friend 3 nor
        // the stranger 99.
        Assert.Equal("2", Badge(SocialFriendTabTypes.GiftBox));

        // Collect-all: one social request to the senders with a social id, then one collect.
        m_Services.Social.AppRequestReply = new Engine.Platform.SocialGraphReply(string.Empty, "{\"to\":[\"fb1\"]}");
        Click(box.m_btnAcceptReturnAll!);
        // Only fb1 is asked, as the other senders have no social id.
        Assert.Equal(["AppRequest(" + UIFriendGiftBox.RequestAllMessage + ",fb1,-,1)"], m_Services.Social.Calls.Where(c => c.StartsWith("AppRequest", StringComparison.Ordinal)));
        Assert.Equal("SendRecvFriendGiftReq", Manager.InputDefenceName);
    }

    [Fact]
    public void GiftBox_OnlyGiftsOfPlayersNoLongerFriends_ShowsTheEmptyMessageAndAGreyedCollectAll_AndCollectAllWithoutSocialSendersAsksNoOne()
    {
        PushFriends(Friend(2, "Game"));
        PushGifts(99);
        Open();
        // Tapped explicitly, so the test does not rest on which tab opens first.
        Tab(SocialFriendTabTypes.GiftBox);
        var box = Pane.m_FriendGiftBox!;
        Assert.Equal((false, true, false, true), (Shown(box.m_objRoot), Shown(box.m_objNone), Shown(box.m_btnAcceptReturnAll), Shown(box.m_btnAcceptReturnAllDisable)));

        // The button is hidden behind its greyed twin and a tap could not reach it, so its handler
        // is called directly. It asks nobody on the social side but still sends the collect
        // request.
        box.OnClickFunction(box.m_btnAcceptReturnAll!);
        Assert.DoesNotContain(m_Services.Social.Calls, c => c.StartsWith("AppRequest", StringComparison.Ordinal));
        Assert.Equal("SendRecvFriendGiftReq", Manager.InputDefenceName);
    }

    [Fact]
    public void Invites_ATeamRowNamesItsTeam_AnAcceptSlidesOutShowsFriendAddedAndClosesUp_ADeclineShowsNothing()
    {
        PushFriends(Friend(1, "Ann"));
        PushInvites(
            new CFriendInvitationMessageInfo { PID = 7, Nickname = "Team", InvitationType = EFriendInvitationType.Team, TeamName = "T", RegistrationTime = ServerNow.AddHours(-1), ExpirationTime = ServerNow.AddDays(1) },
            new CFriendInvitationMessageInfo { PID = 8, Nickname = "Old", InvitationType = EFriendInvitationType.Match, RegistrationTime = ServerNow.AddHours(-30), ExpirationTime = ServerNow.AddDays(1) });
        Open();
        Tab(SocialFriendTabTypes.Invites);
        var tab = Pane.m_FriendInvites!;
        var rows = Rows<UIFriendInvitesSlot>(tab);
        Assert.Equal((Term("uifriendinvite_item", "T"), rows[0].m_coOffline), (rows[0].m_labelState!.Text, rows[0].m_labelState!.Color));
        Seconds(1.05);
        // The match row's line fills in after about a second, like the friends' lines; 30 hours
        // falls in a period whose term takes no number.
        Assert.Equal(Term("SuggestedFriend_Period4"), rows[1].m_labelState!.Text);
        Assert.Equal("2", Badge(SocialFriendTabTypes.Invites));

        float rest = rows[0].Transform.LocalPosition.X;
        Click(rows[0].m_btnAccept!);
        Assert.Equal("SendAcceptFriendInvitationMessageReq", Manager.InputDefenceName);
        // Stands in for the server's acceptance: the tap only sent the request, and this call
        // starts the slide.
        Friends.AceeptFriendInvitation(7);
        Seconds(0.2);
        // At 0.2 seconds the row must be truly under way, at least one unit from either end, which
        // rules out a jump.
        Assert.InRange(rows[0].Transform.LocalPosition.X, rest + 1f, rows[0].m_DestX - 1f);
        Seconds(0.3);
        Assert.Equal(rows[0].m_DestX, rows[0].Transform.LocalPosition.X, 0.01f);
        Assert.Equal(Term("Social_FriendAdded"), Pane.m_FriendResultMsg!.m_labelMsg!.Text);
        // Slid out, the row waits wholly past the list's edge while the message plays: no strip of it stays in view.
        Assert.Empty(GameScreenCheck.Run(Host, "invites").Where(f => f.Path.Contains("InvitesContents/List/Rows", StringComparison.Ordinal)).Select(f => f.ToString()));
        Seconds(1.5);
        Assert.Equal(["Old"], Rows<UIFriendInvitesSlot>(tab).Select(r => r.m_labelName!.Text));
        Assert.Equal("1", Badge(SocialFriendTabTypes.Invites));
        // The slot was moved aside by the slide, so whichever slot now shows the remaining
        // invitation must be back at its resting x.
        Assert.Equal(rest, Rows<UIFriendInvitesSlot>(tab)[0].Transform.LocalPosition.X, 0.01f);

        // Blanked so that a message set by the decline would be noticed; otherwise the old text
        // could hide it.
        Pane.m_FriendResultMsg.m_labelMsg.Text = "";
        Friends.RejectFriendInvitaiton(8);
        Seconds(1);
        Assert.Equal("", Pane.m_FriendResultMsg.m_labelMsg.Text);
        Assert.True(Shown(tab.m_objNone));
    }

    [Fact]
    public void Suggested_OpeningClearsTheBadge_APushRaisesIt_ARefusedInvitationSlidesBack_AndAnInvitationToOneselfShowsItsError()
    {
        PushFriends(Friend(1, "Ann"));
        PushSuggestions(Suggestion(5, "Eve"), Suggestion(0, "Robo", 30, ai: true));
        Open();
        // The AI suggestion counts in the badge, even though its PID is 0.
        Assert.Equal("2", Badge(SocialFriendTabTypes.Suggested));
        Tab(SocialFriendTabTypes.Suggested);
        Assert.Equal("-", Badge(SocialFriendTabTypes.Suggested));
        PushSuggestions(Suggestion(6, "New", 1));
        // Only the new arrival is counted, even with the tab open; the two already seen do not
        // come back.
        Assert.Equal("1", Badge(SocialFriendTabTypes.Suggested));

        var tab = Pane.m_FriendSuggested!;
        var eve = Rows<UIFriendSuggestedSlot>(tab).Single(r => r.PID == 5);
        float rest = eve.Transform.LocalPosition.X;
        Click(eve.m_btnSendInvite!);
        Assert.Equal("SendInviteSuggestedFriendReq", Manager.InputDefenceName);
        // Delivers the refusal by hand. The notice is checked after half a second, and the row
        // gets another half to slide back.
        GolfNetworkManager.Instance.OnInviteSuggestedFriendAck(new CInviteSuggestedFriendAck { ErrorCode = EErrorCode.SOCIAL_CAN_NOT_INVITE_ME, FriendPID = 5 });
        Seconds(0.5);
        Assert.Equal("Error_9020", Manager.LastNotice!.Term);
        Seconds(0.5);
        Assert.Equal(rest, Rows<UIFriendSuggestedSlot>(tab).Single(r => r.PID == 5).Transform.LocalPosition.X, 0.01f);
        // Two pushed first and one later: the refused suggestion stays in the list and can be
        // invited again.
        Assert.Equal(3, Friends.GetFriendSuggestedCount());
    }

    [Fact]
    public void LeftColumn_SwitchesAtTheLinkReply_AndBackAtASuccessfulUnlink_TheLinkedOneShowsTheJoiningFriendsReward()
    {
        Open();
        Assert.True(Shown(Pane.m_FirendLeftConnect!.SceneObject));
        Assert.Equal(Term("FriendTab_FB_Login_Push_msg"), Pane.m_FirendLeftConnect.m_labelConnectTitle!.Text);

        GolfAccountManager.Instance.SetPlatformInfos([new CInterlockedPlaformInfo { PlatformType = EPlatform.Facebook, PlatformID = "fb" }]);
        // The account's links are updated first and the reply is delivered after; the column
        // switches within the callback, with no frame in between.
        GolfNetworkManager.Instance.OnInterlockPlatformCallBack!(EErrorCode.SUCCESS, GolfAccountManager.Instance.PID, null, true, EPlatform.Facebook, "fb");
        Assert.True(Shown(Pane.m_FirendLeftConnected!.SceneObject));
        Assert.False(Shown(Pane.m_FirendLeftConnect.SceneObject));
        Assert.Equal("X50", Pane.m_FirendLeftConnected.m_labelFacebookRewardAmount!.Text);
        Assert.NotEqual("", Pane.m_FirendLeftConnected.m_labelFacebookTitle!.Text);

        GolfAccountManager.Instance.RemovePlatform(EPlatform.Facebook);
        // A failed unlink leaves the linked column up even though the platform has already been
        // taken off the account: it is the reply's code that switches the column.
        GolfNetworkManager.Instance.OnInterlockedPlatformLogoutCallback!((EErrorCode)1, EPlatform.Facebook);
        Assert.True(Shown(Pane.m_FirendLeftConnected.SceneObject));
        GolfNetworkManager.Instance.OnInterlockedPlatformLogoutCallback!(EErrorCode.SUCCESS, EPlatform.Facebook);
        Assert.True(Shown(Pane.m_FirendLeftConnect.SceneObject));
    }

    [Theory]
    // the share friend is listed | announced
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ShareInvitation_IsAnnouncedOnlyForAListedFriend_AndTheWaitingIdIsClearedEitherWay(bool listed, bool announced)
    {
        PushFriends(listed ? [Friend(9, "Shared")] : [Friend(1, "Other")]);
        // Remembered before the popup opens, because opening is what announces it.
        Friends.ShareInviteFriendPID = 9;

        Open();

        var strip = Pane.m_FriendResultMsg!;
        Assert.Equal(announced, strip.SceneObject.ActiveSelf);
        if (announced)
            Assert.Equal((Term("Social_ShareInviteFriend", "9"), false), (strip.m_labelMsg!.Text, Shown(strip.m_Icon!.SceneObject)));
        Seconds(1.5);
        // The id is dropped even when the friend is not in the list, so a later opening does not
        // announce it again.
        Assert.Equal(0, Friends.ShareInviteFriendPID);
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TabClose_ReleasesEachRowsPhotoRequestAndPictures()
    {
        PushFriends(Friend(1, "Social", facebook: "fb1"));
        Open();
        // The row is fetched before closing, since Rows skips inactive slots and would find
        // nothing afterwards.
        var row = Rows<UISocialFriendSlot>(Pane.m_SocialFriends!).Single();
        Assert.Equal("fb1", row.m_FacebookID);

        Click(Popup.m_btnClose!);
        Tick();

        // The slot outlives the closed popup, so it must let go of the photo id, the picture and
        // the frame id, or they would be held on to until the next refill.
        Assert.Equal(("", null, ""), (row.m_FacebookID, row.m_texFriend!.MainTexture, row.m_assetKingdomFrameID));
    }
}
