using Galloran.Shared;

namespace GolfGame.Game.Account;

// The clan screens' reply slots: each screen adds its handler while it is open and removes it when it closes; all of
// them are emptied at logout.
public partial class GolfNetworkManager
{
    /// <summary>Told a clan list: the error code and the clans.</summary>
    public delegate void OnRecommendClanAckDelegate(EErrorCode errorCode, List<CClanProfileInfo>? clans);

    /// <summary>Told a clan reply's error code.</summary>
    public delegate void OnCreateClanAckDelegate(EErrorCode errorCode);

    /// <summary>Told a clan's details: the error code, the clan and its members.</summary>
    public delegate void OnDetailClanInfoAckDelegate(EErrorCode errorCode, CClanProfileInfo? clan, List<CClanMemberInfo_V2>? members);

    /// <summary>Told a join's error code and the kind of clan joined.</summary>
    public delegate void OnJoinClanAckDelegate(EErrorCode errorCode, EClanType type);

    /// <summary>Told a member change's error code, kind and target player.</summary>
    public delegate void OnChangeClanMemberAckDelegate(EErrorCode errorCode, EClanChangeMemberType type, long targetPID);

    /// <summary>Told a clan-gift receipt's error code.</summary>
    public delegate void OnReceiptClanGiftAckDelegate(EErrorCode errorCode);

    /// <summary>Told a bonus-road tier claim's error code and tier.</summary>
    public delegate void OnRewardClanBonusRoadTierAckDelegate(EErrorCode errorCode, int tierID);

    /// <summary>Told a clan invitation's acceptance error code.</summary>
    public delegate void OnAcceptClanInvitationCallback(EErrorCode errorCode);

    /// <summary>Told that something happened; no arguments.</summary>
    public delegate void VoidDelegate();

    /// <summary>Told that a ranking page arrived: its kind and whether it is the local one.</summary>
    public delegate void OnRankDataUpdatedDelegate(ERankingType type, bool isLocal);

    /// <summary>Told that a previous season's result arrived: its ranking kind.</summary>
    public delegate void OnRankResultUpdatedDelegate(ERankingType type);

    /// <summary>Told the recommended clans.</summary>
    public OnRecommendClanAckDelegate? OnRecommendClanAckCallback;

    /// <summary>Told the clans a search found.</summary>
    public OnRecommendClanAckDelegate? OnSearchClanAckCallback;

    /// <summary>Told a clan creation's error code.</summary>
    public OnCreateClanAckDelegate? OnCreateClanAckCallback;

    /// <summary>Told a clan settings change's error code.</summary>
    public OnCreateClanAckDelegate? OnChangeClanSettingAckCallback;

    /// <summary>Told a join request's acceptance error code.</summary>
    public OnCreateClanAckDelegate? OnAcceptJoinClanAckCallback;

    /// <summary>Told a join request's rejection error code.</summary>
    public OnCreateClanAckDelegate? OnRejectJoinClanAckCallback;

    /// <summary>Told a clan's details.</summary>
    public OnDetailClanInfoAckDelegate? OnDetailClanInfoAckCallback;

    /// <summary>Told a join's outcome.</summary>
    public OnJoinClanAckDelegate? OnJoinClanAckCallback;

    /// <summary>Told a member change's outcome.</summary>
    public OnChangeClanMemberAckDelegate? OnChangeClanMemberAckCallback;

    /// <summary>Told a clan-gift receipt's outcome.</summary>
    public OnReceiptClanGiftAckDelegate? OnReceiptClanGiftAckCallback;

    /// <summary>Told a bonus-road tier claim's outcome.</summary>
    public OnRewardClanBonusRoadTierAckDelegate? OnRewardClanBonusRoadTierAckCallback;

    /// <summary>Told a clan invitation's acceptance outcome.</summary>
    public OnAcceptClanInvitationCallback? OnAcceptClanInvitCallback;

    /// <summary>Told that the leader's mail went out.</summary>
    public VoidDelegate? OnSendClanLeaderMailAckCallback;

    /// <summary>Told that the clan gift was asked for.</summary>
    public VoidDelegate? OnRequestClanGiftCallback;

    /// <summary>Told that a clan gift went out.</summary>
    public VoidDelegate? OnSendClanGiftCallback;

    /// <summary>Told that the bonus road's season result arrived.</summary>
    public VoidDelegate? OnClanBonusRoadResultPopupAckCallback;

    /// <summary>Told that the clan league information changed.</summary>
    public VoidDelegate? OnNotifyClanLeagueInfoCallback;

    /// <summary>Told that the hall of fame arrived.</summary>
    public VoidDelegate? OnSearchHallOfFameAckCallback;

    /// <summary>Told that the clan's members changed.</summary>
    public VoidDelegate? OnNotifyClanMemberInfosCallback;

    /// <summary>Told that a chat entry or a shared replay went out, to play its sound.</summary>
    public VoidDelegate? OnOnChatClanSoundCallback;

    /// <summary>Told that a ranking page arrived.</summary>
    public OnRankDataUpdatedDelegate? OnRankDataUpdatedCallback;

    /// <summary>Told that a previous season's result arrived.</summary>
    public OnRankResultUpdatedDelegate? OnRankResultUpdatedCallback;
}
