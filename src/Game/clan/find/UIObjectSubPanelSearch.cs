using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan search: by name or tag, or with the advanced criteria (location, members, required division and
/// trophies, open places only); the results, most members first, open a clan's details when tapped.
/// </summary>
/// <remarks>Main thread only. Both searches share one cool time of <see cref="SEARCH_COOLTIME"/> seconds.</remarks>
public sealed class UIObjectSubPanelSearch : SceneBehaviourObject
{
    /// <summary>The seconds between two searches.</summary>
    public const float SEARCH_COOLTIME = 2.0f;

    /// <summary>The fewest members the criteria ask for.</summary>
    public const int MIN_MEMBER = 1;

    /// <summary>The name or tag typed.</summary>
    public UICustomInput? input;

    /// <summary>Searches by the text.</summary>
    public UIOnOffButton? btnSearch;

    /// <summary>Opens the advanced criteria.</summary>
    public UIOnOffButton? btnAdvanced;

    /// <summary>Empties the text.</summary>
    public SceneObject? btnClearInput;

    /// <summary>The advanced criteria's box.</summary>
    public SceneObject? objRootDetail;

    /// <summary>Says why the result list is empty: no search yet, or a search that found no clan.</summary>
    public UILabel? labelEmpty;

    // A search was answered since the page opened: an empty list then means none was found.
    private bool m_bAnswered;

    /// <summary>Closes the advanced box.</summary>
    public SceneObject? btnCloseDetail;

    /// <summary>Searches with the advanced criteria.</summary>
    public UIOnOffButton? btnSearchDetail;

    /// <summary>The chosen location's flag.</summary>
    public UITexture? texDetailFlag;

    /// <summary>The chosen location's name.</summary>
    public UILabel? labelDetailFlag;

    /// <summary>Opens the location picker.</summary>
    public SceneObject? btnDetailFlagSelect;

    /// <summary>The member criterion and its arrows.</summary>
    public UIOnOffButton? btnLeftMember, btnRightMember;

    /// <summary>The member criterion.</summary>
    public UILabel? labelDetailMember;

    /// <summary>The division criterion's arrows.</summary>
    public UIOnOffButton? btnLeftDivision, btnRightDivision;

    /// <summary>The division criterion.</summary>
    public UILabel? labelDetailDivision;

    /// <summary>The trophy criterion's arrows.</summary>
    public UIOnOffButton? btnLeftTrophy, btnRightTrophy;

    /// <summary>The trophy criterion.</summary>
    public UILabel? labelDetailTrophy;

    /// <summary>The open-places check box and its mark.</summary>
    public SceneObject? btnCheckBox, objChecked;

    /// <summary>The recycling list of the results.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The pooled result rows, collected from the recycling list when the search first opens.</summary>
    public readonly List<UIObjectClanInfo> m_listSlots = [];

    private short m_searchLocationIndex = 1;
    private int m_searchMemberCount, m_searchRequiredDivision, m_searchRequiredTrophy;
    private bool m_isJoinable;
    private int m_maxMember, m_minDivision, m_maxDivision, m_minTrophy, m_maxTrophy, m_incrementTrophy;
    private List<CClanProfileInfo>? m_listClanProfiles;
    private float m_RefreshedTime = float.NegativeInfinity;
    private bool m_bRequestRefresh, m_isActivated, m_isDelayRunning, m_isWired;

    /// <summary>The criteria now set: location, members, division, trophies, open places only.</summary>
    public (short Location, int Members, int Division, int Trophies, bool Joinable) Criteria =>
        (m_searchLocationIndex, m_searchMemberCount, m_searchRequiredDivision, m_searchRequiredTrophy, m_isJoinable);

    /// <summary>The last results in their shown order; null before a search or after an empty one.</summary>
    public IReadOnlyList<CClanProfileInfo>? Results => m_listClanProfiles;

    /// <summary>True while the search is shown.</summary>
    public bool IsVisible => _sceneObject.ActiveSelf;

    /// <summary>True between <see cref="Activate"/> and <see cref="Clear"/>.</summary>
    public bool IsActivated => m_isActivated;

    /// <summary>Opens the search with empty text, no results and the first criteria.</summary>
    public void Activate()
    {
        Show(true);
        m_isActivated = true;
        Wire();
        if (input.IsAlive())
            input.Value = string.Empty;
        UITools.SetActive(btnClearInput, false);
        m_listClanProfiles = null;
        m_bAnswered = false;
        FillRows();
        btnSearch?.SetEnable(false);
        bool isOutOfCoolTime = TimeHelper.realtimeSinceStartup - m_RefreshedTime > SEARCH_COOLTIME;
        btnAdvanced?.SetEnable(isOutOfCoolTime);
        btnSearchDetail?.SetEnable(isOutOfCoolTime);
        var data = DataManager.Instance;
        UpdateLocation(short.MinValue);
        m_maxMember = Math.Max(MIN_MEMBER, data.GetClanConfig<int>("ClanMemberCount"));
        UpdateMember(MIN_MEMBER);
        if (!data.GetClanDivisionMinMax(out m_minDivision, out m_maxDivision))
            (m_minDivision, m_maxDivision) = (1, 1);
        UpdateRequiredDivision(m_minDivision);
        m_minTrophy = data.GetClanConfig<int>("ClanTrophy_RequirementMin");
        m_maxTrophy = Math.Max(m_minTrophy, data.GetClanConfig<int>("ClanTrophy_RequirementMax"));
        m_incrementTrophy = Math.Max(1, data.GetClanConfig<int>("ClanTrophy_RequirementIncrement"));
        UpdateRequiredTrophy(m_minTrophy);
        UpdateJoinableState(true);
        ShowDetails(false);
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalize);
    }

    /// <summary>Empties the rows, the text and the results and hides the search.</summary>
    public void Clear()
    {
        foreach (var row in m_listSlots)
            row.ClearRow();
        if (input.IsAlive())
            input.Value = string.Empty;
        UITools.SetActive(btnClearInput, false);
        m_listClanProfiles = null;
        m_isActivated = false;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        Show(false);
    }

    /// <summary>Shows or hides the search.</summary>
    public void Show(bool is_show) => _sceneObject.SetActive(is_show);

    /// <summary>Shows the advanced box; the plain search button only while it is hidden.</summary>
    public void ShowDetails(bool is_show)
    {
        UITools.SetActive(objRootDetail, is_show);
        btnSearch?.SetActive(!is_show);
    }

    /// <summary>The text changed: the clear button, and the plain search button while the box is hidden.</summary>
    public void OnInputChanged()
    {
        bool hasText = !string.IsNullOrEmpty(input?.Value);
        UITools.SetActive(btnClearInput, hasText);
        if (!objRootDetail.IsAlive() || !objRootDetail.ActiveSelf)
            btnSearch?.SetEnable(hasText);
    }

    /// <summary>The location criterion: <see cref="short.MinValue"/> is the any-location row; an unknown code keeps the criterion.</summary>
    public void UpdateLocation(short location_index)
    {
        var data = DataManager.Instance;
        var row = location_index == short.MinValue ? data.GetClanLocation(string.Empty) : data.GetClanLocation(location_index);
        if (row is not null)
        {
            m_searchLocationIndex = row.ClanLocationCode;
            SafeSetFlag(texDetailFlag, row.ClanLocationFlag);
            SafeUtility.SafeSetData(labelDetailFlag, LocalizeUtility.Localize(row.ClanLocationKey ?? string.Empty));
        }
        else
        {
            SafeSetFlag(texDetailFlag, GolfAccountManager.Instance.CountryCode);
            SafeUtility.SafeSetData(labelDetailFlag, string.Empty);
        }
    }

    /// <summary>The member criterion, kept within 1 to the most a clan holds.</summary>
    public void UpdateMember(int member_count)
    {
        m_searchMemberCount = Math.Clamp(member_count, MIN_MEMBER, Math.Max(MIN_MEMBER, m_maxMember));
        SafeUtility.SafeSetData(labelDetailMember, UIUtility.GetNumberChange(m_searchMemberCount));
        btnLeftMember?.SetEnable(m_searchMemberCount != MIN_MEMBER);
        btnRightMember?.SetEnable(m_searchMemberCount != m_maxMember);
    }

    /// <summary>The division criterion, kept within the divisions there are.</summary>
    public void UpdateRequiredDivision(int division)
    {
        int clamped = Math.Clamp(division, m_minDivision, Math.Max(m_minDivision, m_maxDivision));
        if (DataManager.Instance.GetClanDivision(clamped) is { } row)
        {
            m_searchRequiredDivision = clamped;
            SafeUtility.SafeSetData(labelDetailDivision, LocalizeUtility.Localize(row.divisionName ?? string.Empty));
        }
        btnLeftDivision?.SetEnable(clamped > m_minDivision);
        btnRightDivision?.SetEnable(clamped < m_maxDivision);
    }

    /// <summary>The trophy criterion, kept within the configured range.</summary>
    public void UpdateRequiredTrophy(int trophy)
    {
        m_searchRequiredTrophy = Math.Clamp(trophy, m_minTrophy, Math.Max(m_minTrophy, m_maxTrophy));
        SafeUtility.SafeSetData(labelDetailTrophy, UIUtility.GetNumberChange(m_searchRequiredTrophy));
        btnLeftTrophy?.SetEnable(m_searchRequiredTrophy != m_minTrophy);
        btnRightTrophy?.SetEnable(m_searchRequiredTrophy != m_maxTrophy);
    }

    /// <summary>Only clans with open places, or all.</summary>
    public void UpdateJoinableState(bool is_enable)
    {
        m_isJoinable = is_enable;
        UITools.SetActive(objChecked, is_enable);
    }

    /// <summary>A search was answered: most members first, then by name; none empties the list.</summary>
    public void UpdateClans(List<CClanProfileInfo>? list)
    {
        m_bRequestRefresh = false;
        m_bAnswered = true;
        if (!m_isDelayRunning)
            EnableSearchButtons();
        var culture = CultureInfo.CurrentCulture.CompareInfo;
        m_listClanProfiles = list?.Where(c => c is not null)
            .OrderByDescending(c => c.MemberCount)
            .ThenBy(c => c.Name ?? string.Empty, Comparer<string>.Create((a, b) => culture.Compare(a, b, CompareOptions.None)))
            .ToList();
        FillRows();
    }

    /// <summary>The search's buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (btnSearch.IsAlive() && obj == btnSearch.SceneObject)
            ClickSearch();
        else if (btnSearchDetail.IsAlive() && obj == btnSearchDetail.SceneObject)
            ClickAdvancedSearch();
        else if (btnAdvanced.IsAlive() && obj == btnAdvanced.SceneObject)
            ShowDetails(true);
        else if (obj == btnCloseDetail)
            ShowDetails(false);
        else if (obj == btnClearInput && input.IsAlive())
        {
            input.Value = string.Empty;
            UITools.SetActive(btnClearInput, false);
        }
        else if (obj == btnDetailFlagSelect)
            TemplateManager.panelPopupClanLocation?.Show(m_searchLocationIndex, UpdateLocation, true);
        else if (Is(btnLeftMember, obj))
            UpdateMember(m_searchMemberCount - 1);
        else if (Is(btnRightMember, obj))
            UpdateMember(m_searchMemberCount + 1);
        else if (Is(btnLeftDivision, obj))
            UpdateRequiredDivision(m_searchRequiredDivision - 1);
        else if (Is(btnRightDivision, obj))
            UpdateRequiredDivision(m_searchRequiredDivision + 1);
        else if (Is(btnLeftTrophy, obj))
            UpdateRequiredTrophy(m_searchRequiredTrophy - m_incrementTrophy);
        else if (Is(btnRightTrophy, obj))
            UpdateRequiredTrophy(m_searchRequiredTrophy + m_incrementTrophy);
        else if (obj == btnCheckBox)
            UpdateJoinableState(!m_isJoinable);
    }

    /// <summary>The recycling list's binder: the row shows the result at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectClanInfo>() is not { } row)
            return;
        if (m_listClanProfiles is not null && realIndex >= 0 && realIndex < m_listClanProfiles.Count)
            row.SetData(m_listClanProfiles[realIndex]);
        else
            row.ClearRow();
    }

    /// <summary>A result row was tapped: its clan's details are asked for.</summary>
    public void OnClickSlot(SceneObject obj)
    {
        var row = m_listSlots.Find(r => r.SceneObject == obj);
        if (row is { ClanID: > 0 })
            GolfNetworkManager.Instance.SendDetailClanInfoReq(row.ClanID);
    }

    /// <summary>Two seconds after a search: the buttons come back unless the reply is still awaited.</summary>
    public IEnumerator IvkDelaySearch()
    {
        yield return new WaitSeconds(SEARCH_COOLTIME);
        m_isDelayRunning = false;
        if (!m_bRequestRefresh)
            EnableSearchButtons();
    }

    private void ClickSearch()
    {
        string text = input?.Value ?? string.Empty;
        if (btnSearch is null || !btnSearch.IsEnabled)
        {
            if (text.Length == 0)
                TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_NoInput"), 1f, UIPopupLevel.Bottom);
            return;
        }
        if (!IsOutOfCoolTime())
            return;
        GolfNetworkManager.Instance.SendCSearchClanReq(text);
        AfterSearch();
    }

    private void ClickAdvancedSearch()
    {
        if (btnSearchDetail is null || !btnSearchDetail.IsEnabled || !IsOutOfCoolTime())
            return;
        GolfNetworkManager.Instance.SendCSearchClanReq(input?.Value ?? string.Empty, m_searchLocationIndex, m_searchMemberCount, m_searchRequiredDivision, m_searchRequiredTrophy, m_isJoinable);
        AfterSearch();
    }

    private bool IsOutOfCoolTime() => TimeHelper.realtimeSinceStartup - m_RefreshedTime > SEARCH_COOLTIME;

    private void AfterSearch()
    {
        m_RefreshedTime = TimeHelper.realtimeSinceStartup;
        m_bRequestRefresh = true;
        StopRoutine(nameof(IvkDelaySearch));
        m_isDelayRunning = true;
        StartRoutine(nameof(IvkDelaySearch));
        btnSearch?.SetEnable(false);
        btnSearchDetail?.SetEnable(false);
        btnAdvanced?.SetEnable(false);
    }

    private void EnableSearchButtons()
    {
        if (!objRootDetail.IsAlive() || !objRootDetail.ActiveSelf)
            btnSearch?.SetEnable(!string.IsNullOrEmpty(input?.Value));
        btnSearchDetail?.SetEnable(true);
        btnAdvanced?.SetEnable(true);
    }

    private void FillRows()
    {
        if (labelEmpty.IsAlive())
        {
            bool none = m_listClanProfiles is not { Count: > 0 };
            labelEmpty.SceneObject.SetActive(none);
            if (none)
                labelEmpty.Text = LocalizeUtility.Localize(m_bAnswered ? "PanelClan_NoSearch" : "PanelClan_SearchHint");
        }
        if (wrapContent is not null)
        {
            wrapContent.ResetContents(m_listClanProfiles?.Count ?? 0, 0, 0.05f, null);
            return;
        }
        for (int i = 0; i < m_listSlots.Count; i++)
        {
            if (m_listClanProfiles is not null && i < m_listClanProfiles.Count)
                m_listSlots[i].SetData(m_listClanProfiles[i]);
            else
                m_listSlots[i].ClearRow();
        }
    }

    private void OnLocalize()
    {
        if (input.IsAlive())
            input.DefaultText = LocalizeUtility.Localize("PanelClan_ClanNameDesc");
        UpdateLocation(m_searchLocationIndex);
        UpdateRequiredDivision(m_searchRequiredDivision);
        FillRows();
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        if (input.IsAlive())
            input.OnChange += OnInputChanged;
        foreach (var button in new[] { btnSearch, btnAdvanced, btnSearchDetail, btnLeftMember, btnRightMember, btnLeftDivision, btnRightDivision, btnLeftTrophy, btnRightTrophy })
            UIOnOffButtonUtil.SetSafeClickEvent(button, OnClickBtn);
        foreach (var button in new[] { btnClearInput, btnCloseDetail, btnDetailFlagSelect, btnCheckBox })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        if (wrapContent is not null)
        {
            wrapContent.onInitializeItem = OnUpdateItem;
            foreach (var child in wrapContent.Transform.Children)
            {
                if (child.SceneObject.GetComponent<UIObjectClanInfo>() is { } row)
                    m_listSlots.Add(row);
            }
        }
        foreach (var row in m_listSlots)
            ButtonEventUtility.SetSafeClickEvent(row.SceneObject, OnClickSlot);
    }

    private static bool Is(UIOnOffButton? button, SceneObject obj) => button.IsAlive() && obj == button.SceneObject;

    internal static void SafeSetFlag(UITexture? texture, string? flag)
    {
        if (texture.IsAlive())
            texture.MainTexture = ResourceManager.GetFlag(flag);
    }
}
