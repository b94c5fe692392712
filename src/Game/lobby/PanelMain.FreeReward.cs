using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby;

// The free-reward button (a rewarded video for the next step of the ad reward ladder) and the offer-wall button.
public partial class PanelMain
{
    /// <summary>The free reward's look while a reward waits.</summary>
    public SceneObject? m_objFreeRewardDefault;

    /// <summary>The look while every reward is taken.</summary>
    public SceneObject? m_objFreeRewardDisable;

    /// <summary>The bubble of a reward other than gold bars.</summary>
    public SceneObject? m_objFreeRewardDefaultMsg;

    /// <summary>The bubble of a gold-bar reward.</summary>
    public SceneObject? m_objFreeRewardGoldBar;

    /// <summary>The time until the rewards renew.</summary>
    public UILabel? m_labelFreeRewardDisableNumTime;

    /// <summary>The offer-wall button.</summary>
    public SceneObject? m_btnOfferWall;

    /// <summary>The free-reward button is switched on for this device's system.</summary>
    public bool m_isFreeRewardActive;

    private IEnumerator? m_CoExpireTime;
    private Action? m_onAdsRewardInfo;

    /// <summary>True while the renewal countdown runs.</summary>
    public bool IsFreeRewardCountdownRunning => m_CoExpireTime is not null;

    /// <summary>Switches the free-reward button by "MainAdsRewardOSType"; every look hidden while ads are forbidden.</summary>
    public void SetFreeRewardVisible()
    {
        string? types = DataManager.Instance.GetCommonConfig<string>("MainAdsRewardOSType");
        if (string.IsNullOrEmpty(types))
            return;
        bool active = types.Split(',').Any(t => int.TryParse(t.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v) && v == 1);
        if (LobbyServices.Instance.IsAdsForbidden)
        {
            SetActive(m_objFreeRewardDefault, false);
            SetActive(m_objFreeRewardGoldBar, false);
            SetActive(m_objFreeRewardDisable, false);
            SetActive(m_objFreeRewardDefaultMsg, false);
            return;
        }
        m_isFreeRewardActive = active;
        SetActive(m_objFreeRewardDefault, active);
        SetActive(m_objFreeRewardDisable, !active);
        if (m_labelFreeRewardDisableNumTime.IsAlive())
            m_labelFreeRewardDisableNumTime.SceneObject.SetActive(active);
        SetRewardButton();
    }

    /// <summary>The free-reward button shows unless ads are forbidden; hiding it lays the bottom-left grid out again.</summary>
    public void SetBtnFreeReward()
    {
        bool show = !LobbyServices.Instance.IsAdsForbidden;
        SetActive(m_btnFreeReward, show);
        if (!show)
            RepositionGrid();
    }

    /// <summary>The next ad reward not yet taken; none when all are taken or none came.</summary>
    public static CAdsRewardInfo? GetAdsRewardInfo() => AdsManager.Instance.GetAdsRewardInfo();

    /// <summary>The look of the next reward, or the renewal countdown when every reward is taken.</summary>
    public void SetRewardButton()
    {
        if (!m_isFreeRewardActive)
            return;
        var services = LobbyServices.Instance;
        if (GetAdsRewardInfo() is not { } next)
        {
            SetActive(m_objFreeRewardDefault, false);
            SetActive(m_objFreeRewardGoldBar, false);
            SetActive(m_objFreeRewardDisable, true);
            StartFreeRewardExpireTime(services.AdsExpiration);
            return;
        }
        int rewardType = AdsManager.Instance.RewardRowOf(next)?.rewardType ?? 0;
        bool bubble = GolfAccountManager.Instance.GameConnectCount >= DataManager.Instance.GetCommonConfig<int>("MainAdsRewardBubbleSession");
        bool goldBars = rewardType == 2;
        SetActive(m_objFreeRewardGoldBar, goldBars && bubble);
        SetActive(m_objFreeRewardDefaultMsg, !goldBars && bubble);
        SetActive(m_objFreeRewardDefault, true);
        SetActive(m_objFreeRewardDisable, false);
    }

    /// <summary>Counts down to <paramref name="endTime"/> every half second and waits for the notice of new rewards.</summary>
    public void StartFreeRewardExpireTime(DateTime endTime)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        UtilRoutine.PlayRoutine(ref m_CoExpireTime, CoExpireTime(endTime), this);
        m_onAdsRewardInfo ??= OnNotifyAdsRewardInfoCallback;
        GolfNetworkManager.Instance.OnNotifyAdsRewardInfoCallback = m_onAdsRewardInfo;
    }

    private IEnumerator CoExpireTime(DateTime endTime)
    {
        while (m_labelFreeRewardDisableNumTime.IsAlive())
        {
            double left = (endTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (left < 0)
                break;
            m_labelFreeRewardDisableNumTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(0.5f);
        }
        m_CoExpireTime = null;
    }

    /// <summary>New ad rewards arrived: the slot is cleared and the button redrawn.</summary>
    public void OnNotifyAdsRewardInfoCallback()
    {
        GolfNetworkManager.Instance.OnNotifyAdsRewardInfoCallback = null;
        SetRewardButton();
        OnActiveOfferWall(true);
    }

    /// <summary>Stops the renewal countdown.</summary>
    public void StopCoFreeRewardExpireTime() => UtilRoutine.ClearRoutine(ref m_CoExpireTime, this);

    /// <summary>The reward reply came while the home screen is active.</summary>
    public void WatchAdRewardPopupCallback()
    {
        SetRewardButton();
        OnActiveOfferWall(true);
    }

    private void OnClickFreeReward()
    {
        var services = LobbyServices.Instance;
        if (services.IsAdsForbidden || !m_isFreeRewardActive || GetAdsRewardInfo() is null)
            return;
        AdjustManager.Instance.MainAdsClick();
        AdsManager.Instance.OptInPopupDaliyCheck(AdsManager.eRewardedPos.Main, ShowRewardVideoCallBack);
    }

    /// <summary>The rewarded video finished: the next reward is claimed, or, in the lobby, a notice says none is left.</summary>
    public void ShowRewardVideoCallBack()
    {
        if (GetAdsRewardInfo() is { } next)
        {
            var network = GolfNetworkManager.Instance;
            network.OnRewardAdsAckCallback = OnRewardAdsAckCallback;
            network.SendRewardAdsReq(next.OrderID);
            return;
        }
        if (PhaseManager.Instance_noneCreate?.IsMainMenu() == true)
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.VideoRewardError_2, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>
    /// The reward reply: an error shows its notice; order ids up to 6 open the watch-ad ladder (after the level-up
    /// popup, from its close, when the player levelled up), later ones only the level-up popup.
    /// </summary>
    public void OnRewardAdsAckCallback(byte orderID, EErrorCode error)
    {
        var popups = UIPopupPanelManager.Instance;
        if (error != EErrorCode.SUCCESS)
        {
            popups.SetNoticeError((int)error, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        var services = LobbyServices.Instance;
        bool levelUp = GolfAccountManager.Instance.IsLevelUp();
        if (orderID <= 6)
        {
            void OpenLadder()
            {
                if (!services.IsAdsForbidden)
                    services.OpenWatchAdReward(orderID);
            }
            if (levelUp && TemplateManager.panelPopupPlayerLvUp is { } lvUp)
            {
                lvUp.SetOnOutCallback(OpenLadder);
                popups.PlayPopup(lvUp, false, UIPopupLevel.Bottom);
            }
            else
            {
                OpenLadder();
            }
        }
        else if (levelUp)
        {
            popups.PlayPopup(TemplateManager.panelPopupPlayerLvUp, false, UIPopupLevel.Bottom);
        }
        if (SceneObject.ActiveInHierarchy)
        {
            SetRewardButton();
            OnActiveOfferWall(true);
        }
    }

    /// <summary>Shows the offer-wall button when <see cref="IsOfferWall"/>; with <paramref name="isReposition"/> the grid follows.</summary>
    public void OnActiveOfferWall(bool isReposition)
    {
        SetActive(m_btnOfferWall, IsOfferWall());
        if (isReposition)
            RepositionGrid();
    }

    /// <summary>Whether the offer wall is offered: switched on, to this kind of payer, old enough an account, enough videos watched.</summary>
    public static bool IsOfferWall()
    {
        var data = DataManager.Instance;
        var services = LobbyServices.Instance;
        if (data.GetCommonConfig<int>("OfferWall_MainButton_OnOff") == 0)
            return false;
        int pu = data.GetCommonConfig<int>("OfferWall_MainButton_PU");
        if (pu == 2 && !GolfAccountManager.Instance.IsPU)
            return false;
        if (pu != 1 && pu != 2 && GolfAccountManager.Instance.IsPU)
            return false;
        int days = data.GetCommonConfig<int>("OfferWall_MainButton_Registration");
        if (days > 0)
        {
            var created = GolfAccountManager.Instance.CreateTime;
            if (created == DateTime.MaxValue)
                return false;
            // A whole day past the configured age, as the server counts it.
            if ((CNetworkManager.Instance.ServerTime - created.AddDays(days)).TotalDays < 1)
                return false;
        }
        int watched = data.GetCommonConfig<int>("OfferWall_MainButton_WatchingReward");
        if (watched <= 0 || services.AdsRewards is not { Count: > 0 } rewards)
            return true;
        return rewards.Count(r => r is { IsRewarded: true }) >= watched;
    }
}
