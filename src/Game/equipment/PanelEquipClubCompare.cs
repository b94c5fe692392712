using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The comparison of the club picked from the list with the club in slot 1: two club panes side by side, one row
/// per stat coloured by which club is higher, buttons that step to the neighbouring club of the list, and a switch
/// that shows both clubs at their highest level.
/// </summary>
public class PanelEquipClubCompare : SceneBehaviourObject
{
    /// <summary>The pane of the club picked from the list.</summary>
    public PanelEquipClubinfo? m_SelectClubInfo;

    /// <summary>The pane of the equipped club.</summary>
    public PanelEquipClubinfo? m_CompareEquipedClubInfo;

    /// <summary>Leaves the comparison.</summary>
    public SceneObject? m_btnCancel;

    /// <summary>Steps to the next club of the list.</summary>
    public SceneObject? m_btnNext;

    /// <summary>Steps to the previous club of the list.</summary>
    public SceneObject? m_btnBack;

    /// <summary>Shown while the highest level is shown; switches it off.</summary>
    public SceneObject? m_btnMaxLevelOn;

    /// <summary>Shown while the current level is shown; switches the highest level on.</summary>
    public SceneObject? m_btnMaxLevelOff;

    /// <summary>The stat rows.</summary>
    public List<UIEquipClubCompareStats?> compareStatsList = new();

    private bool m_isWired;

    /// <summary>The club picked from the list, or null.</summary>
    public ClubEquipment? CurrSelectClub => m_SelectClubInfo?.CurrClubInfo;

    /// <summary>Wires the buttons once.</summary>
    public void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        foreach (var button in new[] { m_btnCancel, m_btnNext, m_btnBack, m_btnMaxLevelOn, m_btnMaxLevelOff })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <inheritdoc />
    protected override void Wake() => Wire();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SetNextBackBtn();
        SetAllCompareStats();
    }

    /// <summary>Shows <paramref name="compareClub"/> against <paramref name="currClub"/>, each pane against the other's stat row.</summary>
    public void SetClubCompare(ClubEquipment? currClub, ClubEquipment? compareClub)
    {
        if (currClub is null)
            return;
        var type = currClub.GetClubType();
        m_SelectClubInfo?.SetClubEquipInfo(type, compareClub, currClub.RefStatData);
        m_CompareEquipedClubInfo?.SetClubEquipInfo(type, currClub, compareClub?.RefStatData);
        if (_sceneObject.ActiveInHierarchy)
        {
            SetNextBackBtn();
            SetAllCompareStats();
        }
    }

    /// <summary>Enters or leaves the selected pane's equip state.</summary>
    public void SetEquipState(bool isEquip) => m_SelectClubInfo?.SetEquipState(isEquip);

    /// <summary>Redraws both sides of every row, then the switch in its off look.</summary>
    public void SetAllCompareStats()
    {
        SetCompareStat(true);
        SetCompareStat(false);
        ShowHideMaxBtn(false);
    }

    /// <summary>Redraws one side of every row from its pane's club; a club not owned is shown at level 1.</summary>
    public void SetCompareStat(bool isSelect)
    {
        var pane = isSelect ? m_SelectClubInfo : m_CompareEquipedClubInfo;
        if (pane?.CurrClubInfo is not { } club)
            return;
        if (club.RefStatData is null)
            club.SetLevel(1, false);
        var next = ClubScratch.Next(club);
        var max = ClubScratch.Max(club);
        bool atMax = max.Level == club.Level;
        foreach (var row in compareStatsList)
        {
            if (row is null)
                continue;
            var (c, n, x) = atMax ? (club, club, club) : (club, next, max);
            if (isSelect)
                row.SetSelectedData(c, n, x);
            else
                row.SetEquippedData(c, n, x);
            row.SetLabelColor();
        }
    }

    /// <summary>Every row at both clubs' highest level, or back to the current levels.</summary>
    public void SetStatData(bool isOn)
    {
        if (m_SelectClubInfo?.CurrClubInfo is not { } selected || m_CompareEquipedClubInfo?.CurrClubInfo is not { } equipped)
            return;
        if (!isOn)
        {
            SetAllCompareStats();
            return;
        }
        var selectedMax = ClubScratch.Max(selected);
        var equippedMax = ClubScratch.Max(equipped);
        foreach (var row in compareStatsList)
        {
            if (row is null)
                continue;
            row.SetSelectedData(selectedMax, selectedMax, selectedMax);
            row.SetEquippedData(equippedMax, equippedMax, equippedMax);
            row.SetLabelColor();
        }
    }

    /// <summary>The highest-level switch: both panes show their highest level, or their own.</summary>
    public void OnClickMaxLvBtn(bool isOn)
    {
        UITools.SetActive(m_btnMaxLevelOn, isOn);
        UITools.SetActive(m_btnMaxLevelOff, !isOn);
        var data = DataManager.Instance;
        foreach (var pane in new[] { m_SelectClubInfo, m_CompareEquipedClubInfo })
        {
            if (pane?.CurrClubInfo?.RefData is not { } row)
                continue;
            var club = pane.CurrClubInfo;
            int max = data.GetClubMaxLevel(row.statGroupID);
            var baseRow = data.GetClubStat(row.statGroupID, club.IsCompletion() ? club.Level : 1);
            SetStatData(isOn);
            if (isOn)
            {
                pane.SetLevel(max, max);
                var atMax = data.GetClubStat(row.statGroupID, max);
                if (pane.IsCompareClub)
                    pane.SetStatValue(max, atMax, pane.CompareClubStat);
                else
                    pane.SetMaxLevelStatValue(atMax, baseRow);
            }
            else
            {
                pane.SetLevel(club.Level, max);
                pane.SetStatValue(max, baseRow, pane.CompareClubStat);
            }
        }
    }

    /// <summary>True shows the switch's On button and hides Off; false the reverse.</summary>
    public void ShowHideMaxBtn(bool isHide)
    {
        UITools.SetActive(m_btnMaxLevelOn, isHide);
        UITools.SetActive(m_btnMaxLevelOff, !isHide);
    }

    /// <summary>Hides or shows both step buttons.</summary>
    public void ShowHideNextBackBtn(bool isHide)
    {
        UITools.SetActive(m_btnNext, !isHide);
        UITools.SetActive(m_btnBack, !isHide);
    }

    /// <summary>The icon the equipment screen flies into a slot, or null.</summary>
    public SceneObject? GetMoveClubIcon() => m_SelectClubInfo?.GetMoveClubIcon();

    private static (int Index, List<PanelEquipClubSlot?> Slots, int Unlocked)? Position()
    {
        var equip = TemplateManager.panelEquip;
        var list = equip?.EquipClubList;
        if (equip?.CurrentSlot is not { } current || list is null)
            return null;
        int i = list.ListClubSlot.IndexOf(current);
        return i < 0 ? null : (i, list.ListClubSlot, list.UnlockSlotCount);
    }

    private static bool IsEquipped(List<PanelEquipClubSlot?> slots, int k) => slots[k]?.ClubEquipInfo is { SlotIndex: >= 1 };

    /// <summary>Shows the step buttons that lead somewhere from the compared club's place in the list.</summary>
    public void SetNextBackBtn()
    {
        if (m_btnNext is null || m_btnBack is null)
            return;
        if (Position() is not var (i, slots, u))
        {
            m_btnNext.SetActive(false);
            m_btnBack.SetActive(false);
            return;
        }
        int n = slots.Count;
        m_btnNext.SetActive(true);
        m_btnBack.SetActive(true);
        if (i + 1 >= n || i + 1 >= u || (IsEquipped(slots, i + 1) && (i + 2 >= n || (IsEquipped(slots, i + 2) && i + 3 >= n))))
            m_btnBack.SetActive(false);
        if (i - 1 < 0 || i - 1 >= u || (IsEquipped(slots, i - 1) && (i - 2 < 0 || (IsEquipped(slots, i - 2) && i - 3 < 0))))
            m_btnNext.SetActive(false);
    }

    /// <summary>A click on one of the comparison's buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnCancel)
        {
            TemplateManager.panelEquip?.HideClubCompare();
        }
        else if (go == m_btnBack || go == m_btnNext)
        {
            if (Position() is not var (i, slots, u))
                return;
            int step = go == m_btnBack ? 1 : -1;
            int j = i + step;
            if (j >= 0 && j < slots.Count && j < u)
            {
                int target = slots[j]?.ClubEquipInfo?.SlotIndex == 1 ? j + step : j;
                if (target >= 0 && target < slots.Count && slots[target] is { } slot)
                    TemplateManager.panelEquip?.OnClickClubSlot(slot);
            }
            SetNextBackBtn();
            SetAllCompareStats();
        }
        else if (go == m_btnMaxLevelOn || go == m_btnMaxLevelOff)
        {
            bool flag = go == m_btnMaxLevelOff;
            if (m_SelectClubInfo is null || m_CompareEquipedClubInfo is null)
                return;
            m_SelectClubInfo.IsOnClickMaxLevel = flag;
            m_CompareEquipedClubInfo.IsOnClickMaxLevel = flag;
            OnClickMaxLvBtn(flag);
        }
    }
}
