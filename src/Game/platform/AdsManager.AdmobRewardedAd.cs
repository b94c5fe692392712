using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform;

// One rewarded placement: its ad object, the actions run when a load ends and when a shown video earned its reward.
public partial class AdsManager
{
    /// <summary>The rewarded ad-unit id used where the configuration names none.</summary>
    public const string DefaultRewardedUnit = "desktop-rewarded-default";

    /// <summary>One rewarded placement and its ad.</summary>
    public sealed class AdmobRewardedAd
    {
        private IRewardedAd? m_rewardedAd;
        private readonly eRewardedPos m_pos;
        private Action? m_loadAction;
        private Action? m_showAction;
        private bool m_isLoaded;
        private bool m_isShowAds;
        private bool m_isComplete;

        /// <summary>Creates the placement and starts its first load.</summary>
        public AdmobRewardedAd(eRewardedPos pos)
        {
            m_pos = pos;
            LoadRequest(null);
        }

        /// <summary>The placement.</summary>
        public eRewardedPos GetPos => m_pos;

        /// <summary>A video is loaded and waits to be shown.</summary>
        public bool IsLoaded => m_isLoaded;

        /// <summary>A show was asked for and the ad has not closed.</summary>
        public bool IsShowAds => m_isShowAds;

        /// <summary>The reward was earned during the current show.</summary>
        public bool IsComplete => m_isComplete;

        /// <summary>The ad's extras of the last load; none before one.</summary>
        public IRewardedAd? Ad => m_rewardedAd;

        /// <summary>The configured ad-unit id of <paramref name="pos"/>, or the built-in default.</summary>
        public static string UnitId(eRewardedPos pos)
        {
            string key = pos switch
            {
                eRewardedPos.Main => "Ads_Admob_Live_RewardAdvertisementID_AOS_Main",
                eRewardedPos.Result => "Ads_Admob_Live_RewardAdvertisementID_AOS_Result",
                _ => "Ads_Admob_Live_RewardAdvertisementID_AOS_ReducePack",
            };
            string? unit = DataManager.Instance.GetCommonConfig<string>(key);
            return string.IsNullOrEmpty(unit) || unit == "-" ? DefaultRewardedUnit : unit;
        }

        /// <summary>Drops the old ad and loads a new one; <paramref name="action"/> runs once when the load ends, either way.</summary>
        public void LoadRequest(Action? action)
        {
            Detach();
            var ad = Service.CreateRewardedAd(UnitId(m_pos));
            m_rewardedAd = ad;
            ad.Loaded += OnLoaded;
            ad.FailedToLoad += OnFailedToLoad;
            ad.Opening += OnOpening;
            ad.FailedToShow += OnFailedToShow;
            ad.Earned += OnEarned;
            ad.Closed += OnClosed;
            ad.Paid += OnPaid;
            var account = GolfAccountManager.Instance;
            var extras = new Dictionary<string, string>(StringComparer.Ordinal);
            if (account.IsEnableTargetedAds && !account.IsAllowTargetedAds)
                extras["npa"] = "1";
            m_loadAction = action;
            ad.Load(extras);
        }

        private void Detach()
        {
            if (m_rewardedAd is not { } ad)
                return;
            ad.Loaded -= OnLoaded;
            ad.FailedToLoad -= OnFailedToLoad;
            ad.Opening -= OnOpening;
            ad.FailedToShow -= OnFailedToShow;
            ad.Earned -= OnEarned;
            ad.Closed -= OnClosed;
            ad.Paid -= OnPaid;
            m_rewardedAd = null;
        }

        /// <summary>Shows the loaded video; nothing happens while none is loaded.</summary>
        public void Show()
        {
            m_isShowAds = true;
            m_isComplete = false;
            if (m_rewardedAd is { IsLoaded: true } ad)
                ad.Show();
        }

        /// <summary>The action run when a shown video earned its reward.</summary>
        public void SetShowCallback(Action? action) => m_showAction = action;

        /// <summary>Forgets the flags and both actions, so that a late load neither shows nor rewards.</summary>
        public void Clear()
        {
            m_isLoaded = false;
            m_isShowAds = false;
            m_isComplete = false;
            m_loadAction = null;
            m_showAction = null;
        }

        private void OnLoaded()
        {
            m_isLoaded = true;
            TakeLoadAction()?.Invoke();
        }

        private void OnFailedToLoad(string reason)
        {
            m_isLoaded = false;
            m_isShowAds = false;
            var run = TakeLoadAction();
            m_showAction = null;
            run?.Invoke();
        }

        private Action? TakeLoadAction()
        {
            var run = m_loadAction;
            m_loadAction = null;
            return run;
        }

        private void OnOpening()
        {
        }

        private void OnFailedToShow(string reason)
        {
            m_isLoaded = false;
            m_isShowAds = false;
        }

        private void OnEarned() => m_isComplete = true;

        private void OnClosed()
        {
            m_isLoaded = false;
            m_isShowAds = false;
            bool complete = m_isComplete;
            var run = m_showAction;
            m_showAction = null;
            LoadRequest(null);
            if (complete)
            {
                run?.Invoke();
            }
            else if (PhaseManager.Instance_noneCreate?.IsMainMenu() == true)
            {
                Instance.PlayNoticePopup(NoticeType.VideoRewardError_2);
            }
        }

        private void OnPaid(long micros, string currency) =>
            AdjustManager.Instance.AdRevenue("admob_sdk", micros / 1_000_000.0, currency);
    }

    private AdmobRewardedAd? m_admobrewardedMain;
    private AdmobRewardedAd? m_admobrewardedResult;
    private AdmobRewardedAd? m_admobrewardedReducePack;
    private eRewardedPos m_curRewardedPos = (eRewardedPos)(-1);
    private bool m__isAdmobInitialized;

    private Action? m_ShowAction;

    /// <summary>The placement of <paramref name="pos"/>, when made.</summary>
    public AdmobRewardedAd? Placement(eRewardedPos pos) => pos switch
    {
        eRewardedPos.Main => m_admobrewardedMain,
        eRewardedPos.Result => m_admobrewardedResult,
        eRewardedPos.ReducePack => m_admobrewardedReducePack,
        _ => null,
    };

    private AdmobRewardedAd? Current => Placement(m_curRewardedPos);

    /// <summary>The current placement has a loaded video.</summary>
    public bool IsLoaded => Current?.IsLoaded ?? false;

    /// <summary>The current placement shows a video; the hub skips its reconnect after a long pause meanwhile.</summary>
    public bool IsShowAds => Current?.IsShowAds ?? false;

    /// <summary>The placement's object with its show action, made (and loading) when missing.</summary>
    public void SetShowCallback(eRewardedPos pos, Action? action)
    {
        var placement = Placement(pos);
        if (placement is null)
        {
            placement = new AdmobRewardedAd(pos);
            switch (pos)
            {
                case eRewardedPos.Main:
                    m_admobrewardedMain = placement;
                    break;
                case eRewardedPos.Result:
                    m_admobrewardedResult = placement;
                    break;
                case eRewardedPos.ReducePack:
                    m_admobrewardedReducePack = placement;
                    break;
                default:
                    return;
            }
        }
        placement.SetShowCallback(action);
    }

    /// <summary>The lobby's free-reward video.</summary>
    public void OptInPopupDaliyCheck(eRewardedPos pos, Action? action)
    {
        m_curRewardedPos = pos;
        ShowRewardedVideo(pos, action);
    }

    /// <summary>The watch-ad ladder's first video of an opening.</summary>
    public void OptInPopupWatchAdCheck(eRewardedPos pos, Action? action)
    {
        m_curRewardedPos = pos;
        ShowRewardedVideo(pos, action);
    }

    /// <summary>
    /// Asks for a rewarded video at <paramref name="pos"/>; <paramref name="action"/> runs once if the video is watched
    /// to the reward, never when it closes early, fails to load, the consent gate refuses, or on a PC build.
    /// </summary>
    public void ShowRewardedVideo(eRewardedPos pos, Action? action)
    {
        if (IsAdsForbidden())
            return;
        m_ShowAction = action;
        m_curRewardedPos = pos;
        SetShowCallback(pos, action);
        var account = GolfAccountManager.Instance;
        if (account.IsEnableTargetedAds)
        {
            account.TargetAdCount++;
            bool handled = account.IsUnderSixteen ? IsUnderSixteenGDPR() : IsOverSixteenGDPR();
            if (handled)
            {
                account.FirstAd = false;
                return;
            }
        }
        Show();
    }

    /// <summary>Shows the current placement's video, loading it first behind the input blocker when needed.</summary>
    public void Show()
    {
        if (IsAdsForbidden())
            return;
        GolfAccountManager.Instance.FirstAd = false;
        var placement = Current;
        if (placement is null)
            return;
        if (placement.IsLoaded)
        {
            placement.Show();
            return;
        }
        var popups = UIPopupPanelManager.Instance;
        int os = DataManager.Instance.GetCommonConfig<int>("AdLoadingError_OS");
        float timeout = 0f;
        if (os is 1 or 3)
        {
            int seconds = DataManager.Instance.GetCommonConfig<int>("AdLoadingError_Time");
            timeout = seconds == 0 ? 10f : seconds;
        }
        popups.SetInputDefenceLoadingIcon("AdsManager Show", timeout, 1f, timeout > 0f ? OnRewardedVideoCancel : null);
        LoadRequest(() =>
        {
            popups.ClearInputDefenceCloseCallback();
            popups.CloseTouchDefence();
            if (Current?.IsLoaded == true)
                Show();
            else
                PlayNoticePopup(NoticeType.VideoRewardError_1);
        });
    }

    /// <summary>Loads the current placement's video (making its object when missing); <paramref name="action"/> runs when the load ends.</summary>
    public void LoadRequest(Action? action)
    {
        if (Current is { } placement)
        {
            var show = m_ShowAction;
            placement.LoadRequest(action);
            placement.SetShowCallback(show);
            return;
        }
        if (m_curRewardedPos is < eRewardedPos.Main or > eRewardedPos.ReducePack)
            return;
        SetShowCallback(m_curRewardedPos, m_ShowAction);
        Current!.LoadRequest(action);
    }

    /// <summary>The loading time-out: the request and its action are dropped and a notice says so.</summary>
    public void OnRewardedVideoCancel()
    {
        m_ShowAction = null;
        Current?.Clear();
        PlayNoticePopup(NoticeType.NoticeType_VeidoRewardError3);
    }
}
