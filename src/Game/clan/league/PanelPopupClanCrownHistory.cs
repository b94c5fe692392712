using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Clan;

/// <summary>The own clan's champions league seasons, newest first, each with its crown, date and rank.</summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClanCrownHistory : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>The rows' scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The rows' grid.</summary>
    public UIGrid2? grid;

    /// <summary>A row's template.</summary>
    public SceneObject? objSlot;

    /// <summary>Shown for an empty history.</summary>
    public SceneObject? objEmpty;

    /// <summary>The pooled rows.</summary>
    public readonly List<UIObjectClanCrownInfo> m_listSlots = [];

    /// <summary>The history shown; null while closed.</summary>
    public List<CClanLeagueChampionsHistoryInfo>? m_plistData;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => Out());
        UITools.SetActive(objSlot, false);
    }

    /// <summary>Keeps <paramref name="entries"/> and, when there is a list, opens the popup.</summary>
    public void Show(List<CClanLeagueChampionsHistoryInfo>? entries)
    {
        m_plistData = entries;
        if (entries is not null)
            UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var list = m_plistData;
        if (list is null || list.Count == 0)
        {
            UITools.SetActive(objEmpty, true);
            foreach (var slot in m_listSlots)
                HideRow(slot);
            return;
        }
        UITools.SetActive(objEmpty, false);
        list.Sort((a, b) => (b?.SeasonTime ?? default).CompareTo(a?.SeasonTime ?? default));
        for (int i = 0; i < m_listSlots.Count; i++)
        {
            if (i < list.Count && list[i] is CClanLeagueChampionsHistoryInfo entry)
                ShowRow(m_listSlots[i], entry);
            else
                HideRow(m_listSlots[i]);
        }
        for (int i = m_listSlots.Count; i < list.Count; i++)
        {
            if (list[i] is not CClanLeagueChampionsHistoryInfo entry || NewRow(i) is not { } slot)
                continue;
            ShowRow(slot, entry);
        }
        grid?.Reposition();
        scroll?.ResetPosition();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_plistData?.Clear();
        m_plistData = null;
        foreach (var slot in m_listSlots)
            HideRow(slot);
    }

    /// <inheritdoc />
    public override void OnBackButton() => Out();

    /// <summary>The rows shown, in order.</summary>
    public IEnumerable<UIObjectClanCrownInfo> ShownRows => m_listSlots.Where(s => s.SceneObject.ActiveSelf);

    private UIObjectClanCrownInfo? NewRow(int index)
    {
        if (objSlot is null || grid is null)
            return null;
        // A copy without the row component is destroyed by the clone.
        var slot = UIUtility.CloneInactive<UIObjectClanCrownInfo>(objSlot, grid.Transform, UIUtility.GetSortName(index));
        if (slot is not null)
            m_listSlots.Add(slot);
        return slot;
    }

    private static void ShowRow(UIObjectClanCrownInfo slot, CClanLeagueChampionsHistoryInfo entry)
    {
        slot.SceneObject.SetActive(true);
        slot.SetData(entry.MedalID, entry.SeasonTime, entry.Rank);
    }

    private static void HideRow(UIObjectClanCrownInfo slot)
    {
        slot.Clear();
        slot.SceneObject.SetActive(false);
    }
}
