using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The club tab's list: every club of one type the player owns, and every club of that type still to be obtained,
/// one entry each, reused across fills; it points out the better club for the equip hint and counts the complete ones.
/// </summary>
public class PanelEquipClubList : SceneBehaviourObject
{
    /// <summary>The view height when the scroll view has no clipping panel.</summary>
    public const float DefaultViewHeight = 810f;

    /// <summary>The club type shown.</summary>
    public EClubType m_ClubType;

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The list's scroll bar.</summary>
    public UIProgressBar? m_Scrollbar;

    /// <summary>The grid of the entries.</summary>
    public UIGrid? m_GridUnlock;

    /// <summary>A further grid, repositioned with the entries'.</summary>
    public UIGrid? m_GridLock;

    /// <summary>A table, repositioned with the grids.</summary>
    public UITable? m_Table;

    /// <summary>Where entries not in use are parked.</summary>
    public Transform? m_InVisibleParent;

    /// <summary>Every entry ever made, in display order.</summary>
    public List<PanelEquipClubSlot?> m_listClubSlot = new();

    /// <summary>Entries in use after the last fill.</summary>
    public int m_UnlockSlotCount;

    /// <summary>Entries whose club is complete.</summary>
    public int m_equipableCount;

    /// <summary>Entries per grid line.</summary>
    public int m_OneLineCount = 4;

    /// <summary>Grid lines visible at once.</summary>
    public int m_ViewSlotLine = 4;

    /// <summary>The list should move to the equipped club on its next fill.</summary>
    public bool m_isUpdatePos;

    private bool m_isMeasured;

    /// <summary>The club type shown.</summary>
    public EClubType ClubType => m_ClubType;

    /// <summary>Every entry, in display order.</summary>
    public List<PanelEquipClubSlot?> ListClubSlot => m_listClubSlot;

    /// <summary>Entries in use.</summary>
    public int UnlockSlotCount => m_UnlockSlotCount;

    /// <summary>Entries whose club is complete.</summary>
    public int EquipableCount => m_equipableCount;

    /// <inheritdoc />
    protected override void OnEnable() => Measure();

    private void Measure()
    {
        if (m_isMeasured || m_GridUnlock is null)
            return;
        m_isMeasured = true;
        float height = m_ScrollView?.Panel is { } panel && panel.Clipping != UIClipping.None ? panel.BaseClipRegion.W : DefaultViewHeight;
        m_OneLineCount = m_GridUnlock.MaxPerLine;
        // A grid without a cell height shows no whole line.
        m_ViewSlotLine = m_GridUnlock.CellHeight > 0f ? (int)MathF.Floor(height / m_GridUnlock.CellHeight) : 0;
    }

    /// <summary>Fills the list for a club type from the entry template <paramref name="item"/>.</summary>
    public void MakeSlot(SceneObject? item, EClubType clubType)
    {
        m_ClubType = clubType;
        if (item is null)
            return;
        Measure();
        var rows = DataManager.Instance.GetGolfClubList(clubType);
        for (int i = m_listClubSlot.Count - 1; i >= 0; i--)
        {
            if (!m_listClubSlot[i].IsAlive())
                m_listClubSlot.RemoveAt(i);
            else
                m_listClubSlot[i]!.SceneObject.SetActive(false);
        }
        m_UnlockSlotCount = 0;
        // A type without rows shows nothing: the previous type's entries stay hidden and the counts are 0.
        if (rows is { Count: > 0 })
        {
            var account = GolfAccountManager.Instance;
            foreach (var row in rows)
            {
                var club = account.GetEquipmentInfo(CommonDefine.EquipTypes.Club, row.ID) as ClubEquipment;
                if (club is null)
                {
                    if (row.dropStageID < 1)
                        continue;
                    club = new ClubEquipment();
                    club.Init(row);
                }
                PanelEquipClubSlot? slot;
                if (m_UnlockSlotCount < m_listClubSlot.Count)
                {
                    slot = m_listClubSlot[m_UnlockSlotCount]!;
                    if (m_GridUnlock is not null && slot.Transform.Parent != m_GridUnlock.Transform)
                        slot.Transform.SetParent(m_GridUnlock.Transform, keepWorld: false);
                    slot.SceneObject.SetActive(false);
                    slot.SceneObject.SetActive(true);
                }
                else
                {
                    slot = CreateSlot(m_listClubSlot.Count, item, true);
                    if (slot is null)
                        continue;
                    m_listClubSlot.Add(slot);
                }
                slot.SetSlotInfo(club);
                m_UnlockSlotCount++;
            }
        }
        for (int i = m_UnlockSlotCount; i < m_listClubSlot.Count; i++)
        {
            if (m_InVisibleParent is not null)
                m_listClubSlot[i]!.Transform.SetParent(m_InVisibleParent, keepWorld: false);
        }
        m_listClubSlot.Sort(static (a, b) =>
        {
            bool av = a!.SceneObject.ActiveSelf, bv = b!.SceneObject.ActiveSelf;
            if (av != bv)
                return av ? -1 : 1;
            return string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
        });
        m_GridLock?.Reposition();
        m_GridUnlock?.Reposition();
        m_Table?.Reposition();
        m_ScrollView?.ResetPosition();
        m_equipableCount = m_listClubSlot.Take(m_UnlockSlotCount).Count(static s => s!.IsCompletion);
    }

    private PanelEquipClubSlot? CreateSlot(int index, SceneObject item, bool isUnlock)
    {
        _ = isUnlock;
        var copy = item.Clone(m_GridUnlock?.Transform ?? _transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Name = UIUtility.GetSortName(index);
        copy.SetActive(true);
        return copy.GetComponent<PanelEquipClubSlot>();
    }

    /// <summary>The complete club with the largest id above the slot-1 club's, which the equip hint points at; null when there is none.</summary>
    public Transform? GetBetterItemTarget()
    {
        if (m_listClubSlot.Count == 0 || GolfAccountManager.Instance.GetEquippedClubSlot(m_ClubType, 1) is not { } equipped)
            return null;
        int best = equipped.ItemID;
        Transform? target = null;
        foreach (var slot in m_listClubSlot)
        {
            if (slot.IsAlive() && slot.SceneObject.ActiveSelf && slot.IsCompletion && slot.ClubID > best)
            {
                best = slot.ClubID;
                target = slot.Transform;
            }
        }
        return target;
    }

    /// <summary>The list and every entry stop following language changes.</summary>
    public void ClearLocalizeEvents()
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        foreach (var slot in m_listClubSlot)
            slot?.ClearLocalizeEvents();
    }
}
