/*
 * Drives the clan screen as a whole: which of its two halves is visible, what the header and
 * buttons show, and how server replies reach it. Tests usually push a clan with InClan, open the
 * screen with OpenClanScreen, then tap or call a Hub handler and read the widgets. Frames matter
 * here: some effects are checked right after the call, others only after Tick, and the checks fix
 * which is which. The server clock is moved by hand and is separate from the frames that Tick
 * runs.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The clan screen reached by a tap on the lobby's Clan tab: which half shows, the header, the unread badge, the
/// buttons by role with the leader mail's cool time, the tabs, the reply routing of a kick and a leave, and the
/// header's count-up.
/// </summary>
public sealed class ClanScreenTests : ClanScene
{
    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;

    [Fact]
    public void Opening_InAClan_ShowsTheMembersHalfWithTheHeader_AndWithoutOneTheOtherHalf()
    {
        // The online count is pushed on its own and is not checked against the list, so 4 online
        // beside 2 members is accepted.
        InClan(4, Member(Me, EClanRoleType.Leader, 300), Member(1, EClanRoleType.Member, 100));
        OpenClanScreen();

        var header = Joined.ScriptClanInfo!;
        Assert.Equal((true, false, SubState.Chat), (Shown(Joined.SceneObject), Shown(Screen.scriptNotJoined!.SceneObject), Joined.ActivatedState));
        // 2/30 is the two members fed over the ClanMemberCount value the scene registers, and icon
        // 12 becomes the three-digit badge name ending in 012.
        Assert.Equal(("Fairway Club", "#FAIR", "2/30", "4 online", "Clan_Badge_012"), (header.labelName!.Text, header.labelTag!.Text, header.labelMemberCount!.Text, header.labelOnline!.Text, header.sprIcon!.SpriteName));

        Click(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home]);
        Tick(2);
        // The kick arrives while the screen is closed, so the next opening has to pick the half
        // from the clan state and not from a callback.
        Hub.OnNotifyClanKick(new() { ClanID = ClanID });
        Assert.False(Screen.IsActive);
        OpenClanScreen();

        Assert.Equal((false, true), (Shown(Joined.SceneObject), Shown(Screen.scriptNotJoined!.SceneObject)));
    }

    [Fact]
    public void FirstOpening_ShowsTheClanHelp_AndTheSecondDoesNot()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen(firstVisit: true);
        var help = TemplateManager.panelPopupInfo!;
        Assert.True(help.IsActive);
        // Opening the screen has itself recorded the visit, since firstVisit makes the helper skip
        // SaveClanEntered.
        Assert.True(GolfAccountManager.Instance.GetClanEntered());
        help.OutNow();
        Click(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home]);
        Tick(2);

        // Taps the tab directly: OpenClanScreen would save the visit itself and hide a failure to
        // remember it.
        Click(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Clan]);
        Tick(2);

        Assert.Equal((true, false), (Screen.IsActive, help.IsActive));
    }

    /// <summary>
    /// The cap starts at 99 itself: 98 is printed as it is, 99 already reads "99+", and 0 hides the
    /// badge.
    /// </summary>
    [Theory]
    [InlineData(98, true, "98")]
    [InlineData(99, true, "99+")]
    [InlineData(150, true, "99+")]
    [InlineData(0, false, null)]
    public void MailBadge_ShowsTheUnreadCount_CappedAt99(int count, bool shown, string? text)
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();

        // Called with the screen open and no frame after it, so the badge has to change within the
        // call.
        Clans.UpdateNewMailCount(count);

        Assert.Equal(shown, Shown(Screen.labelNewMail!.SceneObject));
        if (shown)
            Assert.Equal(text, Screen.labelNewMail.Text);
    }

    /// <summary>
    /// Columns are the own role, then setting, leader mail, invite and leader setting. A null role
    /// means the player is missing from the member list, which hides all four; None is a listed
    /// member without a rank and keeps only setting.
    /// </summary>
    public static TheoryData<EClanRoleType?, bool, bool, bool, bool> ButtonsByRole => new()
    {
        { null, false, false, false, false },
        { EClanRoleType.Leader, true, true, true, true },
        { EClanRoleType.CoLeader, true, true, true, true },
        { EClanRoleType.Senior, true, false, true, false },
        { EClanRoleType.Member, true, false, true, false },
        { EClanRoleType.None, true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(ButtonsByRole))]
    public void Buttons_FollowTheOwnRole(EClanRoleType? role, bool setting, bool leaderMail, bool invite, bool leaderSetting)
    {
        var others = new[] { Member(1, EClanRoleType.Leader) };
        InClan(1, role is { } r ? [Member(Me, r), .. others] : others);
        OpenClanScreen();

        // Leader mail is an on/off button and is read through IsActivated; the other three are
        // read by their visibility.
        Assert.Equal((setting, leaderMail, invite, leaderSetting), (Shown(Joined.btnSetting), Joined.btnLeaderMail!.IsActivated(), Shown(Joined.btnInvite), Shown(Joined.btnLeaderSetting)));
    }

    [Fact]
    public void LeaderMail_With95SecondsLeft_ToastsTheTime_AndTheButtonTurnsOnWhenItEnds()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        Clans.UpdatePlayerActionInfo(null, [new() { PID = Me, Type = EClanPlayerActionType.LeaderMail, ExpirationTime = Now.AddSeconds(95) }]);
        OpenClanScreen();
        Assert.False(Joined.btnLeaderMail!.m_bEnabled);

        TapOnOff(Joined.btnLeaderMail);

        // The clock has not moved since the expiry was set, so exactly 95 seconds are left and the
        // text can be compared whole.
        Assert.Equal(LocalizeUtility.LocalizeFormat("ClanLeaderMail_CoolTimeError", UIUtility.GetTimeString(95)), Toasts().Last());
        Assert.True(Joined.IsCallScheduled(nameof(UIObjectSubPanelJoined.IvkCheckLeaderMailDelay)));
        // Two clocks have to pass the 95 seconds: the server time, which decides whether the cool
        // time is over, and the frame time below, which fires the scheduled check. Moving only one
        // would leave the button off.
        Clock.UtcNow = Clock.UtcNow.AddSeconds(96);
        // The button's check is a call scheduled for the time left: quarter-second frames reach it as sixtieths do.
        TickInSteps(96, frame: 0.25f);
        Tick(2);
        Assert.True(Joined.btnLeaderMail.m_bEnabled);
    }

    [Fact]
    public void LeaderMailCheck_WithNoTimeLeftOnAHiddenButton_SchedulesNothing()
    {
        // A plain member has no leader mail button and no cool time is fed, so there is nothing
        // left to wait for.
        InClan(1, Member(Me, EClanRoleType.Member));
        OpenClanScreen();

        // Called directly, as the scheduler would call it. With zero time left, scheduling itself
        // again would make the check repeat without an end.
        Joined.IvkCheckLeaderMailDelay();

        Assert.False(Joined.IsCallScheduled(nameof(UIObjectSubPanelJoined.IvkCheckLeaderMailDelay)));
    }

    [Fact]
    public void ChatKeyboardOpen_TheButtonsDoNothing()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        // The chat tab is the one open after OpenClanScreen, so its button can be tapped without
        // switching tabs.
        Click(Joined.ScriptClanChat!.btnChat!);
        Tick();
        Assert.True(Joined.IsClanChatKeyboardActive());

        Click(Joined.btnInvite!);
        Tick();
        Assert.Equal(0, Sent(C2GSProtocol.InviteClanTokenReq));

        GolfGame.Engine.Platform.ScreenKeyboard.Of(Host).Current!.Cancel();
        Tick();
        Assert.False(Joined.IsClanChatKeyboardActive());
        // The same tap now sends the request, which shows that the keyboard held back the first
        // one and not that the button was out of reach.
        Click(Joined.btnInvite!);
        Tick();
        Assert.Equal(1, Sent(C2GSProtocol.InviteClanTokenReq));
    }

    [Fact]
    public void TabClick_ClosesAnOpenMemberMenu_BeforeSwitching()
    {
        InClan(2, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Member));
        OpenClanScreen();
        TapMember(1);
        Assert.True(Shown(Menu.SceneObject));

        TapTab(SubState.League);

        Assert.Equal((false, SubState.League), (Shown(Menu.SceneObject), Joined.ActivatedState));
        Assert.False(Shown(MembersTab.SceneObject));
    }

    [Fact]
    public void MedalPush_RefreshesTheHeader_KeepingTheTab()
    {
        InClan(2, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Member));
        OpenClanScreen();
        TapTab(SubState.Members);
        // The count goes from the 2 pushed by InClan to 1, giving the header a new text to show.
        Hub.OnNotifyClanOnlineMemberCountInfo(new() { OnlineMemberCount = 1 });

        Clans.UpdateClanMedal(3);

        // Staying on the members tab tells this refresh from a full reload, which goes back to the
        // chat tab.
        Assert.Equal(("1 online", SubState.Members), (Joined.ScriptClanInfo!.labelOnline!.Text, Joined.ActivatedState));
    }

    [Fact]
    public void ClanGift_CountsTheHeaderUpThroughEachPoint()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        // Set before opening so the header starts at 120; the later change to 123 leaves the label
        // alone until the count-up runs.
        Clans.m_clanLeaguePoint = 120;
        OpenClanScreen();
        var header = Joined.ScriptClanInfo!;
        Assert.Equal("120", header.labelLeaguePoint!.Text);
        Clans.m_clanLeaguePoint = 123;
        var seen = new List<string>();

        Joined.ActivateClanPointFBX();
        // The 600 frames bound the wait, so a routine that never finishes cannot hang the test.
        for (int i = 0; i < 600 && Joined.isClanPointRoutinePlaying; i++)
        {
            Tick();
            // Keeps a text only when it differs from the last one. Several frames on one number
            // count once, while a skipped number would be missing from the list.
            if (seen.Count == 0 || seen[^1] != header.labelLeaguePoint.Text)
                seen.Add(header.labelLeaguePoint.Text);
        }

        Assert.Equal(["120", "121", "122", "123"], seen);
        Assert.False(Clans.IsClanGiftSend);
    }

    [Fact]
    public void KickPush_WhileOpen_SwitchesOneFrameLater_WithTheKickedToast()
    {
        InClan(2, Member(Me, EClanRoleType.Member), Member(1, EClanRoleType.Leader));
        OpenClanScreen();

        Hub.OnNotifyClanKick(new() { ClanID = ClanID });
        // Straight after the push the old half is still up; the switch belongs to the next frame.
        Assert.True(Shown(Joined.SceneObject));
        Tick();

        Assert.Equal((false, true), (Shown(Joined.SceneObject), Shown(Screen.scriptNotJoined!.SceneObject)));
        Assert.Equal(LocalizeUtility.Localize("PanelClan_KickedClan"), Toasts().Last());
        Assert.Null(Clans.ActivatedClan);
    }

    [Fact]
    public void OwnLeave_SwitchesOneFrameAfterTheReply_WithTheLeftToast()
    {
        InClan(2, Member(Me, EClanRoleType.Member), Member(1, EClanRoleType.Leader));
        OpenClanScreen();

        // The reply slot is filled while the screen is open; an empty one would throw here.
        // TargetPID is the player, which is what makes this leave switch the halves.
        VORN.Engine.NetClient.CNetworkManager.Instance.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Leave, TargetPID = Me });
        Tick();

        Assert.Equal((false, true), (Shown(Joined.SceneObject), Shown(Screen.scriptNotJoined!.SceneObject)));
        Assert.Equal(LocalizeUtility.Localize("PanelClan_LeavedClan"), Toasts().Last());
    }

    [Fact]
    public void Closing_HandsTheReplySlotsBack()
    {
        InClan(1, Member(Me, EClanRoleType.Leader));
        OpenClanScreen();
        // Proves the slot was taken while open, so the null after closing means it was released
        // and not that it was never set.
        Assert.NotNull(Hub.OnNotifyClanKickCallback);

        Click(TemplateManager.panelMainLeft!.m_dicTabs[GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home]);
        Tick(2);

        Assert.Equal((false, null, null), (Screen.IsActive, Hub.OnNotifyClanKickCallback, Hub.OnNotifyClanMemberInfosCallback));
    }

    /// <summary>
    /// Each case holds a name, the delivery and the check. Both are lambdas because the data is
    /// built before a test's scene exists; Hub and Joined are looked up only when they run.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> Replies => new()
    {
        { "clan record pushed: the header shows it", () => Hub.OnNotifyClanInfoAck(new() { ClanInfo = new CClanInfo { ClanID = ClanID, Name = "Renamed" } }), () => Joined.ScriptClanInfo!.labelName!.Text == "Renamed" },
        { "settings changed: the half loads again on the chat tab", () => Hub.OnChangeClanSettingAck(new()), () => Joined.ActivatedState == SubState.Chat },
        { "invitation-only join: the request is sent, the half stays", () => Hub.OnJoinClanAck(new() { Type = EClanType.InvateOnly }), () => Toasts().Last() == LocalizeUtility.Localize("PanelClan_RequestSent") && Joined.ActivatedState == SubState.Members },
        { "join refused as already in a clan", () => Hub.OnJoinClanAck(new() { ErrorCode = EErrorCode.CLAN_ALREADY_JOINED }), () => Toasts().Last() == LocalizeUtility.Localize("ClanInvitationMail_AlreadyJoined") },
        { "search with an error: no clan found", () => Hub.OnSearchClanAck(new() { ErrorCode = EErrorCode.INVALID }), () => Toasts().Last() == LocalizeUtility.Localize("PanelClan_NoSearch") },
        { "details of a clan that is gone", () => Hub.OnDetailClanInfoAck(new() { ErrorCode = EErrorCode.CLAN_EMPTY_SEARCH_CLAN }), () => Toasts().Last() == LocalizeUtility.Localize("PanelClan_League_RemovedClan") },
        { "another member's leave: no switch", () => VORN.Engine.NetClient.CNetworkManager.Instance.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Leave, TargetPID = 1 }), () => Joined.SceneObject.ActiveSelf },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Reply_WhileOpenInAClan_IsRoutedToTheMembersHalf(string reply, Action deliver, Func<bool> then)
    {
        InClan(2, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Member));
        OpenClanScreen();
        // Starts away from the chat tab, so a reply that reloads the half can be told from one
        // that leaves it alone.
        TapTab(SubState.Members);

        deliver();
        Tick(2);

        // The case's name is passed as the message, so a failure says which reply went wrong.
        Assert.True(then(), reply);
    }

    [Fact]
    public void CreateReply_AfterTheServersPushes_SwitchesToTheMembersHalfAtOnce()
    {
        OpenClanScreen();
        Assert.True(Screen.scriptNotJoined!.IsActivated);
        InClan(1, Member(Me, EClanRoleType.Leader));

        // The pushes alone are not checked for a switch; after this reply the half has to change
        // with no frame in between, unlike a kick or a leave.
        Hub.OnCreateClanAck(new());

        Assert.Equal((true, false, "Fairway Club"), (Shown(Joined.SceneObject), Screen.scriptNotJoined.IsActivated, Joined.ScriptClanInfo!.labelName!.Text));
    }
}
