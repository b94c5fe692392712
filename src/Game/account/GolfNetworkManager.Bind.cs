using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// One handler per server message this component handles; each assignment replaces what the event held.
public partial class GolfNetworkManager
{
    private void BindMessageHandlers(CNetworkManager network)
    {
        network.LoginAckEvent = OnRequestLogin;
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
        network.RecvGiftAckEvent = OnRecvGiftAck;
        network.OpenChestAckEvent = OnOpenChestAck;
        network.UnlockVictoryChestAckEvent = OnUnlockVictoryChestAck;
        network.NotifyVictoryChestAdsInfoEvent = OnNotifyVictoryChestAdsInfoAck;
        network.CooldownVictoryChestAckEvent = OnCooldownVictoryChestAckEvent;
        network.ChangeQuestAckEvent = OnChangeQuestAck;
        network.RecvDailyGiftAckEvent = OnRecvDailyGiftAck;
        network.RewardQuestAckEvent = OnRewardQuestAck;
        network.RefreshQuestPassTiersAckEvent = OnRefreshQuestPassTiersAck;
        network.PurchaseQuestPassTiersAckEvent = OnPurchaseQuestPassTiersAck;
        network.RewardQuestPassTierAckEvent = OnRewardQuestPassTierAck;
        network.ReserveVictoryChesteUnlockAckEvent = OnReserveVictoryChesteUnlockAck;
        network.RewardCareerPathAckEvent = OnRewardCareerPathAck;
        network.AttachBallAckEvent = OnAttachBallAck;
        network.AttachClubAckEvent = OnAttachClubAck;
        network.ChangeCharacterAckEvent = OnChangeCharacterAck;
        network.ChangeCostumeAckEvent = OnChangeCostumeAck;
        network.ChangeClubHouseEvent = OnChangeClubHouseAck;
        network.ChangeCaddieAckEvent = OnChangeCaddieAck;
        network.UnlockCostumeAckEvent = OnUnlockCostumeReq;
        network.UnlockCharacterAckEvent = OnUnlockCharacterAck;
        network.BuyClubHouseAckEvent = OnBuyClubhouseAck;
        network.BuyCaddieAckEvent = OnBuyCaddieAck;
        network.LevelUpClubAckEvent = OnLevelUpClubAck;
        network.NotifyInterlockedPlatformInfosEvent = OnNotifyInterlockedPlatformInfos;
        network.NotifyPlatformRewardInfoEvent = OnNotifyPlatformRewards;
        network.InterlockPlatformAckEvent = OnInterlockPlatformAck;
        network.InterlockedPlatformLogoutAckEvent = OnInterlockedPlatformLogoutAck;
        network.ProfileInfoWithMedalAckEvent = OnProfileInfoWithMedalAckEvent;
        network.NotifyTutorialEvent = OnNotifyTutorial;
        network.CompleteTutorialEvent = OnCompleteTutorial;
        network.NotifyGDPRInfoEvent = OnNotifyGDPRInfo;
        network.NotifyPushPolicyInfoEvent = OnNotifyPushPolicy;
        network.ChangeFavoriteMatchReplayTurnNameAckEvent = OnChangeFavoriteMatchReplayTurnNameAck;
        network.DeleteFavoriteMatchReplayTurnsAckEvent = OnDeleteFavoriteMatchReplayTurnsAck;
        network.ToggleFavoriteMatchReplayTurnAckEvent = OnToggleFavoriteMatchReplayTurnAck;
        network.NotifyTournamentMedalInfosEvent = OnNotifyTournamentMedalInfosAck;
        network.NotifyLDUSubDivisionInfoEvent = NotifyLDUSubDivisionInfoAck;
        network.CheckCountryCodeAckEvent = OnCheckCountryCodeAckEvent;
    }
}
