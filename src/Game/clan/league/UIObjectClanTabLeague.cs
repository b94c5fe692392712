using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>
/// The league tab: the clan's division with its bonus state, the season countdown and the clan's league group with the
/// promotion and relegation lines, or every division in a second view. It reads the rankings and the clan state and
/// redraws when either tells it something changed.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class UIObjectClanTabLeague : UIObjectClanTabBase
{
    /// <summary>The tab's two views.</summary>
    public enum DisplayState
    {
        /// <summary>Not shown.</summary>
        None = 0,

        /// <summary>The clan's division and group.</summary>
        CurrDivision = 1,

        /// <summary>Every division.</summary>
        AllDivisions = 2,
    }

    /// <summary>The division state's colour while no bonus applies.</summary>
    public static readonly Color DIVISION_BONUSNONE = Color.FromBytes(141, 152, 179);

    /// <summary>The current-division view.</summary>
    public SceneObject? objRootCurrDivsion;

    /// <summary>The division's icon.</summary>
    public UITexture? texDivisionIcon;

    /// <summary>The division's name.</summary>
    public UILabel? labelDivisionName;

    /// <summary>Whether the division's bonus applies.</summary>
    public UILabel? labelDivisionState;

    /// <summary>The running season's countdown group.</summary>
    public SceneObject? objEndIn;

    /// <summary>The season's countdown.</summary>
    public UILabel? labelRemainTime;

    /// <summary>Shown while no season runs.</summary>
    public SceneObject? objEnd;

    /// <summary>The clan has no group rows.</summary>
    public SceneObject? objNoEntry;

    /// <summary>The clan takes no part now.</summary>
    public SceneObject? objEntryClosed;

    /// <summary>The results are being counted; holds the start countdown.</summary>
    public SceneObject? objCalcResult;

    /// <summary>The next season's start.</summary>
    public UILabel? labelStartTime;

    /// <summary>The group's scroll view.</summary>
    public UIScrollView? scrollLeague;

    /// <summary>The group's table.</summary>
    public UITable? table;

    /// <summary>A clan row's template.</summary>
    public SceneObject? objLeagueSlot;

    /// <summary>The promotion line's template.</summary>
    public SceneObject? objLeaguePromotionSlot;

    /// <summary>The relegation line's template.</summary>
    public SceneObject? objLeagueRelagationSlot;

    /// <summary>The all-divisions view.</summary>
    public SceneObject? objRootAllDivisions;

    /// <summary>The divisions' scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The divisions' grid.</summary>
    public UIGrid2? grid;

    /// <summary>A division row's template.</summary>
    public SceneObject? objDivisionItem;

    /// <summary>The help button.</summary>
    public SceneObject? btnInfo;

    /// <summary>Switches the two views.</summary>
    public SceneObject? btnViewDivisions;

    /// <summary>The view button's text.</summary>
    public UILabel? labelViewDivisions;

    /// <summary>The clan is in the promotion zone.</summary>
    public SceneObject? objBadgeUp;

    /// <summary>The clan is between the lines.</summary>
    public SceneObject? objBadgeEqual;

    /// <summary>The clan is in the relegation zone.</summary>
    public SceneObject? objBadgeDown;

    /// <summary>The view shown.</summary>
    public DisplayState m_displayState;

    /// <summary>The division rows, highest first, loaded for the all-divisions view.</summary>
    public readonly List<CRefClanLeagueDivision> m_listDivisions = [];

    /// <summary>The pooled division rows.</summary>
    public readonly List<UIObjectClanDivisionSlot> m_listDivisionSlots = [];

    /// <summary>The group's rows of the last build.</summary>
    public readonly List<SceneObject> m_listSlots = [];

    /// <summary>The countdown's target.</summary>
    public DateTime m_endTime;

    /// <summary>The label the countdown writes into.</summary>
    public UILabel? m_labelTarget;

    private IEnumerator? m_centring;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnInfo, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(btnViewDivisions, OnClickBtn);
        foreach (var template in new[] { objDivisionItem, objLeagueSlot, objLeaguePromotionSlot, objLeagueRelagationSlot })
            UITools.SetActive(template, false);
    }

    /// <inheritdoc />
    public override void Activate()
    {
        base.Activate();
        ChangeState(DisplayState.CurrDivision);
        var hub = GolfNetworkManager.Instance;
        hub.OnRankSeasonUpdateCallback += OnRankSeasonUpdated;
        hub.OnRankDataUpdatedCallback += OnRankDataUpdated;
        hub.OnNotifyClanLeagueInfoCallback += OnCallbackNotifyClanLeagueInfo;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        ChangeState(DisplayState.None);
        m_endTime = default;
        m_labelTarget = null;
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.MainTexture = null;
        if (labelDivisionName.IsAlive())
            labelDivisionName.Text = "-";
        CancelCall(nameof(IvkUpdateTime));
        CancelCall(nameof(IvkUpdateDisplay));
        StopCentring();
        scroll?.DisableSpring();
        ClearTableSlots();
        var hub = GolfNetworkManager.Instance;
        hub.OnRankSeasonUpdateCallback -= OnRankSeasonUpdated;
        hub.OnRankDataUpdatedCallback -= OnRankDataUpdated;
        hub.OnNotifyClanLeagueInfoCallback -= OnCallbackNotifyClanLeagueInfo;
    }

    /// <summary>The help, or the other view.</summary>
    public void OnClickBtn(SceneObject button)
    {
        if (button == btnInfo)
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.ClanLeauge, 0, UIPopupLevel.Top);
        else if (button == btnViewDivisions)
            ChangeState(m_displayState == DisplayState.CurrDivision ? DisplayState.AllDivisions : DisplayState.CurrDivision);
    }

    /// <summary>A group row's tap: another clan's details, or a toast for the own clan.</summary>
    public void OnCallbackClickItem(int clan_id)
    {
        var clans = ClanManager.Instance;
        if (clans.ActivatedClan is not null && clan_id == clans.ClanID)
        {
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_League_MyClan"), 1f, UIPopupLevel.Bottom);
            return;
        }
        GolfNetworkManager.Instance.SendDetailClanInfoReq(clan_id);
    }

    /// <summary>Seasons were pushed: the clan league's redraws the current division.</summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? seasons)
    {
        if (seasons is not null && seasons.Exists(s => s?.RankingType == ERankingType.ClanLeague) && m_displayState == DisplayState.CurrDivision)
            UpdateLeagueData();
    }

    /// <summary>A ranking's records arrived: the clan league's redraws the current division.</summary>
    public void OnRankDataUpdated(ERankingType type, bool is_local)
    {
        if (type == ERankingType.ClanLeague && m_displayState == DisplayState.CurrDivision)
            UpdateLeagueData();
    }

    /// <summary>The clan's league state changed.</summary>
    public void OnCallbackNotifyClanLeagueInfo()
    {
        if (m_displayState == DisplayState.CurrDivision)
            UpdateLeagueData();
    }

    /// <summary>Shows a view; the same one again does nothing.</summary>
    public void ChangeState(DisplayState state)
    {
        if (state == m_displayState)
            return;
        StopCentring();
        switch (state)
        {
            case DisplayState.CurrDivision:
                if (m_displayState == DisplayState.AllDivisions)
                    ClearDivisionSlots();
                UITools.SetActive(objRootAllDivisions, false);
                UITools.SetActive(objRootCurrDivsion, true);
                SetText(labelViewDivisions, LocalizeUtility.Localize("PanelClan_ViewDiv"));
                m_displayState = state;
                UpdateLeagueData();
                return;
            case DisplayState.AllDivisions:
                UITools.SetActive(objRootAllDivisions, true);
                UITools.SetActive(objRootCurrDivsion, false);
                SetText(labelViewDivisions, LocalizeUtility.Localize("MainLeft_Back"));
                ShowDivisions();
                break;
            default:
                ClearDivisionSlots();
                m_listDivisions.Clear();
                break;
        }
        m_displayState = state;
    }

    private void ShowDivisions()
    {
        if (m_listDivisions.Count == 0)
            DataManager.Instance.GetClanDivisions(m_listDivisions);
        int own = ClanManager.Instance.GetClanLeagueDivisionID(false);
        UIObjectClanDivisionSlot? last = null;
        int made = 0;
        for (int i = 0; i < m_listDivisions.Count; i++)
        {
            UIObjectClanDivisionSlot? slot = made < m_listDivisionSlots.Count ? m_listDivisionSlots[made] : NewDivisionSlot(made);
            if (slot is null)
                continue;
            made++;
            slot.SetData(m_listDivisions[i], m_listDivisions[i].ID == own);
            last = slot;
        }
        for (int i = made; i < m_listDivisionSlots.Count; i++)
            m_listDivisionSlots[i].Clear();
        grid?.Reposition();
        if (last is not null)
            UtilRoutine.PlayRoutine(ref m_centring, WaitRepositioning(last.Transform), this);
    }

    private UIObjectClanDivisionSlot? NewDivisionSlot(int index)
    {
        if (objDivisionItem is null || grid is null)
            return null;
        var slot = UIUtility.CloneInactive<UIObjectClanDivisionSlot>(objDivisionItem, grid.Transform, UIUtility.GetSortName(index));
        if (slot is not null)
            m_listDivisionSlots.Add(slot);
        return slot;
    }

    private void ClearDivisionSlots()
    {
        foreach (var slot in m_listDivisionSlots)
            slot.Clear();
    }

    // Waits while the grid lays its rows out, then centres the view on the target at once.
    private IEnumerator WaitRepositioning(Transform target)
    {
        while (grid is not null && grid.IsRePositioning)
            yield return null;
        if (scroll is not null)
            ScrollExtension.SetCenter(scroll, target, true);
        m_centring = null;
    }

    private void StopCentring() => UtilRoutine.ClearRoutine(ref m_centring, this);

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static TextureRef? DivisionIcon(string? name) => ResourceManager.GetClanDivisionIcon(name);

    private static DateTime Now => CNetworkManager.Instance.ServerTime;
}
