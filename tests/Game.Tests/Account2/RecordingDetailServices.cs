/*
 * Stands in for the services an account calls outside itself, so that tests run without network,
 * screens or a device. Questions are answered from settable properties, and most commands only add
 * a line of text to Calls, in the order they arrive. Callbacks handed over by the account are
 * kept, so that a test can play the other side's reply. The fixture makes a new recorder on each
 * Restart and sets Account before Initialize runs, so calls from an earlier run are not carried
 * over.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Account2;

/// <summary>The other subsystems as a test sets them: values to answer with, and every call written down as text.</summary>
internal sealed class RecordingDetailServices : IAccountDetailServices
{
    /// <summary>
    /// Tests compare these texts exactly, so a change of wording, spacing or order in a method
    /// below breaks them.
    /// </summary>
    public List<string> Calls { get; } = [];

    public ScriptedGameServices GameServices { get; } = new();

    public ScriptedAppleSignIn Apple { get; } = new();

    public ScriptedSocialSignIn Social { get; } = new();

    /// <summary>
    /// Built on first use and kept from then on, so the account and the test work on the same three
    /// scripted services.
    /// </summary>
    public PlatformServices Platform => field ??= new PlatformServices { GameServices = GameServices, Apple = Apple, Social = Social };

    /// <summary>
    /// Fixed, so that day checks give the same result on any date; tests that expect 20240405 rely
    /// on this default. LocalNow is separate and does not move with it.
    /// </summary>
    public DateTime UtcNow { get; set; } = new(2024, 4, 5, 12, 0, 0, DateTimeKind.Utc);

    public DateTime LocalNow { get; set; } = new(2024, 4, 5, 12, 0, 0, DateTimeKind.Local);

    public CommonDefine.Phase CurrentPhase { get; set; } = CommonDefine.Phase.GolfMain;

    public bool TutorialMatchLoads { get; set; } = true;

    public bool IsFacebookLoggedIn { get; set; }

    public string FacebookID { get; set; } = string.Empty;

    public string FacebookFirstName { get; set; } = string.Empty;

    public string FacebookLastName { get; set; } = string.Empty;

    public HashSet<string> FacebookFriends { get; } = [];

    /// <summary>
    /// The coin effect depends on the tab, so Home as the default lets it play unless a test picks
    /// another.
    /// </summary>
    public CommonDefine.MainStateTypes MainStateType { get; set; } = CommonDefine.MainStateTypes.Home;

    public bool HomePopupOffers { get; set; }

    public bool OnSale { get; set; } = true;

    public int AdsLeft { get; set; }

    public List<int>? VictoryChestSlots { get; set; }

    public CClanInfo? ActivatedClan { get; set; }

    public CClanMemberInfo_V2? MyClanMemberInfo { get; set; }

    public int ClanPrevRank { get; set; }

    public int GoldenChallengeSeasonCompleteCount { get; set; }

    public GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? KingdomPrevSeasonHistory { get; set; }

    public GS2CProtocolData.CNotifyArenaProfileInfo? ArenaProfile { get; set; }

    /// <summary>
    /// Null until the account registers its handler through SetInterlockPlatformCallback. Tests
    /// call it to play the reply to a link request.
    /// </summary>
    public Action<EErrorCode, long, string?, bool, EPlatform, string?>? InterlockCallback { get; private set; }

    /// <summary>
    /// The OK action of the last different-account notice. It is kept and not run, so the player's
    /// answer is left to the test.
    /// </summary>
    public Action? LastNoticeOk { get; private set; }

    /// <summary>The account whose sub-steps a report stores first, as the request hub does.</summary>
    public GolfAccountManager? Account { get; set; }

    public void SendNotifyCompleteSubTutorial(List<int> subSteps)
    {
        // Stored before the call is noted, so the account already knows the steps when control
        // returns to it. Without an account the report is only written down.
        Account?.SaveSubTutorialData(subSteps);
        Calls.Add("SubTutorial " + string.Join(",", subSteps));
    }

    /// <summary>
    /// Empty names still leave their separating spaces, which the expected texts include.
    /// </summary>
    public void SendInterlockPlatformReq(EPlatform platformType, string platformID, string firstName, string lastName, bool isOverWrite) =>
        Calls.Add($"Interlock {platformType} {platformID} {firstName} {lastName} {isOverWrite}");

    public void SendPlatformRewardReq(ERewardConditionType type) => Calls.Add("PlatformReward " + type);

    /// <summary>What the device answers when asked for its advertising id.</summary>
    public string AdvertisingId { get; set; } = string.Empty;

    public void SendADID(string adId) => Calls.Add("ADID " + adId);

    /// <summary>
    /// Answers at once, before returning, and notes nothing itself; what the account does with the
    /// id shows up as an "ADID" entry.
    /// </summary>
    public void RequestAdvertisingId(Action<string> answer) => answer(AdvertisingId);

    public void SetInterlockPlatformCallback(Action<EErrorCode, long, string?, bool, EPlatform, string?> handler) => InterlockCallback = handler;

    public bool LoadTutorialAIMatching()
    {
        // Noted before the answer, so an attempt that fails to load is seen as well.
        Calls.Add("LoadTutorialAIMatching");
        return TutorialMatchLoads;
    }

    public void MovePhaseGolfReady(CommonDefine.MatchTypes matchType) => Calls.Add("GolfReady " + matchType);

    public void MovePhaseMain() => Calls.Add("Main");

    public void SendTutorialChest() => Calls.Add("TutorialChest");

    public void SendTutorialRandomBoxOpen() => Calls.Add("TutorialRandomBox");

    public void FinishEquipCostumeTutorial() => Calls.Add("FinishEquipCostume");

    /// <summary>
    /// A question, so it leaves no entry in Calls. The id has to match exactly, including case.
    /// </summary>
    public bool IsFacebookAppFriend(string facebookId) => FacebookFriends.Contains(facebookId);

    public void SendFacebookFriendList() => Calls.Add("FacebookFriends");

    public void CancelFacebookLogin() => Calls.Add("CancelFacebook");

    public void SetFacebookLDU(bool isLimitedDataUse) => Calls.Add("LDU " + isLimitedDataUse);

    /// <summary>
    /// The OK action is neither run nor kept, unlike that of the different-account notice.
    /// </summary>
    public void SetNoticeError(int errorCode, Action? okCallback) => Calls.Add("Error " + errorCode);

    public void ShowDifferentAccountNotice(Action okCallback)
    {
        Calls.Add("DiffAccount");
        LastNoticeOk = okCallback;
    }

    public bool HasHomePopup() => HomePopupOffers;

    /// <summary>
    /// Policy and times are ignored: one switch decides for every item, so a test cannot put just
    /// some of them on sale.
    /// </summary>
    public bool ValidSale(byte salePolicy, string? saleStartTime, string? saleEndTime) => OnSale;

    public int LeftAdCount() => AdsLeft;

    public void InitAds() => Calls.Add("InitAds");

    public void RefreshMainLeftButton(CommonDefine.MainStateTypes type) => Calls.Add("MainLeft " + type);

    public void UpdateMainMenuQuestNoti() => Calls.Add("QuestNoti");

    /// <summary>
    /// The flag is left out of the text, so tests see that a refresh happened but not which kind.
    /// </summary>
    public void RefreshVictoryChest(bool isServerRefresh) => Calls.Add("VictoryChest");

    public void RefreshShop(EShopTabType tabType) => Calls.Add("Shop " + tabType);

    /// <summary>
    /// Hands out the list itself and not a copy. Tests assign a new list for a later state, because
    /// adding to the old one would also change it for a caller that kept it.
    /// </summary>
    public List<int>? GetVictoryChestSlot() => VictoryChestSlots;

    public void SetPrevIngameFavoriteInfo() => Calls.Add("Favorite");

    public void PlayEffectCurrency(ECostType costType) => Calls.Add("Effect " + costType);

    public void PlayEffectTrophy() => Calls.Add("Trophy");

    /// <summary>
    /// A missing list is written as "none", which keeps it apart from an empty list, where nothing
    /// follows the space.
    /// </summary>
    public void PlayAnimationVictoryChest(List<int>? prevSlots) => Calls.Add("ChestAnimation " + (prevSlots is null ? "none" : string.Join(",", prevSlots)));
}
