using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Reply callbacks that screens assign before they send and clear when they close. A slot holds one function,
// assigning replaces it, and it stays set after the reply.
public partial class GolfNetworkManager
{
    /// <summary>Told the nickname change's error code, and 0 when the new nickname arrives.</summary>
    public Action<EErrorCode>? OnChangeNicknameAckCallback;

    /// <summary>Told a gift receipt's error code and gift id.</summary>
    public Action<EErrorCode, long>? OnRecvGiftCallback;

    /// <summary>Told that a daily gift was received.</summary>
    public Action? OnRecievDailyGiftAckCallback;

    /// <summary>Told that a quest reward was received.</summary>
    public Action? OnRewardQuestAckCallback;

    /// <summary>Told that the push settings were updated.</summary>
    public Action? OnUpdatePushPolicyCallback;

    /// <summary>Told the platform-link reply: error code, player id, access key, can-reward flag, platform, platform id.</summary>
    /// <remarks>The account installs its handler here at start-up and again after every logout.</remarks>
    public Action<EErrorCode, long, string?, bool, EPlatform, string?>? OnInterlockPlatformCallBack;

    /// <summary>Told the reply to the check of which account a sign-in platform user belongs to.</summary>
    public Action<GS2CProtocolData.CCheckInterlockedPlatformPlayerAck>? OnCheckInterlockPlayerCallback;

    /// <summary>Told a platform sign-out's error code and platform.</summary>
    public Action<EErrorCode, EPlatform>? OnInterlockedPlatformLogoutCallback;

    /// <summary>
    /// Empties the screens' reply slots at logout. The slots of the managers and screens that live as long as the
    /// application stay: the ranking-season, daily-gift and quest-reward slots, the golden challenge's, the arena's and
    /// the pay-back pack's.
    /// </summary>
    public void InitDelegate()
    {
        OnSyncMatchTurnResultCallback = null;
        OnNotifyEndMatchCallback = null;
        OnChangeEquipInMatchCallback = null;
        OnReadyToShootOutCallback = null;
        OnRankDataUpdatedCallback = null;
        OnRankResultUpdatedCallback = null;
        OnRecvGiftCallback = null;
        OnCheckInterlockPlayerCallback = null;
        OnInterlockPlatformCallBack = null;
        OnSendLeaveMatchReqCallback = null;
        OnRefreshDailyDealAckOpenShopCallback = null;
        OnRewardAdsAckCallback = null;
        OnNotifyAdsRewardInfoCallback = null;
        OnChangeNicknameAckCallback = null;
        OnInterlockedPlatformLogoutCallback = null;
        OnUpdatePushPolicyCallback = null;
        OnJoinShootoutChallengeCallback = null;
        OnPlayShootOutChallengeCallback = null;
        OnCancelShootOutChallengeCallback = null;
        OnLeaveShootOutChallengeCallback = null;
        OnRewardShootOutChallengeCallback = null;
        OnSelectTournamentLevelCallback = null;
        OnTournamentRoundHoleScoreCallback = null;
        OnRankTournamentSeasonUpdateCallback = null;
        OnNotifyTournamentOfferInfosCallback = null;
        OnTournamentRoundInfoCallback = null;
        OnOnNotifyEndTournamentMatchCallback = null;
        OnSearchTournamentPrevRoundRankingRecordCallback = null;
        OnReportHackingPlayerCallback = null;
        OnNotifyNewsInfoCallback = null;
        OnNotifyClanInfoCallback = null;
        OnNotifyClanMemberInfosCallback = null;
        OnNotifyClanBonusRoadTierInfosCallback = null;
        OnRecommendClanAckCallback = null;
        OnCreateClanAckCallback = null;
        OnSearchClanAckCallback = null;
        OnDetailClanInfoAckCallback = null;
        OnJoinClanAckCallback = null;
        OnSendClanLeaderMailAckCallback = null;
        OnNotifyClanChatInfosCallback = null;
        OnChangeClanSettingAckCallback = null;
        OnChangeClanMemberAckCallback = null;
        OnNotifyClanKickCallback = null;
        OnRequestClanGiftCallback = null;
        OnReceiptClanGiftAckCallback = null;
        OnAcceptJoinClanAckCallback = null;
        OnRejectJoinClanAckCallback = null;
        OnSendClanGiftCallback = null;
        OnRewardClanBonusRoadTierAckCallback = null;
        OnClanBonusRoadResultPopupAckCallback = null;
        OnNotifyClanLeagueInfoCallback = null;
        OnSearchHallOfFameAckCallback = null;
        OnOnChatClanSoundCallback = null;
        OnAcceptClanInvitCallback = null;
        OnLineFriendInvitationCallback = null;
    }
}
