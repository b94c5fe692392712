using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;
using Galloran.Shared;

namespace GolfGame.Game.Chests;

/// <summary>The club rows of one club type, shared by the club-point reward and the club card choice; rows are made on demand and reused.</summary>
/// <remarks>Main thread only.</remarks>
public class PanelPopupClubPointList : SceneBehaviourObject
{
    /// <summary>The club type the list shows.</summary>
    public EClubType m_ClubType;

    /// <summary>The grid of the rows.</summary>
    public UIGrid? m_Grid;

    /// <summary>The rows made so far.</summary>
    public readonly List<PanelPopupClubPointSlot> m_listSlots = [];

    /// <summary>The club type the list shows.</summary>
    public EClubType ClubType => m_ClubType;

    /// <summary>Drops rows whose objects were destroyed and resets and hides the others.</summary>
    public void InitSlot()
    {
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            var slot = m_listSlots[i];
            if (!slot.IsAlive())
            {
                m_listSlots.RemoveAt(i);
                continue;
            }
            slot.InitSlot();
            slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>One row per club, reusing rows and making new ones from <paramref name="baseObject"/>; nothing without a template or grid.</summary>
    public void MakeSlot(SceneObject? baseObject, List<ClubEquipment> clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        if (!baseObject.IsAlive() || !m_Grid.IsAlive())
            return;
        InitSlot();
        for (int i = 0; i < clubs.Count; i++)
        {
            var slot = i < m_listSlots.Count ? m_listSlots[i] : CreateSlot(baseObject);
            if (slot is null)
                continue;
            slot.SceneObject.SetActive(true);
            slot.SetSlotInfo(i, clubs[i]);
        }
        m_Grid.Reposition();
    }

    /// <summary>A new row copied from <paramref name="item"/> under the grid, appended to the rows.</summary>
    public PanelPopupClubPointSlot? CreateSlot(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!m_Grid.IsAlive())
            return null;
        var copy = item.Clone(m_Grid.Transform);
        copy.Transform.LocalPosition = default;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
        if (copy.GetComponent<PanelPopupClubPointSlot>() is not { } slot)
        {
            copy.Destroy();
            return null;
        }
        m_listSlots.Add(slot);
        return slot;
    }

    /// <summary>
    /// The order of one type's clubs: those without a row last; then by drop stage, rarity and tier, each ascending.
    /// </summary>
    public static int SortList(ClubEquipment a, ClubEquipment b)
    {
        if (a.RefData is null || b.RefData is null)
            return (a.RefData is null).CompareTo(b.RefData is null);
        int order = a.RefData.dropStageID.CompareTo(b.RefData.dropStageID);
        if (order == 0)
            order = a.RefData.rarity.CompareTo(b.RefData.rarity);
        if (order == 0)
            order = a.RefData.tier.CompareTo(b.RefData.tier);
        return order;
    }

    /// <summary>Shows or hides each list by its type's clubs, sorted, and fills the shown ones; false when no type has clubs (all hidden).</summary>
    public static bool FillLists(IEnumerable<PanelPopupClubPointList> lists, Dictionary<EClubType, List<ClubEquipment>> clubs, SceneObject? template)
    {
        ArgumentNullException.ThrowIfNull(lists);
        ArgumentNullException.ThrowIfNull(clubs);
        bool any = clubs.Values.Any(l => l.Count > 0);
        foreach (var list in lists)
        {
            if (!list.IsAlive())
                continue;
            if (any && clubs.TryGetValue(list.ClubType, out var ofType) && ofType.Count > 0)
            {
                // A stable sort, so clubs equal on every count keep the order they came in.
                var sorted = ofType.Select((club, index) => (club, index)).ToList();
                sorted.Sort((x, y) => SortList(x.club, y.club) is var c && c != 0 ? c : x.index.CompareTo(y.index));
                list.SceneObject.SetActive(true);
                list.MakeSlot(template, [.. sorted.Select(s => s.club)]);
            }
            else
            {
                list.SceneObject.SetActive(false);
            }
        }
        return any;
    }
}
