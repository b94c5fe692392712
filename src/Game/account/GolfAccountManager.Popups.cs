using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Account;

// The lobby's popup rules (login offer, home offer, out of coins, store rating), the consent and push answers the
// server reports, the server's account flags, and the lobby contents the career path unlocks.
public sealed partial class GolfAccountManager
{
    private const string KeyLoginPopupDayCheck = "loginpopupdaycheck";
    private const string KeyHomePopupDayCheck = "homepopupdaycheck";
    private const string KeyRatePopup = "atratepopup";
    private const string KeyRatePopupRetry = "atratepopupretrypopup";
    private const string KeyClanTabEntered = "isClanTabEntered";
    private const string KeyTargetAdCount = "gdpr_target_ad_count";
    private const string KeyFirstAd = "gdpr_first_ad";
    private const string KeyDailyFirstGame = "Ingamedayilyfirstgame";
    private const int HomePopupUnlimited = -1;
    private const int OpenEquipSlotSubStep = (int)EFTUESubStep.OpenEquipSlot;

    private int m_InMainHomeCount;
    private int m_homePopupCount;
    private int m_homePopupExposeCounter;
    private bool m_isUnlockStagePopupExposed;
    private bool m_isLoginPopupExposed;
    private readonly List<int> m_exposedHomePopupProductIDList = [];
    private int m_PopupRateStreakWinCnt;
    private int m_freeCoinRewardCount;
    private int m_totalPlayCountAfterLogin;

    private bool m_isAbleQuest;
    private byte m_AbleVictoryChestSlot;
    private byte m_AbleDailyDealSlot;
    private bool m_isAbleClubSlot2;
    private bool m_isAbleClubSlot3;
    private bool m_isAbleClanTab;

    private bool m_isUnderSixteen;
    private bool m_isAllowTargetedAds;
    private bool m_isSuggestAllowTargetedAds;
    private bool m_isSuggesUnderSixteen;
    private bool m_isEnableTargetedAds;
    private bool m_isNeedPushPolicy;
    private bool m_isNeedPushPolicyUpgrade;
    private bool m_isAgreeCustomerCenterPolicy;
    private bool m_isDormancy;

    /// <summary>How often the lobby home screen became active since login; stops at 2147483647.</summary>
    public int InMainHomeCount
    {
        get => m_InMainHomeCount;
        set => m_InMainHomeCount = value;
    }

    public int HomePopupCount
    {
        get => m_homePopupCount;
        set => m_homePopupCount = value;
    }

    /// <summary>Matches started since the login or unlock-stage offer popup was last shown; stops at 2147483646.</summary>
    public int HomePopupExposeCounter
    {
        get => m_homePopupExposeCounter;
        set => m_homePopupExposeCounter = value;
    }

    public bool IsUnlockStagePopupExposed
    {
        get => m_isUnlockStagePopupExposed;
        set => m_isUnlockStagePopupExposed = value;
    }

    public bool IsLoginPopupExposed
    {
        get => m_isLoginPopupExposed;
        set => m_isLoginPopupExposed = value;
    }

    public List<int> ExposedHomePopupProductIDList => m_exposedHomePopupProductIDList;

    /// <summary>A home or login offer popup has shown a purchase-condition offer since login.</summary>
    public bool IsPurchaseConditionOfferExposed { get; set; }

    public int PopupRateStreakWinCnt
    {
        get => m_PopupRateStreakWinCnt;
        set => m_PopupRateStreakWinCnt = value;
    }

    public int FreeCoinRewardCount
    {
        get => m_freeCoinRewardCount;
        set => m_freeCoinRewardCount = value;
    }

    public int TotalPlayCountAfterLogin
    {
        get => m_totalPlayCountAfterLogin;
        set => m_totalPlayCountAfterLogin = value;
    }

    /// <summary>The store-rating popup was answered (rated or feedback given).</summary>
    public bool IsRatePopUpReview
    {
        get => m_Settings.GetInt(KeyRatePopup) != 0;
        set => StoreInt(KeyRatePopup, value ? 1 : 0);
    }

    /// <summary>When the rating popup was last closed unanswered, on the device's local clock; the minimum date when never.</summary>
    public DateTime RatePopUpReviewRetryTime
    {
        get => ReadDate(KeyRatePopupRetry);
        set => WriteDate(KeyRatePopupRetry, value);
    }

    /// <summary>True while the rating popup's cool-down runs; it is timed on the device clock.</summary>
    public bool IsReatePopReviewRetry
    {
        get
        {
            var retry = RatePopUpReviewRetryTime;
            if (retry == DateTime.MinValue)
                return false;
            int coolMinutes = DataManager.Instance.GetCommonConfig<int>("StoreRateReactiveCoolTime");
            return retry.AddMinutes(coolMinutes) > DetailServices.LocalNow;
        }
    }

    public int TargetAdCount
    {
        get => m_Settings.GetInt(KeyTargetAdCount);
        set => StoreInt(KeyTargetAdCount, value);
    }

    /// <summary>True while the first ad is still to come (the stored value is inverted).</summary>
    public bool FirstAd
    {
        get => m_Settings.GetInt(KeyFirstAd) == 0;
        set => StoreInt(KeyFirstAd, value ? 0 : 1);
    }

    public bool IsUnderSixteen => m_isUnderSixteen;

    public bool IsEnableTargetedAds => m_isEnableTargetedAds;

    public bool IsAllowTargetedAds
    {
        get => m_isAllowTargetedAds;
        set => m_isAllowTargetedAds = value;
    }

    public bool IsSuggestAllowTargetedAds => m_isSuggestAllowTargetedAds;

    public bool IsSuggestUnderSixteen => m_isSuggesUnderSixteen;

    public bool IsGDPRInfo => m_isGDPRInfo;

    public bool NeedPushPolicyPopup
    {
        get => m_isNeedPushPolicy;
        set => m_isNeedPushPolicy = value;
    }

    public bool NeedPushPolicyPopupUpgrade
    {
        get => m_isNeedPushPolicyUpgrade;
        set => m_isNeedPushPolicyUpgrade = value;
    }

    public bool IsAgreeCustomerCenterPolicy
    {
        get => m_isAgreeCustomerCenterPolicy;
        set => m_isAgreeCustomerCenterPolicy = value;
    }

    public bool IsDormancy
    {
        get => m_isDormancy;
        set => m_isDormancy = value;
    }

    public bool IsAbleQuest => m_isAbleQuest;

    public byte AbleVictoryChestSlot => m_AbleVictoryChestSlot;

    public byte AbleDailyDealSlot => m_AbleDailyDealSlot;

    public bool IsAbleClubSlot2 => m_isAbleClubSlot2;

    public bool IsAbleClubSlot3 => m_isAbleClubSlot3;

    public bool IsUsableClanTab => m_isAbleClanTab;

    /// <summary>The day the match screen last showed its first-match-of-the-day hint.</summary>
    public int DailyFirstGameDay
    {
        get => m_Settings.GetInt(KeyDailyFirstGame);
        set => StoreInt(KeyDailyFirstGame, value);
    }

    /// <summary>Whether the login offer popup may appear: only at the first home visit since login, and once a day when the daily check is on.</summary>
    public bool IsLoginPopup()
    {
        if (m_InMainHomeCount > 1)
            return false;
        if (!CommonDefine.IsLoginPopUp1dayCheckEnable)
            return true;
        int today = PopupDayCheck.Of(DetailServices.UtcNow);
        if (ReadDayCheck(KeyLoginPopupDayCheck) == today)
            return false;
        StoreInt(KeyLoginPopupDayCheck, today);
        return true;
    }

    /// <summary>
    /// Whether the home offer popup may appear: after a login or unlock-stage offer only once P matches followed it,
    /// at most twice a run (the second time after P matches, never with P = -1), and once a day when the check is on.
    /// </summary>
    public bool IsHomePopup()
    {
        int interval = DataManager.Instance.GetShopConfig<int>("MainPopUpOfferReIntervalPlayCount");
        if (m_isLoginPopupExposed || m_isUnlockStagePopupExposed)
        {
            if (m_homePopupExposeCounter < interval)
                return false;
            m_isLoginPopupExposed = false;
            m_isUnlockStagePopupExposed = false;
        }
        if (m_homePopupCount > 0)
            return m_homePopupCount == 1 && interval != HomePopupUnlimited && m_homePopupExposeCounter >= interval;
        if (CommonDefine.IsHomePopUp1dayCheckEnable)
        {
            int today = PopupDayCheck.Of(DetailServices.UtcNow);
            if (ReadDayCheck(KeyHomePopupDayCheck) == today)
                return false;
            if (DetailServices.HasHomePopup())
            {
                StoreInt(KeyHomePopupDayCheck, today);
                m_homePopupExposeCounter = 0;
            }
        }
        return true;
    }

    /// <summary>Whether the out-of-coins popup may appear, and as the watch-an-ad form (0) or the fill-coin form (1).</summary>
    public bool IsHomeNoneCoinPopup(out int noneCoinPopupType)
    {
        noneCoinPopupType = 0;
        var data = DataManager.Instance;
        if (data.GetCommonConfig<int>("AdsMotivatePopUp") != 1)
            return false;
        var reward = data.RefManager.FindRefAllInUserReward(MaxUnlockStageID);
        if (reward is null || Coin >= reward.CoinStandization)
            return false;
        if (DetailServices.LeftAdCount() < 1)
        {
            if (m_freeCoinRewardCount > data.GetCommonConfig<int>("FreeCoinRewardDayCount"))
                return false;
            noneCoinPopupType = 1;
        }
        return true;
    }

    /// <summary>The consent notice: the answers, whether the rules apply to the player's country, then the ads start with them.</summary>
    public void SetGDPRInfo(GS2CProtocolData.CNotifyGDPRInfo? info)
    {
        if (info is null)
            return;
        m_isGDPRInfo = true;
        m_isUnderSixteen = info.IsUnderAge;
        m_isAllowTargetedAds = info.AllowTargetedAd;
        m_isSuggestAllowTargetedAds = info.IsPopupSugget;
        m_isSuggesUnderSixteen = info.IsPopupUnderAge;
        m_isEnableTargetedAds = GetEnableTargetedAds(m_CountryCode);
        if (m_isAllowTargetedAds)
            TargetAdCount = 0;
        if (!m_isEnableTargetedAds)
            m_isAllowTargetedAds = true;
        DetailServices.InitAds();
    }

    /// <summary>Whether the targeted-ads consent rules apply to <paramref name="countryCode"/>, by the configured country list.</summary>
    public bool GetEnableTargetedAds(string? countryCode) =>
        TargetedAdsCountries.Contains(DataManager.Instance.GetGDPRConfig<string>("GDPRCountry"), countryCode);

    public void UpdatePushPolicy(GS2CProtocolData.CNotifyPushPolicyInfo? info)
    {
        if (info is null)
            return;
        m_isNeedPushPolicy = info.IsPopupSugget;
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, info.AllowPush ? 1 : 0);
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.NightTimePush, info.AllowNightPush ? 1 : 0);
    }

    /// <summary>The limited-data-use notice: applied to the social sign-in.</summary>
    public void SetLDU(bool IsLDUSubDivision)
    {
        DetailServices.SetFacebookLDU(IsLDUSubDivision);
        m_isLDUInfo = true;
    }

    /// <summary>One unlock of a career-path entry; unlocks only ever rise.</summary>
    public void UnlockContent(EUnlockContentType _type, int sub, bool isLogin)
    {
        switch (_type)
        {
            case EUnlockContentType.Quest:
                if (m_isAbleQuest)
                    return;
                m_isAbleQuest = true;
                DetailServices.UpdateMainMenuQuestNoti();
                break;
            case EUnlockContentType.VictoryChestSlot:
                if (sub <= m_AbleVictoryChestSlot)
                    return;
                m_AbleVictoryChestSlot = (byte)Math.Min(sub, byte.MaxValue);
                DetailServices.RefreshVictoryChest(false);
                break;
            case EUnlockContentType.DailyDealSlot:
                if (sub <= m_AbleDailyDealSlot)
                    return;
                m_AbleDailyDealSlot = (byte)Math.Min(sub, byte.MaxValue);
                DetailServices.RefreshShop(EShopTabType.DailyDeal);
                break;
            case EUnlockContentType.EquipSlot:
                if (sub == 2)
                    m_isAbleClubSlot2 = true;
                else if (sub == 3)
                    m_isAbleClubSlot3 = true;
                // A returning player who already has the second slot is not shown the open-slot hint again.
                if (m_isAbleClubSlot2 && isLogin && ValidCompleteSubTutorial(OpenEquipSlotSubStep) == 0)
                    NotifyCompleteSubTutorial([OpenEquipSlotSubStep]);
                break;
        }
    }

    public void UpdateClanTabState() => m_isAbleClanTab = ClanTabReached();

    public bool NeedUnlockClanTab() => !m_isAbleClanTab && ClanTabReached();

    /// <summary>True at the first visit of the clan tab; records the visit.</summary>
    public bool SaveClanEntered()
    {
        bool first = m_Settings.GetInt(KeyClanTabEntered) == 0;
        StoreInt(KeyClanTabEntered, 1);
        return first;
    }

    public bool GetClanEntered() => m_Settings.GetInt(KeyClanTabEntered) != 0;

    private bool ClanTabReached() => MaxUnlockStageID >= DataManager.Instance.GetClanConfig<int>("ClanOpen_UnlockStage");

    // A day check stored as only a day of the month is rewritten whole the first time it is read.
    private int ReadDayCheck(string key)
    {
        int stored = m_Settings.GetInt(key);
        if (!PopupDayCheck.IsDayOfMonthOnly(stored))
            return stored;
        return StoreInt(key, PopupDayCheck.Upgrade(stored, DetailServices.UtcNow));
    }

    private void ResetPopupsOnLogout()
    {
        m_InMainHomeCount = 0;
        m_isAbleQuest = false;
        m_AbleVictoryChestSlot = 0;
        m_AbleDailyDealSlot = 0;
        m_isAbleClubSlot2 = false;
        m_isAbleClubSlot3 = false;
        m_isAbleClanTab = false;
        m_isNeedPushPolicy = false;
        m_isEnableTargetedAds = false;
    }
}
