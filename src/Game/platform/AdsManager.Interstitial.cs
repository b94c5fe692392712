using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Platform;

// The interstitial shown on the return to the lobby after a match, within its daily caps.
public partial class AdsManager
{
    /// <summary>The interstitial ad-unit id used where the configuration names none.</summary>
    public const string DefaultInterstitialUnit = "desktop-interstitial-default";

    /// <summary>The date the daily counters were last reset.</summary>
    public const string KeyDayCheck = "playerpref_interstitial_daycheck";

    private string m_interstitialAdUnit = string.Empty;
    private IInterstitialAd? m_interstitialAd;

    /// <summary>Interstitials shown today.</summary>
    public static int DayCount => GameServices.Host.Settings.GetInt(PhaseGolfResult.KeyDayCount);

    /// <summary>Whether the lobby may show an interstitial now: every switch, the paying rule, the stage and session minimums and the day's caps.</summary>
    public bool IsMainHomeInterstitial()
    {
        var data = DataManager.Instance;
        var account = GolfAccountManager.Instance;
        if (IsAdsForbidden() || data.GetCommonConfig<int>("Ads_Interstitial_OnOff") == 0 || data.GetCommonConfig<int>("Ads_Interstitial_OS") is not (2 or 3))
            return false;
        bool payer = account.IsPU;
        bool admitted = data.GetCommonConfig<int>("Ads_Interstitial_PU") switch
        {
            1 => payer,
            2 => !payer,
            3 => true,
            _ => false,
        };
        if (!admitted || PhaseManager.Instance_noneCreate?.LastPhase != CommonDefine.Phase.GolfResult)
            return false;
        if (account.MaxUnlockStageID < data.GetCommonConfig<int>("Ads_Interstitial_MaxUnlockStageMin")
            || account.GameConnectCount < data.GetCommonConfig<int>("Ads_Interstitial_TotalSessionMin"))
            return false;
        CheckDayInterstitial();
        if (CReferenceManager.Instance.FindRefInterstitialAdsGroup(account.MaxUnlockStageID) is not { } row)
            return false;
        var settings = GameServices.Host.Settings;
        int today = settings.GetInt(PhaseGolfResult.KeyDayCount);
        // The day's count is compared before this one is added: a day has one more than its maximum.
        if (today > row.DayCountMax)
            return false;
        if (settings.GetInt(PhaseGolfResult.KeyPlayCount) < row.DayFirstActivateGamePlayCountMin)
            return false;
        return today <= 0 || settings.GetInt(PhaseGolfResult.KeyRePlayCount) >= row.DayReActivateGamePlayCountMin;
    }

    /// <summary>Resets the three daily counters when the stored date is not today's (UTC).</summary>
    public void CheckDayInterstitial()
    {
        var settings = GameServices.Host.Settings;
        var now = GolfAccountManager.Instance.DetailServices.UtcNow;
        int today = PopupDayCheck.Of(now);
        if (PopupDayCheck.Upgrade(settings.GetInt(KeyDayCheck), now) == today)
            return;
        settings.SetInt(KeyDayCheck, today);
        settings.SetInt(PhaseGolfResult.KeyDayCount, 0);
        settings.SetInt(PhaseGolfResult.KeyPlayCount, 0);
        settings.SetInt(PhaseGolfResult.KeyRePlayCount, 0);
    }

    /// <summary>Loads a new interstitial, shown when it has loaded while the lobby is still current.</summary>
    public void PlayInterstitial()
    {
        if (IsAdsForbidden())
            return;
        if (m_interstitialAd is { } old)
            old.Loaded -= ShowInterstitial;
        var ad = Service.CreateInterstitialAd(m_interstitialAdUnit.Length > 0 ? m_interstitialAdUnit : DefaultInterstitialUnit);
        m_interstitialAd = ad;
        ad.Loaded += ShowInterstitial;
        ad.Load();
    }

    /// <summary>The interstitial loaded: counted and shown only while the lobby is current.</summary>
    public void ShowInterstitial()
    {
        if (PhaseManager.Instance_noneCreate?.IsMainMenu() != true)
            return;
        var settings = GameServices.Host.Settings;
        settings.SetInt(PhaseGolfResult.KeyDayCount, settings.GetInt(PhaseGolfResult.KeyDayCount) + 1);
        settings.SetInt(PhaseGolfResult.KeyRePlayCount, 0);
        if (m_interstitialAd is { IsLoaded: true } ad)
            ad.Show();
    }
}
