using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan screen's half for a player without a clan: the recommended clans with their refresh button, and the
/// search, the creation form and another clan's details, one view at a time.
/// </summary>
/// <remarks>Main thread only. The recommend request goes out at most once in <see cref="REFRESH_COOLTIME"/> seconds.</remarks>
public sealed class UIObjectSubPanelNotJoined : SceneBehaviourObject
{
    /// <summary>The views of the half.</summary>
    public enum PanelState
    {
        /// <summary>Not shown.</summary>
        None = 0,

        /// <summary>The recommended list.</summary>
        Main = 1,

        /// <summary>The creation form.</summary>
        Create = 2,

        /// <summary>The search.</summary>
        Search = 3,

        /// <summary>Another clan's details.</summary>
        DetailClanInfo = 4,
    }

    /// <summary>The seconds between two recommend requests.</summary>
    public const float REFRESH_COOLTIME = 2.0f;

    /// <summary>The creation form.</summary>
    public UIObjectSubPanelCreate? scriptCreate;

    /// <summary>The search.</summary>
    public UIObjectSubPanelSearch? scriptSearch;

    /// <summary>Another clan's details.</summary>
    public UIObjectSubPanelClanDetailInfo? scriptOtherClanInfo;

    /// <summary>Back to the recommended list.</summary>
    public SceneObject? btnBack;

    /// <summary>Asks for the recommended clans again.</summary>
    public UIOnOffButton? btnRefresh;

    /// <summary>Opens the search.</summary>
    public SceneObject? btnSearch;

    /// <summary>Opens the creation form.</summary>
    public SceneObject? btnCreate;

    /// <summary>The recommended list's view (its buttons and rows).</summary>
    public SceneObject? objMain;

    /// <summary>The parent of the rows.</summary>
    public Transform? grid;

    /// <summary>The row template.</summary>
    public SceneObject? objClanItem;

    /// <summary>The height between two rows.</summary>
    public float rowSpacing = 84f;

    /// <summary>The rows made so far, in list order.</summary>
    public readonly List<UIObjectClanInfo> m_listScrollItem = [];

    private float m_RefreshedTime = float.NegativeInfinity;
    private bool m_bRequestRefresh;
    private bool m_isDelayRunning;
    private bool m_isWired;
    private PanelState m_state;

    /// <summary>The view shown.</summary>
    public PanelState State => m_state;

    /// <summary>True while a view is shown.</summary>
    public bool IsActivated => m_state != PanelState.None;

    /// <summary>Shows the recommended list and asks for it when the cool time allows.</summary>
    public void Activate()
    {
        _sceneObject.SetActive(true);
        if (!m_isWired)
        {
            m_isWired = true;
            UIOnOffButtonUtil.SetSafeClickEvent(btnRefresh, OnClickBtn);
            foreach (var button in new[] { btnSearch, btnCreate })
                ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        }
        ButtonEventUtility.SetSafeClickEvent(btnBack, OnClickBtn);
        ChangeState(PanelState.Main);
        CheckRefreshLists();
    }

    /// <summary>Clears every view, stops the timer, empties the rows and hides the half.</summary>
    public void Clear()
    {
        scriptCreate?.Clear();
        scriptSearch?.Clear();
        scriptOtherClanInfo?.Clear();
        ChangeState(PanelState.None);
        StopRoutine(nameof(IvkDelayRefresh));
        m_isDelayRunning = false;
        m_bRequestRefresh = false;
        ClearItems();
        if (btnBack.IsAlive())
            ButtonEventUtility.SetSafeClickEvent(btnBack, null);
        _sceneObject.SetActive(false);
    }

    /// <summary>Asks for the recommended clans when more than the cool time passed since the last request; otherwise the refresh button is enabled.</summary>
    public void CheckRefreshLists()
    {
        float now = TimeHelper.realtimeSinceStartup;
        if (now - m_RefreshedTime > REFRESH_COOLTIME)
        {
            GolfNetworkManager.Instance.SendRecommendClanReq();
            m_RefreshedTime = now;
            m_bRequestRefresh = true;
            StopRoutine(nameof(IvkDelayRefresh));
            m_isDelayRunning = true;
            StartRoutine(nameof(IvkDelayRefresh));
            btnRefresh?.SetEnable(false);
        }
        else
        {
            btnRefresh?.SetEnable(true);
        }
    }

    /// <summary>Two seconds after a request: the refresh button comes back unless the reply is still awaited.</summary>
    public IEnumerator IvkDelayRefresh()
    {
        yield return new WaitSeconds(REFRESH_COOLTIME);
        m_isDelayRunning = false;
        if (!m_bRequestRefresh)
            btnRefresh?.SetEnable(true);
    }

    /// <summary>The recommended clans, most members first; none (an error) keeps the rows as they are.</summary>
    public void UpdateRecommendClans(List<CClanProfileInfo>? list)
    {
        m_bRequestRefresh = false;
        if (!m_isDelayRunning)
            btnRefresh?.SetEnable(true);
        if (list is null)
            return;
        var sorted = list.Where(c => c is not null).OrderByDescending(c => c.MemberCount).ToList();
        for (int i = 0; i < m_listScrollItem.Count; i++)
        {
            if (i < sorted.Count)
                m_listScrollItem[i].SetData(sorted[i]);
            else
                m_listScrollItem[i].ClearRow();
        }
        for (int i = m_listScrollItem.Count; i < sorted.Count; i++)
        {
            var row = GetEmptyItem();
            if (row is null)
                break;
            row.SetData(sorted[i]);
            m_listScrollItem.Add(row);
        }
        Reposition();
    }

    /// <summary>A search was answered.</summary>
    public void UpdateSearchClans(List<CClanProfileInfo>? list) => scriptSearch?.UpdateClans(list);

    /// <summary>Another clan's details: the detail view shows them.</summary>
    public void UpdateClanDetailInfo(CClanProfileInfo? profile_data, List<CClanMemberInfo_V2>? list)
    {
        ChangeState(PanelState.DetailClanInfo);
        scriptOtherClanInfo?.SetData(profile_data, list, false);
    }

    /// <summary>A creation error, shown under the form's name while the form is open.</summary>
    public void DisplayError(string error)
    {
        if (m_state == PanelState.Create)
            scriptCreate?.ShowError(true, error);
    }

    /// <summary>The clan of the detail view; 0 without one.</summary>
    public int GetSelectedClanID() => scriptOtherClanInfo?.ClanID ?? 0;

    /// <summary>Switches to <paramref name="state"/>; the same state changes nothing.</summary>
    public void ChangeState(PanelState state)
    {
        if (state == m_state)
            return;
        var previous = m_state;
        switch (state)
        {
            case PanelState.None:
                scriptCreate?.Clear();
                scriptSearch?.Clear();
                UITools.SetActive(btnBack, false);
                UITools.SetActive(objMain, false);
                break;
            case PanelState.Main:
                if (previous == PanelState.DetailClanInfo)
                    scriptOtherClanInfo?.Clear();
                else if (previous == PanelState.Search)
                    scriptSearch?.Clear();
                else if (previous == PanelState.Create)
                    scriptCreate?.Clear();
                UITools.SetActive(btnBack, false);
                UITools.SetActive(objMain, true);
                break;
            case PanelState.Create:
                UITools.SetActive(objMain, false);
                UITools.SetActive(btnBack, true);
                scriptCreate?.Activate(null, EClanRoleType.None);
                break;
            case PanelState.Search:
                if (previous == PanelState.DetailClanInfo)
                {
                    scriptOtherClanInfo?.Clear();
                    scriptSearch?.Show(true);
                }
                else if (previous == PanelState.Main)
                {
                    UITools.SetActive(objMain, false);
                    scriptSearch?.Activate();
                }
                UITools.SetActive(btnBack, true);
                break;
            case PanelState.DetailClanInfo:
                if (previous == PanelState.Main)
                    UITools.SetActive(objMain, false);
                else if (previous == PanelState.Search)
                {
                    scriptSearch?.Show(false);
                    UITools.SetActive(btnBack, false);
                }
                scriptOtherClanInfo?.Activate((int)previous, s => ChangeState((PanelState)s));
                break;
        }
        m_state = state;
    }

    /// <summary>The half's buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnBack)
            ChangeState(PanelState.Main);
        else if (btnRefresh.IsAlive() && obj == btnRefresh.SceneObject)
            CheckRefreshLists();
        else if (obj == btnSearch)
            ChangeState(PanelState.Search);
        else if (obj == btnCreate)
            ChangeState(PanelState.Create);
    }

    /// <summary>A row was tapped: its clan's details are asked for.</summary>
    public void OnClickSlot(SceneObject obj)
    {
        var row = m_listScrollItem.Find(r => r.SceneObject == obj);
        if (row is { ClanID: > 0 })
            GolfNetworkManager.Instance.SendDetailClanInfoReq(row.ClanID);
    }

    /// <summary>Empties and hides every row.</summary>
    public void ClearItems()
    {
        foreach (var row in m_listScrollItem)
            row.ClearRow();
    }

    private UIObjectClanInfo? GetEmptyItem()
    {
        if (!objClanItem.IsAlive() || !grid.IsAlive())
            return null;
        var row = UIUtility.CloneInactive<UIObjectClanInfo>(objClanItem, grid, "Clan" + m_listScrollItem.Count);
        if (row is null)
            return null;
        var copy = row.SceneObject;
        ButtonEventUtility.SetSafeClickEvent(copy, OnClickSlot);
        return row;
    }

    private void Reposition()
    {
        for (int i = 0; i < m_listScrollItem.Count; i++)
            m_listScrollItem[i].Transform.LocalPosition = new System.Numerics.Vector3(0f, -rowSpacing * i, 0f);
    }
}
