/*
 * Feeds hand-built server messages straight into the hub's handlers and compares what they leave
 * behind: the input blocker, the error notice, recorded panel and phase calls, callback slots and
 * manager state. Most of this is one table, Cases, whose rows go one at a time through
 * Reply_Handled to the inherited Run. The small helpers above the table prepare the shared
 * managers that a row's Arrange step needs. The tests after the table cover what takes more than
 * one step, such as pressing OK on a notice or raising the same reply twice.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using static Galloran.Protocol.GS2CProtocolData;

namespace GolfGame.Game.Tests.Hub;

/// <summary>Every reply and notice of friends, platforms, ads, shop, rankings, tournament, shoot-out, news and clans.</summary>
public sealed class HubSocialReplyTests : HubReplyFixture
{
    /// <summary>
    /// Stands for a refusal wherever the row doesn't depend on a particular code. Handlers treat it
    /// in different ways, and the rows pin this down: "remove friend refused" opens a notice, "send
    /// gifts refused" stays silent, and "platform link" opens no notice but hands INVALID on to its
    /// callback.
    /// </summary>
    private const EErrorCode ERR = EErrorCode.INVALID;
    /// <summary>
    /// The notice term expected for ERR. It is built like the terms in the rows with other codes,
    /// "Error_9008" and "Error_7027": a prefix and the number of the code, so it has to change
    /// together with the enum value. A code need not end in a notice: 9008 shows a toast instead
    /// while the profile popup is open.
    /// </summary>
    private const string ERR_TERM = "Error_-300";
    /// <summary>
    /// The UTC kind matters, because the "ad rewards" row expects the time written out with a
    /// trailing Z. The value also serves as a key: in "clan chat" the message created at this time
    /// is deleted, while an undated one and one created a second later are added, so 1 - 1 + 2
    /// leaves 2.
    /// </summary>
    private static readonly DateTime s_Expiry = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    /// <summary>
    /// xUnit creates the class anew for each row, so the sample data is loaded before each one.
    /// Rows rely on it to tell a known stage from an unknown one: a friend match on stage 1 enters
    /// the ready phase, while stage 4242 makes the handler send a cancel request.
    /// </summary>
    public HubSocialReplyTests() => SampleRefData.Load();

    /// <summary>
    /// Keeps a row to one call. The arguments are the row's name, the handler call, whether the
    /// blocker is gone afterwards, the notice term or null for no notice, the recorded panel and
    /// phase calls, and the callbacks heard in order. Leaving out the last one gives an empty
    /// array, which means no callback is expected. What few rows need is added through "with":
    /// Arrange for the state beforehand, Then for an extra condition, and Emptied for callback
    /// slots that must be empty at the end.
    /// </summary>
    private static HandlerCase C(string name, Action<GolfNetworkManager> raise, bool closes, string? notice, string[] seams, params string[] heard) =>
        new(name, raise, closes, notice, seams, heard);

    /// <summary>
    /// Puts the player in the phase in which a match is being waited for, which several
    /// friend-match handlers branch on. A successful cancel reply calls
    /// PanelMatching.CancelMatching() only here and does nothing to the panel in the row without
    /// it. An accept reply works the other way round: it enters GolfReady from outside, but must
    /// not enter it a second time when the player is already there.
    /// </summary>
    private static void InMatching() => PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.GolfReady;

    /// <summary>
    /// The instance is looked up at each use, so the lambdas in the table touch the manager when a
    /// row runs and not when the table is built.
    /// </summary>
    private static FriendManager Friends => FriendManager.Instance;

    /// <summary>
    /// Goes through the manager's own setter, so IsFriend(pid) is true before the reply arrives.
    /// The two remove rows start from the same friend 7 and differ only in the error code: success
    /// must take the friend out, a refusal must leave the friend in.
    /// </summary>
    private static void HaveFriend(long pid) => Friends.SetFriendInfos(new() { FriendInfos = [new() { PID = pid }] });

    /// <summary>
    /// Leaves one pending invitation from this player. Accepting and rejecting both use it up, so
    /// the count goes from 1 to 0, while a refused reply must keep it at 1 so that the player can
    /// still answer it.
    /// </summary>
    private static void HaveInvitation(long pid) => Friends.SetFriendInvitationMessageInfos(new() { FriendInvitationMessageInfos = [new() { PID = pid }] });

    /// <summary>
    /// Makes one gift record for each sender. In "take gifts" the box holds gifts from 3, 4 and 5
    /// and the reply names 3 and 4, so exactly one must remain. The record type is spelled out
    /// because a bare new() would give Select nothing to infer its result type from.
    /// </summary>
    private static void HaveGifts(params long[] senders) => Friends.SetFriendGiftInfos(new() { FriendGiftInfos = [.. senders.Select(p => new Galloran.Shared.CFriendGiftInfo { PID = p })] });

    /// <summary>
    /// Sets up an invitation that the friend has sent, hence the same id as player and as
    /// requester. The queue then holds one entry, and the two "friend withdrew" rows show the rule:
    /// a plain notice empties the queue, while one that carries an error code is ignored and the
    /// count stays at 1.
    /// </summary>
    private static void HaveInvitationToMatch(long pid)
    {
        HaveFriend(pid);
        Friends.NotifyWaitingFriendMatchInfos([new() { PID = pid, RequesterPID = pid, StageID = 1 }]);
    }

    /// <summary>
    /// Building the table touches no manager, since handler calls, Arrange and Then are all lambdas
    /// that run later. In the callback texts "open" or "blocked" gives the blocker's state at the
    /// moment of the call, and "notices=1" shows that the notice came first, as in "platform
    /// sign-out refused". Order and repeats count as well: "ranking seasons" passes four entries,
    /// two of them ended clan leagues, so one season callback is followed by two pairs of league
    /// and member callbacks, five in all, and the 70 league points drop to 0.
    /// </summary>
    public static TheoryData<HandlerCase> Cases => new()
    {
        // Friends
        C("friend list", h => h.OnNotifyFriendInfos_V4Event(new() { FriendInfos = [new() { PID = 1 }, new() { PID = 2 }] }), false, null, []) with { Then = () => Friends.GetFriendCount() == 2 },
        C("suggested friends", h => h.OnNotifySuggestedFriendInfos(new() { SuggestedFriendInfos = [new()] }), false, null, []) with { Then = () => Friends.GetFriendSuggestedCount() == 1 },
        C("friend invitations", h => h.OnNotifyFriendInvitationMessageInfos(new() { FriendInvitationMessageInfos = [] }), false, null, []) with { Then = () => Friends.m_isInvites && Friends.GetFriendInvitesCount() == 0 },
        C("friend gifts", h => h.OnNotifyFriendGiftInfos(new() { FriendGiftInfos = [new()] }), false, null, []) with { Then = () => Friends.GetFriendGiftBoxCount() == 1 },
        C("remove friend", h => h.OnRemoveGameFriendAck(new() { FriendPID = 7 }), true, null, []) with { Arrange = () => HaveFriend(7), Then = () => !Friends.IsFriend(7) },
        C("remove friend refused", h => h.OnRemoveGameFriendAck(new() { ErrorCode = ERR, FriendPID = 7 }), true, ERR_TERM, []) with { Arrange = () => HaveFriend(7), Then = () => Friends.IsFriend(7) },
        C("invite suggested", h => h.OnInviteSuggestedFriendAck(new() { FriendPID = 8 }), true, null, []) with { Then = () => !Toasts().Any() },
        C("invite suggested from profile", h => h.OnInviteSuggestedFriendAck(new() { FriendPID = 8 }), true, null, [])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => Toasts().SequenceEqual(["Toast 8/1"]) },
        C("invite 9008 from profile", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = EErrorCode.SOCIAL_ALREADY_FULL_OPPONENT_GAME_FRIEND, FriendPID = 8 }), true, null, [])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => Toasts().SequenceEqual(["Toast 3/1"]) },
        C("invite 9006 from profile", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = (EErrorCode)9006, FriendPID = 8 }), true, null, [])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => Toasts().SequenceEqual(["Toast 7/1"]) },
        C("invite 9008 elsewhere", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = EErrorCode.SOCIAL_ALREADY_FULL_OPPONENT_GAME_FRIEND, FriendPID = 8 }), true, "Error_9008", [])
            with { Then = () => !Toasts().Any() },
        C("invite other failure from profile", h => h.OnInviteSuggestedFriendAck(new() { ErrorCode = ERR, FriendPID = 8 }), true, ERR_TERM, [])
            with { Arrange = () => Show(TemplateManager.panelPopupProfile), Then = () => !Toasts().Any() },
        C("reject invitation", h => h.OnRejectFriendInvitationMessageAck(new() { FriendPID = 9 }), true, null, []) with { Arrange = () => HaveInvitation(9), Then = () => Friends.GetFriendInvitesCount() == 0 },
        C("reject invitation refused", h => h.OnRejectFriendInvitationMessageAck(new() { ErrorCode = ERR, FriendPID = 9 }), true, ERR_TERM, []) with { Arrange = () => HaveInvitation(9), Then = () => Friends.GetFriendInvitesCount() == 1 },
        C("accept invitation", h => h.OnAcceptFriendInvitationMessageAck(new() { FriendPID = 9 }), true, null, []) with { Arrange = () => HaveInvitation(9), Then = () => Friends.GetFriendInvitesCount() == 0 },
        C("accept invitation refused", h => h.OnAcceptFriendInvitationMessageAck(new() { ErrorCode = ERR, FriendPID = 9 }), true, ERR_TERM, []) with { Arrange = () => HaveInvitation(9), Then = () => Friends.GetFriendInvitesCount() == 1 },
        C("send gifts", h => h.OnSendFriendGiftAck(new() { SendedFriendPIDs = [1, 2] }), true, null, []),
        C("send gifts without list", h => h.OnSendFriendGiftAck(new()), true, null, []),
        C("send gifts refused", h => h.OnSendFriendGiftAck(new() { ErrorCode = ERR, SendedFriendPIDs = [1] }), true, null, []),
        C("take gifts", h => h.OnRecvFriendGiftAckEvent(new() { RecvedFriendPIDs = [3, 4] }), true, null, [])
            with { Arrange = () => { HaveGifts(3, 4, 5); GolfAccountManager.Instance.IsCurrecyDirection = true; }, Then = () => !GolfAccountManager.Instance.IsCurrecyDirection && Friends.GetFriendGiftBoxCount() == 1 },
        C("take gifts refused", h => h.OnRecvFriendGiftAckEvent(new() { ErrorCode = ERR }), true, ERR_TERM, [])
            with { Arrange = () => GolfAccountManager.Instance.IsCurrecyDirection = true, Then = () => !GolfAccountManager.Instance.IsCurrecyDirection },
        C("in-match invitation", h => h.OnInviteOpponentPlayerInMatch(new() { ErrorCode = ERR }), false, null, []),

        // Friend matches
        C("friend match asked", h => h.OnRequestFriendMatchAck(new() { StageID = 1, FriendPID = 5 }), true, null, ["Phase.GolfReady(Friend)"]),
        C("friend match asked on an unknown stage", h => h.OnRequestFriendMatchAck(new() { StageID = 4242, FriendPID = 5 }), false, null, [])
            with { Then = () => Popups.InputDefenceName == nameof(GolfNetworkManager.SendCancelFriendMatchReq) && SentMessages.OfCurrentHost.Count(C2GSProtocol.CancelFriendMatchReq) == 1 },
        C("friend match ask refused", h => h.OnRequestFriendMatchAck(new() { ErrorCode = ERR, StageID = 1 }), true, ERR_TERM, []),
        C("friend match cancel outside matching", h => h.OnCancelFriendMatchAck(new()), true, null, []),
        C("friend match cancel", h => h.OnCancelFriendMatchAck(new()), true, null, ["PanelMatching.CancelMatching()"])
            with { Arrange = () => { InMatching(); Friends.SetFriendMatchInfo(5, 1, true); }, Then = () => Friends.CurrFriendMatchPID == 0 },
        C("friend match cancel refused", h => h.OnCancelFriendMatchAck(new() { ErrorCode = ERR }), true, null, ["PanelMatching.Cancelable(False)"]) with { Arrange = InMatching },
        C("friend withdrew", h => h.OnNotifyCanceledFriendMatchInfo(new() { FriendPID = 5 }), false, null, []) with { Arrange = () => HaveInvitationToMatch(5), Then = () => Friends.GetQueueMatchInfoCount == 0 },
        C("friend withdrew with a code", h => h.OnNotifyCanceledFriendMatchInfo(new() { ErrorCode = ERR, FriendPID = 5 }), false, null, []) with { Arrange = () => HaveInvitationToMatch(5), Then = () => Friends.GetQueueMatchInfoCount == 1 },
        C("decline delivered", h => h.OnDeclineFriendMatchAck(new() { ErrorCode = ERR }), false, null, []),
        C("friend declined outside matching", h => h.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 6 }), false, null, [])
            with { Arrange = () => FriendManager.Instance.m_CurrFriendMatchPID = 6 },
        C("waited friend declined", h => h.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 6 }), false, "DeclineFriendMatch", [])
            with { Arrange = () => { InMatching(); Friends.SetFriendMatchInfo(6, 1, true); }, Then = () => Friends.CurrFriendMatchPID == 0 },
        C("other friend declined", h => h.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 7 }), false, null, [])
            with { Arrange = () => { InMatching(); Friends.SetFriendMatchInfo(6, 1, true); }, Then = () => Friends.CurrFriendMatchPID == 6 },
        C("decline notice with a code", h => h.OnNotifyDeclineFriendMatchInfo(new() { ErrorCode = ERR, FriendPID = 6 }), false, null, ["PanelMatching.Cancelable(False)"]) with { Arrange = InMatching },
        C("friend match accepted", h => h.OnAcceptFriendMatchAck(new()), true, null, ["Phase.GolfReady(Friend)"]),
        C("friend match accepted while matching", h => h.OnAcceptFriendMatchAck(new()), true, null, []) with { Arrange = InMatching },
        C("friend match accept refused", h => h.OnAcceptFriendMatchAck(new() { ErrorCode = ERR }), true, ERR_TERM, [])
            with { Arrange = () => Friends.SetFriendMatchInfo(8, 1, false), Then = () => Friends.CurrFriendMatchPID == 0 && Friends.ChoiceStage == 0 },
        C("waiting friend matches", h => h.OnNotifyWaitingFriendMatchInfos(new() { WaitingFriendMatchInfos = [new()] }), false, null, []) with { Then = () => Friends.GetQueueMatchInfoCount == 1 },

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
        C("ad rewards", h => h.OnNotifyAdsRewardInfo(new() { ExpirationTime = s_Expiry, AdsRewardInfos = [new(), new()] }), false, null, ["Ads.RewardInfo(2026-01-02T03:04:05.0000000Z,2)"],
            "OnNotifyAdsRewardInfoCallback() blocked notices=0"),
        C("ad reward", h => h.OnRewardAdsAckEvent(new() { OrderID = 3 }), true, null, [], "OnRewardAdsAckCallback(3,SUCCESS) open notices=0") with { Emptied = ["OnRewardAdsAckCallback"] },
        C("ad reward refused", h => h.OnRewardAdsAckEvent(new() { ErrorCode = ERR, OrderID = 3 }), true, null, [], "OnRewardAdsAckCallback(3,INVALID) open notices=0") with { Emptied = ["OnRewardAdsAckCallback"] },

        // Shop
        C("daily deals", h => h.OnNotifyDailyDealInfos(new() { DailyDealInfos = [new() { Slot = 1, ClubID = 101 }] }), false, null, [])
            with { Then = () => ShopManager.Instance.GetDailyDealSlot(1)?.ClubID == 101 },
        C("daily deals, shop open", h => h.OnNotifyDailyDealInfos(new() { DailyDealInfos = [new() { Slot = 1, ClubID = 101 }] }), false, null, ["PanelShop.Refresh(False,DailyDeal)"])
            with { Arrange = () => Show(TemplateManager.panelShop), Then = () => ShopManager.Instance.GetDailyDealSlot(1)?.ClubID == 101 },
        C("unlock offers, shop open", h => h.OnNotifyUnlockOfferInfos(new() { UnlockOfferInfos = [] }), false, null, ["PanelShop.Refresh(False,Offer)"])
            with { Arrange = () => Show(TemplateManager.panelShop) },
        C("unlock offers, newer form", h => h.OnNotifyUnlockOfferInfos_V2Event(new() { UnlockOfferInfos = [new()] }), false, null, []),
        C("purchase-condition offers", h => h.OnNotifyPurchaseConditionOfferInfos(new() { PurchaseConditionOfferInfos = [new()] }), false, null, ["PanelShop.Refresh(False,Offer)"])
            with { Arrange = () => Show(TemplateManager.panelShop) },
        C("normal offers", h => h.OnNotifyNormalOfferInfos(new() { NormalOfferInfos = [new(), new()] }), false, null, []),
        C("daily deals refreshed, shop open", h => h.OnRefreshDailyDealAck(new()), true, null, ["PanelShop.Refresh(False,DailyDeal)"]) with { Arrange = () => Show(TemplateManager.panelShop) },
        C("daily deals refreshed, shop closed", h => h.OnRefreshDailyDealAck(new()), true, null, [], "OnRefreshDailyDealAckOpenShopCallback() open notices=0")
            with { Emptied = ["OnRefreshDailyDealAckOpenShopCallback"] },
        C("daily deal refresh refused", h => h.OnRefreshDailyDealAck(new() { ErrorCode = ERR }), true, ERR_TERM, [])
            with { Arrange = () => PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Shop, Then = () => PanelMainLeft.MainStateType == CommonDefine.MainStateTypes.Home },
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
            }), false, null, [],
            "OnRankSeasonUpdateCallback([4]) blocked notices=0", "OnNotifyClanLeagueInfoCallback() blocked notices=0", "OnNotifyClanMemberInfosCallback() blocked notices=0",
            "OnNotifyClanLeagueInfoCallback() blocked notices=0", "OnNotifyClanMemberInfosCallback() blocked notices=0")
            with { Arrange = () => ClanManager.Instance.UpdateLeaguePoint(70), Then = () => ClanManager.Instance.ClanLeaguePoint == 0 },
        C("ranking seasons without list", h => h.OnNotifyRankingSeasonInfos(new()), false, null, [], "OnRankSeasonUpdateCallback(null) blocked notices=0"),
        C("ranking rise", h => h.OnNotifyRankingSeasonRankingRiseInfo_V4Event(new() { RankingSeasonRankingRecordInfo = new() { RankingType = ERankingType.WeeklyLeague }, PromotionRank = 3, DemotionRank = 9 }), false, null,
            []),
        C("previous season", h => h.OnNotifyPrevRankingSeasonResultInfo(new() { RankingType = ERankingType.WeeklyLeague }), false, null, [],
            "OnRankResultUpdatedCallback(WeeklyLeague) blocked notices=0"),
        C("ranking page with a code", h => h.OnSearchRankingSeasonRankingRecordAck_V4Event(new() { ErrorCode = ERR, RankingType = ERankingType.WeeklyLeague, IsLocal = true }), false, null,
            [], "OnRankDataUpdatedCallback(WeeklyLeague,True) blocked notices=0"),

        // Tournament
        C("tournament offers, shop open", h => h.OnNotifyTournamentOfferInfosEvent(new() { TournamentOfferInfos = [new()] }), false, null,
            ["PanelShop.Refresh(False,Offer)"], "OnNotifyTournamentOfferInfosCallback() blocked notices=0") with { Arrange = () => Show(TemplateManager.panelShop) },
        C("tournament seasons", h => h.OnNotifyTournamentSeasonInfosEvent(new() { RankingSeasonInfos = [new()] }), false, null,
            [], "OnRankTournamentSeasonUpdateCallback([1]) blocked notices=0"),
        C("tournament participation", h => h.OnNotifyTournamentParticipationEvent(new() { ParticipationInfo = new() }), false, null, []),
        C("previous tournament season", h => h.OnNotifyPrevTournamentSeasonResultInfoEvent(new() { RankingType = ERankingType.Tournament, RoundType = ETournamentRoundType.Qualifying_2 }), false, null,
            [], "OnRankResultUpdatedCallback(Tournament) blocked notices=0"),
        C("tournament rank new", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.New, RankingSeasonRankingRecordInfo = new(), CutLineRank = 50 }), false, null,
            []),
        C("tournament rank up", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.Up, CutLineRank = 50 }), false, null,
            []),
        C("tournament rank stays", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.Stay }), false, null, []),
        C("tournament rank down", h => h.OnNotifyTournamentSeasonRankingRiseInfo_V4Event(new() { RankingChangeType = ERankingChangeType.Down }), false, null, []),
        C("tournament level chosen", h => h.OnSelectTournamentLevelAck(new() { ParticipationInfo = new() { LevelID = 2 } }), true, null,
            [], "OnSelectTournamentLevelCallback(SUCCESS,2) open notices=0"),
        C("tournament level refused", h => h.OnSelectTournamentLevelAck(new() { ErrorCode = ERR }), true, ERR_TERM, [], "OnSelectTournamentLevelCallback(INVALID,null) open notices=1")
            with { Arrange = () => GolfNetworkManager.Instance.TEST_readyToStartRoutineCounter = 3, Then = () => GolfNetworkManager.Instance.TEST_readyToStartRoutineCounter == 0 },
        C("hole scores", h => h.OnTournamentRoundHoleScoreAck(new() { ErrorCode = ERR, RoundHoleScoreInfos = [new(), new()] }), true, null, [], "OnTournamentRoundHoleScoreCallback(INVALID,[2]) open notices=0"),
        C("tournament ranking page", h => h.OnSearchTournamentSeasonRankingRecordAck_V4Event(new() { RankingType = ERankingType.Tournament, RankingSeasonRankingRecordInfo = new() }), false, null,
            [], "OnRankDataUpdatedCallback(Tournament,False) blocked notices=0"),
        C("tournament rounds", h => h.OnTournamentRoundInfoAck(new() { Rounds = [new()] }), false, null, [], "OnTournamentRoundInfoCallback([1]) blocked notices=0"),
        C("tournament rounds refused", h => h.OnTournamentRoundInfoAck(new() { ErrorCode = ERR, Rounds = [new()] }), false, ERR_TERM, []),
        C("previous round ranking", h => h.OnSearchTournamentPrevRoundRankingRecordAck(new() { RankingSeasonRankingRecordInfo = new() { DivisionID = 4 } }), false, null, [],
            "OnSearchTournamentPrevRoundRankingRecordCallback(4) blocked notices=0"),

        // Shoot-out challenge
        C("shoot-out season", h => h.OnNotifyShootOutChallengeInfo(new() { SeasonNum = 3 }), false, null, [])
            with { Then = () => GolfGame.Game.Modes.Shootout.ChallengeManager.Instance.m_data?.SeasonNum == 3 },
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
        C("clan members", h => h.OnNotifyClanMemberInfos(new() { ClanMemberInfos = [new() { PID = 3 }], DeletedClanMemberPIDs = [1, 2] }), false, null, [],
            "OnNotifyClanMemberInfosCallback() blocked notices=0")
            with { Arrange = () => ClanManager.Instance.UpdateClanMembers([new() { PID = 1 }, new() { PID = 2 }], null), Then = () => ClanManager.Instance.m_listMembers.Select(m => m.PID).SequenceEqual([3L]) },
        C("clan join requests", h => h.OnNotifyClanRequestToJoinInfos(new() { ClanRequestToJoinInfos = [new() { PID = 4 }] }), false, null, [])
            with { Arrange = () => ClanManager.Instance.UpdateClanMembers([new() { PID = GolfAccountManager.Instance.PID, Role = EClanRoleType.Leader }], null), Then = () => ClanManager.Instance.GetClanRequestToJoinList(EClanRequestToJoinState.None)?.Single().PID == 4 },
        C("own join requests", h => h.OnNotifyClanPlayerRequestToJoinInfos(new() { DeletedRequestToJoinClanIDs = [1, 2] }), false, null, [])
            with { Arrange = () => ClanManager.Instance.UpdateRequestJoinData([new() { ClanID = 1 }, new() { ClanID = 3 }], null), Then = () => ClanManager.Instance.PlayerRequestToJoinInfos.Single().ClanID == 3 },
        C("clan mail", h => h.OnNotifyClanMailInfos(new() { ClanMailInfos = [new()], DeletedClanMailExpirationTime = [s_Expiry] }), false, null, [])
            with { Then = () => ClanManager.Instance.GetNewMailCount() == 1 },
        C("clan chat", h => h.OnNotifyClanChatInfos(new() { DeletedClanChatCreatedTime = [s_Expiry], ClanChatInfos = [new(), new() { CreatedTime = s_Expiry.AddSeconds(1) }] }), false, null, [])
            with { Arrange = () => ClanManager.Instance.UpdateClanChatInfo(null, [new() { CreatedTime = s_Expiry }]), Then = () => ClanManager.Instance.ClanChatInfos.Count == 2 },
        C("clan actions", h => h.OnNotifyClanPlayerActionInfos(new() { ClanPlayerActionInfos = [new() { ExpirationTime = s_Expiry }] }), false, null, [])
            with { Then = () => ClanManager.Instance.PlayerActionInfos.Single().ExpirationTime == s_Expiry },
        C("clan gift state", h => h.OnNotifyClanPlayerGiftInfo(new() { ClanPlayerGiftInfo = new() }), false, null, []) with { Then = () => ClanManager.Instance.m_playerGiftInfo is not null },
        C("clan gift counts", h => h.OnNotifyClanPlayerGiftCountInfos(new() { DeletedClanPlayerGiftCountPIDs = [5] }), false, null, [])
            with { Arrange = () => ClanManager.Instance.UpdatePlayerGiftCountInfos(null, [new() { ReceiverPID = 5 }, new() { ReceiverPID = 6 }]), Then = () => ClanManager.Instance.GetPlayerGiftGiftCountInfo(5) is null && ClanManager.Instance.GetPlayerGiftGiftCountInfo(6) is not null },
        C("kick from own clan", h => h.OnNotifyClanKick(new() { ClanID = 31 }), false, null, [], "OnNotifyClanKickCallback() blocked notices=0")
            with { Arrange = () => { ClanManager.Instance.m_activatedClan = new CClanInfo { ClanID = 31 }; ClanManager.Instance.UpdateClanMembers([new() { PID = 1 }], null); }, Then = () => ClanManager.Instance.m_activatedClan is null && ClanManager.Instance.MemberCount == 0 },
        C("kick from another clan", h => h.OnNotifyClanKick(new() { ClanID = 32 }), false, null, [], "OnNotifyClanKickCallback() blocked notices=0")
            with { Arrange = () => ClanManager.Instance.m_activatedClan = new CClanInfo { ClanID = 31 } },
        C("kick without a clan", h => h.OnNotifyClanKick(new() { ClanID = 31 }), false, null, [], "OnNotifyClanKickCallback() blocked notices=0"),
        C("clan online count", h => h.OnNotifyClanOnlineMemberCountInfo(new() { OnlineMemberCount = 14 }), false, null, []) with { Then = () => ClanManager.Instance.m_onlineCount == 14 },
        C("bonus road", h => h.OnNotifyClanBonusRoadTierInfos(_BonusRoad(false)), false, null, [], "OnNotifyClanBonusRoadTierInfosCallback() blocked notices=0")
            with { Then = () => BonusRoad() == (3, 40, 1, false) },
        C("bonus road asks the result", h => h.OnNotifyClanBonusRoadTierInfos(_BonusRoad(true)), false, null, [], "OnNotifyClanBonusRoadTierInfosCallback() blocked notices=0")
            with { Then = () => BonusRoad() == (3, 40, 1, true) },
        C("bonus road new season: reloads, tells no one", h => h.OnNotifyClanBonusRoadTierInfos(new() { PlayerPoint = 3, ClanPoint = 40, ClanBonusRoadSeasonInfo = new() { State = EClanBonusRoadSeasonState.Running } }), false, null, [])
            with { Arrange = () => ClanManager.Instance.m_BonusRoadSeason = new() { State = EClanBonusRoadSeasonState.Dormancy }, Then = () => BonusRoad() == (3, 40, 0, false) },
    };

    /// <summary>
    /// Builds the ordinary bonus road notice, in which only the result flag varies. With one tier
    /// and the points 3 and 40, BonusRoad() must read (3, 40, 1, isResult) afterwards. The
    /// new-season row builds its own message instead, because it needs a season state that differs
    /// from the stored one; there the points are taken over, no tiers are kept and the callback
    /// stays silent.
    /// </summary>
    private static CNotifyClanBonusRoadTierInfos _BonusRoad(bool isResult) =>
        new() { PlayerPoint = 3, ClanPoint = 40, MaxUnlockTierID = 2, ClanBonusRoadSeasonInfo = new(), ClanBonusRoadTierInfos = [new()], IsResultPopup = isResult };

    // Own and clan points, the tiers kept and whether a result request is out.
    private static (int Own, int Clan, int Tiers, bool AsksResult) BonusRoad()
    {
        var clans = ClanManager.Instance;
        // The argument picks whose points are read, true for the player's and false for the
        // clan's. The rows use different numbers for the two, 3 and 40, so a mix-up in the handler
        // would show as (40, 3) and not pass unnoticed. Returning a tuple lets a row compare all
        // four values at once.
        return (clans.GetBonusRoadPoint(true), clans.GetBonusRoadPoint(false), clans.GetBonusRoadRewards().Count, clans.m_bRequestBRResult);
    }

    /// <summary>
    /// MemberData finds the table by name through reflection, so Cases has to stay public and
    /// static. A new reply is covered by adding a row; this method needs no change as long as one
    /// handler call and the row's fields can describe the outcome.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Reply_Handled_BlockerNoticeSeamsAndSlotsAsItsRowSays(HandlerCase c) => Run(c);

    /// <summary>
    /// Goes a step further than the "purchase check expired deal" row, which only finds that the
    /// notice has an OK action. Here the action is run, and it must set the shop's refresh flag.
    /// Other refusals, such as INVALID, open a notice without any OK action, so this step belongs
    /// to the expired deal alone among the codes tested.
    /// </summary>
    [Fact]
    public void OnCheckPurchaseProductAck_ExpiredDeal_OkRefreshesTheDailyDealsOnTheNextOpening()
    {
        Hub.OnCheckPurchaseProductAck(new() { ErrorCode = EErrorCode.SHOP_EXPIRED_DAILY_DEAL });

        // Invoking the action stands in for the player pressing OK. Should the handler open no
        // notice, or one without an action, this line throws and the test fails here, before the
        // flag is looked at.
        Popups.LastNotice!.OkAction!();

        Assert.True(ShopManager.Instance.IsRefreshDailyDeal);
    }

    /// <summary>
    /// Follows the decline of the friend being waited for through to the player's OK. Both
    /// conditions set up first are needed: the rows show that the handler opens no notice outside
    /// the matching phase, nor when the decline comes from another friend than the current one.
    /// </summary>
    [Fact]
    public void OnNotifyDeclineFriendMatchInfo_WaitedFriend_OkEndsTheMatching()
    {
        InMatching();
        // Must equal the FriendPID in the notice below. With 6 waited for and 7 declining, as in
        // the "other friend declined" row, nothing would open and there would be no OK action to
        // run.
        FriendManager.Instance.m_CurrFriendMatchPID = 6;
        int cancels = 0;
        // Counting the calls, and not just noting that one happened, lets the test tell apart
        // three outcomes: cancelled too early, cancelled once, and cancelled twice.
        TemplateManager.panelMatching!.SetCancelCallback(() => cancels++);
        Hub.OnNotifyDeclineFriendMatchInfo(new() { FriendPID = 6 });
        // The notice alone must not end the matching; the cancel callback waits for the player's
        // OK. Without this check, a handler that cancelled at once would still reach the count of
        // 1 below.
        Assert.Equal(0, cancels);

        Popups.LastNotice!.OkAction!();

        Assert.Equal(1, cancels);
        // 0 means that no friend match is current. An id left behind would make a later decline
        // from player 6 look like an answer to a match that is already over.
        Assert.Equal(0, FriendManager.Instance.m_CurrFriendMatchPID);
    }

    /// <summary>
    /// An ad reward callback is good for one reply. Whoever assigned it is told once, and a
    /// repeated reply then finds nothing to call, which must pass quietly without an exception.
    /// </summary>
    [Fact]
    public void OnRewardAdsAckEvent_SecondReply_FindsTheSlotEmpty()
    {
        int told = 0;
        // Both arguments, the order and the error code, are ignored, since only the number of
        // calls matters here; the table rows check the values.
        Hub.OnRewardAdsAckCallback = (_, _) => told++;

        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });
        // The same order id is used again on purpose, so the only difference between the two calls
        // is the slot, which the first one has emptied. The count therefore stays at 1.
        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });

        Assert.Equal(1, told);
    }

    /// <summary>
    /// Guards the order inside the handler: take the callback out, empty the slot, then call it. If
    /// the slot were emptied after the call, the assignment made from inside would be wiped out,
    /// the second reply would find nothing, and the count would stop at 1.
    /// </summary>
    [Fact]
    public void OnRewardAdsAckEvent_CallbackAssignsItselfAgain_KeepsTheNewAssignment()
    {
        // The slot is emptied before the call, so a screen that waits for a second answer can assign it from inside.
        int told = 0;
        // A named local function is used because the callback has to refer to itself when it
        // assigns the slot again; its parameters match those the slot passes on.
        void Again(byte order, EErrorCode code)
        {
            told++;
            // This runs while the hub is still inside the first reply. It can only last if the hub
            // doesn't touch the slot once the callback has returned.
            Hub.OnRewardAdsAckCallback = Again;
        }
        Hub.OnRewardAdsAckCallback = Again;

        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });
        Hub.OnRewardAdsAckEvent(new() { OrderID = 1 });

        // The first reply calls Again, which fills the slot anew, and the second reply calls it
        // once more, giving 2.
        Assert.Equal(2, told);
        // The slot is still filled after the second reply too, because each call puts the callback
        // back; the hub itself empties it before each call.
        Assert.NotNull(Hub.OnRewardAdsAckCallback);
    }

    /// <summary>
    /// Covers the method that other code can call to tell the league screen, outside of any server
    /// reply. The callback is optional, so the method has to work both with and without a listener.
    /// </summary>
    [Fact]
    public void ExecuteClanLeagueInfoCallback_TellsTheLeagueScreenWhenItListens()
    {
        // Called before this test has assigned a listener; it passes if nothing is thrown. The
        // counter doesn't exist yet, so the 1 expected at the end belongs to the second call
        // alone.
        Hub.ExecuteClanLeagueInfoCallback();
        int told = 0;
        Hub.OnNotifyClanLeagueInfoCallback = () => told++;

        Hub.ExecuteClanLeagueInfoCallback();

        Assert.Equal(1, told);
    }
}
