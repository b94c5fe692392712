using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>
/// The location picker: the clan locations in table order (the any-location row only for the search), searched by
/// name in every language the game holds; Select hands back a location other than the one passed in.
/// </summary>
/// <remarks>Main thread only. Typing alone does not filter; the search button does.</remarks>
public class PanelPopupSelectClanLocation : UIPopupPanel
{
    /// <summary>Hands back the chosen location and closes.</summary>
    public SceneObject? btnSelect;

    /// <summary>Closes without a choice.</summary>
    public SceneObject? btnCancel;

    /// <summary>The search text.</summary>
    public UICustomInput? input;

    /// <summary>Filters the list by the text.</summary>
    public SceneObject? btnSearch;

    /// <summary>The rows' recycling list.</summary>
    public CustomUIWrapContent? wrapContent;

    /// <summary>The recycled rows.</summary>
    public readonly List<UIObjectClanLocation> m_listSlots = [];

    /// <summary>The rows on offer.</summary>
    public List<CRefClanLocation> m_listOriginData = [];

    /// <summary>The rows listed now.</summary>
    public List<CRefClanLocation> m_listData = [];

    private short m_selectedIndex = short.MinValue;
    private short m_changedIndex = short.MinValue;
    private bool m_isSearchMode;
    private Action<short>? m_callback;
    private string? m_keyword;
    private bool m_isWired;

    /// <summary>The location chosen now.</summary>
    public short ChangedIndex => m_changedIndex;

    /// <summary>Opens with <paramref name="selected_index"/> chosen; <paramref name="callback"/> hears another choice.</summary>
    public void Show(short selected_index, Action<short>? callback, bool is_searchmode)
    {
        m_callback = callback;
        m_selectedIndex = m_changedIndex = selected_index;
        m_isSearchMode = is_searchmode;
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        Wire();
        m_listOriginData = [.. DataManager.Instance.GetClanLocations()
            .Where(r => m_isSearchMode || !string.Equals(r.ClanLocationFlag, CommonDefine.DEFAULT_CLANLOCATION_KEYWORD, StringComparison.Ordinal))];
        UpdateItems(string.Empty);
        if (input.IsAlive())
            input.DefaultText = LocalizeUtility.Localize("ClanSelectLocation_TypeLocation");
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_keyword = null;
        m_isSearchMode = false;
        if (input.IsAlive())
            input.Value = string.Empty;
        foreach (var slot in m_listSlots)
            slot.Clear();
        m_listOriginData = [];
        m_listData = [];
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Lists the rows whose name holds <paramref name="keyword"/> in any language, by code; an empty text lists all in table order. The same text again changes nothing.</summary>
    public void UpdateItems(string? keyword)
    {
        string key = string.IsNullOrEmpty(keyword) ? string.Empty : keyword.ToLowerInvariant();
        if (key == m_keyword)
            return;
        m_keyword = key;
        m_listData = FilterRows(m_listOriginData, key, LocalizationManager.Of(Host).Sources);
        int center = Math.Max(0, m_listData.FindIndex(r => r.ClanLocationCode == m_changedIndex));
        wrapContent?.ResetContents(m_listData.Count, center, 0.05f, null);
    }

    /// <summary>
    /// The rows of <paramref name="offered"/> whose location name, lower-cased, holds <paramref name="keyword"/> in
    /// any language of any source, ordered by code; all of them in their order for an empty keyword.
    /// </summary>
    public static List<CRefClanLocation> FilterRows(IReadOnlyList<CRefClanLocation> offered, string keyword, IReadOnlyList<LanguageSource> sources)
    {
        ArgumentNullException.ThrowIfNull(offered);
        ArgumentNullException.ThrowIfNull(sources);
        if (string.IsNullOrEmpty(keyword))
            return [.. offered];
        var hits = new List<CRefClanLocation>();
        foreach (var row in offered)
        {
            string term = row.ClanLocationKey ?? string.Empty;
            if (sources.Any(source => Matches(source, term, keyword)))
                hits.Add(row);
        }
        hits.Sort(static (a, b) => a.ClanLocationCode.CompareTo(b.ClanLocationCode));
        return hits;
    }

    private static bool Matches(LanguageSource source, string term, string keyword)
    {
        if (!source.ContainsTerm(term))
            return false;
        for (int i = 0; i < source.Languages.Count; i++)
        {
            if (source.GetTranslation(term, i) is { } text && text.ToLowerInvariant().Contains(keyword, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>The recycling list's binder: the row shows the location at <paramref name="realIndex"/>.</summary>
    public void OnUpdateItem(SceneObject go, int index, int realIndex)
    {
        if (go.GetComponent<UIObjectClanLocation>() is not { } slot)
            return;
        slot.Clear();
        if (realIndex >= 0 && realIndex < m_listData.Count)
            slot.SetData(m_listData[realIndex], m_listData[realIndex].ClanLocationCode == m_changedIndex, OnClickSlot);
    }

    /// <summary>A row was tapped: it becomes the chosen one.</summary>
    public void OnClickSlot(UIObjectClanLocation slot)
    {
        m_listSlots.Find(s => s.Index == m_changedIndex && s.SceneObject.ActiveSelf)?.SetSelect(false);
        m_changedIndex = slot.Index;
        m_listSlots.Find(s => s.Index == m_changedIndex && s.SceneObject.ActiveSelf)?.SetSelect(true);
    }

    /// <summary>The input's change: typing alone does not filter.</summary>
    public void InputChanged()
    {
    }

    /// <summary>Select, Cancel and the search button.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnSelect)
        {
            var callback = m_callback;
            short chosen = m_changedIndex;
            bool changed = chosen != m_selectedIndex;
            OutNow();
            if (changed)
                callback?.Invoke(chosen);
        }
        else if (obj == btnCancel)
        {
            OutNow();
        }
        else if (obj == btnSearch)
        {
            UpdateItems(input?.Value);
        }
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        foreach (var button in new[] { btnSelect, btnCancel, btnSearch })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        if (input.IsAlive())
            input.OnChange += InputChanged;
        if (wrapContent is null)
            return;
        wrapContent.onInitializeItem = OnUpdateItem;
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.SceneObject.GetComponent<UIObjectClanLocation>() is { } slot)
                m_listSlots.Add(slot);
        }
    }
}
