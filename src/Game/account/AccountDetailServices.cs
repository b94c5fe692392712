/*
 * Forwards the account screens' questions and requests to the game's singleton managers, so
 * callers depend on IAccountDetailServices and not on the managers. Reads are evaluated afresh on
 * each access and nothing is cached here; the one object held is Platform. Requests go out without
 * a result, and the interlock answer comes back through the handler given to
 * SetInterlockPlatformCallback, so register it before sending. A few members answer with a
 * constant. The only real decision made here is ValidSale, which works on the server clock while
 * UtcNow and LocalNow read the device's.
 */
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

/// <summary>
/// The account's detail services as the running game provides them: requests go through the request hub and the
/// network manager, screens through the popup manager and the panels. Values the other managers do not hold yet
/// answer as a new player without them would (no chest slots, no ads left).
/// </summary>
public sealed class AccountDetailServices : IAccountDetailServices
{
    private const string LogTag = "Account";
    /// <summary>
    /// The cast compiles whether or not NoticeType names 33, so renumbering that enum would go
    /// unnoticed here and change what ShowDifferentAccountNotice shows.
    /// </summary>
    private const NoticeType LoginErrorDiffAccount = (NoticeType)33;

    /// <summary>
    /// Settable only in an object initializer. Without one, this object gets its own
    /// PlatformServices, and the flag SetFacebookLDU writes reaches only holders of that instance.
    /// </summary>
    public PlatformServices Platform { get; init; } = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.UtcNow.ToLocalTime();

    /// <summary>
    /// A constant: MovePhaseGolfReady and MovePhaseMain change the phase in PhaseManager, not this
    /// answer.
    /// </summary>
    public CommonDefine.Phase CurrentPhase => CommonDefine.Phase.None;

    public bool IsFacebookLoggedIn => FacebookManager.Instance.IsLoggedIn;

    public string FacebookID => FacebookManager.Instance.FacebookID;

    public string FacebookFirstName => FacebookManager.Instance.FacebookName;

    public string FacebookLastName => FacebookManager.Instance.FacebookLastName;

    public CommonDefine.MainStateTypes MainStateType => CommonDefine.MainStateTypes.Home;

    public CClanInfo? ActivatedClan => Clan.ClanManager.Instance.ActivatedClan;

    public CClanMemberInfo_V2? MyClanMemberInfo => Clan.ClanManager.Instance.ClanMynfo;

    public int ClanPrevRank => Clan.ClanManager.Instance.ClanPrevRank;

    public int GoldenChallengeSeasonCompleteCount => 0;

    public GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? KingdomPrevSeasonHistory => Modes.KingdomManager.Instance.GetPrevSeasonHistoryInfo;

    public GS2CProtocolData.CNotifyArenaProfileInfo? ArenaProfile => Modes.ArenaManager.Instance.ArenaProfileInfo;

    public void SendNotifyCompleteSubTutorial(List<int> subSteps) => GolfNetworkManager.Instance.SendNotifyCompleteSubTutorial(subSteps);

    public void SendInterlockPlatformReq(EPlatform platformType, string platformID, string firstName, string lastName, bool isOverWrite) =>
        GolfNetworkManager.Instance.SendInterlockPlatformReq(platformType, platformID, firstName, lastName, isOverWrite);

    public void SendPlatformRewardReq(ERewardConditionType type) => GolfNetworkManager.Instance.SendPlatformRewardReq(type);

    public void SendADID(string adId) => GolfNetworkManager.Instance.SendADID(adId);

    // The desktop has no advertising id: the answer is the empty one of a device without it.
    [StandIn("SystemFeaturesService", "the device's system features and advertising id; none exists on the desktop")]
    public void RequestAdvertisingId(Action<string> answer) => answer(string.Empty);

    /// <summary>
    /// Plain assignment, so a new handler replaces the previous one instead of joining it.
    /// </summary>
    public void SetInterlockPlatformCallback(Action<EErrorCode, long, string?, bool, EPlatform, string?> handler) =>
        GolfNetworkManager.Instance.OnInterlockPlatformCallBack = handler;

    public bool LoadTutorialAIMatching() => TitleTutorialContent.Instance.LoadTutorialAIMatching();

    public void MovePhaseGolfReady(CommonDefine.MatchTypes matchType) => PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfReady, true, true, true);

    public void MovePhaseMain() => PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfMain, true, true, true);

    public void SendTutorialChest() => Chests.ChestManager.Instance.SendTutorialChest();

    public void SendTutorialRandomBoxOpen() => Chests.ChestManager.Instance.SendTutorialRandomBoxOpen();

    /// <summary>
    /// Does nothing while the left panel is null.
    /// </summary>
    public void FinishEquipCostumeTutorial() => TemplateManager.panelMainLeft?.FinishEquipCostumeTutorial();

    public bool IsFacebookAppFriend(string facebookId) => false;

    public void SendFacebookFriendList() => FacebookManager.Instance.SendFriendList();

    public void CancelFacebookLogin() => FacebookManager.Instance.CancelLogin(false);

    /// <summary>
    /// The flag is kept in two places, the platform's social service and FacebookManager; set both
    /// together or they disagree.
    /// </summary>
    public void SetFacebookLDU(bool isLimitedDataUse)
    {
        Platform.Social.LimitedDataUse = isLimitedDataUse;
        FacebookManager.Instance.SetLDU(isLimitedDataUse);
    }

    public void SetNoticeError(int errorCode, Action? okCallback) =>
        UIPopupPanelManager.Instance.SetNoticeError(errorCode, NoticeButtonType.Ok, okCallback, null, UIPopupLevel.Top);

    public void ShowDifferentAccountNotice(Action okCallback) =>
        UIPopupPanelManager.Instance.SetNoticePopup(LoginErrorDiffAccount, NoticeButtonType.Ok, okCallback, null, UIPopupLevel.Top);

    /// <summary>
    /// The pattern covers a null list as well as an empty one: both answer false.
    /// </summary>
    public bool HasHomePopup() => Shop.ShopManager.Instance.GetHomePopup() is { Count: > 0 };

    /// <summary>Always on sale, or on sale between the start and end times on the server clock.</summary>
    public bool ValidSale(byte salePolicy, string? saleStartTime, string? saleEndTime)
    {
        // The byte is cast unchecked, so a value outside the two handled policies lands in the
        // default case and is not on sale.
        switch ((CommonDefine.SalePolicy)salePolicy)
        {
            case CommonDefine.SalePolicy.Always:
                return true;
            case CommonDefine.SalePolicy.SpecificPeriod:
                // One missing or unreadable time is enough to refuse the sale; there is no
                // open-ended period.
                if (!TryParseTime(saleStartTime, out var start) || !TryParseTime(saleEndTime, out var end))
                    return false;
                var now = CNetworkManager.Instance.ServerTime;
                // Both ends count: with 10:00 to 12:00, exactly 12:00:00 is still on sale and one
                // tick later is not. A start after its end never matches.
                return start <= now && now <= end;
            default:
                return false;
        }
    }

    /// <summary>
    /// The Game prefix is needed, because Platform alone would mean the property of this class and
    /// not the namespace.
    /// </summary>
    public int LeftAdCount() => Game.Platform.AdsManager.Instance.LeftAdCount();

    public void InitAds() => Game.Platform.AdsManager.Instance.Init();

    public void RefreshMainLeftButton(CommonDefine.MainStateTypes type) => UIPopupPanelManager.Instance.RefreshMainLeftButton(type);

    public void UpdateMainMenuQuestNoti() => UIPopupPanelManager.Instance.UpdateMainMenuQuestNoti();

    public void RefreshVictoryChest(bool isServerRefresh) => UIPopupPanelManager.Instance.RefreshVictoryChest(isServerRefresh);

    public void RefreshShop(EShopTabType tabType) => UIPopupPanelManager.Instance.RefreshShop(tabType);

    public List<int>? GetVictoryChestSlot() => Lobby.PanelMain.GetVictoryChestSlot();

    public void SetPrevIngameFavoriteInfo() => Results.ReplayManager.Instance.SetPrevIngameFavoriteInfo();

    public void PlayEffectCurrency(ECostType costType) => UIPopupPanelManager.Instance.PlayEffectCurrency(costType);

    public void PlayEffectTrophy() => UIPopupPanelManager.Instance.PlayEffectTrophy();

    public void PlayAnimationVictoryChest(List<int>? prevSlots) => TemplateManager.panelMain?.PlayAnimationVictoryChest(prevSlots);

    /// <summary>
    /// The invariant culture keeps the device's region from changing the result: "03/04/2024" is
    /// March 4 everywhere. Null or unreadable text gives false. Text without an offset is kept as
    /// written, and DateTime comparison ignores the kind, so it must be in the same zone as
    /// ServerTime.
    /// </summary>
    private static bool TryParseTime(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
