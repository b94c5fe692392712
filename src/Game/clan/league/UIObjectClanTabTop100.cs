using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

/// <summary>
/// The top-100 tab: the champions league's best clans with the time left in its season, or, by one button, the
/// winning clan of each past clan league season, both on one recycling list. It reads the rankings and the hall of
/// fame and redraws when the champions ranking arrives.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectClanTabTop100 : UIObjectClanTabBase
{
    /// <summary>The tab's two views.</summary>
    public enum DisplayState
    {
        /// <summary>Not shown.</summary>
        None = 0,

        /// <summary>The champions league's top 100.</summary>
        Top100 = 1,

        /// <summary>The past seasons' winners.</summary>
        HallOfFame = 2,
    }

    /// <summary>Switches the views.</summary>
    public SceneObject? btnHallofFame;

    /// <summary>The switch's text.</summary>
    public UILabel? labelHallofFame;

    /// <summary>Shown in the top-100 view.</summary>
    public SceneObject[] objChampions = [];

    /// <summary>Shown in the hall-of-fame view.</summary>
    public SceneObject[] objHallOfFames = [];

    /// <summary>The season's time left.</summary>
    public UILabel? labelRemainTime;

    /// <summary>Shown while the season runs.</summary>
    public SceneObject? objEndIn;

    /// <summary>Shown otherwise.</summary>
    public SceneObject? objEnd;

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The recycling list of both views.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The list's recycled rows.</summary>
    public readonly List<UIObjectClanChampionLeagueSlot> m_listSlots = [];

    /// <summary>The view shown.</summary>
    public DisplayState m_state;

    /// <summary>The season's end; zero without one.</summary>
    public DateTime m_endTime;

    /// <summary>When the hall of fame was last shown.</summary>
    public DateTime m_HallofFameTime;

    /// <summary>The champions records, copied at each refresh.</summary>
    public readonly List<CClanLeagueChampionsRankingRecordInfo> m_listData = [];

    /// <summary>The hall-of-fame entries, newest first, copied at each refresh.</summary>
    public readonly List<CHallOfFameInfo> m_listFameData = [];

    /// <summary>The row the list was last reset to centre on.</summary>
    public int CentreIndex { get; private set; }

    /// <summary>The rows the list was last reset to.</summary>
    public int RowCount { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnHallofFame, OnClickBtn);
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanChampionLeagueSlot>() is { } slot)
                m_listSlots.Add(slot);
        }
    }

    /// <inheritdoc />
    public override void Activate()
    {
        base.Activate();
        ChangeState(DisplayState.Top100);
        var hub = GolfNetworkManager.Instance;
        hub.OnRankDataUpdatedCallback += OnRankDataUpdated;
        hub.OnRankSeasonUpdateCallback += OnRankSeasonUpdated;
        hub.OnSearchHallOfFameAckCallback += UpdateHallofFame;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        ChangeState(DisplayState.None);
        m_endTime = default;
        m_listData.Clear();
        m_listFameData.Clear();
        CancelCall(nameof(IvkUpdateTime));
        CancelCall(nameof(IvkUpdateDisplay));
        var hub = GolfNetworkManager.Instance;
        hub.OnRankDataUpdatedCallback -= OnRankDataUpdated;
        hub.OnRankSeasonUpdateCallback -= OnRankSeasonUpdated;
        hub.OnSearchHallOfFameAckCallback -= UpdateHallofFame;
    }

    /// <summary>Shows a view.</summary>
    public void ChangeState(DisplayState state)
    {
        m_state = state;
        switch (state)
        {
            case DisplayState.HallOfFame:
                Show(objChampions, false);
                Show(objHallOfFames, true);
                SetText(labelHallofFame, LocalizeUtility.Localize("PanelClan_Top100Btn2"));
                m_HallofFameTime = Now;
                UpdateHallofFame();
                ClanManager.Instance.CheckHallofFame();
                break;
            case DisplayState.Top100:
                Show(objChampions, true);
                Show(objHallOfFames, false);
                SetText(labelHallofFame, LocalizeUtility.Localize("PanelClan_Top100Btn1"));
                UpdateLeagueData();
                break;
            default:
                foreach (var slot in m_listSlots)
                    slot.Clear();
                break;
        }
    }

    /// <summary>The switch: the hall of fame from the top 100, else the top 100.</summary>
    public void OnClickBtn(SceneObject button) =>
        ChangeState(m_state == DisplayState.Top100 ? DisplayState.HallOfFame : DisplayState.Top100);

    /// <summary>Reads the champions ranking again and resets the list, centred on the player's clan.</summary>
    public void UpdateLeagueData()
    {
        CancelCall(nameof(IvkUpdateTime));
        m_listData.Clear();
        var ranking = RankingManager.Instance;
        var state = ranking.UpdateAndGetRankingStates(ERankingType.Max, false);
        if (ranking.GetRankingData<List<CClanLeagueChampionsRankingRecordInfo>>(ERankingType.Max, false) is { } records)
            m_listData.AddRange(records.Where(r => r is not null));
        var season = ranking.GetRankingSeasonInfo(ERankingType.Max, false);
        if (state is RankingState.Running or RankingState.Running_WaitingReply or RankingState.Running_NoEntry
            && season is not null && season.State != ERankingSeasonState.Dormancy)
        {
            UITools.SetActive(objEndIn, true);
            UITools.SetActive(objEnd, false);
            if (season.EndTime is { } end)
            {
                m_endTime = end;
                IvkUpdateTime();
            }
            int clanID = ClanManager.Instance.ClanID;
            ResetList(m_listData.Count, Math.Max(0, m_listData.FindIndex(r => clanID != 0 && r.ClanID == clanID)));
            return;
        }
        UITools.SetActive(objEnd, true);
        UITools.SetActive(objEndIn, false);
        ResetList(0, 0);
    }

    /// <summary>Copies the hall of fame, newest season first; in the hall-of-fame view resets the list to it.</summary>
    public void UpdateHallofFame()
    {
        m_listFameData.Clear();
        if (ClanManager.Instance.GetHallofFame() is { } list)
            m_listFameData.AddRange(list.Where(e => e is not null));
        m_listFameData.Sort((a, b) => b.SeasonNum.CompareTo(a.SeasonNum));
        if (m_state != DisplayState.HallOfFame)
            return;
        int clanID = ClanManager.Instance.ClanID;
        ResetList(m_listFameData.Count, Math.Max(0, m_listFameData.FindIndex(e => clanID != 0 && e.ClanID == clanID)));
    }

    /// <summary>One step of the countdown: the time left, a due re-check of the champions search, and the next step.</summary>
    public void IvkUpdateTime()
    {
        CancelCall(nameof(IvkUpdateTime));
        var remaining = m_endTime - Now;
        SetText(labelRemainTime, UIUtility.GetTimeString(remaining));
        var ranking = RankingManager.Instance;
        if (ranking.CheckNoEntryState(RankingFlag.ClanChampionsLeague))
            ranking.UpdateRankingStates(RankingFlag.ClanChampionsLeague, false);
        if (remaining <= TimeSpan.Zero)
        {
            SetText(labelRemainTime, "00:00:00");
            CancelCall(nameof(IvkUpdateDisplay));
            ScheduleCall(nameof(IvkUpdateDisplay), 1f);
            return;
        }
        ScheduleCall(nameof(IvkUpdateTime), 1f);
    }

    /// <summary>The countdown ran out: the top 100 are read again.</summary>
    public void IvkUpdateDisplay()
    {
        if (m_state == DisplayState.Top100)
            UpdateLeagueData();
    }

    /// <summary>Fills a row: a hall-of-fame entry in that view, else a champions record.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectClanChampionLeagueSlot>() is not { } slot)
            return;
        slot.Clear();
        var clans = ClanManager.Instance;
        int own = clans.ActivatedClan is null ? 0 : clans.ClanID;
        if (m_state == DisplayState.HallOfFame)
        {
            if (realIndex >= 0 && realIndex < m_listFameData.Count)
                slot.SetData(m_listFameData[realIndex], own != 0 && m_listFameData[realIndex].ClanID == own, OnClickSlot);
        }
        else if (realIndex >= 0 && realIndex < m_listData.Count)
        {
            slot.SetData(m_listData[realIndex], own != 0 && m_listData[realIndex].ClanID == own, OnClickTop100Slot);
        }
    }

    /// <summary>A hall-of-fame entry's tap: its season's clan and members are asked for.</summary>
    public void OnClickSlot(int season_number) => GolfNetworkManager.Instance.SendDetailHallOfFameReq(season_number);

    /// <summary>A champions row's tap: a toast for the own clan, another clan's details by request.</summary>
    public void OnClickTop100Slot(int clan_id)
    {
        var clans = ClanManager.Instance;
        if (clans.ActivatedClan is not null && clan_id == clans.ClanID)
        {
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_League_MyClan"), 1f, UIPopupLevel.Bottom);
            return;
        }
        GolfNetworkManager.Instance.SendDetailClanInfoReq(clan_id);
    }

    /// <summary>The champions ranking arrived: the top-100 view redraws.</summary>
    public void OnRankDataUpdated(ERankingType type, bool is_local)
    {
        if (type == ERankingType.Max && m_state == DisplayState.Top100)
            UpdateLeagueData();
    }

    /// <summary>
    /// The seasons were told: with the champions season among them (a clan league season carries it too) the top-100
    /// view is read again at once, so a tab opened before the notice does not keep its ended view until the ranking's
    /// next refresh a minute later.
    /// </summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? seasons)
    {
        if (seasons is not null && seasons.Exists(s => s?.RankingType is ERankingType.Max or ERankingType.ClanLeague) && m_state == DisplayState.Top100)
            UpdateLeagueData();
    }

    private void ResetList(int count, int centre)
    {
        RowCount = count;
        CentreIndex = centre;
        wrapContent?.ResetContents(count, centre, 0.05f, null);
    }

    private static void Show(SceneObject[] objects, bool shown)
    {
        foreach (var obj in objects)
            UITools.SetActive(obj, shown);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static DateTime Now => CNetworkManager.Instance.ServerTime;
}
