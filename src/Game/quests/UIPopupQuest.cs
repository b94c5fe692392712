using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The quest page of the quest popup, top to bottom: the quest pass summary (or the bonus bank once every tier is
/// reached, or the season-end block), the daily gift of the moment with its claim button or countdown, and the quest
/// list. Every activation refreshes all four blocks from the quest manager.
/// </summary>
/// <remarks>Main thread only. Its countdowns are routines of the page, so they run only while it is active.</remarks>
public partial class UIPopupQuest : SceneBehaviourObject
{
    /// <summary>The season-end block.</summary>
    public SceneObject? m_objBaseSeasonEnd;

    /// <summary>The bonus-bank block.</summary>
    public SceneObject? m_objBaseBonusBank;

    /// <summary>The pass summary block.</summary>
    public SceneObject? m_objBaseQuestPass;

    /// <summary>The daily-gift block.</summary>
    public SceneObject? m_objBaseDailyGift;

    /// <summary>The quest list block.</summary>
    public SceneObject? m_objBaseQuestList;

    /// <summary>The quest list.</summary>
    public PanelPopupQuestList? m_QuestList;

    /// <summary>The pass summary's button.</summary>
    public SceneObject? m_btnPassBG;

    /// <summary>The pass gauge.</summary>
    public UIProgressBar? m_spriteQuestPassGaugeBar;

    /// <summary>The pass gauge's points.</summary>
    public UILabel? m_labelQuestPassGiftGaugeBar;

    /// <summary>The tier reached.</summary>
    public UILabel? m_labelLevelTier;

    /// <summary>The next premium reward's picture.</summary>
    public UITexture? m_textPremiumPass;

    /// <summary>The current free reward's picture.</summary>
    public UITexture? m_textFreePass;

    /// <summary>The lock over the premium reward.</summary>
    public SceneObject? m_objPremiumPassLock;

    /// <summary>The lock's clipping panel.</summary>
    public UIPanel? m_panelPremiumPassLockPanel;

    /// <summary>The lock's hint button.</summary>
    public SceneObject? m_btnPremiumPassLockInfo;

    /// <summary>The lock's hint.</summary>
    public SceneObject? m_objPremiumLockPopup;

    /// <summary>The bonus-bank block's button.</summary>
    public SceneObject? m_btnBonusBankBG;

    /// <summary>Season on, with the premium pass.</summary>
    public SceneObject? m_objSeasonOnUnlocked;

    /// <summary>Season on, without the premium pass.</summary>
    public SceneObject? m_objSeasonOnLocked;

    /// <summary>Season off.</summary>
    public SceneObject? m_objSeasonOff;

    /// <summary>The bank's rate.</summary>
    public UILabel? m_labelDesc1;

    /// <summary>The bank's payout text, season on.</summary>
    public UILabel? m_labelDesc2;

    /// <summary>The bank's payout text, season off.</summary>
    public UILabel? m_labelDesc3;

    /// <summary>The bank's currency, season on.</summary>
    public UITexture? m_texBonusOn;

    /// <summary>The bank's amount, season on.</summary>
    public UILabel? m_labelGaugeBonusOn;

    /// <summary>The bank's gauge, season on.</summary>
    public UIProgressBar? m_sprGaugeBonusOn;

    /// <summary>The bank's currency, season off.</summary>
    public UITexture? m_texBonusOff;

    /// <summary>The bank's amount, season off.</summary>
    public UILabel? m_labelGagueBonusOff;

    /// <summary>The bank's gauge, season off.</summary>
    public UIProgressBar? m_sprGaugeBonusOff;

    /// <summary>The bank's claim text.</summary>
    public UILabel? m_labelClaimDesc;

    /// <summary>The button to the pass page.</summary>
    public SceneObject? m_btnMoveToQuestPassTab;

    /// <summary>The bank's claim countdown.</summary>
    public UILabel? m_labelClaimTime;

    /// <summary>The bank's text without a payout.</summary>
    public UILabel? m_labelDesc;

    /// <summary>The bank's lock hint.</summary>
    public SceneObject? m_objBonusBankLockPopup;

    /// <summary>The quest help button.</summary>
    public SceneObject? m_btnQuestInfo;

    /// <summary>The popup's pass tab toggle.</summary>
    public UINewObjectToggle? questPassToggle;

    private IEnumerator? showPremiumLockPopup;
    private IEnumerator? showBonusBankLockPopup;
    private bool m_isBound;

    /// <summary>Shows or hides the page; shown, it refreshes the pass summary, the daily gift, the list and the bank.</summary>
    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (!state)
            return;
        _Bind();
        RefreshQuestPass();
        RefreshDailyGiftSlot();
        RefreshQuestListSlot(false);
        RefreshBonusBank();
    }

    /// <summary>The quest list, while the page is active.</summary>
    public void RefreshQuestListSlot(bool isRefresh)
    {
        if (_activeInHierarchy && m_QuestList.IsAlive())
            m_QuestList.RefreshSlot(isRefresh);
    }

    /// <summary>The quest reward answer: the pass summary.</summary>
    public void OnRewardQuestAck() => RefreshQuestPass();

    /// <summary>The buttons of the page.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnQuestInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Quest, 0, UIPopupLevel.Top);
        else if (go == m_btnDailyGiftClaimBG)
        {
            if (m_DailyGiftInfo is { } gift && QuestManager.Instance.IsDailyGiftCollectable(gift.DailyGiftSlot))
                GolfNetworkManager.Instance.SendRecvDailyGiftReq(gift.DailyGiftSlot);
            if (m_audioclipCollectable is not null)
                AudioManager.Instance.PlayAudioClip(m_audioclipCollectable, AudioType.Effect);
        }
        else if (go == m_btnPremiumPassLockInfo)
        {
            if (m_objPremiumLockPopup.IsAlive())
                UtilRoutine.PlayRoutine(ref showPremiumLockPopup, ShowHint(m_objPremiumLockPopup), this);
        }
        else if (go == m_btnMoveToQuestPassTab || go == m_btnPassBG)
            questPassToggle?.Click();
        else if (go == m_btnBonusBankBG)
        {
            if (QuestManager.Instance.IsPremium)
                questPassToggle?.Click();
            else if (m_objBonusBankLockPopup.IsAlive())
                UtilRoutine.PlayRoutine(ref showBonusBankLockPopup, ShowHint(m_objBonusBankLockPopup), this);
        }
    }

    // A lock hint shows for two seconds.
    private static IEnumerator ShowHint(SceneObject hint)
    {
        hint.SetActive(true);
        yield return new WaitSeconds(2f);
        if (hint.IsAlive())
            hint.SetActive(false);
    }

    private void _Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        foreach (var button in new[] { m_btnQuestInfo, m_btnDailyGiftClaimBG, m_objPremiumPassLock, m_btnPremiumPassLockInfo, m_btnMoveToQuestPassTab, m_btnPassBG, m_btnBonusBankBG })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        // The hub's answers reach the page even while it is hidden; they are never removed.
        var hub = GolfNetworkManager.Instance;
        hub.OnRecievDailyGiftAckCallback += OnRecvDailyGiftAck;
        hub.OnRewardQuestAckCallback += OnRewardQuestAck;
    }
}
