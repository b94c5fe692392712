using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Chests;
using GolfGame.Game.Lobby;
using GolfGame.Game.Platform;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

/// <summary>
/// The ladder of further rewards after a rewarded video: one slot per rung, the reward just received, the next one
/// and a button for one more video, counting down to the offer's expiry.
/// </summary>
public class PanelPopupWatchAdReward : UIPopupPanel
{
    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The button for one more video.</summary>
    public SceneObject? m_btnWatch;

    /// <summary>The time left of the offer.</summary>
    public UILabel? labelExpireTime;

    /// <summary>The next reward's icon.</summary>
    public UITexture? textureReward;

    /// <summary>The next reward's amount.</summary>
    public UILabel? labelNextRewardAmount;

    /// <summary>The next reward's experience text.</summary>
    public UILabel? labelPlayerExpNum;

    /// <summary>The reward just received.</summary>
    public UILabel? labelCurRewardAmount;

    /// <summary>The claim sound.</summary>
    public AudioClip? audioclipADCheck;

    /// <summary>One slot per rung.</summary>
    public List<UIWatchAdRewardSlot> m_listSlot = [];

    /// <summary>The order id of the rung just received.</summary>
    public byte m_curOrderID;

    /// <summary>The next reward's icon asked for.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The first tap of this opening went through the opt-in check.</summary>
    public bool m_isAdsOptInCheck;

    private IEnumerator? m_coExpireTime;

    /// <summary>Sets the rung just received before opening.</summary>
    public void SetCurOrderID(byte orderID) => m_curOrderID = orderID;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OnBackButton());
        ButtonEventUtility.SetSafeClickEvent(m_btnWatch, _ => OnClickWatch());
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_isAdsOptInCheck = false;
        var rows = AdsManager.Instance.LadderRows();
        var infos = AdsManager.Instance.GetListRewardInfo;
        if (rows is { Count: > 0 } && infos is not null && m_listSlot.Count > 0)
        {
            for (int i = 0; i < m_listSlot.Count && i < rows.Count && i < infos.Count; i++)
            {
                if (m_listSlot[i].IsAlive() && infos[i] is { } info)
                    m_listSlot[i].Set(rows[i], info.IsRewarded, info.OrderID == m_curOrderID);
            }
            SetNextReward(false);
            SetCurRewardTitle();
            CheckSound();
        }
        StartExpireTime(AdsManager.Instance.GetExpireationTime);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_coExpireTime, this);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    private UIWatchAdRewardSlot? Slot(int index) =>
        index >= 0 && index < m_listSlot.Count && m_listSlot[index].IsAlive() ? m_listSlot[index] : null;

    /// <summary>Shows the next rung's reward; with <paramref name="isRefresh"/> the rung just received plays its claimed mark.</summary>
    public void SetNextReward(bool isRefresh)
    {
        if (m_listSlot.Count == 0)
            return;
        // A slot the ladder lacks skips its step.
        if (Slot(m_curOrderID)?.GetRewardInfo is { } next)
        {
            SetNextRewardTexture(next.rewardType, next.rewardKey);
            if (labelPlayerExpNum.IsAlive() && labelNextRewardAmount.IsAlive())
            {
                if (next.rewardType == (byte)EItemType.PlayerExp)
                    labelPlayerExpNum.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("WatchReward_EXP"), UIUtility.GetNumberChange(next.rewardAmount));
                else
                    labelNextRewardAmount.Text = " " + UIUtility.GetNumberChange(next.rewardAmount);
            }
        }
        if (isRefresh && Slot(m_curOrderID - 1) is { GetRewardInfo: { } received } slot)
            slot.Set(received, true, true);
    }

    private void SetNextRewardTexture(byte rewardType, int rewardKey)
    {
        if (textureReward.IsAlive())
            textureReward.MainTexture = null;
        var type = (EItemType)rewardType;
        string asset = RewardManager.Instance.GetRewardAssetID(type, rewardKey);
        if (rewardType is >= 1 and <= 12)
        {
            Show(labelPlayerExpNum, false);
            Show(labelNextRewardAmount, true);
            m_AssetID = asset;
            RewardManager.Instance.GetRewardIcon(type, rewardKey, asset, (Action<string, TextureRef>)OnNextIcon, false);
        }
        else if (type == EItemType.PlayerExp)
        {
            Show(labelPlayerExpNum, true);
            Show(labelNextRewardAmount, false);
        }
    }

    private void OnNextIcon(string name, TextureRef texture)
    {
        if (!string.IsNullOrEmpty(name) && m_AssetID.Length > 0 && name.Contains(m_AssetID, StringComparison.Ordinal) && textureReward.IsAlive())
            textureReward.MainTexture = texture;
    }

    /// <summary>The title naming the reward just received.</summary>
    public void SetCurRewardTitle()
    {
        if (!labelCurRewardAmount.IsAlive() || m_listSlot.Count == 0 || Slot(m_curOrderID - 1)?.GetRewardInfo is not { } row)
            return;
        string name = LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName((EItemType)row.rewardType, row.rewardKey));
        labelCurRewardAmount.Text = LocalizeUtility.LocalizeFormat("WatchAd_RewardAmount", name, UIUtility.GetNumberChange(row.rewardAmount));
    }

    /// <summary>Plays the claim sound.</summary>
    public void CheckSound() => AudioManager.Instance.PlayAudioClip(audioclipADCheck, AudioType.Effect);

    /// <summary>Shows the next rung after a reward.</summary>
    public void Refresh()
    {
        SetNextReward(true);
        SetCurRewardTitle();
        CheckSound();
    }

    private void OnClickWatch()
    {
        var ads = AdsManager.Instance;
        if (ads.IsAdsForbidden())
            return;
        AdjustManager.Instance.OneMoreAdsClick();
        if (!m_isAdsOptInCheck)
        {
            m_isAdsOptInCheck = true;
            ads.OptInPopupWatchAdCheck(AdsManager.eRewardedPos.Main, WatchOneMore);
        }
        else
        {
            ads.ShowRewardedVideo(AdsManager.eRewardedPos.Main, WatchOneMore);
        }
    }

    /// <summary>The video granted its reward: the next rung is asked for, or, in the lobby, a notice says none is left.</summary>
    public void WatchOneMore()
    {
        if (AdsManager.Instance.GetAdsRewardInfo() is { } next)
        {
            var hub = GolfNetworkManager.Instance;
            hub.OnRewardAdsAckCallback = OnRewardAdsAckCallback;
            hub.SendRewardAdsReq(next.OrderID);
            return;
        }
        if (PhaseManager.Instance_noneCreate?.IsMainMenu() == true)
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.VideoRewardError_2, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>The rung's reply: an error notice, the next rung (after a level-up popup when the level rose), or the end of the ladder.</summary>
    public void OnRewardAdsAckCallback(byte orderID, EErrorCode error)
    {
        var popups = UIPopupPanelManager.Instance;
        if (error != EErrorCode.SUCCESS)
        {
            popups.SetNoticeError((int)error, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        if (TemplateManager.Instance.FindCached("UI/PanelMain") is PanelMain main && main.IsActive && main.Enabled)
            main.WatchAdRewardPopupCallback();
        bool levelUp = GolfAccountManager.Instance.IsLevelUp();
        if (orderID > 6)
        {
            if (levelUp)
                popups.PlayPopup(TemplateManager.panelPopupPlayerLvUp, false, UIPopupLevel.Bottom);
            OutNow();
            return;
        }
        if (levelUp && TemplateManager.panelPopupPlayerLvUp is { } lvUp)
        {
            lvUp.SetOnOutCallback(() =>
            {
                m_curOrderID = orderID;
                Refresh();
            });
            popups.PlayPopup(lvUp, false, UIPopupLevel.Bottom);
            return;
        }
        m_curOrderID = orderID;
        Refresh();
    }

    private void StartExpireTime(DateTime end)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        UtilRoutine.PlayRoutine(ref m_coExpireTime, CoExpireTime(end), this);
    }

    private IEnumerator CoExpireTime(DateTime end)
    {
        if (!labelExpireTime.IsAlive())
            yield break;
        while (true)
        {
            double left = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (left < 0)
            {
                m_coExpireTime = null;
                OutNow();
                yield break;
            }
            labelExpireTime.Text = UIUtility.GetTimeString(left);
            yield return new WaitSeconds(0.5f);
        }
    }

    private static void Show(UILabel? label, bool shown)
    {
        if (label.IsAlive())
            label.SceneObject.SetActive(shown);
    }
}
