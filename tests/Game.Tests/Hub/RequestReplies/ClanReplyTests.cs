/*
 * Delivers clan replies and notices by invoking the events of CNetworkManager, then compares what
 * happened with an expected, ordered list of text entries. The constructor sets up an own account
 * and an own clan and installs the log's slots on GolfNetworkManager, so that blocker, notices,
 * popups, clan state and slots all end up in one sequence. The large table covers that sequence.
 * Two smaller tables cover slots that run after the player confirms a notice, and the state a slot
 * finds when it runs. The remaining tests read flags, the toast panel and the points directly.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>Every clan reply and notice, delivered through its bound event: blocker, notice, fed managers and screens, slots, in order.</summary>
public sealed class ClanReplyTests : HostedTest
{
    /// <summary>
    /// The signed-in player. Rows with this PID test the own-player path, rows with 77 another
    /// member's.
    /// </summary>
    private const long OWN_PID = 5150;
    /// <summary>
    /// Ranking entries with this id count as the own clan's; the rows use 13 and 40 for other
    /// clans.
    /// </summary>
    private const int OWN_CLAN = 12;
    private const EErrorCode FAIL = EErrorCode.INVALID;
    /// <summary>
    /// The cast matters: the notice key ends in the number of the code, while the slot entries
    /// print its name, INVALID.
    /// </summary>
    private static readonly string s_Fail = "notice:Error_" + (int)FAIL;

    /// <summary>
    /// The test framework creates a new instance of the class for each row, so a row starts with a
    /// log of its own.
    /// </summary>
    private readonly ReplyLog m_Log;

    /// <summary>
    /// The order counts. Account and clan are in place before the log is created, so this set-up
    /// does not show up as a change in it; anything a row alters inside its own action does.
    /// </summary>
    public ClanReplyTests()
    {
        UIPopupPanelManager.Instance.ResetRecords();
        GolfAccountManager.Instance.Save(OWN_PID, "key");
        ClanManager.Instance.m_activatedClan = new Galloran.Shared.CClanInfo { ClanID = OWN_CLAN };
        m_Log = new ReplyLog();
        m_Log.InstallSlots(GolfNetworkManager.Instance);
    }

    /// <summary>
    /// Looked up again at each use, so a lambda in the tables reaches the instance that is current
    /// when the row is delivered, not one captured when the table was built.
    /// </summary>
    private static CNetworkManager N => CNetworkManager.Instance;

    /// <summary>
    /// The entries are blank because the log prints just their number. Rows that depend on a PID or
    /// clan id build their records inline.
    /// </summary>
    private static List<CClanProfileInfo> Clans(int count) => Enumerable.Range(0, count).Select(_ => new CClanProfileInfo()).ToList();

    private static List<CClanMemberInfo_V2> Members(int count) => Enumerable.Range(0, count).Select(_ => new CClanMemberInfo_V2()).ToList();

    /// <summary>
    /// A row is a label, the delivery and the full expected log. "close" is the input blocker
    /// closing, "notice:" an error popup, "slot:" a screen callback with its arguments, "Clan." a
    /// changed part of the clan state. Records without an ErrorCode arrive as SUCCESS. Order is
    /// part of the contract and differs between replies: a settings error gives the notice and then
    /// the slot, a bonus road tier error the slot and then the notice. In the unchanged-rank row,
    /// "Clan.PrevRank=7" comes from the row's own assignment, and the missing slot is the point.
    /// </summary>
    public static TheoryData<string, Action, string[]> Replies => new()
    {
        { "recommend, error", () => N.RecommendClanAckEvent!(new() { ErrorCode = FAIL, ClanProfileInfos = Clans(2) }), ["slot:Recommend(INVALID,2)"] },
        { "search", () => N.SearchClanAckEvent!(new() { ClanProfileInfos = Clans(1) }), ["slot:Search(SUCCESS,1)"] },
        { "create", () => N.CreateClanAckEvent!(new()), ["close", "slot:Create(SUCCESS)"] },
        { "create, error", () => N.CreateClanAckEvent!(new() { ErrorCode = FAIL }), ["close", "slot:Create(INVALID)"] },
        { "detail", () => N.DetailClanInfoAck_V2Event!(new() { ClanProfileInfo = new() { ClanID = 5 }, ClanMemberInfos = Members(2) }), ["close", "slot:Detail(SUCCESS,5,2)"] },
        { "detail, error", () => N.DetailClanInfoAck_V2Event!(new() { ErrorCode = FAIL }), ["close", "slot:Detail(INVALID,,-1)"] },
        { "join", () => N.JoinClanAckEvent!(new() { Type = EClanType.Open }), ["close", "slot:Join(SUCCESS,Open)"] },
        { "join, error", () => N.JoinClanAckEvent!(new() { ErrorCode = FAIL, Type = EClanType.Closed }), ["close", "slot:Join(INVALID,Closed)"] },
        { "leader mail", () => N.SendClanLeaderMailAckEvent!(new()), ["close", "slot:LeaderMail"] },
        { "leader mail, error", () => N.SendClanLeaderMailAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "settings", () => N.ChangeClanSettingAckEvent!(new()), ["close", "slot:ChangeSetting(SUCCESS)"] },
        { "settings, error: notice, then the slot", () => N.ChangeClanSettingAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail, "slot:ChangeSetting(INVALID)"] },
        { "own leave: the clan is forgotten first", () => N.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Leave, TargetPID = OWN_PID }), ["close", $"slot:ChangeMember(SUCCESS,Leave,{OWN_PID})"] },
        { "another member's leave", () => N.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Leave, TargetPID = 77 }), ["close", "slot:ChangeMember(SUCCESS,Leave,77)"] },
        { "own promotion", () => N.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Promote, TargetPID = OWN_PID }), ["close", $"slot:ChangeMember(SUCCESS,Promote,{OWN_PID})"] },
        { "member change, error: the slot waits for OK", () => N.ChangeClanMemberAckEvent!(new() { ErrorCode = FAIL, ClanChangeMemberType = EClanChangeMemberType.Kick, TargetPID = 77 }), ["close", s_Fail] },
        { "chat", () => N.ChatClanAckEvent!(new()), ["close", "slot:ChatSound"] },
        { "chat, error", () => N.ChatClanAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "report chat, error", () => N.ReportClanChatAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "request gift", () => N.RequestClanGiftAckEvent!(new()), ["close", "slot:RequestGift"] },
        { "request gift, error", () => N.RequestClanGiftAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "receipt gift, error", () => N.ReceiptClanGiftAckEvent!(new() { ErrorCode = FAIL }), ["close", "slot:ReceiptGift(INVALID)"] },
        { "accept join", () => N.AcceptJoinClanAckEvent!(new()), ["close", "slot:AcceptJoin(SUCCESS)"] },
        { "accept join, error: the slot waits for OK", () => N.AcceptJoinClanAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "reject join", () => N.RejectJoinClanAckEvent!(new()), ["close", "slot:RejectJoin(SUCCESS)"] },
        { "reject join, error: the slot waits for OK", () => N.RejectJoinClanAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "send gift", () => N.SendClanGiftAckEvent!(new()), ["close", "slot:SendGift"] },
        { "send gift, error", () => N.SendClanGiftAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "share replay", () => N.ShareReplayRecordAckEvent!(new()), ["close", "slot:ChatSound"] },
        { "share replay, error", () => N.ShareReplayRecordAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "bonus road info, error", () => N.ClanBonusRoadInfoAckEvent!(new() { ErrorCode = FAIL }), [] },
        { "bonus road tier", () => N.RewardClanBonusRoadTierAckEvent!(new() { TierID = 3 }), ["close", "slot:RewardTier(SUCCESS,3)"] },
        { "bonus road tier, error: the slot, then the notice", () => N.RewardClanBonusRoadTierAckEvent!(new() { ErrorCode = FAIL, TierID = 3 }), ["close", "slot:RewardTier(INVALID,3)", s_Fail] },
        { "bonus road result", () => N.ClanBonusRoadResultPopupAck_V2Event!(new() { SeasonNum = 4, PlayerPoint = 10, ClanPoint = 20, UnlockCount = 1, MaxUnlockCount = 5, ClanMemberInfos = Members(2) }), ["Clan.BonusRoadResult(4,10,20,1,5,2)", "slot:BonusRoadResult"] },
        { "bonus road result, error: nothing stored, no slot", () => N.ClanBonusRoadResultPopupAck_V2Event!(new() { ErrorCode = FAIL, SeasonNum = 4 }), [] },
        { "league page without records", () => N.SearchClanLeagueSeasonRankingRecordAckEvent!(new() { RankingType = ERankingType.ClanLeague }), ["slot:RankData(ClanLeague,False)"] },
        { "league page, division changed: no rank checked", () => { RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = ERankingType.ClanLeague, SeasonNum = 3, State = ERankingSeasonState.Running } }); N.SearchClanLeagueSeasonRankingRecordAckEvent!(new() { RankingType = ERankingType.ClanLeague, ClanSeasonRankingRecordInfo = new() { DivisionID = 2, RankingRecordInfos = [new() { ClanID = OWN_CLAN, ClanLeaguePrevRank = 3 }] } }); },
            ["slot:RankData(ClanLeague,False)", "Clan.Division=2", "slot:LeagueInfo"] },
        { "league page, error: only handed to the ranking manager", () => N.SearchClanLeagueSeasonRankingRecordAckEvent!(new() { ErrorCode = FAIL, RankingType = ERankingType.ClanLeague, ClanSeasonRankingRecordInfo = new() { RankingRecordInfos = [new() { ClanID = OWN_CLAN, ClanLeaguePrevRank = 3 }] } }),
            ["slot:RankData(ClanLeague,False)"] },
        { "league page, own clan's rank moved", () => N.SearchClanLeagueSeasonRankingRecordAckEvent!(new() { RankingType = ERankingType.ClanLeague, ClanSeasonRankingRecordInfo = new() { RankingRecordInfos = [new() { ClanID = OWN_CLAN, ClanLeaguePrevRank = 3 }, new() { ClanID = 40, ClanLeaguePrevRank = 1 }] } }),
            ["slot:RankData(ClanLeague,False)", "Clan.PrevRank=3", "slot:LeagueInfo"] },
        { "invitation token, error", () => N.InviteClanTokenAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "accept invitation: the slot last", () => N.AcceptClanInvitationAckEvent!(new()), ["close", "slot:AcceptInvitation(SUCCESS)"] },
        { "accept invitation, error", () => N.AcceptClanInvitationAckEvent!(new() { ErrorCode = FAIL }), ["close", "slot:AcceptInvitation(INVALID)"] },
        { "champions page: announced as Max", () => N.SearchClanLeagueChampionsSeasonRecordAckEvent!(new() { RankingRecordInfos = [new() { ClanID = OWN_CLAN, Rank = 9, ClanLeaguePrevRank = 4 }, new() { ClanID = 13, ClanLeaguePrevRank = 5 }] }),
            ["slot:RankData(Max,False)", "Clan.PrevRank=4", "slot:LeagueInfo"] },
        { "champions page, error", () => N.SearchClanLeagueChampionsSeasonRecordAckEvent!(new() { ErrorCode = FAIL, RankingRecordInfos = [new() { ClanID = OWN_CLAN, ClanLeaguePrevRank = 4 }] }),
            ["slot:RankData(Max,False)"] },
        { "hall of fame without the league season", () => N.SearchHallOfFameAckEvent!(new() { HallOfFameInfos = [new() { ClanID = OWN_CLAN, SeasonNum = 2, ClanLeaguePrevRank = 6 }] }), ["Clan.HallOfFame=1", "slot:HallOfFame"] },
        { "hall of fame: only last season's entries", () => { RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfo> { new() { RankingType = ERankingType.ClanLeague, SeasonNum = 3 } }); N.SearchHallOfFameAckEvent!(new() { HallOfFameInfos = [new() { ClanID = OWN_CLAN, SeasonNum = 1, ClanLeaguePrevRank = 9 }, new() { ClanID = OWN_CLAN, SeasonNum = 2, ClanLeaguePrevRank = 6 }] }); },
            ["Clan.HallOfFame=2", "slot:HallOfFame", "Clan.PrevRank=6", "slot:LeagueInfo"] },
        { "hall of fame, error: stored all the same", () => N.SearchHallOfFameAckEvent!(new() { ErrorCode = FAIL }), ["slot:HallOfFame"] },
        { "hall of fame season", () => N.DetailHallOfFameAck_V2Event!(new() { HallOfFameInfo = new() { SeasonNum = 3 }, HallOfFameMemberInfos = [new()] }), ["close", "PlayPopup(PanelPopupClanHallofFame,Bottom)", "PanelPopupClanHallofFame.Show(3,1)"] },
        { "hall of fame season, error", () => N.DetailHallOfFameAck_V2Event!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "champions history", () => N.ClanLeagueChampionsHistoryAckEvent!(new() { ClanLeagueChampionsHistoryInfos = [new(), new()] }), ["close", "PlayPopup(PanelPopupClanCrownHistory,Bottom)", "PanelPopupClanCrownHistory.Show(2)"] },
        { "champions history, error", () => N.ClanLeagueChampionsHistoryAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "member details, error: merged all the same", () => N.DetailClanMemberInfoAck_V2Event!(new() { ErrorCode = FAIL, ClanMemberInfos = Members(1) }), ["slot:MemberInfos"] },
        { "season rise, only another clan", () => N.NotifyClanRankingSeasonRiseInfoEvent!(new() { ClanSeasonRankingRecordInfo = new() { RankingRecordInfos = [new() { ClanID = 40, ClanLeaguePrevRank = 2 }] } }), [] },
        { "season rise, own clan twice: told once", () => N.NotifyClanRankingSeasonRiseInfoEvent!(new() { ClanSeasonRankingRecordInfo = new() { RankingRecordInfos = [new() { ClanID = OWN_CLAN, ClanLeaguePrevRank = 3 }, new() { ClanID = OWN_CLAN, ClanLeaguePrevRank = 3 }] } }),
            ["Clan.PrevRank=3", "slot:LeagueInfo"] },
        { "season rise without records", () => N.NotifyClanRankingSeasonRiseInfoEvent!(new()), [] },
        { "previous league season", () => N.NotifyPrevClanLeagueRankingSeasonResultInfoEvent!(new() { RankingType = ERankingType.ClanLeague, DivisionID = 2 }), ["slot:RankResult(ClanLeague)"] },
        { "league points", () => N.NotifyClanLeagueInfoEvent!(new() { ClanLeaguePoint = 30 }), ["Clan.LeaguePoint=30", "slot:LeagueInfo"] },
        { "champions result: Max announced before the ranks", () => N.NotifyClanLeagueChampionsSeasonResultInfoEvent!(new() { SeasonNum = 5, ClanLeagueChampionsRankingRecordInfos = [new() { ClanID = OWN_CLAN, Rank = 1, ClanLeaguePrevRank = 8 }] }),
            ["slot:RankResult(Max)", "Clan.PrevRank=1", "slot:LeagueInfo"] },
        { "previous league rank", () => N.NotifyPrevClanLeagueRankEvent!(new() { ClanLeaguePrevRank = 7 }), ["Clan.PrevRank=7", "slot:LeagueInfo"] },
        { "previous league rank unchanged: no slot", () => { ClanManager.Instance.m_clanPrevRank = 7; N.NotifyPrevClanLeagueRankEvent!(new() { ClanLeaguePrevRank = 7 }); }, ["Clan.PrevRank=7"] },
        { "medal", () => N.NotifyClanMedalIDEvent!(new() { MedalID = 3, Rank = 2 }), ["Clan.Medal=3"] },
    };

    /// <summary>
    /// The rank rows differ in the field they take. The champions page has Rank 9 and
    /// ClanLeaguePrevRank 4 and stores 4; the champions result has Rank 1 and ClanLeaguePrevRank 8
    /// and stores 1. With league season 3 known, the hall of fame keeps both entries (HallOfFame=2)
    /// but takes the rank from season 2, giving 6 and not the 9 of season 1; without a known season
    /// it stores the list and leaves the rank alone. A league page that changes the division logs
    /// Division=2 and does not go on to the rank 3 it carries.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void Reply_Delivered_DoesItsStepsInOrder(string reply, Action deliver, string[] expected)
    {
        deliver();

        // The whole sequence must match, so an extra, missing or misplaced entry fails, and an
        // empty expectation means that nothing was logged at all. Assert.True is used for its
        // message, which gives the row's label and the complete log.
        Assert.True(expected.SequenceEqual(m_Log.Entries), $"{reply}: [{string.Join(" | ", m_Log.Entries)}]");
    }

    /// <summary>
    /// These three replies also stand in the large table, where their log ends at the notice. The
    /// last column is the entry that confirming the notice must add.
    /// </summary>
    public static TheoryData<string, Action, string> RepliesWhoseSlotWaitsForOk => new()
    {
        { "member change", () => N.ChangeClanMemberAckEvent!(new() { ErrorCode = FAIL, ClanChangeMemberType = EClanChangeMemberType.Kick, TargetPID = 77 }), "slot:ChangeMember(INVALID,Kick,77)" },
        { "accept join", () => N.AcceptJoinClanAckEvent!(new() { ErrorCode = FAIL }), "slot:AcceptJoin(INVALID)" },
        { "reject join", () => N.RejectJoinClanAckEvent!(new() { ErrorCode = FAIL }), "slot:RejectJoin(INVALID)" },
    };

    [Theory]
    [MemberData(nameof(RepliesWhoseSlotWaitsForOk))]
    public void Reply_ErrorNoticeConfirmed_TellsTheScreenTheCode(string reply, Action deliver, string slot)
    {
        deliver();
        // Checked before the confirmation, since the final comparison alone could not show when
        // the slot ran.
        Assert.DoesNotContain(slot, m_Log.Entries);

        // Stands for the player pressing OK. If the handler had raised no notice, or one without
        // an action, the call would throw and fail the row.
        UIPopupPanelManager.Instance.LastNotice!.OkAction!();

        // Confirming adds the slot and nothing else: no second close and no second notice.
        Assert.Equal(["close", s_Fail, slot], m_Log.Entries);
        Assert.Equal(UIPopupLevel.Top, UIPopupPanelManager.Instance.LastNotice!.Level);
        // The label serves to name the case in the test output; this line merely makes use of the
        // parameter.
        Assert.NotNull(reply);
    }

    /// <summary>
    /// The last column is evaluated inside the slot, not after the delivery, so it proves that the
    /// manager was changed before the screen was told. A handler that called the slot first would
    /// end in the same state and still fail here.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> RepliesWhoseSlotFindsTheStateChanged => new()
    {
        { "own leave: the clan is forgotten first", () => N.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Leave, TargetPID = OWN_PID }), () => ClanManager.Instance.ActivatedClan is null && ClanManager.Instance.MemberCount == 0 },
        { "another member's leave keeps the clan", () => N.ChangeClanMemberAckEvent!(new() { ClanChangeMemberType = EClanChangeMemberType.Leave, TargetPID = 77 }), () => ClanManager.Instance.ClanID == OWN_CLAN && ClanManager.Instance.MemberCount == 1 },
        { "member details, error: merged all the same", () => N.DetailClanMemberInfoAck_V2Event!(new() { ErrorCode = FAIL, ClanMemberInfos = [new() { PID = 78 }] }), () => ClanManager.Instance.GetMember(78) is not null },
    };

    [Theory]
    [MemberData(nameof(RepliesWhoseSlotFindsTheStateChanged))]
    public void Reply_Delivered_TheSlotFindsTheManagerChanged(string reply, Action deliver, Func<bool> changed)
    {
        // The list starts with the own player alone. The own leave must therefore bring the count
        // from 1 to 0, while the leave of 77, who is not in it, keeps it at 1.
        ClanManager.Instance.UpdateClanMembers([new() { PID = OWN_PID }], null);
        // Stays null when neither slot runs, and Assert.True rejects null as well as false.
        bool? seen = null;
        // Both slots are hooked because the rows reach different ones: the leave rows the member
        // change, the details row the member infos. Adding with += keeps the log's own slots in
        // place.
        GolfNetworkManager.Instance.OnChangeClanMemberAckCallback += (_, _, _) => seen = changed();
        GolfNetworkManager.Instance.OnNotifyClanMemberInfosCallback += () => seen = changed();

        deliver();

        Assert.True(seen, reply);
    }

    /// <summary>
    /// The flag is set by hand to stand for a gift already sent. A refusal must clear it, or the
    /// player could not send another; a success must leave it set.
    /// </summary>
    [Fact]
    public void OnSendClanGiftAck_Refused_AllowsAnotherGift()
    {
        ClanManager.Instance.m_isClanGiftSend = true;
        N.SendClanGiftAckEvent!(new() { ErrorCode = FAIL });
        Assert.False(ClanManager.Instance.m_isClanGiftSend);

        // Set again because the refusal above has just cleared it; otherwise the success half
        // would start from false.
        ClanManager.Instance.m_isClanGiftSend = true;
        N.SendClanGiftAckEvent!(new());
        Assert.True(ClanManager.Instance.m_isClanGiftSend);
    }

    [Fact]
    public void OnReportClanChatAck_Success_ShowsTheToast()
    {
        // The refusal goes first, so the inactive panel is seen before the success activates it.
        N.ReportClanChatAckEvent!(new() { ErrorCode = FAIL });
        Assert.False(TemplateManager.panelPopupClanMsgNoti!.IsActive);
        // Draining does not discard the entries: the last check still expects the close and the
        // notice of the refused reply ahead of the popup. The accepted reply adds the popup alone.
        m_Log.Drain();

        N.ReportClanChatAckEvent!(new());

        Assert.True(TemplateManager.panelPopupClanMsgNoti!.IsActive);
        Assert.Equal(["close", s_Fail, "PlayPopup(PanelPopupClanMsgNoti,Bottom)"], m_Log.Entries);
    }

    /// <summary>
    /// The league points row of the large table checks the logged change and the slot; this test
    /// reads the stored field itself.
    /// </summary>
    [Fact]
    public void OnNotifyClanLeagueInfo_KeepsThePoints()
    {
        N.NotifyClanLeagueInfoEvent!(new() { ClanLeaguePoint = 30 });

        Assert.Equal(30, ClanManager.Instance.m_clanLeaguePoint);
    }
}
