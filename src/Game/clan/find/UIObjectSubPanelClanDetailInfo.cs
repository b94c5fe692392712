using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// Another clan's details inside the clan screen: the header, the members in league order and the join button,
/// whose state says why the player cannot join (a pending, rejected or kicked request, too few trophies, too low a
/// division); its disabled look still takes taps, so the reason always shows.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class UIObjectSubPanelClanDetailInfo : SceneBehaviourObject
{
    /// <summary>Shown while the view is active.</summary>
    public SceneObject[] objShow = [];

    /// <summary>Hidden while the view is active.</summary>
    public SceneObject[] objHide = [];

    /// <summary>The clan's header.</summary>
    public UIObjectDetailClanInfo? scriptClanInfo;

    /// <summary>Back to the view it was opened from.</summary>
    public SceneObject? btnBack;

    /// <summary>Joins or asks to join.</summary>
    public UIOnOffButton? btnRequestToJoin;

    /// <summary>The join button's text in its two looks.</summary>
    public UILabel? labelRequestToJoin, labelRequestToJoinOff;

    /// <summary>The member rows' recycling list.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The member rows.</summary>
    public readonly List<UIObjectClanMemberInfo> m_listClanMembers = [];

    /// <summary>The members shown, in their ranked order.</summary>
    public List<CClanMemberInfo_V2> m_listData = [];

    private CClanProfileInfo? m_clanProfileInfo;
    private Action<int>? m_callback;
    private int m_prevState;
    private EClanType m_clanType;
    private bool m_isWired;

    /// <summary>The clan shown; 0 without one.</summary>
    public int ClanID => m_clanProfileInfo?.ClanID ?? 0;

    /// <summary>Shows the view; <paramref name="callback"/> hears <paramref name="prev_state"/> when the back button is tapped.</summary>
    public void Activate(int prev_state, Action<int>? callback)
    {
        Wire();
        foreach (var obj in objShow)
            UITools.SetActive(obj, true);
        foreach (var obj in objHide)
            UITools.SetActive(obj, false);
        m_prevState = prev_state;
        m_callback = callback;
        _sceneObject.SetActive(true);
    }

    /// <summary>Forgets the clan and hides the view.</summary>
    public void Clear()
    {
        foreach (var obj in objShow)
            UITools.SetActive(obj, false);
        foreach (var obj in objHide)
            UITools.SetActive(obj, true);
        m_listData = [];
        m_clanProfileInfo = null;
        m_callback = null;
        m_prevState = 0;
        m_clanType = EClanType.None;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        scriptClanInfo?.ClearOther();
        foreach (var row in m_listClanMembers)
            row.Clear();
        _sceneObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="profile_data"/> and its members; <paramref name="is_joined"/> (the viewer has a clan) hides the join button.</summary>
    public void SetData(CClanProfileInfo? profile_data, List<CClanMemberInfo_V2>? list, bool is_joined)
    {
        m_clanProfileInfo = profile_data;
        m_listData = list is null ? [] : [.. list.Where(m => m is not null)];
        scriptClanInfo?.SetData(profile_data, m_listData.Count);
        m_listData.Sort(MemberOrder.Instance);
        for (int i = 0; i < m_listData.Count; i++)
            m_listData[i].Rank = i + 1;
        m_clanType = profile_data?.Type ?? EClanType.None;
        bool full = m_listData.Count >= DataManager.Instance.GetClanConfig<int>("ClanMemberCount");
        if (is_joined || profile_data is null || full || m_clanType == EClanType.Closed)
        {
            btnRequestToJoin?.SetActive(false);
        }
        else
        {
            LocalizeUtility.ObserveLocalizeEvent(this, false, null);
            LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalize);
            btnRequestToJoin?.SetActive(true);
            btnRequestToJoin?.SetEnable(GetBtnState() == 0);
        }
        wrapContent?.ResetContents(m_listData.Count, 0, 0.05f, null);
    }

    /// <summary>
    /// 0 when the player may join; else the own request's state (1 pending, 2 rejected, 3 kicked), -1 for too few
    /// trophies, -2 for too low a division, -3 without a clan shown.
    /// </summary>
    public int GetBtnState()
    {
        if (m_clanProfileInfo is not { } clan)
            return -3;
        var state = ClanManager.Instance.IsRequestToJoinCooltimeOk(clan.ClanID);
        if (state != EClanRequestToJoinState.None)
            return (int)state;
        if (GolfAccountManager.Instance.Trophy < clan.RequireTrophies)
            return -1;
        if (clan.RequireDivision > 1)
        {
            var record = RankingManager.Instance.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false);
            if (record is null || record.DivisionID < clan.RequireDivision)
                return -2;
        }
        return 0;
    }

    /// <summary>The back and join buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnBack)
        {
            m_callback?.Invoke(m_prevState);
        }
        else if (btnRequestToJoin.IsAlive() && obj == btnRequestToJoin.SceneObject && m_clanProfileInfo is { } clan)
        {
            int state = GetBtnState();
            btnRequestToJoin.SetEnable(state == 0);
            string? toast = state switch
            {
                0 => null,
                1 => "PanelClan_RequestToJoin_Wait",
                2 => "PanelClan_RequestToJoin_Reject",
                3 => clan.Type == EClanType.Open ? "PanelClan_RequestToJoin_Kick_Open" : "PanelClan_RequestToJoin_Kick_InviteOnly",
                -2 => "PanelClan_RequestToJoin_DivisionError",
                -1 => "PanelClan_RequestToJoin_TrophyError",
                _ => null,
            };
            if (toast is not null)
                TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize(toast), 1f, UIPopupLevel.Bottom);
            else if (state == 0 && clan.Type == EClanType.InvateOnly)
                TemplateManager.panelPopupRequestToJoin?.Show(clan.ClanID);
            else if (state == 0 && clan.Type == EClanType.Open)
                GolfNetworkManager.Instance.SendJoinClan(clan.ClanID, string.Empty, EClanType.Open);
        }
    }

    /// <summary>A member row was tapped: the own row says so, another opens the member's profile.</summary>
    public void OnClickSlot(SceneObject obj)
    {
        var row = m_listClanMembers.Find(r => r.SceneObject == obj);
        if (row is not { PID: > 0 })
            return;
        if (row.PID == GolfAccountManager.Instance.PID)
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_MemberClick_Myself"), 1f, UIPopupLevel.Bottom);
        else
            GolfNetworkManager.Instance.SendProfileInfoReq(row.PID, EProfileSceneType.OutGame);
    }

    /// <summary>The recycling list's binder: the row shows the member at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectClanMemberInfo>() is not { } slot)
            return;
        slot.Clear();
        if (realIndex >= 0 && realIndex < m_listData.Count)
            slot.SetData(m_listData[realIndex], m_listData[realIndex].PID == GolfAccountManager.Instance.PID);
    }

    private void OnLocalize()
    {
        string text = LocalizeUtility.Localize(m_clanType == EClanType.Open ? "PanelClan_Join" : "PanelClan_RequestToJoin");
        SafeUtility.SafeSetData(labelRequestToJoin, text);
        SafeUtility.SafeSetData(labelRequestToJoinOff, text);
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        ButtonEventUtility.SetSafeClickEvent(btnBack, OnClickBtn);
        UIOnOffButtonUtil.SetSafeClickEvent(btnRequestToJoin, OnClickBtn);
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanMemberInfo>() is not { } slot)
                continue;
            m_listClanMembers.Add(slot);
            ButtonEventUtility.SetSafeClickEvent(child.SceneObject, OnClickSlot);
        }
    }

    // League points, bonus road points and weekly gifts high first, then the leader first, then the earlier joiner.
    private sealed class MemberOrder : IComparer<CClanMemberInfo_V2>
    {
        public static readonly MemberOrder Instance = new();

        public int Compare(CClanMemberInfo_V2? x, CClanMemberInfo_V2? y)
        {
            if (ReferenceEquals(x, y))
                return 0;
            if (x is null || y is null)
                return x is null ? 1 : -1;
            int c = y.ClanLeaguePoint.CompareTo(x.ClanLeaguePoint);
            if (c == 0)
                c = y.ClanBonusRoadPoint.CompareTo(x.ClanBonusRoadPoint);
            if (c == 0)
                c = y.WeeklyGiftCount.CompareTo(x.WeeklyGiftCount);
            if (c == 0)
                c = ((int)x.Role).CompareTo((int)y.Role);
            return c != 0 ? c : x.CreatedTime.CompareTo(y.CreatedTime);
        }
    }
}
