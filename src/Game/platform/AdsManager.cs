using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

/// <summary>
/// Every advertisement the client shows: the three rewarded-video placements, the lobby interstitial, the server's
/// list of ad rewards, the targeted-ads consent gate before a video, the reward-gift restore poller and the offer
/// walls. It grants nothing itself: the caller's action runs when a video was watched to the reward.
/// </summary>
/// <remarks>Main thread only, except the restore poller's body.</remarks>
public partial class AdsManager : Singleton<AdsManager>
{
    /// <summary>The rewarded placements.</summary>
    public enum eRewardedPos
    {
        /// <summary>Lobby free reward, out-of-coins popup, watch-ad ladder, daily-deal refresh.</summary>
        Main = 0,

        /// <summary>The match result's video offer.</summary>
        Result = 1,

        /// <summary>The chest open-time reduction.</summary>
        ReducePack = 2,
    }

    /// <summary>The mediation layer's app key.</summary>
    public const string APPID = "5a1c9e07";

    private List<CAdsRewardInfo>? m_listRewardInfo;
    private DateTime m_expirationTime;
    private AdsManagerRunner? m_runner;

    /// <summary>
    /// Ads are never shown; true until the start-up has read the device's features, then whether this is a PC build
    /// (<see cref="UpdateAdsForbidden"/>).
    /// </summary>
    public bool AdsForbidden { get; set; } = true;

    /// <summary>True on a PC build: nothing shows and no action runs.</summary>
    public bool IsAdsForbidden() => AdsForbidden;

    /// <summary>Reads the PC-build flags the title set from the device's features.</summary>
    public void UpdateAdsForbidden() => AdsForbidden = CommonDefine.IsGooglePlayGamesPC || CommonDefine.IsChromeOSPC;

    /// <summary>The ads service of this run.</summary>
    public static IAdsService Service => GameServices.Get<StartupPlatformServices>().Ads;

    /// <summary>The server's ad rewards and their expiry, replacing the old ones.</summary>
    public void SetAdsRewardInfo(DateTime expirationTime, List<CAdsRewardInfo>? listRewardInfo)
    {
        m_expirationTime = expirationTime;
        m_listRewardInfo = listRewardInfo;
    }

    /// <summary>The first ad reward not yet rewarded, or null.</summary>
    public CAdsRewardInfo? GetAdsRewardInfo() => m_listRewardInfo?.Find(static r => r is not null && !r.IsRewarded);

    /// <summary>How many ad rewards are not yet rewarded; 0 without a list.</summary>
    public int LeftAdCount() => m_listRewardInfo?.Count(static r => r is not null && !r.IsRewarded) ?? 0;

    /// <summary>The ladder's rows: those of the highest stage, at most the player's, that has rows; null when none has.</summary>
    public List<CRefMainAdsReward>? LadderRows()
    {
        for (int stage = GolfAccountManager.Instance.MaxUnlockStageID; stage >= 1; stage--)
        {
            if (DataManager.Instance.GetAdsRewardList(stage) is { Count: > 0 } rows)
                return rows;
        }
        return null;
    }

    /// <summary>The row of a server reward: the ladder's row of its id, else any stage's; null when no row has it.</summary>
    public CRefMainAdsReward? RewardRowOf(CAdsRewardInfo reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return LadderRows()?.Find(r => r.ID == reward.RewardID)
            ?? DataManager.Instance.RefManager.GetRefMainAdsRewards().Values.SelectMany(static rows => rows).FirstOrDefault(r => r.ID == reward.RewardID);
    }

    /// <summary>The server's ad rewards as received; null before the first notice.</summary>
    public List<CAdsRewardInfo>? GetListRewardInfo => m_listRewardInfo;

    /// <summary>When the ad rewards expire.</summary>
    public DateTime GetExpireationTime => m_expirationTime;

    /// <summary>Sets the ads up: consent, mediation, the three placements, the offer wall and the interstitial's day.</summary>
    public void Init() => SetAdsInit();

    private void SetAdsInit()
    {
        var account = GolfAccountManager.Instance;
        var service = Service;
        if (service is DesktopAdsService desktop)
            desktop.Screen ??= AdsVideoScreen.Create(GameServices.Host);
        bool consent = account.IsAllowTargetedAds;
        m_interstitialAdUnit = DefaultInterstitialUnit;
        if (DataManager.Instance.GetCommonConfig<string>("Ads_Admob_Live_InterstitialAdvertisementID_AOS") is { Length: > 0 } unit && unit != "-")
            m_interstitialAdUnit = unit;
        bool applies = account.IsEnableTargetedAds;
        if (applies)
            service.SetMediationConsent(consent);
        service.ValidateIntegration();
        service.SetMediationUserId($"{ClientVersion.CurrServer}_{account.PID.ToString(CultureInfo.InvariantCulture)}");
        service.InitializeMediation(APPID, false);
        service.InitializeMediation(APPID, true);
        if (applies)
        {
            // Each network's setter may throw on its own; the next one still runs.
            Guarded("networkA.ageRestricted", consent ? "true" : "false");
            Guarded("mediation.consent", consent ? "true" : "false");
            Guarded("networkB.gdprConsent", consent ? "true" : "false");
            Guarded("networkC.consentStatus", consent ? "1" : "2");
        }
        if (m__isAdmobInitialized)
        {
            CreatePlacements();
        }
        else
        {
            service.Initialize(() =>
            {
                m__isAdmobInitialized = true;
                CreatePlacements();
            });
        }
        if (applies)
        {
            Startup.FacebookManager.Instance.SetGDPR(consent);
            ConnectTapjoy();
        }
        m_isShopOfferWall = CheckShopOfferWall();
        OfferWall.SetUserId(account.PID.ToString(CultureInfo.InvariantCulture));
        CheckDayInterstitial();

        void Guarded(string setting, string value)
        {
            try
            {
                service.SetNetworkConsent(setting, value);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Engine.Diagnostics.Log.Warning("Ads", $"consent setter {setting} failed: {e.Message}");
            }
        }
    }

    private void CreatePlacements()
    {
        m_admobrewardedMain = new AdmobRewardedAd(eRewardedPos.Main);
        m_admobrewardedReducePack = new AdmobRewardedAd(eRewardedPos.ReducePack);
        m_admobrewardedResult = new AdmobRewardedAd(eRewardedPos.Result);
    }

    /// <summary>Opens the common notice <paramref name="type"/> one frame later (OK, level Top).</summary>
    public void PlayNoticePopup(NoticeType type) => Runner.Run(NoticePopup(type));

    private static IEnumerator NoticePopup(NoticeType type)
    {
        yield return null;
        UIPopupPanelManager.Instance.SetNoticePopup(type, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    // The scene object that runs the manager's routines and hears the application's pause; kept across scene loads.
    internal AdsManagerRunner Runner
    {
        get
        {
            if (!m_runner.IsAlive())
            {
                var obj = new SceneObject(GameServices.Host, "_AdsManager");
                obj.KeepAcrossLoads();
                m_runner = obj.AddComponent<AdsManagerRunner>();
            }
            return m_runner!;
        }
    }
}
