using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The level-selection page of the tournament popup: the offered levels as buttons, the last one the player may enter
/// preselected, who may enter the selected one, its admission fee, fee and prize per game and its final's rewards, and
/// the enter button that sends the choice. A successful choice closes the popup and opens the splash.
/// </summary>
public partial class UITournamentSelectLevel : SceneBehaviourObject
{
    /// <summary>The entry-restriction area.</summary>
    public OpenLevelData dataOpenLevel = new();

    /// <summary>Shown for a level without an admission fee.</summary>
    public SceneObject? objAdmissionFeeFree;

    /// <summary>The admission fee.</summary>
    public UILabel? labelAdmissionFee;

    /// <summary>Coins charged per game.</summary>
    public UILabel? labelCoinPerGame;

    /// <summary>Prize per game, and its variant while clan points count.</summary>
    public UILabel? labelWiningPerGame, labelClanWinningPerGame;

    /// <summary>Clan points per win.</summary>
    public UILabel? labelClanPointPerGame;

    /// <summary>The selected level's rewards.</summary>
    public CustomUIWrapContent? uiWrapContent;

    /// <summary>The rewards' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The rewards' scroll view.</summary>
    public UIScrollView? uiScrollView;

    /// <summary>Enter, or its refusing look.</summary>
    public SceneObject? btnEnter, btnNegative;

    /// <summary>The enter button's fee look and its free look.</summary>
    public SceneObject? objBtnEnterAdmissionFee, objBtnEnterFree;

    /// <summary>The enter button's fee.</summary>
    public UILabel? labelBtnEnterAdmissionFee;

    /// <summary>One bar per number of offered levels: entry i is laid out for i + 1 levels.</summary>
    public List<UITournamentSelectLevelTap> listSelectLevelTapList = [];

    /// <summary>A level request waits for its reply.</summary>
    public bool m_isSendLevelReq;

    /// <summary>The bar in use.</summary>
    public UITournamentSelectLevelTap? m_SelectLevelTap;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnEnter, OnClickEnter);
        if (uiWrapContent is not null)
            uiWrapContent.onInitializeItem = OnInitializeItem;
    }

    /// <summary>The selected level; None without a bar.</summary>
    public CommonDefine.TournamentLevelType GetLevelType => m_SelectLevelTap?.GetSelectLevel ?? CommonDefine.TournamentLevelType.None;

    /// <summary>The selected level's row, or null.</summary>
    public CRefTournamentLevel? GetInfo => m_SelectLevelTap?.GetInfo;

    /// <summary>The player may enter the selected level.</summary>
    public bool IsEntryFeePass => m_SelectLevelTap?.IsEntryFeePass ?? false;

    /// <summary>A level request waits for its reply.</summary>
    public bool IsSendLevelReq => m_isSendLevelReq;

    /// <summary>The selected level's rewards, or null.</summary>
    public List<CRefTournamentReward>? CurLevelRewards() => m_SelectLevelTap?.GetRewards;

    /// <summary>Builds the page anew.</summary>
    public void Play()
    {
        SetData();
        SetOpenUI();
        SetCoinPerGameUI();
        ScrollReset();
    }

    /// <summary>The restriction and fee areas.</summary>
    public void SetUI()
    {
        SetOpenUI();
        SetCoinPerGameUI();
    }

    /// <summary>The bar's selection changed.</summary>
    public void ChangeTap()
    {
        SetOpenUI();
        SetCoinPerGameUI();
        ScrollReset();
    }

    /// <summary>
    /// The bar laid out for the offered levels: the largest that exists and holds buttons, whose levels beyond its
    /// buttons are left out; the bars before it are hidden.
    /// </summary>
    public void SetData()
    {
        m_isSendLevelReq = false;
        var levels = TournamentManager.OfferedLevels();
        if (levels.Count == 0)
            return;
        int last = Math.Min(levels.Count, listSelectLevelTapList.Count) - 1;
        if (last < 0)
            return;
        for (int i = 0; i < last; i++)
            listSelectLevelTapList[i].TapSetActive(false);
        var bar = listSelectLevelTapList[last];
        bar.SetInfo(levels, ChangeTap);
        bar.TapSetActive(true);
        m_SelectLevelTap = bar;
    }

    /// <summary>Who may enter the selected level: a trophy range, a division range or everyone.</summary>
    public void SetOpenUI()
    {
        if (GetInfo is not { } level)
            return;
        var open = dataOpenLevel;
        var kind = (CommonDefine.TournamentEntryFeeType)level.entryRestrictionType;
        UITools.SetActive(open.objTrophy, kind == CommonDefine.TournamentEntryFeeType.Trophy);
        UITools.SetActive(open.objDivision, kind == CommonDefine.TournamentEntryFeeType.Division);
        UITools.SetActive(open.objEveryOne, kind is not (CommonDefine.TournamentEntryFeeType.Trophy or CommonDefine.TournamentEntryFeeType.Division));
        if (kind == CommonDefine.TournamentEntryFeeType.Trophy && open.labelTorphy.IsAlive())
            open.labelTorphy.Text = $"{UIUtility.GetNumberChange(level.entryRestrictionTrophyMin)}~{UIUtility.GetNumberChange(level.entryRestrictionTrophyMax)}";
        if (kind == CommonDefine.TournamentEntryFeeType.Division)
            open.SetDivisions(level.entryRestrictionDivisionMin, level.entryRestrictionDivisionMax);
    }

    /// <summary>The selected level's fees, prize and enter button.</summary>
    public void SetCoinPerGameUI()
    {
        if (GetInfo is not { } level)
            return;
        bool isFree = level.admissionFee == 0;
        UITools.SetActive(objAdmissionFeeFree, isFree);
        UITools.SetActive(labelAdmissionFee?.SceneObject, !isFree);
        UITools.SetActive(objBtnEnterFree, isFree);
        UITools.SetActive(objBtnEnterAdmissionFee, !isFree);
        if (!isFree)
        {
            _Set(labelAdmissionFee, UIUtility.GetNumberChange(level.admissionFee));
            _Set(labelBtnEnterAdmissionFee, UIUtility.GetNumberChange(level.admissionFee));
        }
        _Set(labelCoinPerGame, UIUtility.GetNumberChange(level.entryFee));
        _Set(labelWiningPerGame, UIUtility.GetNumberChange(level.prize));
        _Set(labelClanWinningPerGame, UIUtility.GetNumberChange(level.prize));
        _Set(labelClanPointPerGame, UIUtility.GetNumberChange(level.winClanPoint));
        bool isClan = ClanManager.Instance.IsClanPointValid();
        UITools.SetActive(labelClanPointPerGame?.SceneObject, isClan);
        UITools.SetActive(labelClanWinningPerGame?.SceneObject, isClan);
        UITools.SetActive(labelWiningPerGame?.SceneObject, !isClan);
        UITools.SetActive(btnEnter, IsEntryFeePass);
        UITools.SetActive(btnNegative, !IsEntryFeePass);
    }

    /// <summary>The rewards list from its start, one row per reward of the selected level.</summary>
    public void ScrollReset()
    {
        uiGrid?.Reposition();
        uiScrollView?.ResetPosition();
        var rewards = CurLevelRewards();
        if (uiWrapContent is null)
            return;
        if (rewards is not { Count: > 0 })
        {
            foreach (var row in uiWrapContent.Transform.Children)
                row.SceneObject.SetActive(false);
            return;
        }
        uiWrapContent.ResetContents(rewards.Count);
    }

    /// <summary>Fills a reward row that comes into view.</summary>
    public void OnInitializeItem(SceneObject item, int wrapIndex, int realIndex)
    {
        int index = Math.Abs(realIndex);
        if (item is not null && CurLevelRewards() is { } rewards && index < rewards.Count && item.GetComponent<UITournamentRewardSlot>() is { } slot)
            slot.Init(rewards[index]);
    }

    /// <summary>Enter: a fee the player cannot pay opens the coin shop; otherwise the choice is sent once.</summary>
    public void OnClickEnter(SceneObject go)
    {
        if (GetInfo is not { } level)
            return;
        if (level.admissionFee != 0 && GolfAccountManager.Instance.Coin < level.admissionFee)
        {
            ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
            return;
        }
        if (m_isSendLevelReq)
            return;
        var hub = GolfNetworkManager.Instance;
        hub.OnSelectTournamentLevelCallback -= OnSelectTournamentLevelCallback;
        hub.OnSelectTournamentLevelCallback += OnSelectTournamentLevelCallback;
        m_isSendLevelReq = true;
        hub.SendSelectTournamentLevelReq(level.levelID);
    }

    /// <summary>The choice's reply: the popup closes; on success the splash of the level opens.</summary>
    public void OnSelectTournamentLevelCallback(EErrorCode error, CTournamentParticipationInfo? info)
    {
        m_isSendLevelReq = false;
        GolfNetworkManager.Instance.OnSelectTournamentLevelCallback -= OnSelectTournamentLevelCallback;
        TemplateManager.panelPopupTournament?.Out();
        if (error != EErrorCode.SUCCESS)
            return;
        var splash = TemplateManager.panelPopupTournamentSplash;
        splash?.SetInfo(GetLevelType);
        UIPopupPanelManager.Instance.PlayPopup(splash, true, UIPopupLevel.Bottom);
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
