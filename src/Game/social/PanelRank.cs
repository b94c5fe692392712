using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// The lobby's ranking screen: the weekly league tab, and the global and local tabs that share one recycled list with
/// the player's own row pinned, tie markers, a maintenance cover and a loading mark. The weekly tab carries the zone the
/// player stands in (promotion, stay or demotion).
/// </summary>
/// <remarks>Main thread only. One instance, opened by the Rank tab; it follows the ranking callbacks while open.</remarks>
public partial class PanelRank : UIPopupPanel
{
    /// <summary>The tabs.</summary>
    public enum ShowType
    {
        /// <summary>No tab.</summary>
        None = 0,

        /// <summary>The global list.</summary>
        Global = 1,

        /// <summary>The player's country's list.</summary>
        Local = 2,

        /// <summary>The weekly league.</summary>
        WeeklyLeague = 3,
    }

    /// <summary>The help buttons of the lists and of the weekly league.</summary>
    public SceneObject? localAndGlobalBtnInfo, weeklyBtnInfo;

    /// <summary>The tab states; the Off objects are the clickable tabs.</summary>
    public SceneObject? tabWeeklyLeagueOn, tabWeeklyLeagueOff, tabGlobalOn, tabGlobalOff, tabLocalOn, tabLocalOff;

    /// <summary>The list page and the weekly page.</summary>
    public SceneObject? localAndGlobalListGO, weeklyListGO;

    /// <summary>The weekly league view.</summary>
    public UIObjectWeeklyLeague? uIObjectWeeklyLeague;

    /// <summary>The recycled list of the global and local tabs.</summary>
    public CustomUIWrapContent? localAndGlobalListWrapContent;

    /// <summary>The pinned copy of the player's row, and the row inside it.</summary>
    public FixedScrollObject? myObject;

    /// <inheritdoc cref="myObject"/>
    public UIObjectGlobalRankItem? mySlot;

    /// <summary>The tie marker template.</summary>
    public SceneObject? objOriginSameScore;

    /// <summary>The labels of the local list's country.</summary>
    public List<UILabel> labelCountryCodes = new();

    /// <summary>The maintenance cover and the loading mark.</summary>
    public SceneObject? objMaintain, objLoading;

    /// <summary>The lists' challenge captions.</summary>
    public SceneObject? labelChallengeGlobal, labelChallengeLocal;

    /// <summary>The zone badges on the weekly tab.</summary>
    public SceneObject? weeklyBtnNotiPromo, weeklyBtnNotiMaintain, weeklyBtnNotiDemo;

    /// <summary>The tab shown.</summary>
    public ShowType m_activatedType;

    /// <summary>The list's rows.</summary>
    public readonly List<UIObjectGlobalRankItem> m_listSlots = new();

    /// <summary>The tie markers made.</summary>
    public readonly List<UIObjectGlobalRankSameScoreInfo> m_listSameScores = new();

    /// <summary>The rows shown, and the player's among them.</summary>
    public List<CRankingRecordInfo_V4> m_listData = new();

    /// <inheritdoc cref="m_listData"/>
    public CRankingRecordInfo_V4? m_myData;

    private Action<List<CRankingSeasonInfo>?>? m_onSeason;
    private GolfNetworkManager.OnRankDataUpdatedDelegate? m_onData;
    private GolfNetworkManager.OnRankResultUpdatedDelegate? m_onResult;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(localAndGlobalBtnInfo, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(weeklyBtnInfo, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(tabGlobalOff, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(tabLocalOff, OnClickBtn);
        ButtonEventUtility.SetSafeClickEvent(tabWeeklyLeagueOff, OnClickBtn);
        if (!localAndGlobalListWrapContent.IsAlive())
            return;
        localAndGlobalListWrapContent.onInitializeItem = OnUpdateItem;
        m_listSlots.AddRange(localAndGlobalListWrapContent.SceneObject.GetComponentsInChildren<UIObjectGlobalRankItem>(includeInactive: true));
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var hub = GolfNetworkManager.Instance;
        hub.OnRankSeasonUpdateCallback += m_onSeason ??= OnRankSeasonUpdated;
        hub.OnRankDataUpdatedCallback += m_onData ??= OnRankDataUpdated;
        hub.OnRankResultUpdatedCallback += m_onResult ??= OnRankResultUpdated;
        string code = GetLeagueCountryCode();
        foreach (var label in labelCountryCodes)
            SafeUtility.SafeSetData(label, code.Length > 0 ? string.Format(CultureInfo.InvariantCulture, "({0})", code.ToUpperInvariant()) : string.Empty);
        SetWeeklyLeagueNoti();
        ChangeType(ShowType.WeeklyLeague);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        var hub = GolfNetworkManager.Instance;
        hub.OnRankSeasonUpdateCallback -= m_onSeason;
        hub.OnRankDataUpdatedCallback -= m_onData;
        hub.OnRankResultUpdatedCallback -= m_onResult;
        Clear();
    }

    /// <inheritdoc />
    public override void OnBackButton() => UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);

    /// <summary>The local list's country: the local record's code, or empty.</summary>
    public static string GetLeagueCountryCode() =>
        RankingManager.Instance.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.Global, true)?.CountryCode ?? string.Empty;

    /// <summary>Shows <paramref name="type"/>'s tab and page and loads it; an active tab is left as it is.</summary>
    public void ChangeType(ShowType type)
    {
        if (!tabWeeklyLeagueOn.IsAlive() || !tabWeeklyLeagueOff.IsAlive() || !tabGlobalOn.IsAlive() || !tabGlobalOff.IsAlive()
            || !tabLocalOn.IsAlive() || !tabLocalOff.IsAlive() || !localAndGlobalListGO.IsAlive() || !weeklyListGO.IsAlive()
            || !labelChallengeGlobal.IsAlive() || !labelChallengeLocal.IsAlive() || type == m_activatedType)
            return;
        m_activatedType = type;
        bool isList = type is ShowType.Global or ShowType.Local;
        localAndGlobalListGO.SetActive(isList);
        weeklyListGO.SetActive(!isList);
        tabGlobalOn.SetActive(type == ShowType.Global);
        tabGlobalOff.SetActive(type != ShowType.Global);
        tabLocalOn.SetActive(type == ShowType.Local);
        tabLocalOff.SetActive(type != ShowType.Local);
        tabWeeklyLeagueOn.SetActive(!isList);
        tabWeeklyLeagueOff.SetActive(isList);
        if (isList)
        {
            labelChallengeGlobal.SetActive(type == ShowType.Global);
            labelChallengeLocal.SetActive(type == ShowType.Local);
        }
        LoadScrollData();
    }

    /// <summary>The help of the shown tab, or a tab change.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == localAndGlobalBtnInfo || obj == weeklyBtnInfo)
        {
            var topic = m_activatedType switch
            {
                ShowType.Global => PopupInfoType.GlobalRank,
                ShowType.Local => PopupInfoType.LocalRank,
                ShowType.WeeklyLeague => PopupInfoType.WeeklyLeagueRank,
                _ => (PopupInfoType?)null,
            };
            if (topic is { } t)
                UIPopupPanelManager.Instance.ShowPopupInfo((int)t, 0, UIPopupLevel.Top);
        }
        else if (obj == tabGlobalOff)
        {
            ChangeType(ShowType.Global);
        }
        else if (obj == tabLocalOff)
        {
            ChangeType(ShowType.Local);
        }
        else if (obj == tabWeeklyLeagueOff)
        {
            ChangeType(ShowType.WeeklyLeague);
        }
    }

    /// <summary>New seasons: a global or weekly season reloads.</summary>
    public void OnRankSeasonUpdated(List<CRankingSeasonInfo>? seasons)
    {
        if (seasons?.Exists(s => s?.RankingType is ERankingType.Global or ERankingType.WeeklyLeague) != true)
            return;
        LoadScrollData();
        SetWeeklyLeagueNoti();
    }

    /// <summary>A search reply: the weekly league reloads; a global one only when it is the active tab's.</summary>
    public void OnRankDataUpdated(ERankingType type, bool is_local)
    {
        if (type == ERankingType.WeeklyLeague)
        {
            LoadScrollData();
            SetWeeklyLeagueNoti();
        }
        else if (type == ERankingType.Global && ((is_local && m_activatedType == ShowType.Local) || (!is_local && m_activatedType == ShowType.Global)))
        {
            LoadScrollData();
        }
    }

    /// <summary>A previous season's result of the weekly league or the global list reloads.</summary>
    public void OnRankResultUpdated(ERankingType type)
    {
        if (type is not (ERankingType.WeeklyLeague or ERankingType.Global))
            return;
        LoadScrollData();
        SetWeeklyLeagueNoti();
    }

    /// <summary>Fills the row at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject obj, int index, int realIndex)
    {
        if (realIndex < 0 || realIndex >= m_listData.Count || obj.GetComponent<UIObjectGlobalRankItem>() is not { } item)
            return;
        var row = m_listData[realIndex];
        item.SetData(row, row == m_myData, RankingRowClick.Open);
    }

    private void Clear()
    {
        m_activatedType = ShowType.None;
        DestroySameScores();
        m_listData = new();
        m_myData = null;
        foreach (var slot in m_listSlots)
            slot.Clear();
        mySlot?.Clear();
        myObject?.Clear();
    }
}
