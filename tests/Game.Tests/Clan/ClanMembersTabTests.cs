/*
 * Checks the clan's member list and its per-member menu through simulated taps. Each test feeds a
 * clan with InClan, opens the screen with OpenClanScreen and then goes on with TapTab or
 * TapMember; the order matters because rows are looked up in a screen that is already built.
 * Results are read from the live widgets, from Sent for outgoing messages, and from Toasts or
 * Manager.LastNotice for what the player is told. Shown and MenuButtons reduce visibility to plain
 * values, so one tuple comparison covers several widgets.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.Game.Tests.Clan;

/// <summary>
/// The members tab by taps: the rows in member order, the online line, the member menu by the roles of both sides,
/// the kick cool time, the confirmations and their cancels, and a push refreshing the rows in place.
/// </summary>
public sealed class ClanMembersTabTests : ClanScene
{
    /// <summary>
    /// Reads the state in the hierarchy, so an object that is on under a hidden parent counts as
    /// hidden, and so does null.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is not null && obj.ActiveInHierarchy;

    /// <summary>
    /// Names come out in the array's fixed order, so expected strings must list them as profile,
    /// kick, promote, demote. Kick is an on/off button and is asked through IsActivated; the others
    /// are plain scene objects.
    /// </summary>
    private static string MenuButtons() => string.Join(",", new[] { ("profile", Menu.btnProfile), ("kick", Menu.btnKick?.SceneObject), ("promote", Menu.btnPromote), ("demote", Menu.btnDemote) }
        .Where(b => b.Item1 == "kick" ? Menu.btnKick!.IsActivated() : Shown(b.Item2)).Select(b => b.Item1));

    [Fact]
    public void Rows_ShowTheMembersInOrder_WithTheOnlineLine()
    {
        // Generated members score 999 down to 971 and the player, appended last, scores 2000. Only
        // sorting by league point can put the player first and member 1 second.
        var members = Enumerable.Range(1, 29).Select(i => Member(i, i == 1 ? EClanRoleType.Leader : EClanRoleType.Member, 1000 - i)).Append(Member(Me, EClanRoleType.Senior, 2000)).ToArray();
        InClan(12, members);
        OpenClanScreen();

        TapTab(SubState.Members);

        Assert.Equal(LocalizeUtility.LocalizeFormat("PanelClan_OnlineDesc", 12, 30), MembersTab.labelOnlineState!.Text);
        // The expected text above is built from the same term, so a term without its placeholder
        // would still match itself; this line proves the number is really in the text.
        Assert.Contains("12", MembersTab.labelOnlineState.Text);
        var first = MembersTab.m_listSlots.Single(s => s.PID == Me);
        Assert.Equal(("1", "2,000", true), (first.labelRank!.Text, first.labelLeaguePoint!.Text, first.scriptBG!.m_bEnabled));
        var second = MembersTab.m_listSlots.Single(s => s.PID == 1);
        Assert.Equal(("2", LocalizeUtility.Localize("ClanRole_Leader"), false, true), (second.labelRank!.Text, second.labelRole!.Text, second.scriptBG!.m_bEnabled, Shown(second.objLeader)));
    }

    /// <summary>
    /// Columns are the own role, the tapped member's role and the expected MenuButtons string. A
    /// plain member cannot be demoted, and a senior gets no promote button.
    /// </summary>
    public static TheoryData<EClanRoleType, EClanRoleType, string> MenusByRoles => new()
    {
        { EClanRoleType.Leader, EClanRoleType.Member, "profile,kick,promote" },
        { EClanRoleType.Leader, EClanRoleType.Senior, "profile,kick,promote,demote" },
        { EClanRoleType.Leader, EClanRoleType.CoLeader, "profile,kick,promote,demote" },
        { EClanRoleType.CoLeader, EClanRoleType.Member, "profile,kick,promote" },
        { EClanRoleType.Senior, EClanRoleType.Member, "profile,kick" },
    };

    [Theory]
    [MemberData(nameof(MenusByRoles))]
    public void MemberMenu_OfAMemberOfLowerRank_HasTheButtonsOfTheOwnRole(EClanRoleType own, EClanRoleType target, string buttons)
    {
        InClan(2, Member(Me, own), Member(1, target), Member(2, EClanRoleType.Leader));
        OpenClanScreen();

        TapMember(1);

        Assert.Equal((true, buttons), (Shown(Menu.SceneObject), MenuButtons()));
        // With the menu open, the profile is not requested until its button is tapped.
        Assert.Equal(0, Sent(C2GSProtocol.ProfileInfoReq));
    }

    [Theory]
    [InlineData(EClanRoleType.CoLeader, EClanRoleType.CoLeader)]
    [InlineData(EClanRoleType.CoLeader, EClanRoleType.Leader)]
    [InlineData(EClanRoleType.Member, EClanRoleType.Member)]
    [InlineData(EClanRoleType.Member, EClanRoleType.Senior)]
    public void MemberTap_OnEqualOrHigherRank_OpensTheProfileWithoutAMenu(EClanRoleType own, EClanRoleType target)
    {
        // Member 2 is a leader in each case, so the clan has one whatever the two roles under test
        // are.
        InClan(2, Member(Me, own), Member(1, target), Member(2, EClanRoleType.Leader));
        OpenClanScreen();

        TapMember(1);

        Assert.Equal((false, 1), (Shown(Menu.SceneObject), Sent(C2GSProtocol.ProfileInfoReq)));
    }

    [Fact]
    public void OwnRow_OnlyToasts()
    {
        InClan(2, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Member));
        OpenClanScreen();

        TapMember(Me);

        Assert.Equal((false, LocalizeUtility.Localize("PanelClan_MemberClick_Myself")), (Shown(Menu.SceneObject), Toasts().Last()));
    }

    [Fact]
    public void SeniorInKickCoolTime_SeesKickOff_AndItsTapToastsAndSendsNothing()
    {
        InClan(2, Member(Me, EClanRoleType.Senior), Member(1, EClanRoleType.Member), Member(2, EClanRoleType.Leader));
        // Expires 30 minutes after the server time. The test clock stands still, so the cool time
        // is still running at the tap.
        Clans.UpdatePlayerActionInfo(null, [new() { PID = Me, Type = EClanPlayerActionType.Kick, ExpirationTime = Now.AddMinutes(30) }]);
        OpenClanScreen();
        TapMember(1);
        Assert.False(Menu.btnKick!.m_bEnabled);

        // TapOnOff hits the root of the look being shown, here the disabled one, so the tap
        // reaches the button although it is off.
        TapOnOff(Menu.btnKick);

        Assert.Equal(LocalizeUtility.Localize("PanelProfile_ClanMenuMsg_CooltimeError"), Toasts().Last());
        Assert.Equal((false, 0), (Shown(Menu.SceneObject), Sent(C2GSProtocol.ChangeClanMemberReq)));
        // A kick that was allowed would ask for confirmation first; no notice means the cool time
        // stopped it before that step.
        Assert.Null(Manager.LastNotice);
    }

    [Theory]
    [InlineData(EClanRoleType.CoLeader, "PanelProfile_ClanMenuMsg_PromoteLeader", EClanRoleType.Leader)]
    [InlineData(EClanRoleType.Senior, "PanelProfile_ClanMenuMsg_Promote", EClanRoleType.CoLeader)]
    public void Promote_AsksWithTheNewRole_AndOkSendsIt(EClanRoleType target, string term, EClanRoleType newRole)
    {
        InClan(2, Member(Me, EClanRoleType.Leader), Member(1, target, name: "Ann"));
        OpenClanScreen();
        TapMember(1);

        Click(Menu.btnPromote!);
        Tick();

        var notice = Manager.LastNotice!;
        Assert.Equal(LocalizeUtility.LocalizeFormat(term, "Ann", LocalizeUtility.Localize(GolfGame.Game.RefData.CommonDefine.GetClanRoleLocalKey(newRole))), notice.Term);
        Assert.Equal(LocalizeUtility.Localize("PanelProfile_ClanMenu_Promote"), notice.Title);
        // The action is run directly instead of tapping the notice, and no frame passes before the
        // check: sending and closing the menu both happen inside it.
        notice.OkAction!();
        Assert.Equal((1, false), (Sent(C2GSProtocol.ChangeClanMemberReq), Shown(Menu.SceneObject)));
    }

    [Theory]
    [InlineData("kick", false)]
    [InlineData("promote", false)]
    [InlineData("demote", true)]
    public void Cancel_OfAConfirmation_SendsNothing_AndOnlyTheDemotionsKeepsTheMenu(string action, bool menuStays)
    {
        InClan(2, Member(Me, EClanRoleType.Leader), Member(1, EClanRoleType.Senior));
        OpenClanScreen();
        TapMember(1);

        if (action == "kick")
            TapOnOff(Menu.btnKick!);
        else
            Click(action == "promote" ? Menu.btnPromote! : Menu.btnDemote!);
        Tick();
        // A notice without a cancel action is accepted, since leaving the menu as it is needs no
        // code; a missing notice would throw.
        Manager.LastNotice!.CancelAction?.Invoke();

        Assert.Equal((0, menuStays), (Sent(C2GSProtocol.ChangeClanMemberReq), Shown(Menu.SceneObject)));
    }

    [Fact]
    public void MemberPush_WhileShown_RefreshesTheRowsInPlace_AndKeepsTheScroll()
    {
        var members = Enumerable.Range(1, 20).Select(i => Member(i, EClanRoleType.Member, 1000 - i)).Append(Member(Me, EClanRoleType.Leader, 0)).ToArray();
        InClan(3, members);
        OpenClanScreen();
        TapTab(SubState.Members);
        var scroll = MembersTab.scroll!;
        scroll.MoveRelative(new System.Numerics.Vector3(0f, 150f, 0f));
        Tick(2);
        // Read two frames after the move, so the comparison starts from the settled position.
        var before = scroll.Transform.LocalPosition;

        // The push carries one member, not the whole clan. Its 995 points equal the 1000 - 5 it
        // had, so the order stays and only the name and role change.
        Hub.OnNotifyClanMemberInfos(new() { ClanMemberInfos = [Member(5, EClanRoleType.Senior, 995, "Renamed")], DeletedClanMemberPIDs = [] });
        Tick();

        Assert.Equal(before, scroll.Transform.LocalPosition);
        Assert.Contains(MembersTab.m_listSlots, s => s.PID == 5 && s.m_labelName!.Text == "Renamed" && Shown(s.objSenior));
    }

    [Theory]
    [InlineData(-1, true, false, "")]
    [InlineData(0, false, true, "0")]
    [InlineData(1500, false, true, "1,500")]
    public void BonusRoadPoints_BelowZeroShowTheOffMark(int points, bool off, bool label, string text)
    {
        // -1 is the off value while 0 is a real score: 0 shows the label with "0", and only -1
        // brings the mark.
        var member = Member(1, EClanRoleType.Member);
        member.ClanBonusRoadPoint = points;
        InClan(2, Member(Me, EClanRoleType.Leader), member);
        OpenClanScreen();

        TapTab(SubState.Members);

        var row = MembersTab.m_listSlots.Single(s => s.PID == 1);
        Assert.Equal((off, label), (Shown(row.objOffBonusRoad), Shown(row.labelClanRoadPoint!.SceneObject)));
        // For -1 the label is hidden, so its text is not compared and the empty string in that
        // case is unused.
        if (label)
            Assert.Equal(text, row.labelClanRoadPoint.Text);
    }
}
