using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's home screen over the clubhouse view: the play button and the row of victory-chest slots. Its root
/// is hidden while another tab is the active main state.
/// </summary>
public partial class PanelMain : UIPopupPanelStandIn
{
    private const string LogTag = "Lobby";

    private readonly HashSet<string> m_loggedMissing = new();

    /// <summary>Everything the panel shows.</summary>
    public SceneObject? m_Root;

    /// <summary>The big play button.</summary>
    public SceneObject? m_btnPlayBig;

    /// <summary>The small play button, beside a featured mode.</summary>
    public SceneObject? m_btnPlaySmall;

    /// <summary>The home screen is the active main state.</summary>
    public bool m_isMainActive;

    /// <summary>Whether an interstitial ad may follow the automatic popups.</summary>
    public bool m_isInterstitialCheck;

    /// <summary>The home screen is the active main state.</summary>
    public bool IsMainActive => m_isMainActive;

    /// <summary>Whether an interstitial ad may follow the automatic popups.</summary>
    public bool IsInterstitialCheck => m_isInterstitialCheck;

    /// <summary>The lines this panel logged for missing widgets.</summary>
    public int MissingWidgetLogs { get; private set; }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (isFirstCall)
        {
            ButtonEventUtility.SetSafeClickEvent(m_btnPlayBig, OnClickFunction);
            ButtonEventUtility.SetSafeClickEvent(m_btnPlaySmall, OnClickFunction);
            ButtonEventUtility.SetSafeClickEvent(m_btnNews, OnClickNews);
            ButtonEventUtility.SetSafeClickEvent(m_btnProfile, OnClickProfile);
        }
        else
        {
            m_isInterstitialCheck = true;
        }
        SetBtnPlayType();
        DrawVictoryChest(false);
        RefreshNewsButton();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        foreach (var slot in m_listVictoryChestSlot)
        {
            if (slot.IsAlive())
                slot.SetEmpty();
        }
        base.OnOut();
    }

    /// <summary>The tab bar activates (true) or deactivates the home screen.</summary>
    public void OnMainActive(bool isActive, bool isTutorial)
    {
        m_isMainActive = isActive;
        if (m_Root.IsAlive() && m_Root.ActiveSelf != isActive)
            m_Root.SetActive(isActive);
        if (!isActive)
            return;
        SetBtnPlayType();
        DrawVictoryChest(false);
        m_isInterstitialCheck = false;
    }

    /// <summary>Shows the plain play button; the competitive modes feature their own when they come.</summary>
    public void SetBtnPlayType()
    {
        if (!m_btnPlayBig.IsAlive() || !m_btnPlaySmall.IsAlive())
        {
            LogMissing("play buttons");
            return;
        }
        m_btnPlayBig.SetActive(true);
        m_btnPlaySmall.SetActive(false);
    }

    /// <summary>A home-screen button was clicked.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button == m_btnPlayBig || button == m_btnPlaySmall)
        {
            Record("OnClickFunction(Play)");
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
            TemplateManager.panelSelectStage?.MoveStage(CommonDefine.StageSelectShortCutType.None, true, true);
        }
    }

    /// <summary>Records the call.</summary>
    public void UpdateQuestNoti() => Record($"UpdateQuestNoti()");

    /// <summary>Records the call.</summary>
    public void RefreshOffer() => Record($"RefreshOffer()");

    /// <summary>Redraws the home screen's sponsor button.</summary>
    public void UpdateSponsor() => Record("UpdateSponsor()");

    // One line per missing widget group for the panel's life, so that a template without it neither fails nor floods the log.
    private void LogMissing(string what)
    {
        if (!m_loggedMissing.Add(what))
            return;
        MissingWidgetLogs++;
        Log.Warning(LogTag, $"PanelMain has no {what}; that step does nothing");
    }
}
