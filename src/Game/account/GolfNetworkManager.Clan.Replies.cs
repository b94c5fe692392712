using Galloran.Protocol;
using GolfGame.Game.Clan;

namespace GolfGame.Game.Account;

// The clan group's notices of membership, requests, mail, chat, gifts, kicks and the bonus road.
public partial class GolfNetworkManager
{
    /// <summary>Told that the player's clan changed.</summary>
    public Action? OnNotifyClanInfoCallback;

    /// <summary>Told that a clan kick arrived.</summary>
    public Action? OnNotifyClanKickCallback;

    /// <summary>Told that the bonus road changed within its season.</summary>
    public Action? OnNotifyClanBonusRoadTierInfosCallback;

    /// <summary>Tells the clan-league screen, when it listens.</summary>
    public void ExecuteClanLeagueInfoCallback() => OnNotifyClanLeagueInfoCallback?.Invoke();

    /// <summary>The player's clan.</summary>
    public void OnNotifyClanInfoAck(GS2CProtocolData.CNotifyClanInfo? record)
    {
        if (record is null)
            return;
        ClanManager.Instance.m_activatedClan = record.ClanInfo;
        OnNotifyClanInfoCallback?.Invoke();
    }

    /// <summary>The clan's members, changed and left.</summary>
    public void OnNotifyClanMemberInfos(GS2CProtocolData.CNotifyClanMemberInfos_V2? record)
    {
        if (record is null)
            return;
        ClanManager.Instance.UpdateClanMembers(record.ClanMemberInfos, record.DeletedClanMemberPIDs);
        OnNotifyClanMemberInfosCallback?.Invoke();
    }

    /// <summary>Requests to join the player's clan.</summary>
    public void OnNotifyClanRequestToJoinInfos(GS2CProtocolData.CNotifyClanRequestToJoinInfos? record)
    {
        if (record is not null)
            ClanManager.Instance.UpdateJoinData(record.ClanRequestToJoinInfos, record.DeletedRequestToJoinPIDs);
    }

    /// <summary>The player's own requests to join clans.</summary>
    public void OnNotifyClanPlayerRequestToJoinInfos(GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos? record)
    {
        if (record is not null)
            ClanManager.Instance.UpdateRequestJoinData(record.ClanPlayerRequestToJoinInfos, record.DeletedRequestToJoinClanIDs);
    }

    /// <summary>Clan mail.</summary>
    public void OnNotifyClanMailInfos(GS2CProtocolData.CNotifyClanMailInfos? record)
    {
        if (record is not null)
            ClanManager.Instance.UpdateMailData(record.ClanMailInfos, record.DeletedClanMailExpirationTime);
    }

    /// <summary>Clan chat.</summary>
    public void OnNotifyClanChatInfos(GS2CProtocolData.CNotifyClanChatInfos? record)
    {
        if (record is null)
            return;
        // The chat state tells the listening screen itself.
        ClanManager.Instance.UpdateClanChatInfo(record.DeletedClanChatCreatedTime, record.ClanChatInfos);
    }

    /// <summary>Clan members' actions.</summary>
    public void OnNotifyClanPlayerActionInfos(GS2CProtocolData.CNotifyClanPlayerActionInfos? record)
    {
        if (record is not null)
            ClanManager.Instance.UpdatePlayerActionInfo(record.DeletedClanPlayerActionExpirationTime, record.ClanPlayerActionInfos);
    }

    /// <summary>The player's clan gift state.</summary>
    public void OnNotifyClanPlayerGiftInfo(GS2CProtocolData.CNotifyClanPlayerGiftInfo? record)
    {
        if (record is not null)
            ClanManager.Instance.m_playerGiftInfo = record.ClanPlayerGiftInfo;
    }

    /// <summary>Members' gift counts.</summary>
    public void OnNotifyClanPlayerGiftCountInfos(GS2CProtocolData.CNotifyClanPlayerGiftCountInfos? record)
    {
        if (record is not null)
            ClanManager.Instance.UpdatePlayerGiftCountInfos(record.DeletedClanPlayerGiftCountPIDs, record.ClanPlayerGiftCountInfos);
    }

    /// <summary>A kick from a clan: the clan state goes when it is the player's own clan; the screen is told in every case.</summary>
    public void OnNotifyClanKick(GS2CProtocolData.CNotifyClanKick? record)
    {
        if (record is null)
            return;
        var clans = ClanManager.Instance;
        if (clans.m_activatedClan is { } clan && clan.ClanID == record.ClanID)
            clans.Clear(false);
        OnNotifyClanKickCallback?.Invoke();
    }

    /// <summary>Members of the player's clan online now.</summary>
    public void OnNotifyClanOnlineMemberCountInfo(GS2CProtocolData.CNotifyClanOnlineMemberCountInfo? record)
    {
        if (record is not null)
            ClanManager.Instance.m_onlineCount = record.OnlineMemberCount;
    }

    /// <summary>
    /// The bonus road. A season that has just begun reloads the road and tells no one yet; a season that wants its
    /// result asks for it first.
    /// </summary>
    public void OnNotifyClanBonusRoadTierInfos(GS2CProtocolData.CNotifyClanBonusRoadTierInfos? record)
    {
        if (record is null)
            return;
        var clans = ClanManager.Instance;
        var answer = clans.UpdateBonusRoad(record.PlayerPoint, record.ClanPoint, record.MaxUnlockTierID, record.ClanBonusRoadSeasonInfo, record.ClanBonusRoadTierInfos, record.IsResultPopup);
        if (answer == ClanManager.BRRequestType.NeedTierInfos)
        {
            clans.CheckBonusRoadReload(true);
            return;
        }
        if (answer == ClanManager.BRRequestType.NeedResult)
            SendClanBonusRoadResultPopup();
        OnNotifyClanBonusRoadTierInfosCallback?.Invoke();
    }

    // The clan group's own request of the season result; sent here too, since the bonus-road notice asks for it.
}
