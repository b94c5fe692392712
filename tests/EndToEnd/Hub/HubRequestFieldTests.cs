/*
 * Checks the client's send operations one by one against a local server, using a table in which
 * each row names an operation, the call that sends it, the expected message id, the blocker's icon
 * delay and the expected record. The single test logs a fresh client in, runs the row's call
 * through RequestCheck, clears the local state the row may have set, and compares the received
 * record with the expected one. Rows whose request depends on more than its arguments go through
 * the private helpers, which prepare downloaded maps, tutorial progress or the current match
 * before sending. A new send operation normally needs just a new row.
 */
using GolfGame.Game.Tests.Hub;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;
using VORN.Engine.NetworkCommon;
using static Galloran.Protocol.C2GSProtocolData;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>Every send operation, as the server receives it: the message id and every field of its record.</summary>
public class HubRequestFieldTests
{

    // Maps of the sample stages 1 (1101-1103) and 2 (1201-1203) and of tournament map group 101 (1101-1103)
    // that the rows below report as downloaded; the others are not on the device.
    private static readonly string[] s_CachedMaps = ["Map_Meadow_01", "Map_Meadow_03", "Map_Links_02"];

    // operation | send (with the local state it reads) | message id | loading-icon delay of the blocker it raises (null:
    // none) | the record the server must receive (null: sent by id alone)
    public static TheoryData<string, Action<GolfNetworkManager>, EProtocolID, float?, Func<CProtocolData?>> Requests => new()
    {
        // Connection, account and tutorial
        { "SendCheckCountryCodeReq", h => h.SendCheckCountryCodeReq(), Ids.CheckCountryCodeReq, 1f, () => new CCheckCountryCodeReq() },
        { "SendChangeNicknameReq", h => h.SendChangeNicknameReq("Birdie"), Ids.ChangeNicknameReq, 1f, () => new CChangeNicknameReq { Nickname = "Birdie" } },
        { "SendCompleteTutorialReq", _SendTutorialStep, Ids.CompleteTutorialReq, 1f, () => new CCompleteTutorialReq { StepID = (int)EFTUEStep.FirstStageWithAI } },
        { "SendNotifyCompleteSubTutorial", _SendSubSteps, Ids.NotifyCompleteSubTutorial, null, () => new CNotifyCompleteSubTutorial { SubStepIDs = [105, 106] } },
        { "SendNotifyAllowGDPRPolicy", h => h.SendNotifyAllowGDPRPolicy(true), Ids.NotifyAllowGDPRPolicy, null, () => new CNotifyAllowGDPRPolicy { IsUnderAge = true } },
        { "SendNofityChangeGDPRTargetAd", h => h.SendNofityChangeGDPRTargetAd(true), Ids.NotifyChangeGDPRTargetedAd, null, () => new CNotifyChangeGDPRTargetedAd { AllowTargetedAd = true } },
        { "SendChangePushPolicy", h => h.SendChangePushPolicy(false, true), Ids.NotifyChangePushPolicy, 1f, () => new CNotifyChangePushPolicy { AllowPush = false, AllowNightPush = true } },
        { "SendADID", h => h.SendADID("ad-7"), Ids.NotifyRegistCrossPromotionUserInfo, null, () => new CNotifyRegistCrossPromotionUserInfo { ADID = "ad-7" } },
        { "SendProfileInfoReq", h => h.SendProfileInfoReq(71, EProfileSceneType.OutGame), Ids.ProfileInfoReq, 1f, () => new CProfileInfoReq { OpponentPID = 71, ProfileSceneType = EProfileSceneType.OutGame } },
        { "SendReportHackingPlayerReq", h => h.SendReportHackingPlayerReq(72, 9_000_000_001), Ids.ReportHackingPlayerReq, 1f, () => new CReportHackingPlayerReq { HackingPlayerPID = 72, FieldID = 9_000_000_001 } },

        // Chests, quests, daily gifts, quest pass, career path, gifts, ads
        { "SendOpenChestReq", h => h.SendOpenChestReq(EChestType.Victory, EChestOpenOption.AdsQuickOpen, 3), Ids.OpenChestReq, 0f, () => new COpenChestReq { ChestType = EChestType.Victory, Option = EChestOpenOption.AdsQuickOpen, Slot = 3 } },
        { "SendUnlockVictoryChestReq", h => h.SendUnlockVictoryChestReq(2), Ids.UnlockVictoryChestReq, 1f, () => new CUnlockVictoryChestReq { Slot = 2 } },
        { "SendReserveVictoryChestUnlockReq", h => h.SendReserveVictoryChestUnlockReq(4), Ids.ReserveVictoryChestUnlockReq, 1f, () => new CReserveVictoryChesteUnlockReq { Slot = 4 } },
        { "SendCooldownVictoryChestReq", h => h.SendCooldownVictoryChestReq(), Ids.CooldownVictoryChestReq, 1f, () => new CCooldownVictoryChestReq() },
        { "SendChangeQuestReq", h => h.SendChangeQuestReq(31, true), Ids.ChangeQuestReq, 1f, () => new CChangeQuestReq { QuestID = 31, IsFreeChange = true } },
        { "SendRewardQuestReq", h => h.SendRewardQuestReq(32), Ids.RewardQuestReq, 1f, () => new CRewardQuestReq { QuestID = 32 } },
        { "SendRecvDailyGiftReq", h => h.SendRecvDailyGiftReq(5), Ids.RecvDailyGiftReq, 1f, () => new CRecvDailyGiftReq { Slot = 5 } },
        { "SendRefreshQuestPassTiersReq", h => h.SendRefreshQuestPassTiersReq(), Ids.RefreshQuestPassTiersReq, 1f, () => null },
        { "SendPurchaseQuestPassTiersReq", h => h.SendPurchaseQuestPassTiersReq(6), Ids.PurchaseQuestPassTiersReq, 1f, () => new CPurchaseQuestPassTiersReq { ProductID = 6 } },
        { "SendRewardQuestPassTierReq free", h => h.SendRewardQuestPassTierReq(7, true), Ids.RewardQuestPassTierReq, 1f, () => new CRewardQuestPassTierReq { TierID = 7, RewardType = EQuestPassRewardType.Free } },
        { "SendRewardQuestPassTierReq premium", h => h.SendRewardQuestPassTierReq(8, false), Ids.RewardQuestPassTierReq, 1f, () => new CRewardQuestPassTierReq { TierID = 8, RewardType = EQuestPassRewardType.Premium } },
        { "SendRewardCareerPathReq", h => h.SendRewardCareerPathReq(33, 101, 34), Ids.RewardCareerPathReq, null, () => new CRewardCareerPathReq { CareerID = 33, ClubID = 101, CostumeID = 34 } },
        { "SendRecvGiftReq", h => h.SendRecvGiftReq(8_000_000_002, 35), Ids.RecvGiftReq, 0f, () => new CRecvGiftReq { GiftID = 8_000_000_002, ItemID = 35 } },
        { "SendRewardAdsReq", h => h.SendRewardAdsReq(9), Ids.RewardAdsReq, 1f, () => new CRewardAdsReq { OrderID = 9 } },

        // Equipment and appearance
        { "SendAttachBallReq", h => h.SendAttachBallReq(105), Ids.AttachBallReq, 1f, () => new CAttachBallReq { BallID = 105 } },
        { "SendAttachClubReq", h => h.SendAttachClubReq(202, EClubSlot.Wood2, true), Ids.AttachClubReq, 1f, () => new CAttachClubReq { ClubSlot = EClubSlot.Wood2, ClubID = 202 } },
        { "SendLevelUpClubReq", h => h.SendLevelUpClubReq(203), Ids.LevelUpClubReq, 1f, () => new CLevelUpClubReq { ClubID = 203 } },
        { "SendChangeCharacterReq", h => h.SendChangeCharacterReq(41), Ids.ChangeCharacterReq, 1f, () => new CChangeCharacterReq { CharID = 41 } },
        { "SendUnlockCharacterReq", h => h.SendUnlockCharacterReq(42), Ids.UnlockCharacterReq, 1f, () => new CUnlockCharacterReq { CharID = 42 } },
        { "SendChangeCostumeReq", h => h.SendChangeCostumeReq(43, 44), Ids.ChangeCostumeReq, 1f, () => new CChangeCostumeReq { CostumeID = 43, SetID = 44 } },
        { "SendUnlockCostumeReq", h => h.SendUnlockCostumeReq(45, 46), Ids.UnlockCostumeReq, 1f, () => new CUnlockCostumeReq { CostumeID = 45, SetID = 46 } },
        { "SendChangeClubHouseReq", h => h.SendChangeClubHouseReq(47), Ids.ChangeClubHouseReq, 1f, () => new CChangeClubHouseReq { ClubHouseID = 47 } },
        { "SendBuyClubHouseReq", h => h.SendBuyClubHouseReq(48), Ids.BuyClubHouseReq, 1f, () => new CBuyClubHouseReq { ClubHouseID = 48 } },
        { "SendChangeCaddieReq", h => h.SendChangeCaddieReq(49), Ids.ChangeCaddieReq, 1f, () => new CChangeCaddieReq { CaddieID = 49 } },
        { "SendBuyCaddieReq", h => h.SendBuyCaddieReq(50), Ids.BuyCaddieReq, 1f, () => new CBuyCaddieReq { CaddieID = 50 } },

        // Shop
        { "SendRefreshDailyDealReq", h => h.SendRefreshDailyDealReq(true), Ids.RefreshDailyDealReq, 1f, () => new CRefreshDailyDealReq { IsVideo = true } },
        { "SendCheckPurchaseProductReq", h => h.SendCheckPurchaseProductReq(new PurchaseProductInfo { ShowTabID = 51, ProductID = 52, CostType = ECostType.Cash, UnlockStage = 1002 }), Ids.CheckPurchaseProductReq, 1f, () => new CCheckPurchaseProductReq { ShopTabID = 51, ProductID = 52, CostType = ECostType.Cash, UnlockStageID = 1002 } },
        { "SendPurchaseProductReq store", h => h.SendPurchaseProductReq(53, 54, ECostType.IAP, "order-1", "receipt", true), Ids.PurchaseProductReq, 1f, () => new CPurchaseProductReq { ShopTabID = 53, ProductID = 54, CostType = ECostType.IAP, UnlockStageID = HubHarness.Account.MaxUnlockStageID, IsRestore = true, InAppPurchaseInfo = new CInAppPurchaseInfo { OrderID = "order-1", PurchaseData = "receipt" } } },
        { "SendPurchaseProductReq store without order", h => h.SendPurchaseProductReq(55, 56, ECostType.IAP, "", "receipt", false), Ids.PurchaseProductReq, 1f, () => new CPurchaseProductReq { ShopTabID = 55, ProductID = 56, CostType = ECostType.IAP, UnlockStageID = HubHarness.Account.MaxUnlockStageID } },
        { "SendPurchaseProductReq coins", h => h.SendPurchaseProductReq(57, 58, ECostType.Coin, "order-2", null, false), Ids.PurchaseProductReq, 1f, () => new CPurchaseProductReq { ShopTabID = 57, ProductID = 58, CostType = ECostType.Coin, UnlockStageID = HubHarness.Account.MaxUnlockStageID } },

        // Friends, sharing and sign-in platforms
        { "SendRemoveGameFriendReq", h => h.SendRemoveGameFriendReq(61), Ids.RemoveGameFriendReq, 1f, () => new CRemoveGameFriendReq { FriendPID = 61 } },
        { "SendInviteSuggestedFriendReq", h => h.SendInviteSuggestedFriendReq(62, "Eagle", true), Ids.InviteSuggestedFriendReq, 0f, () => new CInviteSuggestedFriendReq { Nickname = "Eagle", FriendPID = 62, IsClanInvite = true } },
        { "SendInviteSuggestedFriendReq no clan flag", h => h.SendInviteSuggestedFriendReq(63, "Condor", null), Ids.InviteSuggestedFriendReq, 0f, () => new CInviteSuggestedFriendReq { Nickname = "Condor", FriendPID = 63 } },
        { "SendRejectFriendInvitationMessageReq", h => h.SendRejectFriendInvitationMessageReq(64), Ids.RejectFriendInvitationMessageReq, 0f, () => new CRejectFriendInvitationMessageReq { FriendPID = 64 } },
        { "SendAcceptFriendInvitationMessageReq", h => h.SendAcceptFriendInvitationMessageReq(65), Ids.AcceptFriendInvitationMessageReq, 0f, () => new CAcceptFriendInvitationMessageReq { FriendPID = 65 } },
        { "SendFriendGift", h => h.SendFriendGift(66), Ids.SendFriendGiftReq, 0f, () => new CSendFriendGiftReq { FriendPID = 66 } },
        { "SendFriendGift everyone", h => h.SendFriendGift(null), Ids.SendFriendGiftReq, 0f, () => new CSendFriendGiftReq() },
        { "SendRecvFriendGiftReq", h => h.SendRecvFriendGiftReq(67), Ids.RecvFriendGiftReq, 0f, () => new CRecvFriendGiftReq { FriendPID = 67 } },
        { "SendRecvFriendGiftReq everyone", h => h.SendRecvFriendGiftReq(null), Ids.RecvFriendGiftReq, 0f, () => new CRecvFriendGiftReq() },
        { "SendRequestFriendMatchReq", h => _WithCachedMaps(() => h.SendRequestFriendMatchReq(1, 68)), Ids.RequestFriendMatchReq, 1f, () => new CRequestFriendMatchReq { StageID = 1, FriendPID = 68, AvailableMapIDs = [1101, 1103] } },
        { "SendCancelFriendMatchReq", h => h.SendCancelFriendMatchReq(69), Ids.CancelFriendMatchReq, 1f, () => new CCancelFriendMatchReq { FriendPID = 69 } },
        { "SendDeclineFriendMatchReq", h => h.SendDeclineFriendMatchReq(70), Ids.DeclineFriendMatchReq, null, () => new CDeclineFriendMatchReq { FriendPID = 70 } },
        { "SendAcceptFriendMatchReq", h => _WithCachedMaps(() => h.SendAcceptFriendMatchReq(2, 73)), Ids.AcceptFriendMatchReq, 1f, () => new CAcceptFriendMatchReq { FriendPID = 73, StageID = 2, AvailableMapIDs = [1202] } },
        { "SendInviteOpponentPlayerInMatch", h => h.SendInviteOpponentPlayerInMatch(74), Ids.InviteOpponentPlayerInMatchReq, null, () => new CInviteOpponentPlayerInMatchReq { OpponentPID = 74 } },
        { "SendNotifyFacebookFriendInfos", h => h.SendNotifyFacebookFriendInfos(["fb-1", "fb-2"]), Ids.NotifyFacebookFriendInfos, null, () => new CNotifyFacebookFriendInfos { FriendFacebookIDs = ["fb-1", "fb-2"] } },
        { "SendNotifyAcceptShareInvitationInfo", h => h.SendNotifyAcceptShareInvitationInfo("tag-1", "token-1"), Ids.NotifyAcceptShareInvitationInfo, null, () => new CNotifyAcceptShareInvitationInfo { ShareInvitationTag = "tag-1", ShareInvitationToken = "token-1" } },
        { "SendIssueShareInvitationTokenReq", h => h.SendIssueShareInvitationTokenReq(), Ids.IssueShareInvitationTokenReq, 1f, () => null },
        { "SendPlatformRewardReq", h => h.SendPlatformRewardReq(ERewardConditionType.FirstAppReview), Ids.PlatformRewardReq, null, () => new CPlatformRewardReq { RewardConditionType = ERewardConditionType.FirstAppReview } },
        { "SendCheckInterlockedPlatformPlayerReq", h => h.SendCheckInterlockedPlatformPlayerReq(EPlatform.Apple, "apple-9"), Ids.CheckInterlockedPlatformPlayerReq, 1f, () => new CCheckInterlockedPlatformPlayerReq { PlatformID = "apple-9", PlatformType = EPlatform.Apple } },
        { "SendInterlockPlatformReq", h => h.SendInterlockPlatformReq(EPlatform.Apple, "apple-10", "Ann", "Par", true), Ids.InterlockPlatformReq, 1f, () => new CInterlockPlatformReq { PlatformType = EPlatform.Apple, PlatformID = "apple-10", PlatformFirstName = "Ann", PlatformLastName = "Par", IsOverWrite = true } },
        { "SendInterlockedPlatformLogOutReq", h => h.SendInterlockedPlatformLogOutReq(EPlatform.GooglePlayGames, "gp-11"), Ids.InterlockedPlatformLogOutReq, 1f, () => new CInterlockedPlatformLogOutReq { PlatformID = "gp-11", PlatformType = EPlatform.GooglePlayGames } },

        // Rankings and tournament
        { "SendSearchRankingSeasonRankingRecordReq weekly", h => h.SendSearchRankingSeasonRankingRecordReq(ERankingType.WeeklyLeague, true), Ids.SearchRankingSeasonRankingRecordReq, null, () => new CSearchRankingSeasonRankingRecordReq { RankingType = ERankingType.WeeklyLeague, IsLocalRanking = true } },
        { "SendSearchRankingSeasonRankingRecordReq kingdom", h => h.SendSearchRankingSeasonRankingRecordReq(ERankingType.Kingdom, true), Ids.SearchRankingSeasonRankingRecordReq, null, () => new CSearchRankingSeasonRankingRecordReq { RankingType = ERankingType.Kingdom, IsLocalRanking = false } },
        { "SendSearchRankingSeasonRankingRecordReq tournament", h => h.SendSearchRankingSeasonRankingRecordReq(ERankingType.Tournament, true), Ids.SearchTournamentSeasonRankingRecordReq, null, () => new CSearchTournamentSeasonRankingRecordReq() },
        { "SendSearchRankingSeasonRankingRecordReq clan league", h => h.SendSearchRankingSeasonRankingRecordReq(ERankingType.ClanLeague, true), Ids.SearchClanLeagueSeasonRankingRecordReq, null, () => new CSearchClanLeagueSeasonRankingRecordReq() },
        { "SendSearchRankingSeasonRankingRecordReq champions", h => h.SendSearchRankingSeasonRankingRecordReq(ERankingType.Max, true), Ids.SearchClanLeagueChampionsSeasonRecordReq, null, () => new CSearchClanLeagueChampionsSeasonRecordReq() },
        { "SendNotifyRequestPrevRankingSeasonResultInfo", h => h.SendNotifyRequestPrevRankingSeasonResultInfo(), Ids.NotifyRequestPrevRankingSeasonResultInfo, null, () => null },
        { "SendSelectTournamentLevelReq", h => h.SendSelectTournamentLevelReq(2), Ids.SelectTournamentLevelReq, 1f, () => new CSelectTournamentLevelReq { LevelID = 2 } },
        { "SendTournamentRoundHoleScoreReq", h => h.SendTournamentRoundHoleScoreReq(75), Ids.TournamentRoundHoleScoreReq, 1f, () => new CTournamentRoundHoleScoreReq { TargetPID = 75 } },
        { "SendJoinTournamentMatchReq", h => _WithCachedMaps(() => h.SendJoinTournamentMatchReq(10105)), Ids.JoinTournamentMatchReq, null, () => new CJoinTournamentMatchReq { StageID = 10105, AvailableMapIDs = [1101, 1103] } },
        { "SendJoinTournamentMatchReq round without a row", h => _WithCachedMaps(() => h.SendJoinTournamentMatchReq(101)), Ids.JoinTournamentMatchReq, null, () => new CJoinTournamentMatchReq { StageID = 101, AvailableMapIDs = [1101, 1103] } },
        { "SendTournamentRoundsHistoryReq", h => h.SendTournamentRoundsHistoryReq(), Ids.TournamentRoundInfoReq, null, () => new CTournamentRoundsHistoryReq() },
        { "SendTournamentPrevRoundRankingRecordReq", h => h.SendTournamentPrevRoundRankingRecordReq(), Ids.SearchTournamentPrevRoundRankingRecordReq, null, () => new CSearchTournamentPrevRoundRankingRecordReq() },

        // Replays
        { "SendChangeFavoriteMatchReplayTurnNameReq", h => h.SendChangeFavoriteMatchReplayTurnNameReq(3, "Eagle"), Ids.ChangeFavoriteMatchReplayTurnNameReq, 1f, () => new CChangeFavoriteMatchReplayTurnNameReq { Name = "Eagle", FavoriteIndex = 3 } },
        { "SendDeleteFavoriteMatchReplayTurnsReq", h => h.SendDeleteFavoriteMatchReplayTurnsReq([4, 5]), Ids.DeleteFavoriteMatchReplayTurnsReq, 1f, () => new CDeleteFavoriteMatchReplayTurnsReq { FavoriteIndexes = [4, 5] } },
        { "SendToggleFavoriteMatchReplayTurnReq", h => h.SendToggleFavoriteMatchReplayTurnReq(6, 7, true), Ids.ToggleFavoriteMatchReplayTurnReq, 1f, () => new CToggleFavoriteMatchReplayTurnReq { ReplayIndex = 6, Turn = 7, IsToggleOn = true } },
        // The wire carries the UTC digits without their kind; the server reads them as UTC.
        { "SendSearchHackingPlayersReq", h => h.SendSearchHackingPlayersReq(2, new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2026, 12, 28, 8, 30, 0, DateTimeKind.Utc)), Ids.SearchHackingPlayersReq, 1f, () => new CSearchHackingPlayersReq { PageNo = 2, StartTime = new DateTime(2026, 3, 1, 0, 0, 0), EndTime = new DateTime(2026, 12, 28, 8, 30, 0) } },
        { "SendSearchReplayRecordReq", h => h.SendSearchReplayRecordReq(76, 9_000_000_002), Ids.SearchReplayRecordReq, 1f, () => new CSearchReplayRecordReq { PID = 76, FieldID = 9_000_000_002 } },

        // Shoot-out challenge
        { "SendJoinShootOutChallengeReq", h => h.SendJoinShootOutChallengeReq(EShootOutChallengeDifficulty.Hard, true), Ids.JoinShootOutChallengeReq, null, () => new CJoinShootOutChallengeReq { Difficulty = EShootOutChallengeDifficulty.Hard, IsUseFreeChance = true } },
        { "SendPlayShootOutChallengeReq", h => h.SendPlayShootOutChallengeReq(), Ids.PlayShootOutChallengeReq, 1f, () => null },
        { "SendCancelShootOutChallengeReq", h => h.SendCancelShootOutChallengeReq(), Ids.CancelShootOutChallengeReq, 1f, () => null },
        { "SendEndShootOutChallengeReq", h => h.SendEndShootOutChallengeReq(1.5f, -2.25f, 30.125f, EBallState.Green), Ids.EndShootOutChallengeReq, null, () => new CEndShootOutChallengeReq { BallPos = new CVector { X = 1.5f, Y = -2.25f, Z = 30.125f }, BallState = EBallState.Green } },
        { "SendRewardShootOutChallengeReq", h => h.SendRewardShootOutChallengeReq(), Ids.RewardShootOutChallengeReq, 1f, () => null },
        { "SendLeaveShootOutChallengeReq", h => h.SendLeaveShootOutChallengeReq(), Ids.LeaveShootOutChallengeReq, 1f, () => null },

        // Matching and matches
        { "SendJoinMatchReq", h => _WithCachedMaps(() => h.SendJoinMatchReq(1)), Ids.JoinMatchReq, null, () => new CJoinMatchReq { StageID = 1, AvailableMapIDs = [1101, 1103] } },
        { "SendJoinMatchReq nothing downloaded", h => h.SendJoinMatchReq(1), Ids.JoinMatchReq, null, () => new CJoinMatchReq { StageID = 1, AvailableMapIDs = [] } },
        { "SendSelectedMapJoinMatchReq", h => h.SendSelectedMapJoinMatchReq(2, 1203), Ids.JoinMatchReq, null, () => new CJoinMatchReq { StageID = 2, AvailableMapIDs = [1203] } },
        { "SendCancelMatchingReq one-on-one", h => _CancelMatching(h, CommonDefine.MatchTypes.OneVsOne), Ids.CancelMatchingReq, 1f, () => new CCancelMatchingReq { StageID = 2 } },
        { "SendCancelMatchingReq tournament", h => _CancelMatching(h, CommonDefine.MatchTypes.Tournament), Ids.CancelMatchingReq, 1f, () => new CCancelMatchingReq { StageID = 10203 } },
        { "SendCancelMatchingReq golden challenge", h => _CancelMatching(h, CommonDefine.MatchTypes.GoldenChallenge), Ids.CancelMatchingReq, 1f, () => new CCancelMatchingReq { StageID = 2 } },
        { "SendCancelMatchingReq kingdom", h => _CancelMatching(h, CommonDefine.MatchTypes.Kingdom), Ids.CancelMatchingReq, 1f, () => new CCancelMatchingReq { StageID = 1 } },
        { "SendCompleteReEntryMatchReq", h => h.SendCompleteReEntryMatchReq(true), Ids.CompleteReEntryMatchReq, 0f, () => new CCompleteReEntryMatchReq { IsReEntryOK = true } },
        { "SendCompleteReEntryMatchReq through SendCancelCompleteReEntryMatchReq", h => h.SendCancelCompleteReEntryMatchReq(), Ids.CompleteReEntryMatchReq, 0f, () => new CCompleteReEntryMatchReq { IsReEntryOK = false } },
        { "SendReadyToShootOutAck", h => h.SendReadyToShootOutAck(), Ids.ReadyToShootOutAck, null, () => null },
        { "SendChangeEquipInMatchReq", h => h.SendChangeEquipInMatchReq(EClubSlot.LongIron2, 105), Ids.ChangeEquipInMatchReq, 1f, () => new CChangeEquipInMatchReq { ClubSlot = EClubSlot.LongIron2, BallID = 105 } },
        { "SendNotifyEmoticonInfo", h => h.SendNotifyEmoticonInfo(12, 3.5f, 76), Ids.NotifyEmoticonInfo, null, () => new CNotifyEmoticonInfo { EmoticonInfo = new CEmoticonInfo { EmoticonID = 12, Time = 3.5f }, PlayerPID = 76 } },
        { "SendLeaveMatchReq", h => h.SendLeaveMatchReq(), Ids.LeaveMatchReq, 1f, () => null },
        { "SendRematchReq", h => h.SendRematchReq(), Ids.RematchReq, null, () => null },
    };

    /// <summary>
    /// Runs once for each row of Requests. The operation text names the row, since the delegates
    /// say nothing readable when a row fails. The expected record comes as a function because some
    /// rows read the logged-in account: the purchase rows take UnlockStageID from
    /// HubHarness.Account.MaxUnlockStageID, which has the right value only after this test's own
    /// login, not when the table is built.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Request_Sent_RaisesItsBlockerAndTheServerReceivesEveryField(string operation, Action<GolfNetworkManager> send, EProtocolID id, float? iconDelay, Func<CProtocolData?> expected)
    {
        // Each row gets its own server and client, so a request left over from another row cannot
        // be taken for this one.
        await using var hub = await HubHarness.StartAsync();
        // The login comes first because the requests go over a signed-in connection, and because
        // the purchase rows compare against values of the account that the login fills.
        await hub.LoginAsync();
        // Declared outside the try block so that the comparison can run after the local state has
        // been cleared.
        CProtocolData? received;
        try
        {
            // Sends the row's request and returns the record the server got, or null for a request
            // sent by id alone. The delay is part of the check: null means that no blocker may be
            // raised, 0 that its loading icon is due at once, and 1 that it is due after a delay
            // of 1. SendRecvGiftReq, for example, expects 0, and SendAttachBallReq expects 1.
            received = await RequestCheck.SendAsync(hub, operation, send, id, iconDelay);
        }
        finally
        {
            // Runs after a failed send as well, so the maps, the match kind and the participation
            // data of one row do not reach the next.
            _ResetLocalState();
        }

        // The expected record is built here, after the reset, so a row's function must not read
        // anything that _ResetLocalState clears; the account is left alone and may be read. Fields
        // a row does not set are expected at their defaults, and that carries meaning. The store
        // purchase without an order id passes "receipt" but expects no InAppPurchaseInfo, the coin
        // purchase drops "order-2" in the same way, and the kingdom ranking passes true for the
        // local flag but expects false.
        RequestCheck.FieldsEqual(expected(), received);
    }

    // A step whose confirmation starts no scripted action; the device's progress is dropped first, since players of
    // earlier tests' servers may have had the same id and left theirs in the stored settings.
    private static void _SendTutorialStep(GolfNetworkManager hub)
    {
        // Has to come before the send: a step already stored as done for this PID would be left
        // from an earlier player, and the row needs the step to be new.
        HubHarness.Account.InitTutorialData();
        // The re-entry tests use the same static switch, where off means that there is no step
        // left to report. It is set here so that the row does not depend on what ran before.
        CommonDefine.TutorialOnOff = true;
        // Only the step reaches the server: the expected record holds StepID and nothing for the
        // second argument.
        hub.SendCompleteTutorialReq(EFTUEStep.FirstStageWithAI, true);
    }

    /// <summary>
    /// Sends two sub-steps in one message. The row expects the ids 105 and 106 in the same order in
    /// a single record, with no blocker, as this is a notification that waits for no reply.
    /// </summary>
    private static void _SendSubSteps(GolfNetworkManager hub)
    {
        // Set for the same reason as in _SendTutorialStep: the switch is static and may have been
        // left off by another test.
        CommonDefine.TutorialOnOff = true;
        hub.SendNotifyCompleteSubTutorial([105, 106]);
    }

    /// <summary>
    /// Wraps the sends that tell the server which maps the device can play. The hub takes
    /// AvailableMapIDs from the local cache, not from an argument, and lists only maps of the
    /// requested stage. The three marked maps are 1101, 1103 and 1202, so stage 1 gives [1101,
    /// 1103], stage 2 gives [1202], and the tournament rows, which draw on map group 101, give
    /// [1101, 1103] again. SendSelectedMapJoinMatchReq needs no wrapper, because it sends the one
    /// map it is given, 1203, though that map is not marked.
    /// </summary>
    private static void _WithCachedMaps(Action send)
    {
        // Marking has to precede the send, since the list of maps is put together while the
        // request is built. Marking later would give an empty list, which is what the row with
        // nothing downloaded expects.
        MapCache.Mark(AssetManager.Instance, s_CachedMaps);
        send();
    }

    // The stage of each match kind: the current stage 2, tournament level 2 in its opening round, the golden
    // challenge's configured stage, and the kingdom division's stage.
    private static void _CancelMatching(GolfNetworkManager hub, CommonDefine.MatchTypes kind)
    {
        // Asserted because a stage that was refused would leave the one-on-one row without its
        // expected StageID of 2, and the failure would then show up far from its cause. Stage 2
        // also differs from the kingdom's stage 1, so the kingdom row cannot pass by falling back
        // to the current stage.
        Assert.True(RoundManager.Instance.SetGolfStage(2, false));
        // Supplies the level, while the season info below supplies the round; the tournament stage
        // depends on both. Level 2 with round type 3 goes with the 10203 that the tournament row
        // expects.
        TournamentManager.Instance.m_ParticipationInfo = new() { LevelID = 2 };
        // The round is read from the ranking season of type Tournament, so the entry must carry
        // that type to be found.
        RankingManager.Instance.UpdateRankingSeasonInfo(new List<CRankingSeasonInfoEx> { new() { RankingType = ERankingType.Tournament, RoundType = (ETournamentRoundType)3 } });
        // Division 1 leads to stage 1, the StageID the kingdom row expects in place of the current
        // stage 2.
        KingdomManager.Instance.SetParticipationInfo(new CKingdomParticipationInfo { DivisionID = 1 });
        // All the sources above are filled for every kind, and only this value changes between the
        // four rows. The StageID in the request therefore shows which source the hub picked for
        // that kind.
        GolfPlayerManager.Instance.m_MatchType = kind;
        // Takes no stage argument: the hub works out the stage from the state set above, so this
        // call has to come last.
        hub.SendCancelMatchingReq();
    }

    /// <summary>
    /// Undoes what the helpers and the sends leave in the managers. It runs after every row,
    /// including those that changed nothing, so each assignment must also be harmless when the
    /// value is already clear. A helper that sets further manager state needs a matching line here.
    /// </summary>
    private static void _ResetLocalState()
    {
        // Together with the next line this drops the asset state behind the marked maps. The row
        // with nothing downloaded marks none and expects an empty list, so maps kept from an
        // earlier row would make it fail.
        AssetManager.Instance.m_dicAssetData = null;
        AssetManager.Instance.BundleSystem = null;
        // Drops the tournament level set by _CancelMatching, so a later row does not start as a
        // participant.
        TournamentManager.Instance.m_ParticipationInfo = null;
        // Removes the tournament season, and with it the round that _CancelMatching entered.
        RankingManager.Instance.Clear();
        // Null takes back the kingdom division in the same call that set it.
        KingdomManager.Instance.SetParticipationInfo(null);
        // None is the neutral kind; a kind left here would still steer the stage chosen by a later
        // cancel.
        GolfPlayerManager.Instance.m_MatchType = CommonDefine.MatchTypes.None;
        // No helper in this class sets this flag, so the line covers a change made by the sending
        // code itself.
        RoundManager.Instance.m_isRematch = false;
    }
}
