using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>
/// The list of one shop tab: a row of product slots on a grid whose cell width is the slot pitch. It keeps its slots
/// for life, refills them in order, and answers where its ends and its slots stand for the shop's section moves.
/// </summary>
public abstract class UIShopListBase : SceneBehaviourObject
{
    /// <summary>The kind of the tab the list shows.</summary>
    public EShopTabType m_ShopTabTypes;

    /// <summary>Lays the slots out in a row; set on the template.</summary>
    public UIGrid? m_Grid;

    /// <summary>The visible tab this list belongs to for scrolling and the tab highlight.</summary>
    public int m_AttachTabID;

    /// <summary>The shop tab the list shows.</summary>
    public int m_ShopTabID;

    /// <summary>The tab's view order.</summary>
    public int m_ViewOrder;

    /// <summary>The slots, created on demand and reused.</summary>
    public List<UIShopSlotBase?> m_listSlots = [];

    /// <summary>Half the grid's cell width.</summary>
    public float m_HalfCellWidth;

    /// <summary>The visible tab this list scrolls and highlights with.</summary>
    public int AttachTabID => m_AttachTabID;

    /// <summary>The shop tab the list shows.</summary>
    public int ShopTabID => m_ShopTabID;

    /// <summary>The kind of the tab the list shows.</summary>
    public EShopTabType ShopTabType => m_ShopTabTypes;

    /// <summary>Half the grid's cell width.</summary>
    public float HalfCellWidth => m_HalfCellWidth;

    /// <summary>The slots, in left-to-right order after a fill.</summary>
    public IReadOnlyList<UIShopSlotBase?> ListSlots => m_listSlots;

    /// <summary>True when at least one slot exists and is shown.</summary>
    public bool IsActiveTab => m_listSlots.Exists(static s => s.IsAlive() && s._activeSelf);

    /// <summary>The number of existing, shown slots.</summary>
    public int ActiveChildCount => m_listSlots.Count(static s => s.IsAlive() && s._activeSelf);

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_Grid.IsAlive())
            m_HalfCellWidth = m_Grid.CellWidth / 2f;
        OnAwake();
    }

    /// <summary>Runs once the list exists; nothing here.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Called by the shop on the daily-deal list after a full refresh; nothing here.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Takes the tab's id, view order and kind, and names the list by its view order so the shop's item table orders it.</summary>
    public virtual void SetListInfo(int shopTabID, int viewOrder, EShopTabType _type)
    {
        m_ShopTabID = shopTabID;
        m_ViewOrder = viewOrder;
        m_ShopTabTypes = _type;
        _sceneObject.Name = UIUtility.GetSortName(viewOrder);
    }

    /// <summary>Lays the grid out, then orders the slots by their local x so the list's order is the order on screen.</summary>
    public virtual void Sort()
    {
        if (m_Grid.IsAlive())
            m_Grid.Reposition();
        m_listSlots.RemoveAll(static s => !s.IsAlive());
        // A stable order: slots at one x (hidden ones left where they were) keep their list order.
        var ordered = m_listSlots.Select((slot, index) => (slot, index)).OrderBy(static p => p.slot!._localPosition.X).ThenBy(static p => p.index).Select(static p => p.slot).ToList();
        m_listSlots.Clear();
        m_listSlots.AddRange(ordered);
    }

    /// <summary>Fills the list for its tab from <paramref name="_slot"/>, the slot template it clones; nothing here.</summary>
    public virtual void SetItemSlot(SceneObject? _slot)
    {
    }

    /// <summary>Stores the id of the visible tab the list belongs to.</summary>
    public void SetAttachTabID(int attachTabID) => m_AttachTabID = attachTabID;

    /// <summary>
    /// The world position of the list's left end (of its first slot's centre with <paramref name="isCenter"/>);
    /// false, leaving <paramref name="pos"/> alone, without slots or grid.
    /// </summary>
    public bool SlotStartPos(ref Vector3 pos, bool isCenter)
    {
        if (!m_Grid.IsAlive() || m_listSlots.Count == 0 || !m_listSlots[0].IsAlive())
            return false;
        var local = m_listSlots[0]!._localPosition;
        if (!isCenter)
            local.X -= m_HalfCellWidth;
        pos = m_Grid.Transform.TransformPoint(local);
        return true;
    }

    /// <summary>The world position of the right end of the last shown slot; false, leaving <paramref name="pos"/> alone, when there is none or no grid.</summary>
    public bool SlotEndPos(ref Vector3 pos)
    {
        if (!m_Grid.IsAlive() || m_listSlots.FindLast(static s => s.IsAlive() && s._activeSelf) is not { } last)
            return false;
        var local = last._localPosition;
        local.X += m_HalfCellWidth;
        pos = m_Grid.Transform.TransformPoint(local);
        return true;
    }

    /// <summary>The world position of the slot showing <paramref name="itemID"/>, or of the first slot when none does; false without slots or grid.</summary>
    public bool GetSlotPos(int itemID, ref Vector3 pos)
    {
        if (!m_Grid.IsAlive() || m_listSlots.Count == 0)
            return false;
        var slot = m_listSlots.Find(s => s.IsAlive() && s.TableID == itemID) ?? m_listSlots[0];
        if (!slot.IsAlive())
            return false;
        pos = m_Grid.Transform.TransformPoint(slot._localPosition);
        return true;
    }

    /// <summary>
    /// The fill every tab follows: destroyed slots dropped and the others hidden, then one slot per row in order,
    /// taken from the list or cloned from <paramref name="template"/> as <typeparamref name="TSlot"/>, shown and
    /// filled; then <see cref="Sort"/>. Slots past the rows stay hidden for the next fill.
    /// </summary>
    protected void FillSlots<TSlot, TRow>(SceneObject? template, IEnumerable<TRow?>? rows, Action<TSlot, TRow> fill)
        where TSlot : UIShopSlotBase
        where TRow : class
    {
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i]!.SetActive(false);
        }
        if (template is null || rows is null)
            return;
        int j = 0;
        foreach (var row in rows)
        {
            if (row is null)
                continue;
            TSlot? slot;
            if (j < m_listSlots.Count)
            {
                // A slot of another class at this place is left alone and the row skipped.
                slot = m_listSlots[j] as TSlot;
                if (slot is null)
                    continue;
            }
            else
            {
                slot = CreateSlot<TSlot>(template);
                if (slot is null)
                    continue;
                m_listSlots.Add(slot);
            }
            slot.SetActive(true);
            fill(slot, row);
            j++;
        }
        Sort();
    }

    /// <summary>A new slot: the template cloned under the grid at the origin, inactive; a clone without <typeparamref name="TSlot"/> is destroyed.</summary>
    protected TSlot? CreateSlot<TSlot>(SceneObject template) where TSlot : UIShopSlotBase
    {
        ArgumentNullException.ThrowIfNull(template);
        return UIUtility.CloneInactive<TSlot>(template, m_Grid.IsAlive() ? m_Grid.Transform : _transform);
    }
}
