/*
 * Routes server messages about the account, its equipment, chests, quests, platform links, replays
 * and live matches into handlers of this class. BindMessageHandlers fills the network object's
 * events one after another, then hands the same object to BindPolicyHandlers. The events it sets
 * are distinct, so the order of these assignments has no effect. BindSocialShopRankingReplies and
 * BindArenaReplies cover further messages and are not called directly from here, so a new binding
 * belongs in whichever method holds its group.
 */
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// One handler per server message this component handles; each assignment replaces what the event held.
public partial class GolfNetworkManager
{
    /// <summary>
    /// Event names mostly show who speaks first: an Ack answers a request of the client, a Notify
    /// comes without one, and a Req is the server asking the client. Handler names follow this less
    /// strictly, so go by the event when tracing a message.
    /// </summary>
    private void BindMessageHandlers(CNetworkManager network)
    {
        // Handles the login's answer, although the method is named for the request. The binding
        // has to exist before a login is sent, or the reply has no way into this class.
        network.LoginAckEvent = OnRequestLogin;
        // The nickname arrives in its own notice, apart from the reply to a change bound below.
        // OnChangeNicknameAckCallback reports both moments: the reply's error code, and 0 when the
        // new name arrives.
        network.NotifyNicknameInfoEvent = OnNotifyNicknameInfo;
        network.ChangeNicknameAckEvent = OnChangeNicknameAck;
        network.NotifyExpInfoEvent = OnNotifyExpInfo;
        network.NotifyStageRecordInfosEvent = OnNotifyStageRecordInfos;
        network.NotifyMoneyInfoEvent = OnNotifyMoneyInfo;
        network.NotifyBallInfosEvent = OnNotifyBallInfos;
        network.NotifyClubInfosEvent = OnNotifyClubInfos;
        network.NotifyCharacterInfosEvent = OnNotifyCharacterInfos;
        network.NotifyCostumeInfosEvent = OnNotifyCostumeInfos;
        network.NotifyCaddieBenefitInfoEvent = OnNotifyCaddieBenefitInfo;
        network.NotifyCaddieInfosEvent = OnNotifyCaddieInfos;
        network.NotifyClubHouseInfosEvent = OnNotifyClubhouseInfos;
        network.NotifyGiftInfosEvent = OnNotifyGiftInfos;
        network.RecvGiftAckEvent = OnRecvGiftAck;
        network.OpenChestAckEvent = OnOpenChestAck;
        network.NotifyVictoryChestInfosEvent = OnNotifyVictoryChestInfos;
        network.UnlockVictoryChestAckEvent = OnUnlockVictoryChestAck;
        network.NotifyVictoryChestAdsInfoEvent = OnNotifyVictoryChestAdsInfoAck;
        network.CooldownVictoryChestAckEvent = OnCooldownVictoryChestAckEvent;
        // The plain and V2 quest lists are separate events with separate handlers, so a change to
        // how quests are stored has to be checked in both.
        network.NotifyQuestInfosEvent = OnNotifyQuestInfos;
        network.NotifyQuestInfos_V2Event = OnNotifyQuestInfos_V2;
        network.NotifyQuestChestInfoEvent = OnNotifyQuestChestInfo;
        network.NotifyDailyGiftInfosEvent = OnNotifyDailyGiftInfos;
        network.ChangeQuestAckEvent = OnChangeQuestAck;
        network.RecvDailyGiftAckEvent = OnRecvDailyGiftAck;
        network.RewardQuestAckEvent = OnRewardQuestAck;
        network.NotifyQuestPassTierInfosEvent = OnNotifyQuestPassTierInfos;
        network.RefreshQuestPassTiersAckEvent = OnRefreshQuestPassTiersAck;
        network.PurchaseQuestPassTiersAckEvent = OnPurchaseQuestPassTiersAck;
        network.RewardQuestPassTierAckEvent = OnRewardQuestPassTierAck;
        network.ReserveVictoryChesteUnlockAckEvent = OnReserveVictoryChesteUnlockAck;
        network.NotifyCareerPathInfosEvent = OnNotifyCareerPathInfos;
        network.RewardCareerPathAckEvent = OnRewardCareerPathAck;
        network.AttachBallAckEvent = OnAttachBallAck;
        network.AttachClubAckEvent = OnAttachClubAck;
        network.ChangeCharacterAckEvent = OnChangeCharacterAck;
        network.ChangeCostumeAckEvent = OnChangeCostumeAck;
        network.ChangeClubHouseEvent = OnChangeClubHouseAck;
        network.ChangeCaddieAckEvent = OnChangeCaddieAck;
        // Runs on the unlock's reply, despite the Req in the handler's name.
        network.UnlockCostumeAckEvent = OnUnlockCostumeReq;
        network.UnlockCharacterAckEvent = OnUnlockCharacterAck;
        network.BuyClubHouseAckEvent = OnBuyClubhouseAck;
        network.BuyCaddieAckEvent = OnBuyCaddieAck;
        network.LevelUpClubAckEvent = OnLevelUpClubAck;
        network.NotifyRandomBoxRewardInfosEvent = OnNotifyRandomBoxRewardInfos;
        network.NotifyInterlockedPlatformInfosEvent = OnNotifyInterlockedPlatformInfos;
        network.NotifyPlatformRewardInfoEvent = OnNotifyPlatformRewards;
        // The matching slot, OnInterlockPlatformCallBack, is emptied by InitDelegate and installed
        // again after a logout, while this binding stays.
        network.InterlockPlatformAckEvent = OnInterlockPlatformAck;
        network.CheckInterlockedPlatformPlayerAckEvent = OnCheckInterlockedPlatformPlayerAck;
        network.InterlockedPlatformLogoutAckEvent = OnInterlockedPlatformLogoutAck;
        network.ProfileInfoWithMedalAckEvent = OnProfileInfoWithMedalAckEvent;
        network.NotifyTutorialEvent = OnNotifyTutorial;
        network.CompleteTutorialEvent = OnCompleteTutorial;
        network.NotifyGDPRInfoEvent = OnNotifyGDPRInfo;
        network.NotifyPushPolicyInfoEvent = OnNotifyPushPolicy;
        network.NotifyMatchReplayInfos_V2Event = OnNotifyMatchReplayInfos;
        network.NotifyFavoriteMatchReplayTurnInfos_V2Event = OnNotifyFavoriteMatchReplayTurnInfos;
        network.JoinMatchAckEvent = OnJoinMatchAck;
        // Here the server asks and the client is expected to respond, as with the turn-result sync
        // and the shoot-out request further down.
        network.ReadyToStartMatchReqEvent = OnReadyToStartMatchReq;
        network.CancelMatchingAckEvent = OnCancelMatchingAck;
        network.NotifyStartMatchTurnInfoEvent = OnNotifyStartMatchTurnInfo;
        network.NotifyActionEventInfoEvent = OnNotifyActionEventInfo;
        network.NotifyCameraActionInfoEvent = OnNotifyCameraActionInfo;
        network.NotifyTargetPointActionInfoEvent = OnNotifyTargetPointActionInfo;
        network.NotifyBallSpinActionInfoEvent = OnNotifyBallSpinActionInfo;
        network.NotifyIndicatorActionInfoEvent = OnNotifyIndicatorActionInfo;
        network.NotifyChangeEquipInMatchActionInfoEvent = OnNotifyChangeEquipInMatchActionInfo;
        network.NotifyMatchSwingInfoEvent = OnNotifyMatchSwingInfo;
        network.SyncMatchTurnResultReqEvent = OnSyncMatchTurnResultReq;
        network.NotifyEndMatchInfoEvent = OnNotifyEndMatchInfo;
        // The event's name is spelled Evnet where CNetworkManager declares it, so a rename has to
        // start there.
        network.NotifyConsumedBallInMatchInfoEvnet = OnNotifyConsumedBallInMatchInfo;
        network.ReadyToShootOutReqEvent = OnReadyToShootOutReq;
        network.LeaveMatchAckEvent = OnLeaveMatchAck;
        network.NotifyMatchReplayRecordHistoryInfosEvent = OnNotifyMatchReplayRecordHistoryInfos;
        network.NotifyEmoticonInfoEvent = OnNotifyEmoticonInfoEvent;
        network.NotifyDestroyMatchInfoEvent = OnNotifyDestroyMatchInfo;
        network.RematchAckEvent = OnRematchAck;
        network.NotifyOpponentRematchStateInfoEvent = OnNotifyOpponentRematchStateInfo;
        network.ChangeEquipInMatchAckEvent = OnChangeEquipInMatchAck;
        network.NotifyChangeEquipInMatchInfoEvent = OnNotifyChangeEquipInMatchInfo;
        network.ChangeFavoriteMatchReplayTurnNameAckEvent = OnChangeFavoriteMatchReplayTurnNameAck;
        network.DeleteFavoriteMatchReplayTurnsAckEvent = OnDeleteFavoriteMatchReplayTurnsAck;
        network.ToggleFavoriteMatchReplayTurnAckEvent = OnToggleFavoriteMatchReplayTurnAck;
        network.NotifyTournamentMedalInfosEvent = OnNotifyTournamentMedalInfosAck;
        // The handler lacks the usual On prefix, so a search for On-named handlers misses it.
        network.NotifyLDUSubDivisionInfoEvent = NotifyLDUSubDivisionInfoAck;
        network.CheckCountryCodeAckEvent = OnCheckCountryCodeAckEvent;
        // Receives the same network object after the assignments above, so an event it also
        // assigned would end up with its handler instead of the one set here.
        BindPolicyHandlers(network);
    }
}
