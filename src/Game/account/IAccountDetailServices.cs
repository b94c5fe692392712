using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

/// <summary>
/// What the account's tutorial, platform, stage, lobby-popup and gain-animation concerns need of the other
/// subsystems: requests to the server, screens to refresh, and the few values other managers hold.
/// </summary>
/// <remarks>Main thread only. <see cref="AccountDetailServices"/> forwards to the managers; tests give their own.</remarks>
public interface IAccountDetailServices
{
    /// <summary>The sign-in services of the device.</summary>
    PlatformServices Platform { get; }

    /// <summary>Now, in UTC, on the device's clock (the once-a-day checks).</summary>
    DateTime UtcNow { get; }

    /// <summary>Now, in the device's local time (the store-rating cool-down).</summary>
    DateTime LocalNow { get; }

    // Requests to the game server.
    /// <summary>Records and stores <paramref name="subSteps"/> in the account (<see cref="GolfAccountManager.SaveSubTutorialData"/>), then reports them.</summary>
    void SendNotifyCompleteSubTutorial(List<int> subSteps);

    void SendInterlockPlatformReq(EPlatform platformType, string platformID, string firstName, string lastName, bool isOverWrite);

    void SendPlatformRewardReq(ERewardConditionType type);

    /// <summary>Reports the device's advertising id to the server.</summary>
    void SendADID(string adId);

    /// <summary>Asks the device for its advertising id; <paramref name="answer"/> hears it later, empty when the device has none.</summary>
    void RequestAdvertisingId(Action<string> answer);

    /// <summary>Makes <paramref name="handler"/> the only handler of the link-platform reply (error, player id, access key, can-reward, platform, platform id).</summary>
    void SetInterlockPlatformCallback(Action<EErrorCode, long, string?, bool, EPlatform, string?> handler);

    // Phases and the tutorial's scripted actions.
    CommonDefine.Phase CurrentPhase { get; }

    bool LoadTutorialAIMatching();

    void MovePhaseGolfReady(CommonDefine.MatchTypes matchType);

    void MovePhaseMain();

    void SendTutorialChest();

    void SendTutorialRandomBoxOpen();

    void FinishEquipCostumeTutorial();

    // The social account.
    bool IsFacebookLoggedIn { get; }

    string FacebookID { get; }

    string FacebookFirstName { get; }

    string FacebookLastName { get; }

    bool IsFacebookAppFriend(string facebookId);

    void SendFacebookFriendList();

    void CancelFacebookLogin();

    void SetFacebookLDU(bool isLimitedDataUse);

    // Notices.
    void SetNoticeError(int errorCode, Action? okCallback);

    void ShowDifferentAccountNotice(Action okCallback);

    // Lobby, shop and ads.
    CommonDefine.MainStateTypes MainStateType { get; }

    bool HasHomePopup();

    bool ValidSale(byte salePolicy, string? saleStartTime, string? saleEndTime);

    int LeftAdCount();

    void InitAds();

    void RefreshMainLeftButton(CommonDefine.MainStateTypes type);

    void UpdateMainMenuQuestNoti();

    void RefreshVictoryChest(bool isServerRefresh);

    void RefreshShop(EShopTabType tabType);

    // Gain animations.
    List<int>? GetVictoryChestSlot();

    void SetPrevIngameFavoriteInfo();

    void PlayEffectCurrency(ECostType costType);

    void PlayEffectTrophy();

    void PlayAnimationVictoryChest(List<int>? prevSlots);

    // What the profile card reads of the clan, golden challenge, kingdom and arena managers.
    CClanInfo? ActivatedClan { get; }

    CClanMemberInfo_V2? MyClanMemberInfo { get; }

    int ClanPrevRank { get; }

    int GoldenChallengeSeasonCompleteCount { get; }

    GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo? KingdomPrevSeasonHistory { get; }

    GS2CProtocolData.CNotifyArenaProfileInfo? ArenaProfile { get; }
}
