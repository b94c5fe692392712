using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Quests;

/// <summary>
/// The quest popup: the quest page and the quest pass page behind two tab toggles with number badges, and the
/// new-season popup shown over the pass page once per season. It chooses the page to open on and passes the quest
/// manager's refreshes to the page that shows.
/// </summary>
/// <remarks>Main thread only. Made once from "UI/PanelPopupQuestSystem" and reused.</remarks>
public class PanelPopupQuestSystem : UIPopupPanel
{
    /// <summary>The pages the popup opens on; Max chooses by itself.</summary>
    public enum PopupQuestTypes
    {
        QuestPass = 0,
        Quest = 1,
        Max = 2,
    }

    /// <summary>The stored setting of the season whose new-season popup was last shown.</summary>
    public const string QUESTPASS_NEW_SEASONSTART = "playerprefs_questpassnewseasons";

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The quest page.</summary>
    public UIPopupQuest? m_popupQuest;

    /// <summary>The quest pass page.</summary>
    public UIPopupQuestPass? m_popupQuestPass;

    /// <summary>The tab toggles: index 0 the pass tab, 1 the quest tab.</summary>
    public UIObjectToggleController? m_ToggleController;

    /// <summary>The new-season popup.</summary>
    public UIPopupQuestPassSeason? m_PopupquestPassSeson;

    /// <summary>The season whose new-season popup was last shown.</summary>
    public int m_QuestPassNewSeason;

    /// <summary>The page of the next opening.</summary>
    public PopupQuestTypes m_OpenType = PopupQuestTypes.Max;

    private bool m_isBound;

    /// <summary>Forces the page of the next opening.</summary>
    public void SetForceOpen(PopupQuestTypes type) => m_OpenType = type;

    /// <summary>Remembers <paramref name="season"/> as the one whose new-season popup was shown.</summary>
    public void SetQuestPassNewSeason(int season)
    {
        m_QuestPassNewSeason = season;
        Host.Settings.SetInt(QUESTPASS_NEW_SEASONSTART, season);
    }

    /// <summary>Reads the season whose new-season popup was last shown.</summary>
    public void GetQuestPassNewSeason() => m_QuestPassNewSeason = Host.Settings.GetInt(QUESTPASS_NEW_SEASONSTART, 0);

    /// <summary>The popup is open on its quest page.</summary>
    public bool IsActiveQuestPopup => IsActive && m_popupQuest.IsAlive() && m_popupQuest._activeSelf;

    /// <summary>The popup is open on its pass page.</summary>
    public bool IsActiveQuestPassPopup => IsActive && m_popupQuestPass.IsAlive() && m_popupQuestPass._activeSelf;

    /// <summary>Chooses the page: a forced one, else the pass page while a season runs with a pass reward to claim, else the quest page.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        _Bind();
        var quests = QuestManager.Instance;
        SetToggleButton();
        GetQuestPassNewSeason();
        bool on = quests.IsQuestPassSeasonOn;
        bool showSeason = false;
        if (m_OpenType == PopupQuestTypes.Max)
        {
            m_OpenType = PopupQuestTypes.QuestPass;
            quests.GetAvailableAcquireQuestPassReward(out int free, out int premium);
            if (!on || free + premium < 1)
                m_OpenType = PopupQuestTypes.Quest;
        }
        if (m_OpenType == PopupQuestTypes.QuestPass && on
            && m_QuestPassNewSeason != quests.QuestPassSeasonNum && quests.QuestPassPremiumSaleEndTime > TimeSpan.Zero)
        {
            SetQuestPassNewSeason(quests.QuestPassSeasonNum);
            showSeason = true;
        }
        if (m_PopupquestPassSeson.IsAlive())
            m_PopupquestPassSeson.SetActive(showSeason);
        if (m_ToggleController.IsAlive())
            m_ToggleController.ResetToggle((int)m_OpenType, true);
    }

    /// <summary>The next opening chooses again; the lobby's quest button recomputes.</summary>
    public override void OnOut()
    {
        base.OnOut();
        m_OpenType = PopupQuestTypes.Max;
        QuestManager.Instance.CloseQuestPopup();
    }

    /// <summary>Hides the new-season popup, else the pass page's bonus-bank popup, else closes at once.</summary>
    public override void OnBackButton()
    {
        if (m_PopupquestPassSeson.IsAlive() && m_PopupquestPassSeson._activeSelf)
            m_PopupquestPassSeson.SetActive(false);
        else if (IsActiveQuestPassPopup && m_popupQuestPass!.IsActivePopupBankBonus)
            m_popupQuestPass.SetActivePopupBankBonus(false);
        else
            OutNow();
    }

    /// <summary>Shows the page of the selected toggle.</summary>
    public void OnToggle(UIObjectToggle? toggle)
    {
        if (toggle is null)
            return;
        if (toggle.ToggleIndex == (int)PopupQuestTypes.Quest)
        {
            m_popupQuest?.SetActive(true);
            m_popupQuestPass?.SetActive(false);
        }
        else if (toggle.ToggleIndex == (int)PopupQuestTypes.QuestPass)
        {
            m_popupQuest?.SetActive(false);
            m_popupQuestPass?.SetActive(true);
        }
    }

    /// <summary>The toggles' badges: what waits on the quest page, and the pass rewards to claim.</summary>
    public void SetToggleButton()
    {
        if (!m_ToggleController.IsAlive())
            return;
        var quests = QuestManager.Instance;
        int count = quests.GetQuestNotiCount();
        quests.GetAvailableAcquireQuestPassReward(out int free, out int premium);
        foreach (var toggle in m_ToggleController.ListToggles)
        {
            if (toggle.IsAlive())
                toggle.SetData([toggle.ToggleIndex == (int)PopupQuestTypes.Quest ? count : free + premium]);
        }
    }

    /// <summary>After a quest push: the quest list of the quest page, when it shows.</summary>
    public void RefreshQuestListSlot(bool isRefresh)
    {
        if (!IsActiveQuestPopup)
            return;
        m_popupQuest!.RefreshQuestListSlot(isRefresh);
        SetToggleButton();
    }

    /// <summary>After a gift push or countdown: the daily gift of the quest page, when it shows.</summary>
    public void RefreshDailyGiftSlot()
    {
        if (!IsActiveQuestPopup)
            return;
        m_popupQuest!.RefreshDailyGiftSlot();
        SetToggleButton();
    }

    /// <summary>After a pass push: the page that shows, only while the pass page shows.</summary>
    public void RefershQuestPass(bool isRefresh)
    {
        if (!IsActiveQuestPassPopup)
            return;
        if (m_popupQuestPass!._activeSelf)
            m_popupQuestPass.RefreshUI(isRefresh);
        if (m_popupQuest.IsAlive() && m_popupQuest._activeSelf)
            m_popupQuest.RefreshQuestPass();
        SetToggleButton();
    }

    /// <summary>The premium pass was bought: the pass page shows it, when it shows.</summary>
    public void PurchasePremiumPass()
    {
        if (!IsActiveQuestPassPopup)
            return;
        m_popupQuestPass!.PurchasePremiumPass();
        m_popupQuestPass.RefreshUI(false);
        SetToggleButton();
    }

    /// <summary>Shows a reward card's substitute on the pass page, when it shows.</summary>
    public void SetSubtitudeInfo(CRewardInfo? info, Transform? trans)
    {
        if (info is not null && trans is not null && IsActiveQuestPassPopup)
            m_popupQuestPass!.SetSubtitudeInfo(info, trans);
    }

    /// <summary>Scrolls the pass page to a tier, when it shows.</summary>
    public void MoveShotcutTier(byte tierID)
    {
        if (IsActiveQuestPassPopup)
            m_popupQuestPass!.MoveShotcutTier(tierID);
    }

    /// <summary>The close button goes back.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OnBackButton();
    }

    private void _Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        m_ToggleController?.SetCallback(OnToggle);
    }
}
