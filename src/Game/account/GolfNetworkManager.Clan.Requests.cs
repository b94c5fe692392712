using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The clan group's requests and the replies that answer them: finding, creating and joining clans, members, chat,
// gifts, mail, the bonus road, the clan league with its hall of fame and champions.
public partial class GolfNetworkManager
{
    /// <summary>Asks for the bonus road's season result.</summary>
    public void SendClanBonusRoadResultPopup() => _Send(new C2GSProtocolData.CClanBonusRoadResultPopupReq());

    /// <summary>Asks for clans the server recommends.</summary>
    public void SendRecommendClanReq() => _Send(new C2GSProtocolData.CRecommendClanReq());

    /// <summary>Founds a clan.</summary>
    public void SendCreateClanReq(string? name, string? desc, int icon, EClanType type, int location, int RequireDivision, int RequireTrophies) =>
        _SendBlocked(nameof(SendCreateClanReq), ICON_LATER, new C2GSProtocolData.CCreateClanReq
        {
            Name = name,
            Description = desc,
            Icon = (short)icon,
            Type = type,
            Location = (short)location,
            RequireTrophies = RequireTrophies,
            RequireDivision = RequireDivision,
        });

    /// <summary>Searches clans by name or tag.</summary>
    public void SendCSearchClanReq(string? keyword) => _Send(new C2GSProtocolData.CSearchClanReq { SearchValue = keyword });

    /// <summary>Searches clans by name or tag with the advanced filters.</summary>
    public void SendCSearchClanReq(string? keyword, int location_index, int members, int require_division, int require_trophy, bool check_joinable) =>
        _Send(new C2GSProtocolData.CSearchClanReq
        {
            SearchValue = keyword,
            ClanSearchAdvancedInfo = new CClanSearchAdvancedInfo
            {
                Location = (short)location_index,
                RequireTrophies = require_trophy,
                RequireDivision = require_division,
                Members = members,
                JoinFlag = check_joinable,
            },
        });

    /// <summary>Asks for a clan's details by its id.</summary>
    public void SendDetailClanInfoReq(int clan_id) =>
        _SendBlocked(nameof(SendDetailClanInfoReq), ICON_LATER, new C2GSProtocolData.CDetailClanInfoReq { ClanID = clan_id });

    /// <summary>Asks for a clan's details by its tag; the id travels as 0.</summary>
    public void SendDetailClanInfoReq(string? clan_tag) =>
        _SendBlocked(nameof(SendDetailClanInfoReq), ICON_LATER, new C2GSProtocolData.CDetailClanInfoReq { Tag = clan_tag, ClanID = 0 });

    /// <summary>Joins a clan, or asks to.</summary>
    public void SendJoinClan(int clan_id, string? msg, EClanType type) =>
        _SendBlocked(nameof(SendJoinClan), ICON_LATER, new C2GSProtocolData.CJoinClanReq { ClanID = clan_id, Message = msg, ClanType = type });

    /// <summary>Sends the leader's mail to every member.</summary>
    public void SendLeaderMailReq(string? title, string? msg) =>
        _SendBlocked(nameof(SendLeaderMailReq), ICON_LATER, new C2GSProtocolData.CSendClanLeaderMailReq { Title = title, Message = msg });

    /// <summary>Changes the clan's settings.</summary>
    public void SendChangeClanSetting(Dictionary<EClanSettingType, string?>? data) =>
        _SendBlocked(nameof(SendChangeClanSetting), ICON_LATER, new C2GSProtocolData.CChangeClanSettingReq { DicSetting = data });

    /// <summary>Changes a member's place: leave, kick, promote, demote.</summary>
    public void SendChangeClanMemberReq(EClanChangeMemberType type, long pid) =>
        _SendBlocked(nameof(SendChangeClanMemberReq), ICON_LATER, new C2GSProtocolData.CChangeClanMemberReq { ClanChangeMemberType = type, TargetPID = pid });

    /// <summary>Writes in the clan chat.</summary>
    public void SendChatClanReq(EClanChatType chatType, string? msg) =>
        _SendBlocked(nameof(SendChatClanReq), ICON_LATER, new C2GSProtocolData.CChatClanReq { ChatType = chatType, Message = msg });

    /// <summary>Reports a chat entry.</summary>
    public void SendReportClanChatReq(long pid, DateTime createDateTime) =>
        _SendBlocked(nameof(SendReportClanChatReq), ICON_LATER, new C2GSProtocolData.CReportClanChatReq { TargetPID = pid, CreatedTime = createDateTime });

    /// <summary>Asks the members for a gift.</summary>
    public void SendRequestClanGiftReq() => _SendBlocked(nameof(SendRequestClanGiftReq), ICON_LATER, new C2GSProtocolData.CRequestClanGiftReq());

    /// <summary>Takes the gifts the members sent.</summary>
    public void SendReceiptClanGift() => _SendBlocked(nameof(SendReceiptClanGift), ICON_LATER, new C2GSProtocolData.CReceiptClanGiftReq());

    /// <summary>Accepts a player's request to join.</summary>
    public void SendAcceptJoinClanReq(long pid) =>
        _SendBlocked(nameof(SendAcceptJoinClanReq), ICON_LATER, new C2GSProtocolData.CAcceptJoinClanReq { playerPID = pid });

    /// <summary>Rejects a player's request to join.</summary>
    public void SendRejectJoinClanReq(long pid) =>
        _SendBlocked(nameof(SendRejectJoinClanReq), ICON_LATER, new C2GSProtocolData.CRejectJoinClanReq { playerPID = pid });

    /// <summary>Sends a member the gift asked for.</summary>
    public void SendClanGiftReq(long ReceiverPID) =>
        _SendBlocked(nameof(SendClanGiftReq), ICON_LATER, new C2GSProtocolData.CSendClanGiftReq { ReceiverPID = ReceiverPID });

    /// <summary>Shares a replay in the clan chat.</summary>
    public void SendClanShareReplayRecord(EClanChatType type, int index, string? desc, int turn) =>
        _SendBlocked(nameof(SendClanShareReplayRecord), ICON_LATER, new C2GSProtocolData.CShareReplayRecordReq { ClanChatType = type, Index = index, Description = desc, Turn = turn });

    /// <summary>Asks for the bonus road.</summary>
    public void SendClanBonusRoadInfoReq() => _Send(new C2GSProtocolData.CClanBonusRoadInfoReq());

    /// <summary>Claims a bonus-road tier.</summary>
    public void SendRewardClanBonusRoadTier(int tier) =>
        _SendClaim(nameof(SendRewardClanBonusRoadTier), null, ICON_LATER, new C2GSProtocolData.CRewardClanBonusRoadTierReq { TierID = tier });

    /// <summary>Counts a view of a shared replay.</summary>
    public void SendShareReplayUpdateCntReq(DateTime dt) => _Send(new C2GSProtocolData.CShareReplayUpdateCntReq { CreatedTime = dt });

    /// <summary>Asks for an invitation token to share.</summary>
    public void SendShareInviteClanTokenReq() => _SendBlocked(nameof(SendShareInviteClanTokenReq), ICON_LATER, new C2GSProtocolData.CInviteClanTokenReq());

    /// <summary>Accepts a shared clan invitation.</summary>
    public void SendAcceptClanInvitationReq(string? tag, string? token) =>
        _SendBlocked(nameof(SendAcceptClanInvitationReq), ICON_LATER, new C2GSProtocolData.CAcceptClanInvitationReq { Tag = tag, Token = token });

    /// <summary>Asks for the hall of fame.</summary>
    public void SendSearchHallOfFameReq() => _Send(new C2GSProtocolData.CSearchHallOfFameReq());

    /// <summary>Asks for one hall-of-fame season's details.</summary>
    public void SendDetailHallOfFameReq(int season_number) =>
        _SendBlocked(nameof(SendDetailHallOfFameReq), ICON_LATER, new C2GSProtocolData.CDetailHallOfFameReq { SeasonNum = season_number });

    /// <summary>Asks for the champions' history.</summary>
    public void SendClanLeagueChampionsHistoryReq() =>
        _SendBlocked(nameof(SendClanLeagueChampionsHistoryReq), ICON_LATER, new C2GSProtocolData.CClanLeagueChampionsHistoryReq());

    /// <summary>Asks for the members' details.</summary>
    public void SendDetailClanMemberInfoReq() => _Send(new C2GSProtocolData.CDetailClanMemberInfoReq());

    /// <summary>Recommended clans, whatever the code: the screen shows the outcome.</summary>
    public void OnRecommendClanAck(GS2CProtocolData.CRecommendClanAck? record)
    {
        if (record is not null)
            OnRecommendClanAckCallback?.Invoke(record.ErrorCode, record.ClanProfileInfos);
    }

    /// <summary>Clans a search found, whatever the code.</summary>
    public void OnSearchClanAck(GS2CProtocolData.CSearchClanAck? record)
    {
        if (record is not null)
            OnSearchClanAckCallback?.Invoke(record.ErrorCode, record.ClanProfileInfos);
    }

    /// <summary>A clan was founded (or not); a new clan takes part in the clan league.</summary>
    public void OnCreateClanAck(GS2CProtocolData.CCreateClanAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        OnCreateClanAckCallback?.Invoke(record.ErrorCode);
        if (record.ErrorCode == EErrorCode.SUCCESS)
            RankingManager.Instance.UpdateRankingStates(RankingFlag.ClanLeague, true);
    }

    /// <summary>A clan's details, whatever the code.</summary>
    public void OnDetailClanInfoAck(GS2CProtocolData.CDetailClanInfoAck_V2? record)
    {
        _CloseTouchDefence();
        if (record is not null)
            OnDetailClanInfoAckCallback?.Invoke(record.ErrorCode, record.ClanProfileInfo, record.ClanMemberInfos);
    }

    /// <summary>A join's outcome; a joined clan takes part in the clan league.</summary>
    public void OnJoinClanAck(GS2CProtocolData.CJoinClanAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        OnJoinClanAckCallback?.Invoke(record.ErrorCode, record.Type);
        if (record.ErrorCode == EErrorCode.SUCCESS)
            RankingManager.Instance.UpdateRankingStates(RankingFlag.ClanLeague, true);
    }

    /// <summary>The leader's mail went out.</summary>
    public void OnSendClanLeaderMailAck(GS2CProtocolData.CSendClanLeaderMailAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            OnSendClanLeaderMailAckCallback?.Invoke();
    }

    /// <summary>The settings changed; the screen hears every outcome, after the notice.</summary>
    public void OnChangeClanSettingAck(GS2CProtocolData.CChangeClanSettingAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        _IsSuccess(record.ErrorCode);
        OnChangeClanSettingAckCallback?.Invoke(record.ErrorCode);
    }

    /// <summary>
    /// A member change: on an error the screen hears it only when the player confirms the notice; the player's own
    /// leave forgets the clan before the screen hears of it.
    /// </summary>
    public void OnChangeClanMemberAck(GS2CProtocolData.CChangeClanMemberAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        var (code, type, target) = (record.ErrorCode, record.ClanChangeMemberType, record.TargetPID);
        if (!_IsSuccess(code, () => OnChangeClanMemberAckCallback?.Invoke(code, type, target)))
            return;
        if (type == EClanChangeMemberType.Leave && target == GolfAccountManager.Instance.PID)
            ClanManager.Instance.Clear(false);
        OnChangeClanMemberAckCallback?.Invoke(EErrorCode.SUCCESS, type, target);
    }

    /// <summary>A chat entry went out.</summary>
    public void OnChatClanAck(GS2CProtocolData.CChatClanAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            OnOnChatClanSoundCallback?.Invoke();
    }

    /// <summary>A chat entry was reported: a short toast says so.</summary>
    public void OnReportClanChatAck(GS2CProtocolData.CReportClanChatAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("ClanChatting_ChatMsg_ReportSuccess"), 1f, UIPopupLevel.Bottom);
    }

    /// <summary>The gift was asked for.</summary>
    public void OnRequestClanGiftAck(GS2CProtocolData.CRequestClanGiftAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            OnRequestClanGiftCallback?.Invoke();
    }

    /// <summary>The gifts were taken, or not: the screen shows the outcome.</summary>
    public void OnReceiptClanGiftAck(GS2CProtocolData.CReceiptClanGiftAck? record)
    {
        _CloseTouchDefence();
        if (record is not null)
            OnReceiptClanGiftAckCallback?.Invoke(record.ErrorCode);
    }

    /// <summary>A join request was accepted; on an error the screen hears it when the notice is confirmed.</summary>
    public void OnAcceptJoinClanAck(GS2CProtocolData.CAcceptJoinClanAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        var code = record.ErrorCode;
        if (_IsSuccess(code, () => OnAcceptJoinClanAckCallback?.Invoke(code)))
            OnAcceptJoinClanAckCallback?.Invoke(EErrorCode.SUCCESS);
    }

    /// <summary>A join request was rejected; on an error the screen hears it when the notice is confirmed.</summary>
    public void OnRejectJoinClanAck(GS2CProtocolData.CRejectJoinClanAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        var code = record.ErrorCode;
        if (_IsSuccess(code, () => OnRejectJoinClanAckCallback?.Invoke(code)))
            OnRejectJoinClanAckCallback?.Invoke(EErrorCode.SUCCESS);
    }

    /// <summary>A gift went out; a refused one may be sent again.</summary>
    public void OnSendClanGiftAck(GS2CProtocolData.CSendClanGiftAck? record)
    {
        if (record is null)
            return;
        if (_CloseAndCheck(record.ErrorCode))
        {
            OnSendClanGiftCallback?.Invoke();
            return;
        }
        ClanManager.Instance.m_isClanGiftSend = false;
    }

    /// <summary>A replay was shared in the chat.</summary>
    public void OnClanShareReplayRecordAck(GS2CProtocolData.CShareReplayRecordAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            OnOnChatClanSoundCallback?.Invoke();
    }

    /// <summary>The bonus road's answer; its state arrives in the tier notice.</summary>
    public void OnClanBonusRoadInfoAck(GS2CProtocolData.CClanBonusRoadInfoAck? record)
    {
    }

    /// <summary>A bonus-road tier was claimed; the screen hears every outcome before the notice.</summary>
    public void OnRewardClanBonusRoadTierAck(GS2CProtocolData.CRewardClanBonusRoadTierAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        _EndClaim(nameof(SendRewardClanBonusRoadTier), record.ErrorCode);
        OnRewardClanBonusRoadTierAckCallback?.Invoke(record.ErrorCode, record.TierID);
        _IsSuccess(record.ErrorCode);
    }

    /// <summary>The bonus road's season result, stored whatever the code.</summary>
    public void OnClanBonusRoadResultPopupAck(GS2CProtocolData.CClanBonusRoadResultPopupAck_V2? record)
    {
        if (record is null)
            return;
        ClanManager.Instance.UpdateBonusRoadResult(record.ErrorCode, record.SeasonNum, record.PlayerPoint, record.ClanPoint, record.UnlockCount, record.MaxUnlockCount, record.ClanMemberInfos);
        if (record.ErrorCode == EErrorCode.SUCCESS)
            OnClanBonusRoadResultPopupAckCallback?.Invoke();
    }

    /// <summary>A clan league season ranking page; a refused search only hands its code to the ranking manager.</summary>
    public void OnSearchClanLeagueSeasonRankingRecordAck(GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdateRankingData(record.ErrorCode, record.RankingType, record.ClanSeasonRankingRecordInfo);
        OnRankDataUpdatedCallback?.Invoke(record.RankingType, false);
        if (record.ErrorCode != EErrorCode.SUCCESS)
            return;
        bool isDivisionChanged = ClanManager.Instance.CheckUpdateDivisionState();
        if (record.ClanSeasonRankingRecordInfo is not { } season)
            return;
        if (isDivisionChanged)
            OnNotifyClanLeagueInfoCallback?.Invoke();
        else
            _CheckLeaguePrevRanks(season.RankingRecordInfos?.Select(r => (r.ClanID, r.ClanLeaguePrevRank)));
    }

    /// <summary>An invitation token: the share sheet opens with it.</summary>
    public void OnInviteClanTokenAck(GS2CProtocolData.CInviteClanTokenAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            UIUtility.SendShare(record.Tag, record.Token, (int)CommonDefine.DeepLinkModeType.ClanInvite);
    }

    /// <summary>An invitation was accepted: the chat keeps only the new clan's entries; the screen hears every outcome last.</summary>
    public void OnAcceptClanInvitationAck(GS2CProtocolData.CAcceptClanInvitationAck? record)
    {
        _CloseTouchDefence();
        if (record is null)
            return;
        if (record.ErrorCode == EErrorCode.SUCCESS)
        {
            ClanManager.Instance.SortClanChatInvite();
            RankingManager.Instance.UpdateRankingStates(RankingFlag.ClanLeague, true);
        }
        OnAcceptClanInvitCallback?.Invoke(record.ErrorCode);
    }

    /// <summary>The champions' season ranking page; a refused search only hands its code to the ranking manager.</summary>
    public void OnSearchClanLeagueChampionsSeasonRecordAck(GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdateRankingData(record.ErrorCode, record.RankingRecordInfos);
        // The champions league has no ranking kind of its own and is announced as the last kind.
        OnRankDataUpdatedCallback?.Invoke(ERankingType.Max, false);
        if (record.ErrorCode == EErrorCode.SUCCESS)
            _CheckLeaguePrevRanks(record.RankingRecordInfos?.Select(r => (r.ClanID, r.ClanLeaguePrevRank)));
    }

    /// <summary>The hall of fame; the code is not looked at, the list is stored as it came.</summary>
    public void OnSearchHallOfFameAck(GS2CProtocolData.CSearchHallOfFameAck? record)
    {
        if (record is null)
            return;
        ClanManager.Instance.UpdateHallofFame(record.HallOfFameInfos);
        OnSearchHallOfFameAckCallback?.Invoke();
        if (record.HallOfFameInfos is not { } infos || RankingManager.Instance.GetRankingSeasonInfo(ERankingType.ClanLeague, false) is not { } current)
            return;
        // Only last season's winners carry the previous rank of the season now running.
        _CheckLeaguePrevRanks(infos.Where(i => i.SeasonNum + 1 == current.SeasonNum).Select(i => (i.ClanID, i.ClanLeaguePrevRank)));
    }

    /// <summary>One hall-of-fame season: its popup opens.</summary>
    public void OnDetailHallOfFameAck(GS2CProtocolData.CDetailHallOfFameAck_V2? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            TemplateManager.panelPopupClanHallofFame?.Show(record.HallOfFameInfo, record.HallOfFameMemberInfos);
    }

    /// <summary>The champions' history: its popup opens.</summary>
    public void OnClanLeagueChampionsHistoryAck(GS2CProtocolData.CClanLeagueChampionsHistoryAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            TemplateManager.panelPopupClanCrownHistory?.Show(record.ClanLeagueChampionsHistoryInfos);
    }

    /// <summary>The members' details; the code is not looked at, the members are merged as they came.</summary>
    public void OnDetailClanMemberInfoAck(GS2CProtocolData.CDetailClanMemberInfoAck_V2? record)
    {
        if (record is null)
            return;
        ClanManager.Instance.UpdateClanMembers(record.ClanMemberInfos, null);
        OnNotifyClanMemberInfosCallback?.Invoke();
    }

    /// <summary>The clan league ranking moved: the previous ranks of its records.</summary>
    public void NotifyClanRankingSeasonRiseInfo(GS2CProtocolData.CNotifyClanRankingSeasonRiseInfo? record) =>
        _CheckLeaguePrevRanks(record?.ClanSeasonRankingRecordInfo?.RankingRecordInfos?.Select(r => (r.ClanID, r.ClanLeaguePrevRank)));

    /// <summary>The previous clan league season's result.</summary>
    public void OnNotifyPrevClanLeagueRankingSeasonResultInfo(GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdatePrevSeasonResult(record);
        OnRankResultUpdatedCallback?.Invoke(record.RankingType);
    }

    /// <summary>The player's clan league points.</summary>
    public void OnNotifyClanLeagueInfo(GS2CProtocolData.CNotifyClanLeagueInfo? record)
    {
        if (record is null)
            return;
        ClanManager.Instance.UpdateLeaguePoint(record.ClanLeaguePoint);
        OnNotifyClanLeagueInfoCallback?.Invoke();
    }

    /// <summary>The champions' season result: announced as the last ranking kind before its ranks are checked.</summary>
    public void OnNotifyClanLeagueChampionsSeasonResultInfo(GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo? record)
    {
        if (record is null)
            return;
        RankingManager.Instance.UpdatePrevSeasonResult(record);
        OnRankResultUpdatedCallback?.Invoke(ERankingType.Max);
        _CheckLeaguePrevRanks(record.ClanLeagueChampionsRankingRecordInfos?.Select(r => (r.ClanID, r.Rank)));
    }

    /// <summary>The previous league rank of the player's clan.</summary>
    public void OnNotifyPrevClanLeagueRank(GS2CProtocolData.CNotifyPrevClanLeagueRank? record)
    {
        if (record is not null && ClanManager.Instance.UpdateLeaguePrevRank(ClanManager.Instance.ClanID, record.ClanLeaguePrevRank))
            OnNotifyClanLeagueInfoCallback?.Invoke();
    }

    /// <summary>The clan's medal.</summary>
    public void OnNotifyClanMedalID(GS2CProtocolData.CNotifyClanMedalID? record)
    {
        if (record is not null)
            ClanManager.Instance.UpdateClanMedal(record.MedalID);
    }

    // Every record is offered to the clan manager, which keeps only the player's clan; one change tells the screens once.
    private void _CheckLeaguePrevRanks(IEnumerable<(int ClanID, int PrevRank)>? records)
    {
        if (records is null)
            return;
        bool isChanged = false;
        foreach (var (clanID, prevRank) in records)
            isChanged |= ClanManager.Instance.UpdateLeaguePrevRank(clanID, prevRank);
        if (isChanged)
            OnNotifyClanLeagueInfoCallback?.Invoke();
    }

    private void _BindClanRequests(CNetworkManager network)
    {
        network.NotifyClanRankingSeasonRiseInfoEvent = NotifyClanRankingSeasonRiseInfo;
        network.NotifyPrevClanLeagueRankingSeasonResultInfoEvent = OnNotifyPrevClanLeagueRankingSeasonResultInfo;
        network.NotifyClanLeagueInfoEvent = OnNotifyClanLeagueInfo;
        network.NotifyClanLeagueChampionsSeasonResultInfoEvent = OnNotifyClanLeagueChampionsSeasonResultInfo;
        network.NotifyPrevClanLeagueRankEvent = OnNotifyPrevClanLeagueRank;
        network.NotifyClanMedalIDEvent = OnNotifyClanMedalID;
        network.RecommendClanAckEvent = OnRecommendClanAck;
        network.CreateClanAckEvent = OnCreateClanAck;
        network.SearchClanAckEvent = OnSearchClanAck;
        network.DetailClanInfoAck_V2Event = OnDetailClanInfoAck;
        network.JoinClanAckEvent = OnJoinClanAck;
        network.SendClanLeaderMailAckEvent = OnSendClanLeaderMailAck;
        network.ChangeClanSettingAckEvent = OnChangeClanSettingAck;
        network.ChangeClanMemberAckEvent = OnChangeClanMemberAck;
        network.ChatClanAckEvent = OnChatClanAck;
        network.ReportClanChatAckEvent = OnReportClanChatAck;
        network.RequestClanGiftAckEvent = OnRequestClanGiftAck;
        network.ReceiptClanGiftAckEvent = OnReceiptClanGiftAck;
        network.AcceptJoinClanAckEvent = OnAcceptJoinClanAck;
        network.RejectJoinClanAckEvent = OnRejectJoinClanAck;
        network.SendClanGiftAckEvent = OnSendClanGiftAck;
        network.ShareReplayRecordAckEvent = OnClanShareReplayRecordAck;
        network.ClanBonusRoadInfoAckEvent = OnClanBonusRoadInfoAck;
        network.RewardClanBonusRoadTierAckEvent = OnRewardClanBonusRoadTierAck;
        network.ClanBonusRoadResultPopupAck_V2Event = OnClanBonusRoadResultPopupAck;
        network.SearchClanLeagueSeasonRankingRecordAckEvent = OnSearchClanLeagueSeasonRankingRecordAck;
        network.InviteClanTokenAckEvent = OnInviteClanTokenAck;
        network.AcceptClanInvitationAckEvent = OnAcceptClanInvitationAck;
        network.SearchClanLeagueChampionsSeasonRecordAckEvent = OnSearchClanLeagueChampionsSeasonRecordAck;
        network.SearchHallOfFameAckEvent = OnSearchHallOfFameAck;
        network.DetailHallOfFameAck_V2Event = OnDetailHallOfFameAck;
        network.ClanLeagueChampionsHistoryAckEvent = OnClanLeagueChampionsHistoryAck;
        network.DetailClanMemberInfoAck_V2Event = OnDetailClanMemberInfoAck;
    }
}
