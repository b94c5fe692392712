using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

/// <summary>
/// The lobby's home screen over the clubhouse view: the play button with the open competitive modes, the row of
/// victory-chest slots, the shortcut and status buttons and the offers. Its root is hidden while another tab is the
/// active main state.
/// </summary>
public partial class PanelMain : UIPopupPanel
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

    /// <summary>True while home shows its tutorial, which keeps the automatic popups away.</summary>
    public bool IsHomeTutorial { get; private set; }

    /// <summary>Whether an interstitial ad may follow the automatic popups.</summary>
    public bool IsInterstitialCheck => m_isInterstitialCheck;

    /// <summary>The quest button, in the layout without the sponsor button.</summary>
    public SceneObject? m_btnQuest;

    /// <summary>The quest button, in the layout with the sponsor button.</summary>
    public SceneObject? m_btnQuest2;

    /// <summary>The coin-rush button, in the layout without the sponsor button.</summary>
    public SceneObject? m_btnCoinRush;

    /// <summary>The coin-rush button, in the layout with the sponsor button.</summary>
    public SceneObject? m_btnCoinRush2;

    /// <summary>The sponsor button.</summary>
    public SceneObject? m_btnSponsor;

    /// <summary>The report-replay button, always hidden.</summary>
    public SceneObject? m_btnReportReplay;

    /// <summary>The news button.</summary>
    public SceneObject? m_btnNews;

    /// <summary>The free-reward (rewarded video) button.</summary>
    public SceneObject? m_btnFreeReward;

    /// <summary>The app-update button.</summary>
    public SceneObject? m_btnUpdateApp;

    /// <summary>The count of new news.</summary>
    public UILabel? m_labelNotiNews;

    /// <summary>The badge that holds <see cref="m_labelNotiNews"/>; shown with the count.</summary>
    public SceneObject? m_objNotiNews;

    /// <summary>The grid of the bottom-left buttons, laid out again when one is shown or hidden.</summary>
    public UIGrid? m_gridAnchorBL;

    /// <summary>The top-right group without the sponsor button.</summary>
    public SceneObject? anchorTR1Base;

    /// <summary>The top-right group with the sponsor button.</summary>
    public SceneObject? anchorTR2Base;

    /// <summary>The widgets whose union is the area the panel occupies.</summary>
    public UIWidget?[]? widgetBounds;

    /// <summary>Whether quests are still locked for the account.</summary>
    public bool m_isLockQuest;

    /// <summary>The lines this panel logged for missing widgets.</summary>
    public int MissingWidgetLogs { get; private set; }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (isFirstCall)
        {
            BindButtons();
            ButtonEventUtility.SetSafeClickEvent(m_btnProfile, OnClickProfile);
            // The home screen's own texts built from numbers ("Opens at 100 trophies") follow a switch of language.
            LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
            {
                if (m_isMainActive)
                    UpdateQuestNoti();
            });
        }
        else
            m_isInterstitialCheck = true;
        SetFreeRewardVisible();
        SetBtnPlayType();
        SetRandomBox();
        SetUpdateApp(true);
        RegisterRankCallbacks();
        RegisterModeCallbacks();
        SetActive(m_btnReportReplay, false);
        SetReviewToolButton();
        KingdomManager.Instance.UpdateKingdomState();
        ArenaManager.Instance.UpdateSeasonState();
        ArenaManager.Instance.UpdateRankingRecord(false);
        SetPaybackPackInfo();
        DrawVictoryChest(false);
        RefreshNewsButton();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        InitVictoryChestSlot();
        ClearRankingBtns();
        ClearModeCallbacks();
        GolfNetworkManager.Instance.OnNotifyAdsRewardInfoCallback = null;
        StopCoFreeRewardExpireTime();
        ClearPaybackPackInfo();
        StopLabelTime();
    }

    /// <summary>The tab bar activates (true) or deactivates the home screen.</summary>
    public void OnMainActive(bool isActive, bool isTutorial)
    {
        m_isMainActive = isActive;
        IsHomeTutorial = isActive && isTutorial;
        if (m_Root.IsAlive() && m_Root.ActiveSelf != isActive)
            m_Root.SetActive(isActive);
        if (!isActive)
        {
            UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
            UtilRoutine.ClearRoutine(ref m_LoginOfferRoutine, this);
            return;
        }
        var account = GolfAccountManager.Instance;
        if (account.InMainHomeCount != int.MaxValue)
            account.InMainHomeCount++;
        SetBtnFreeReward();
        RefreshNewsButton();
        SetBannerData();
        SetLoginOfferData();
        RefreshRankingBtns();
        UpdateQuestNoti();
        UpdateSponsor();
        SetBtnPlayType();
        SetTRAnchorType();
        OnActiveOfferWall(false);
        RepositionGrid();
        if (account.IsPrevChestInfo)
            account.PlayVictoryChestDirection();
        else
            RefreshVictoryChest(false);
        if (!isTutorial)
            DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.Home, true, null);
        TemplateManager.panelMainTop?.SetIsTutorial(isTutorial);
        m_isInterstitialCheck = false;
    }

    /// <summary>The back key on the lobby asks whether to quit the game.</summary>
    public override void OnBackButton() => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupQuit, true, UIPopupLevel.Bottom);

    /// <summary>A home-screen button was clicked.</summary>
    public void OnClickFunction(SceneObject button)
    {
        var services = LobbyServices.Instance;
        if (button == m_btnPlayBig || button == m_btnPlaySmall)
        {
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
            TemplateManager.panelSelectStage?.MoveStage(CommonDefine.StageSelectShortCutType.None, true, true);
        }
        else if (button == m_btnShootOutChallenge)
            MoveStage(CommonDefine.StageSelectShortCutType.ShootOutChallenge);
        else if (button == m_btnTournament)
            MoveStage(CommonDefine.StageSelectShortCutType.Tournament);
        else if (button == m_btnGoldenChallenge)
            MoveStage(CommonDefine.StageSelectShortCutType.GoldenChallenge);
        else if (button == m_btnKingdom)
            MoveStage(CommonDefine.StageSelectShortCutType.KingDom);
        else if (button == m_btnArena)
            MoveStage(CommonDefine.StageSelectShortCutType.Arena);
        else if (button == m_btnQuest || button == m_btnQuest2)
        {
            if (!m_isLockQuest)
                {
                // The server's answer opens the quest screen.
                if (CommonDefine.QuestPassServerCheckSwitch)
                    GolfNetworkManager.Instance.SendRefreshQuestPassTiersReq();
                else
                    services.OpenQuestSystem();
            }
        }
        else if (button == m_btnCoinRush || button == m_btnCoinRush2)
            services.OpenCoinRush();
        else if (button == m_btnSponsor)
        {
            SponsorEntry.OpenPopup(CommonDefine.SponsorTapType.System, Galloran.Shared.ESponsorEnterType.FromMainButton);
        }
        else if (button == m_btnNews)
            OnClickNews(button);
        else if (button == m_btnFreeReward)
            OnClickFreeReward();
        else if (button == m_btnUpdateApp)
            OpenUpdateNotice();
        else if (button == m_btnOfferWall)
        {
            if (!services.IsAdsForbidden)
                services.ShowOfferwall();
        }
        else if (button == btnRandomBoxBanner)
            OnClickRandomBoxBanner();
        else if (button == m_objPaybackPackBase)
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupPayBackPackInfo, false, UIPopupLevel.Bottom);
        else if (button == m_btnReportReplay)
            OnClickReviewTool();
    }

    private void MoveStage(CommonDefine.StageSelectShortCutType shortCut)
    {
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
        TemplateManager.panelSelectStage?.MoveStage(shortCut, true, true);
    }

    private void BindButtons()
    {
        foreach (var button in new[]
        {
            m_btnPlayBig, m_btnPlaySmall, m_btnShootOutChallenge, m_btnTournament, m_btnGoldenChallenge, m_btnKingdom, m_btnArena,
            m_btnQuest, m_btnQuest2, m_btnCoinRush, m_btnCoinRush2, m_btnSponsor, m_btnReportReplay, m_btnNews, m_btnFreeReward,
            m_btnUpdateApp, btnRandomBoxBanner, m_btnOfferWall, m_objPaybackPackBase,
        })
        {
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        }
        BindBanner();
    }

    // The update button shows when a newer version exists; with the notice switched on it also opens the notice.
    private void SetUpdateApp(bool withNotice)
    {
        bool isUpdate = GolfAccountManager.Instance.IsUpdateApp;
        SetActive(m_btnUpdateApp, isUpdate);
        if (withNotice && isUpdate && DataManager.Instance.GetCommonConfig<int>("IsUpdateAppPopupOnOff") == 1)
            OpenUpdateNotice();
    }

    private void OpenUpdateNotice() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.UpdateApp, NoticeButtonType.OkClose, OpenStoreLink, null, UIPopupLevel.Top);

    /// <summary>The update notice's OK: the store page, when the configuration gives an absolute http(s) address.</summary>
    public void OpenStoreLink()
    {
        string? link = DataManager.Instance.GetCommonConfig<string>("StoreRateStoreURL_aOS");
        if (string.IsNullOrEmpty(link))
            return;
        if (WebLink.TryGetSafe(link, out string safe))
            Host.OpenUrl(safe);
        else
            Log.Warning(LogTag, "the store address is not an http(s) address; nothing opened");
    }

    /// <summary>Shows the top-right layout with the sponsor button when the sponsor shows on the home screen, else the other.</summary>
    public void SetTRAnchorType()
    {
        bool withSponsor = SponsorSystemManager.Instance.IsSponsorDisplayedAtPanelMain();
        SetActive(anchorTR1Base, !withSponsor);
        SetActive(anchorTR2Base, withSponsor);
    }

    /// <summary>The union of <see cref="widgetBounds"/> relative to the panel; empty (all zero) without any.</summary>
    public UIBounds GetScrollBounds()
    {
        var result = UIBounds.Empty;
        if (widgetBounds is null)
            return new UIBounds(Vector3.Zero, Vector3.Zero);
        foreach (var widget in widgetBounds)
        {
            if (!widget.IsAlive())
                continue;
            var bounds = UITools.CalculateRelativeWidgetBounds(Transform, widget.Transform);
            if (bounds.IsEmpty)
                continue;
            result = result.IsEmpty ? bounds : result.Encapsulate(bounds.Min).Encapsulate(bounds.Max);
        }
        return result.IsEmpty ? new UIBounds(Vector3.Zero, Vector3.Zero) : result;
    }

    private void RepositionGrid()
    {
        if (m_gridAnchorBL.IsAlive())
            m_gridAnchorBL.Reposition();
        PlaceOffersBelowShortcuts();
    }

    // One line per missing widget group for the panel's life, so that a template without it neither fails nor floods the log.
    private void LogMissing(string what)
    {
        if (!m_loggedMissing.Add(what))
            return;
        MissingWidgetLogs++;
        Log.Warning(LogTag, $"PanelMain has no {what}; that step does nothing");
    }
}
