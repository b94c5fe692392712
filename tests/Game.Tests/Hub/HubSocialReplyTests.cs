using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using static Galloran.Protocol.GS2CProtocolData;

namespace GolfGame.Game.Tests.Hub;

/// <summary>Every reply and notice of friends, platforms, ads, shop, rankings, tournament, shoot-out, news and clans.</summary>
public sealed class HubSocialReplyTests : HubReplyFixture
{
    private const EErrorCode ERR = EErrorCode.INVALID;
    private const string ERR_TERM = "Error_-300";
    private static readonly DateTime s_Expiry = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    public HubSocialReplyTests() => SampleRefData.Load();

    private static HandlerCase C(string name, Action<GolfNetworkManager> raise, bool closes, string? notice, string[] seams, params string[] heard) =>
        new(name, raise, closes, notice, seams, heard);

    private static void InMatching() => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfReady;

    public static TheoryData<HandlerCase> Cases => new()
    {
        // Friends
        C("friend list", h => h.OnNotifyFriendInfos_V4Event(new() { FriendInfos = [new(), new()] }), false, null, ["Friend.SetFriendInfos(2)"]),
        C("suggested friends", h => h.OnNotifySuggestedFriendInfos(new() { SuggestedFriendInfos = [new()] }), false, null, ["Friend.SetSuggestedFriendInfos(1)"]),
        C("friend invitations", h => h.OnNotifyFriendInvitationMessageInfos(new() { FriendInvitationMessageInfos = [] }), false, null, ["Friend.SetFriendInvitationMessageInfos(0)"]),
        C("friend gifts", h => h.OnNotifyFriendGiftInfos(new() { FriendGiftInfos = [new()] }), false, null, ["Friend.SetFriendGiftInfos(1)"]),
        C("remove friend", h => h.OnRemoveGameFriendAck(new() { FriendPID = 7 }), true, null, ["Friend.RemoveFriend(7)"]),
        C("remove friend refused", h => h.OnRemoveGameFriendAck(new() { ErrorCode = ERR, FriendPID = 7 }), true, ERR_TERM, []),
        C("invite suggested", h => h.OnInviteSuggestedFriendAck(new() { FriendPID = 8 }), true, null, ["Friend.SendInviteSuggested(8,True,True)"]) with { Then = () => !Toasts().Any() },
        C("invite suggested from profile", h => h.OnInviteSuggestedFriendAck(new() { FriendPID = 8 }), true, null, ["Friend.SendInviteSuggested(8,True,True)"])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => Toasts().SequenceEqual(["Toast 8/1"]) },
        C("invite 9008 from profile", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = EErrorCode.SOCIAL_ALREADY_FULL_OPPONENT_GAME_FRIEND, FriendPID = 8 }), true, null, ["Friend.SendInviteSuggested(8,False,True)"])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => Toasts().SequenceEqual(["Toast 3/1"]) },
        C("invite 9006 from profile", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = (EErrorCode)9006, FriendPID = 8 }), true, null, ["Friend.SendInviteSuggested(8,False,True)"])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => Toasts().SequenceEqual(["Toast 7/1"]) },
        C("invite 9008 elsewhere", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = EErrorCode.SOCIAL_ALREADY_FULL_OPPONENT_GAME_FRIEND, FriendPID = 8 }), true, "Error_9008", ["Friend.SendInviteSuggested(8,False,True)"])
            with { Then = () => !Toasts().Any() },
        C("invite other failure from profile", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = ERR, FriendPID = 8 }), true, ERR_TERM, ["Friend.SendInviteSuggested(8,False,True)"])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => !Toasts().Any() },
        C("reject invitation", h => h.OnRejectFriendInvitationMessageAck(new() { FriendPID = 9 }), true, null, ["Friend.RejectFriendInvitaiton(9)"]),
        C("reject invitation refused", h => h.OnRejectFriendInvitationMessageAck(new() { ErrorCode = ERR, FriendPID = 9 }), true, ERR_TERM, []),
        C("accept invitation", h => h.OnAcceptFriendInvitationMessageAck(new() { FriendPID = 9 }), true, null, ["Friend.AceeptFriendInvitation(9)"]),
        C("accept invitation refused", h => h.OnAcceptFriendInvitationMessageAck(new() { ErrorCode = ERR, FriendPID = 9 }), true, ERR_TERM, []),
        C("send gifts", h => h.OnSendFriendGiftAck(new() { SendedFriendPIDs = [1, 2] }), true, null, ["Friend.SendFriendGift(2)"]),
        C("send gifts without list", h => h.OnSendFriendGiftAck(new()), true, null, []),
        C("send gifts refused", h => h.OnSendFriendGiftAck(new() { ErrorCode = ERR, SendedFriendPIDs = [1] }), true, null, []),
        C("take gifts", h => h.OnRecvFriendGiftAckEvent(new() { RecvedFriendPIDs = [3, 4] }), true, null, ["Friend.RecvGiftBox(3,4)"])
            with { Arrange = () => GolfAccountManager.Instance.IsCurrecyDirection = true, Then = () => !GolfAccountManager.Instance.IsCurrecyDirection },
        C("take gifts refused", h => h.OnRecvFriendGiftAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, [])
            with { Arrange = () => GolfAccountManager.Instance.IsCurrecyDirection = true, Then = () => !GolfAccountManager.Instance.IsCurrecyDirection },
        C("in-match invitation", h => h.OnInviteOpponentPlayerInMatch(new() { ErrorCode = ERR }), false, null, []),

        // Friend matches
        C("friend match asked", h => h.OnRequestFriendMatchAck(new() { StageID = 1, FriendPID = 5 }), true, null, ["Phase.GolfReady(Friend)"]),
        C("friend match asked on an unknown stage", h => h.OnRequestFriendMatchAck(new() { StageID = 4242, FriendPID = 5 }), false, null, [])
            with { Then = () => Popups.InputDefenceLog.SequenceEqual(["raise:" + PENDING, "close:" + PENDING, "raise:SendCancelFriendMatchReq"]) },
        C("friend match ask refused", h => h.OnRequestFriendMatchAck(new() { ErrorCode = ERR, StageID = 1 }), true, ERR_TERM, []),
        C("friend match cancel outside matching", h => h.OnCancelFriendMatchAck(new()), true, null, []),
        C("friend match cancel", h => h.OnCancelFriendMatchAck(new()), true, null, ["Friend.ClearFriendMatch()", "PanelMatching.CancelMatching()"]) with { Arrange = InMatching },
        C("friend match cancel refused", h => h.OnCancelFriendMatchAck(new() { ErrorCode = ERR }), true, null, ["PanelMatching.SetCancelAble(False,False)"]) with { Arrange = InMatching },
        C("friend withdrew", h => h.OnNotifyCanceledFriendMatchInfo(new() { FriendPID = 5 }), false, null, ["Friend.RemoveMathInfo(5)"]),
        C("friend withdrew with a code", h => h.OnNotifyCanceledFriendMatchInfo(new() { ErrorCode = ERR, FriendPID = 5 }), false, null, []),
        C("decline delivered", h => h.OnDeclineFriendMatchAck(new() { ErrorCode = ERR }), false, null, []),
        C("friend declined outside matching", h => h.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 6 }), false, null, [])
            with { Arrange = () => FriendManager.Instance.m_CurrFriendMatchPID = 6 },
        C("waited friend declined", h => h.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 6 }), false, "DeclineFriendMatch", ["Friend.ClearFriendMatch()"])
            with { Arrange = () => { InMatching(); FriendManager.Instance.m_CurrFriendMatchPID = 6; } },
        C("other friend declined", h => h.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 7 }), false, null, [])
            with { Arrange = () => { InMatching(); FriendManager.Instance.m_CurrFriendMatchPID = 6; } },
        C("decline notice with a code", h => h.OnNotifyDeclineFriendMatchInfo(new() { ErrorCode = ERR, FriendPID = 6 }), false, null, ["PanelMatching.SetCancelAble(False,False)"]) with { Arrange = InMatching },
        C("friend match accepted", h => h.OnAcceptFriendMatchAck(new()), true, null, ["Phase.GolfReady(Friend)"]),
        C("friend match accepted while matching", h => h.OnAcceptFriendMatchAck(new()), true, null, []) with { Arrange = InMatching },
        C("friend match accept refused", h => h.OnAcceptFriendMatchAck(new() { ErrorCode = ERR }), true, ERR_TERM, ["Friend.ClearFriendMatch()"]),
        C("waiting friend matches", h => h.OnNotifyWaitingFriendMatchInfos(new() { WaitingFriendMatchInfos = [new()] }), false, null, ["Friend.NotifyWaitingFriendMatchInfos(1)"]),

        // Sign-in platforms and sharing
        C("linked platforms", h => h.OnNotifyInterlockedPlatformInfos(new() { InterlockedPlatformInfos = [new() { PlatformType = EPlatform.Apple, PlatformID = "a-1" }] }), false, null, [])
            with { Then = () => GolfAccountManager.Instance.GetPlatformID(EPlatform.Apple) == "a-1" },
        C("platform rewards", h => h.OnNotifyPlatformRewards(new() { PlatformRewardID = [ERewardConditionType.FirstFacebookLogin] }), false, null, [])
            with { Then = () => GolfAccountManager.Instance.ListPlatformRewardInfo.SequenceEqual([ERewardConditionType.FirstFacebookLogin]) },
        C("platform user check", h => h.OnCheckInterlockedPlatformPlayerAck(new() { PID = 41 }), true, null, [], "OnCheckInterlockPlayerCallback(CCheckInterlockedPlatformPlayerAck,41) open notices=0"),
        C("platform user check, newer form", h => h.OnCheckInterlockedPlatformPlayerAck_V2(new() { ErrorCode = ERR, PID = 42 }), true, null, [], "OnCheckInterlockPlayerCallback(CCheckInterlockedPlatformPlayerAck,42) open notices=0"),
        C("platform link", h => h.OnInterlockPlatformAck(new() { ErrorCode = ERR, PID = 43, AccessKey = "k", CanReward = true, PlatformType = EPlatform.Apple, PlatformID = "a-2" }), true, null, [],
            "OnInterlockPlatformCallBack(INVALID,43,k,True,Apple,a-2) open notices=0"),
        C("platform sign-out", h => h.OnInterlockedPlatformLogoutAck(new() { PlatformType = EPlatform.Apple }), true, null, [], "OnInterlockedPlatformLogoutCallback(SUCCESS,Apple) open notices=0"),
        C("platform sign-out refused", h => h.OnInterlockedPlatformLogoutAck(new() { ErrorCode = ERR, PlatformType = EPlatform.Apple }), true, ERR_TERM, [], "OnInterlockedPlatformLogoutCallback(INVALID,Apple) open notices=1"),
        C("share invitation accepted", h => h.OnNotifyAcceptShareInvitationResultInfo(new() { FriendPID = 11 }), false, null, []) with { Then = () => FriendManager.Instance.ShareInviteFriendPID == 11 },
        C("share invitation with a code", h => h.OnNotifyAcceptShareInvitationResultInfo(new() { ErrorCode = ERR, FriendPID = 11 }), false, null, []) with { Then = () => FriendManager.Instance.ShareInviteFriendPID == 0 },
        C("share token", h => h.OnIssueShareInvitationTokenAck(new() { Tag = "t", Token = "k" }), true, null, []),
        C("share token refused", h => h.OnIssueShareInvitationTokenAck(new() { ErrorCode = ERR }), true, ERR_TERM, []),

        // Ads
        C("ad rewards", h => h.OnNotifyAdsRewardInfo(new() { ExpirationTime = s_Expiry, AdsRewardInfos = [new(), new()] }), false, null, ["Ads.SetAdsRewardInfo(2026-01-02T03:04:05.0000000Z,2)"],
            "OnNotifyAdsRewardInfoCallback() blocked notices=0"),
        C("ad reward", h => h.OnRewardAdsAckEvent(new() { OrderID = 3 }), true, null, [], "OnRewardAdsAckCallback(3,SUCCESS) open notices=0") with { Emptied = ["OnRewardAdsAckCallback"] },
        C("ad reward refused", h => h.OnRewardAdsAckEvent(new() { ErrorCode = ERR, OrderID = 3 }), true, null, [], "OnRewardAdsAckCallback(3,INVALID) open notices=0") with { Emptied = ["OnRewardAdsAckCallback"] },

        // Shop
        C("daily deals", h => h.OnNotifyDailyDealInfos(new() { DailyDealInfos = [new() { Slot = 1, ClubID = 101 }] }), false, null, [])
            with { Then = () => ShopManager.Instance.GetDailyDealSlot(1)?.ClubID == 101 },
        C("daily deals, shop open", h => h.OnNotifyDailyDealInfos(new() { DailyDealInfos = [new() { Slot = 1, ClubID = 101 }] }), false, null, ["PanelShop.Refresh(False,DailyDeal)"])
            with { Arrange = () => Show(TemplateManager.panelShop), Then = () => ShopManager.Instance.GetDailyDealSlot(1)?.ClubID == 101 },
        C("unlock offers, shop open", h => h.OnNotifyUnlockOfferInfos(new() { UnlockOfferInfos = [] }), false, null, ["Shop.SetUnlockOfferInfos(0)", "PanelShop.Refresh(False,Offer)"])
            with { Arrange = () => Show(TemplateManager.panelShop) },
        C("unlock offers, newer form", h => h.OnNotifyUnlockOfferInfos_V2Event(new() { UnlockOfferInfos = [new()] }), false, null, ["Shop.SetUnlockOfferInfos_V2(1)"]),
        C("purchase-condition offers", h => h.OnNotifyPurchaseConditionOfferInfos(new() { PurchaseConditionOfferInfos = [new()] }), false, null, ["Shop.SetPurchaseConditionOfferInfos(1)", "PanelShop.Refresh(False,Offer)"])
            with { Arrange = () => Show(TemplateManager.panelShop) },
        C("normal offers", h => h.OnNotifyNormalOfferInfos(new() { NormalOfferInfos = [new(), new()] }), false, null, ["Shop.SetNormalOfferInfos(2)"]),
        C("daily deals refreshed, shop open", h => h.OnRefreshDailyDealAck(new()), true, null, ["PanelShop.Refresh(False,DailyDeal)"]) with { Arrange = () => Show(TemplateManager.panelShop) },
        C("daily deals refreshed, shop closed", h => h.OnRefreshDailyDealAck(new()), true, null, [], "OnRefreshDailyDealAckOpenShopCallback() open notices=0")
            with { Emptied = ["OnRefreshDailyDealAckOpenShopCallback"] },
        C("daily deal refresh refused", h => h.OnRefreshDailyDealAck(new() { ErrorCode = ERR }), true, ERR_TERM, ["PanelMainLeft.SetMainPanel(Home)"]),
        C("purchase allowed, none pending: dropped", h => h.OnCheckPurchaseProductAck(new() { ShopTabID = 4, ProductID = 5 }), true, null, []),
        C("purchase check refused", h => h.OnCheckPurchaseProductAck(new() { ErrorCode = ERR }), true, ERR_TERM, []) with { Then = () => Popups.LastNotice!.OkAction is null },
        C("purchase check expired deal", h => h.OnCheckPurchaseProductAck(new() { ErrorCode = EErrorCode.SHOP_EXPIRED_DAILY_DEAL }), true, "Error_7027", [])
            with { Then = () => Popups.LastNotice!.OkAction is not null },
        C("purchase ended", h => h.OnPurchaseProductAck(new() { ErrorCode = ERR, ShopTabID = 4, ProductID = 5 }), true, ERR_TERM, []),

        // Rankings
        C("ranking seasons", h => h.OnNotifyRankingSeasonInfos(new()
            {
                RankingSeasonInfos =
                [
                    new() { RankingType = ERankingType.ClanLeague, State = ERankingSeasonState.End },
                    new() { RankingType = ERankingType.WeeklyLeague, State = ERankingSeasonState.End },
                    new() { RankingType = ERankingType.ClanLeague, State = ERankingSeasonState.Running },
                    new() { RankingType = ERankingType.ClanLeague, State = ERankingSeasonState.End },
                ],
            }), false, null, ["Ranking.UpdateRankingSeasonInfo(4)", "Clan.ResetLeaguePoints()", "Clan.ResetLeaguePoints()"],
            "OnRankSeasonUpdateCallback([4]) blocked notices=0", "OnNotifyClanLeagueInfoCallback() blocked notices=0", "OnNotifyClanMemberInfosCallback() blocked notices=0",
            "OnNotifyClanLeagueInfoCallback() blocked notices=0", "OnNotifyClanMemberInfosCallback() blocked notices=0"),
        C("ranking seasons without list", h => h.OnNotifyRankingSeasonInfos(new()), false, null, ["Ranking.UpdateRankingSeasonInfo(0)"], "OnRankSeasonUpdateCallback(null) blocked notices=0"),
        C("ranking rise", h => h.OnNotifyRankingSeasonRankingRiseInfo_V4Event(new() { RankingSeasonRankingRecordInfo = new() { RankingType = ERankingType.WeeklyLeague }, PromotionRank = 3, DemotionRank = 9 }), false, null,
            ["Ranking.UpdateRankingRiseInfo(True)", "Ranking.UpdateWeeklyRankPromoDemoInfo(WeeklyLeague,3,9)"]),
        C("previous season", h => h.OnNotifyPrevRankingSeasonResultInfo(new() { RankingType = ERankingType.WeeklyLeague }), false, null, ["Ranking.UpdatePrevSeasonResult(WeeklyLeague)"],
            "OnRankResultUpdatedCallback(WeeklyLeague) blocked notices=0"),
        C("ranking page with a code", h => h.OnSearchRankingSeasonRankingRecordAck_V4Event(new() { ErrorCode = ERR, RankingType = ERankingType.WeeklyLeague, IsLocal = true }), false, null,
            ["Ranking.UpdateRankingData(INVALID,WeeklyLeague,True,False)"], "OnRankDataUpdatedCallback(WeeklyLeague,True) blocked notices=0"),

        // Tournament
        C("tournament offers, shop open", h => h.OnNotifyTournamentOfferInfosEvent(new() { TournamentOfferInfos = [new()] }), false, null,
            ["Tournament.SetNotifyTournamentOfferInfosEvent(1)", "PanelShop.Refresh(False,Offer)"], "OnNotifyTournamentOfferInfosCallback() blocked notices=0") with { Arrange = () => Show(TemplateManager.panelShop) },
        C("tournament seasons", h => h.OnNotifyTournamentSeasonInfosEvent(new() { RankingSeasonInfos = [new()] }), false, null,
            ["Ranking.UpdateRankingSeasonInfoEx(1)", "Ranking.UpdateRankingStates(Tournament,False)", "Tournament.SetTournamentInfo()"], "OnRankTournamentSeasonUpdateCallback([1]) blocked notices=0"),
        C("tournament participation", h => h.OnNotifyTournamentParticipationEvent(new() { ParticipationInfo = new() }), false, null, ["Tournament.SetNotifyTournamentParticipationEvent(True)"]),
        C("previous tournament season", h => h.OnNotifyPrevTournamentSeasonResultInfoEvent(new() { RankingType = ERankingType.Tournament, RoundType = ETournamentRoundType.Qualifying_2 }), false, null,
            ["Ranking.UpdatePrevSeasonResult(Tournament,Qualifying_2)"], "OnRankResultUpdatedCallback(Tournament) blocked notices=0"),
        C("tournament rank new", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.New, RankingSeasonRankingRecordInfo = new(), CutLineRank = 50 }), false, null,
            ["Ranking.UpdateTournamentRankingRiseInfo(True,50)", "Ranking.UpdateRankingStates(Tournament,True)"]),
        C("tournament rank up", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.Up, CutLineRank = 50 }), false, null,
            ["Ranking.UpdateTournamentRankingRiseInfo(False,50)", "Ranking.UpdateRankingStates(Tournament,True)"]),
        C("tournament rank stays", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.Stay }), false, null, ["Ranking.UpdateRankingStates(Tournament,True)"]),
        C("tournament rank down", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.Down }), false, null, ["Ranking.UpdateRankingStates(Tournament,True)"]),
        C("tournament level chosen", h => h.OnSelectTournamentLevelAck(new() { ParticipationInfo = new() { LevelID = 2 } }), true, null,
            ["Tournament.SetNotifyTournamentParticipationEvent(True)", "Tournament.SetTournamentInfo()"], "OnSelectTournamentLevelCallback(SUCCESS,2) open notices=0"),
        C("tournament level refused", h => h.OnSelectTournamentLevelAck(new() { ErrorCode = ERR }), true, ERR_TERM, [], "OnSelectTournamentLevelCallback(INVALID,null) open notices=1")
            with { Arrange = () => GolfNetworkManager.Instance.TEST_readyToStartRoutineCounter = 3, Then = () => GolfNetworkManager.Instance.TEST_readyToStartRoutineCounter == 0 },
        C("hole scores", h => h.OnTournamentRoundHoleScoreAck(new() { ErrorCode = ERR, RoundHoleScoreInfos = [new(), new()] }), true, null, [], "OnTournamentRoundHoleScoreCallback(INVALID,[2]) open notices=0"),
        C("tournament ranking page", h => h.OnSearchTournamentSeasonRankingRecordAck_V4Event(new() { RankingType = ERankingType.Tournament, RankingSeasonRankingRecordInfo = new() }), false, null,
            ["Ranking.UpdateRankingData(SUCCESS,Tournament,True)"], "OnRankDataUpdatedCallback(Tournament,False) blocked notices=0"),
        C("tournament rounds", h => h.OnTournamentRoundInfoAck(new() { Rounds = [new()] }), false, null, [], "OnTournamentRoundInfoCallback([1]) blocked notices=0"),
        C("tournament rounds refused", h => h.OnTournamentRoundInfoAck(new() { ErrorCode = ERR, Rounds = [new()] }), false, ERR_TERM, []),
        C("previous round ranking", h => h.OnSearchTournamentPrevRoundRankingRecordAck(new() { RankingSeasonRankingRecordInfo = new() { DivisionID = 4 } }), false, null, [],
            "OnSearchTournamentPrevRoundRankingRecordCallback(4) blocked notices=0"),

        // Shoot-out challenge
        C("shoot-out season", h => h.OnNotifyShootOutChallengeInfo(new() { SeasonNum = 3 }), false, null, ["Challenge.UpdateData(3)"]),
        C("shoot-out entry", h => h.OnJoinShootOutChallengeAck(new() { ErrorCode = ERR, MapID = 1101 }), false, null, [], "OnJoinShootoutChallengeCallback(CJoinShootOutChallengeAck,1101) blocked notices=0"),
        C("shoot-out shot", h => h.OnPlayShootOutChallengeAck(new() { ErrorCode = ERR }), true, null, [], "OnPlayShootOutChallengeCallback(INVALID) open notices=0"),
        C("shoot-out given up", h => h.OnCancelShootOutChallengeAck(new() { ErrorCode = ERR }), true, null, [], "OnCancelShootOutChallengeCallback() open notices=0"),
        C("shoot-out shot ended", h => h.OnEndShootOutChallengeAck(new() { RewardID = 77 }), false, null, []) with { Then = () => RoundManager.Instance.m_activatedReward == 77 },
        C("shoot-out reward", h => h.OnRewardShootOutChallengeAck(new()), true, null, [], "OnRewardShootOutChallengeCallback(SUCCESS) open notices=0"),
        C("shoot-out left", h => h.OnLeaveShootOutChallengeAck(new()), true, null, [], "OnLeaveShootOutChallengeCallback() open notices=0"),

        // News, reports and clan notices
        C("news", h => h.OnNotifyNewsInfo(new() { LastNewsID = 12, NewsInfos = [new(), new()] }), false, null, [], "OnNotifyNewsInfoCallback(12,[2]) blocked notices=0"),
        C("news, no one listening", h => h.OnNotifyNewsInfo(new() { LastNewsID = 12 }), false, null, [])
            with { Arrange = () => GolfNetworkManager.Instance.OnNotifyNewsInfoCallback = null, Emptied = ["OnNotifyNewsInfoCallback"] },
        C("cheat report", h => h.OnReportHackingPlayerAckEvent(new() { ErrorCode = ERR }), true, null, [], "OnReportHackingPlayerCallback(INVALID) open notices=0"),
        C("clan", h => h.OnNotifyClanInfoAck(new() { ClanInfo = new() { ClanID = 31 } }), false, null, [], "OnNotifyClanInfoCallback() blocked notices=0")
            with { Then = () => ClanManager.Instance.m_activatedClan?.ClanID == 31 },
        C("clan members", h => h.OnNotifyClanMemberInfos(new() { ClanMemberInfos = [new()], DeletedClanMemberPIDs = [1, 2] }), false, null, ["Clan.UpdateClanMembers(1,2)"],
            "OnNotifyClanMemberInfosCallback() blocked notices=0"),
        C("clan join requests", h => h.OnNotifyClanRequestToJoinInfos(new() { ClanRequestToJoinInfos = [new()] }), false, null, ["Clan.UpdateJoinData(1,0)"]),
        C("own join requests", h => h.OnNotifyClanPlayerRequestToJoinInfos(new() { DeletedRequestToJoinClanIDs = [1, 2] }), false, null, ["Clan.UpdateRequestJoinData(0,2)"]),
        C("clan mail", h => h.OnNotifyClanMailInfos(new() { ClanMailInfos = [new()], DeletedClanMailExpirationTime = [s_Expiry] }), false, null, ["Clan.UpdateMailData(1,1)"]),
        C("clan chat", h => h.OnNotifyClanChatInfos(new() { DeletedClanChatCreatedTime = [s_Expiry], ClanChatInfos = [new(), new()] }), false, null, ["Clan.UpdateClanChatInfo(1,2)"]),
        C("clan actions", h => h.OnNotifyClanPlayerActionInfos(new() { ClanPlayerActionInfos = [new()] }), false, null, ["Clan.UpdatePlayerActionInfo(0,1)"]),
        C("clan gift state", h => h.OnNotifyClanPlayerGiftInfo(new() { ClanPlayerGiftInfo = new() }), false, null, []) with { Then = () => ClanManager.Instance.m_playerGiftInfo is not null },
        C("clan gift counts", h => h.OnNotifyClanPlayerGiftCountInfos(new() { DeletedClanPlayerGiftCountPIDs = [5] }), false, null, ["Clan.UpdatePlayerGiftCountInfos(1,0)"]),
        C("kick from own clan", h => h.OnNotifyClanKick(new() { ClanID = 31 }), false, null, ["Clan.Clear(False)"], "OnNotifyClanKickCallback() blocked notices=0")
            with { Arrange = () => ClanManager.Instance.m_activatedClan = new CClanInfo { ClanID = 31 }, Then = () => ClanManager.Instance.m_activatedClan is null },
        C("kick from another clan", h => h.OnNotifyClanKick(new() { ClanID = 32 }), false, null, [], "OnNotifyClanKickCallback() blocked notices=0")
            with { Arrange = () => ClanManager.Instance.m_activatedClan = new CClanInfo { ClanID = 31 } },
        C("kick without a clan", h => h.OnNotifyClanKick(new() { ClanID = 31 }), false, null, [], "OnNotifyClanKickCallback() blocked notices=0"),
        C("clan online count", h => h.OnNotifyClanOnlineMemberCountInfo(new() { OnlineMemberCount = 14 }), false, null, []) with { Then = () => ClanManager.Instance.m_onlineCount == 14 },
        C("bonus road", h => h.OnNotifyClanBonusRoadTierInfos(_BonusRoad()), false, null, ["Clan.UpdateBonusRoad(3,40,2,True,1,True)"], "OnNotifyClanBonusRoadTierInfosCallback() blocked notices=0"),
        C("bonus road asks the result", h => h.OnNotifyClanBonusRoadTierInfos(_BonusRoad()), false, null, ["Clan.UpdateBonusRoad(3,40,2,True,1,True)"], "OnNotifyClanBonusRoadTierInfosCallback() blocked notices=0")
            with { Arrange = () => ClanManager.Instance.BonusRoadAnswer = 1 },
        C("bonus road new season", h => h.OnNotifyClanBonusRoadTierInfos(_BonusRoad()), false, null, ["Clan.UpdateBonusRoad(3,40,2,True,1,True)", "Clan.CheckBonusRoadReload(True)"])
            with { Arrange = () => ClanManager.Instance.BonusRoadAnswer = 2 },
    };

    private static CNotifyClanBonusRoadTierInfos _BonusRoad() =>
        new() { PlayerPoint = 3, ClanPoint = 40, MaxUnlockTierID = 2, ClanBonusRoadSeasonInfo = new(), ClanBonusRoadTierInfos = [new()], IsResultPopup = true };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reply_Handled_BlockerNoticeSeamsAndSlotsAsItsRowSays(HandlerCase c) => Run(c);

    [Fact]
    public void OnCheckPurchaseProductAck_ExpiredDeal_OkRefreshesTheDailyDealsOnTheNextOpening()
    {
        Hub.OnCheckPurchaseProductAck(new() { ErrorCode = EErrorCode.SHOP_EXPIRED_DAILY_DEAL });

        Popups.LastNotice!.OkAction!();

        Assert.True(ShopManager.Instance.IsRefreshDailyDeal);
    }

    [Fact]
    public void OnNotifyDeclineFriendMatchInfo_WaitedFriend_OkEndsTheMatching()
    {
        InMatching();
        FriendManager.Instance.m_CurrFriendMatchPID = 6;
        Hub.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 6 });
        Assert.Empty(TemplateManager.panelMatching!.Calls);

        Popups.LastNotice!.OkAction!();

        Assert.Equal(["CancelMatching()"], TemplateManager.panelMatching!.Calls);
        Assert.Equal(0, FriendManager.Instance.m_CurrFriendMatchPID);
    }

    [Fact]
    public void OnRewardAdsAckEvent_SecondReply_FindsTheSlotEmpty()
    {
        int told = 0;
        Hub.OnRewardAdsAckCallback = (_, _) => told++;

        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });
        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });

        Assert.Equal(1, told);
    }

    [Fact]
    public void OnRewardAdsAckEvent_CallbackAssignsItselfAgain_KeepsTheNewAssignment()
    {
        // The slot is emptied before the call, so a screen that waits for a second answer can assign it from inside.
        int told = 0;
        void Again(byte order, EErrorCode code)
        {
            told++;
            Hub.OnRewardAdsAckCallback = Again;
        }
        Hub.OnRewardAdsAckCallback = Again;

        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });
        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });

        Assert.Equal(2, told);
        Assert.NotNull(Hub.OnRewardAdsAckCallback);
    }

    [Fact]
    public void ExecuteClanLeagueInfoCallback_TellsTheLeagueScreenWhenItListens()
    {
        Hub.ExecuteClanLeagueInfoCallback();
        int told = 0;
        Hub.OnNotifyClanLeagueInfoCallback = () => told++;

        Hub.ExecuteClanLeagueInfoCallback();

        Assert.Equal(1, told);
    }
}
