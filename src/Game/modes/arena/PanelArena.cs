using System.Collections;
using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The arena screen: the season countdown, hearts with their refill countdown, flags and holes occupied above one
/// content area per tab (join or holes, ranking, replays, shop).
/// </summary>
public partial class PanelArena : UIPopupPanel
{
    /// <summary>The panel's tabs.</summary>
    public enum TabType
    {
        /// <summary>Nothing shown (closed).</summary>
        None = 0,

        /// <summary>The season's join button.</summary>
        Join = 1,

        /// <summary>The season's holes.</summary>
        Arena = 2,

        /// <summary>The league ranking.</summary>
        Ranking = 3,

        /// <summary>Best replays per hole.</summary>
        Replay = 4,

        /// <summary>Arena offers.</summary>
        Shop = 5,
    }

    /// <summary>The stored setting set once the help has been shown by itself.</summary>
    public const string TutorialExposedKey = "Playerprefs_IsArenaTutorialExposed";

    /// <summary>The tab shown now; None while closed.</summary>
    public TabType currentTabType;

    /// <summary>The tab last selected, kept while closed.</summary>
    public TabType lastTabType;

#pragma warning disable SA1600, CS1591 // Template widget references, named as the screen's layout names them.
    public SceneObject? btnArenaTab, btnArenaTab_on, btnArenaTab_off;
    public SceneObject? btnRankingTab, btnRankingTab_on, btnRankingTab_off, btnRankingTab_lock;
    public SceneObject? btnReplayTab, btnReplayTab_on, btnReplayTab_off, btnReplayTab_lock;
    public SceneObject? btnShopTab, btnShopTab_on, btnShopTab_off, btnShopTab_Noti;
    public SceneObject? joinBase, arenaBase, rankingBase, replayBase, shopBase;

    /// <summary>The ranking tab's list.</summary>
    public UIArena_Ranking? rankingScript;

    /// <summary>The replay tab's holes.</summary>
    public UIArena_Replay? replayScript;

    /// <summary>The shop tab's list.</summary>
    public UIArena_Shop? shopScript;
    public UIArena_Join? joinScript;
    public UIArena_Arena? arenaScript;
    public UILabel? labelTimeLeft, labelOccupation, labelHeartNumber, labelHeartTime, labelFlagNumber;
    public UIProgressBar? progressBarOccupation;
    public SceneObject? goHeartNext, btnHeartInfo, goFlagEffet, btnInfo;
#pragma warning restore SA1600, CS1591

    /// <summary>The last value read from <see cref="TutorialExposedKey"/>.</summary>
    public int IsArenaTutorialExposed;

    private IEnumerator? seasonLeftTimeRoutine;
    private IEnumerator? heartLeftTimeRoutine;
    private GolfNetworkManager.OnNotifyFlagInfo? m_onFlag;

    /// <inheritdoc/>
    protected override void Wake()
    {
        base.Wake();
        foreach (var button in new[] { btnArenaTab, btnRankingTab, btnReplayTab, btnShopTab, btnHeartInfo, btnInfo })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetUI();
        ShowTutorial();
        var arena = ArenaManager.Instance;
        if (arena.IsArenaHoleTakenByMe && arena.ArenaHoleTakenMapId > 0 && !arena.IsArenaMatchForfeited)
        {
            int mapID = arena.ArenaHoleTakenMapId;
            arena.IsArenaHoleTakenByMe = false;
            arena.ArenaHoleTakenMapId = -1;
            string term = arena.InGameHoleState == Galloran.Shared.EBallState.HoleIn ? "ArenaResultWin" : "ArenaResultTakeOver";
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.LocalizeFormat(term, arena.selectedHoleNumber), 2f, UIPopupLevel.Bottom);
            if (arena.GetArenaMapScoreToFlagNumber(mapID, arena.InGameMyScore) > 0)
                UITools.SetActive(goFlagEffet, true);
        }
        GolfNetworkManager.Instance.OnNotifyFlagInfoCallback += m_onFlag ??= OnNotifyFlagInfoCallback;
    }

    /// <inheritdoc/>
    public override void OnOut()
    {
        base.OnOut();
        currentTabType = TabType.None;
        UtilRoutine.ClearRoutine(ref seasonLeftTimeRoutine, this);
        UtilRoutine.ClearRoutine(ref heartLeftTimeRoutine, this);
        UITools.SetActive(goFlagEffet, false);
        GolfNetworkManager.Instance.OnNotifyFlagInfoCallback -= m_onFlag;
    }

    /// <summary>Chooses the tab by the entry and refreshes the frame.</summary>
    public void SetUI()
    {
        if (ArenaManager.Instance.IsArenaParticipated())
        {
            SetTabType(lastTabType < TabType.Ranking ? TabType.Arena : lastTabType);
            UITools.SetActive(btnRankingTab_lock, false);
            UITools.SetActive(btnReplayTab_lock, false);
        }
        else
        {
            SetTabType(TabType.Join);
            UITools.SetActive(btnRankingTab_lock, true);
            UITools.SetActive(btnReplayTab_lock, true);
        }
        SetHeartFlagInfo();
        SetOccuInfo();
    }

    /// <summary>Shows one tab, its content and its button selected.</summary>
    public void SetTabType(TabType type)
    {
        currentTabType = lastTabType = type;
        foreach (var on in new[] { btnArenaTab_on, btnRankingTab_on, btnReplayTab_on, btnShopTab_on })
            UITools.SetActive(on, false);
        foreach (var off in new[] { btnArenaTab_off, btnRankingTab_off, btnReplayTab_off, btnShopTab_off })
            UITools.SetActive(off, true);
        foreach (var content in new[] { joinBase, arenaBase, rankingBase, replayBase, shopBase })
            UITools.SetActive(content, false);
        switch (type)
        {
            case TabType.Join:
                UITools.SetActive(joinBase, true);
                _Select(btnArenaTab_on, btnArenaTab_off);
                break;
            case TabType.Arena:
                arenaScript?.SetData();
                UITools.SetActive(arenaBase, true);
                _Select(btnArenaTab_on, btnArenaTab_off);
                break;
            case TabType.Ranking:
                UITools.SetActive(rankingBase, true);
                rankingScript?.SetData();
                _Select(btnRankingTab_on, btnRankingTab_off);
                break;
            case TabType.Replay:
                UITools.SetActive(replayBase, true);
                replayScript?.SetData();
                _Select(btnReplayTab_on, btnReplayTab_off);
                break;
            case TabType.Shop:
                UITools.SetActive(shopBase, true);
                _Select(btnShopTab_on, btnShopTab_off);
                break;
        }
    }

    /// <summary>The tab buttons, the heart button and the help button.</summary>
    public void OnClickFunction(SceneObject go)
    {
        var arena = ArenaManager.Instance;
        bool joined = arena.IsArenaParticipated();
        if (go == btnArenaTab && !joined)
            SetTabType(TabType.Join);
        else if (go == btnArenaTab && currentTabType != TabType.Arena)
            SetTabType(TabType.Arena);
        else if (go == btnRankingTab && joined && currentTabType != TabType.Ranking)
            SetTabType(TabType.Ranking);
        else if (go == btnReplayTab && joined && currentTabType != TabType.Replay)
            SetTabType(TabType.Replay);
        else if (go == btnShopTab && currentTabType != TabType.Shop)
            SetTabType(TabType.Shop);
        else if (go == btnHeartInfo && arena.IsArenaTicketSaleAvailableByPatch())
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupArenaBuyTicket, false, UIPopupLevel.Top);
        else if (go == btnHeartInfo && !arena.IsMaxHeart())
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupArenaRefill, false, UIPopupLevel.Bottom);
        else if (go == btnInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Arena, 0, UIPopupLevel.Top);
    }

    /// <summary>Redraws the hearts and flags after a heart notice.</summary>
    public void UpdateHeartFlagInfo() => SetHeartFlagInfo();

    /// <summary>Redraws the hearts and flags after a flag notice.</summary>
    public void OnNotifyFlagInfoCallback(GS2CProtocolData.CNotifyFlagInfo? packet) => SetHeartFlagInfo();

    /// <summary>Redraws the holes occupied after the league's records arrived.</summary>
    public void UpdateOccuInfo() => SetOccuInfo();

    /// <summary>Redraws the hearts, flags and holes occupied.</summary>
    public void UpdateAllInfo()
    {
        SetHeartFlagInfo();
        SetOccuInfo();
    }

    /// <summary>The shop tab rebuilds with the next arena shop.</summary>
    public void UpdateArenaShopData()
    {
        if (shopScript.IsAlive())
            shopScript.UpdateData();
    }

    private static void _Select(SceneObject? on, SceneObject? off)
    {
        UITools.SetActive(on, true);
        UITools.SetActive(off, false);
    }

    // The help shows by itself until the player has arena games, once unless the setting was stored as 0.
    private void ShowTutorial()
    {
        if (ArenaManager.Instance.arenaProfileInfo is { ArenaTotalGames: > 0 })
            return;
        var settings = Host.Settings;
        if (!settings.HasKey(TutorialExposedKey))
        {
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Arena, 0, UIPopupLevel.Sky);
            settings.SetInt(TutorialExposedKey, 1);
            return;
        }
        IsArenaTutorialExposed = settings.GetInt(TutorialExposedKey);
        if (IsArenaTutorialExposed == 0)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Arena, 0, UIPopupLevel.Sky);
    }
}
