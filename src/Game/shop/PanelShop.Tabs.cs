using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Shop;

// The tab bar: one button per accepted shop-tab row, the highlight that follows the view, and a tap's move.
public partial class PanelShop
{
    /// <summary>
    /// Binds one tab button per shop-tab row the shop's rules accept, in view order; a button is shown only when its
    /// row is visible, so a hidden row's list reads as a continuation of the tab before it.
    /// </summary>
    public void InitCategory(bool isResetPos, bool isRoutine)
    {
        for (int i = m_listCategorySlot.Count - 1; i >= 0; i--)
        {
            if (!m_listCategorySlot[i].IsAlive())
                m_listCategorySlot.RemoveAt(i);
            else
                m_listCategorySlot[i]!._sceneObject.SetActive(false);
        }
        int index = 0;
        foreach (var row in DataManager.Instance.GetListShopTab())
        {
            if (!ShopManager.ValidCheckCategoryTab(row))
                continue;
            UIShopCategorySlot? tab;
            if (index < m_listCategorySlot.Count)
            {
                tab = m_listCategorySlot[index];
            }
            else
            {
                tab = CreateSlot();
                if (tab is null)
                    continue;
                m_listCategorySlot.Add(tab);
            }
            index++;
            tab!._sceneObject.SetActive(row.isTabVisible);
            tab.SetCategoryData(row, isRoutine);
        }
        // Buttons past the accepted rows stay hidden and unbound, so the lists walk only this refresh's tabs.
        for (int i = index; i < m_listCategorySlot.Count; i++)
            m_listCategorySlot[i]!.InitSlot();
    }

    /// <summary>A new tab button cloned from the template under the tab grid, inactive; null without the template.</summary>
    public UIShopCategorySlot? CreateSlot()
    {
        if (!m_ShopCategorySlotBase.IsAlive())
            return null;
        var parent = m_gridCategory.IsAlive() ? m_gridCategory.Transform : _transform;
        var copy = m_ShopCategorySlotBase._sceneObject.Clone(parent);
        copy.SetActive(false);
        var t = copy.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        if (copy.GetComponent<UIShopCategorySlot>() is { } tab)
            return tab;
        copy.Destroy();
        return null;
    }

    /// <summary>Highlights the first shown tab button.</summary>
    public void InitTab() => SelectCategorSlot(m_listCategorySlot.Find(static t => t.IsAlive() && t._activeSelf));

    /// <summary>A tab button's tap: its section springs into place.</summary>
    public void OnSelectCategorySlot(UIShopCategorySlot _slot) => SetSelectMoveSlot(_slot, 0);

    /// <summary>
    /// On every move of the item view: the first list that spans the reference line decides the highlighted tab,
    /// the one it is attached to; with none spanning it the highlight stays.
    /// </summary>
    public void OnMoveScrollView(UIPanel panel) => HighlightTabInView();

    private void HighlightTabInView()
    {
        float reference = m_LeftStandard.IsAlive() ? m_LeftStandard.Transform.Position.X : _transform.Position.X;
        foreach (var list in m_listShopItemList)
        {
            if (!list.IsAlive() || !list._activeSelf)
                continue;
            Vector3 start = default, end = default;
            if (!list.SlotStartPos(ref start, false) || !list.SlotEndPos(ref end))
                continue;
            if (start.X <= reference && reference <= end.X)
            {
                SelectCategorSlot(m_listCategorySlot.Find(t => t.IsAlive() && t.ShopTabID == list.AttachTabID));
                return;
            }
        }
    }

    /// <summary>Highlights <paramref name="_slot"/>; with the offer wall on, a change of tab sets its currency from the tab's first offer row.</summary>
    public void SelectCategorSlot(UIShopCategorySlot? _slot)
    {
        if (_slot is null)
            return;
        if (AdsManager.Instance.IsShopOfferWall && m_SelectCategory is not null && m_SelectCategory.ShopTabID != _slot.ShopTabID
            && DataManager.Instance.GetShopOffers(_slot.ShopTabID) is { Count: > 0 } offers)
            SetOfferWallItem((Galloran.Shared.EItemType)offers[0].itemType);
        bool changed = m_SelectCategory != _slot;
        m_SelectCategory = _slot;
        foreach (var tab in m_listCategorySlot)
        {
            if (tab.IsAlive() && tab._activeSelf)
                tab.SelectSlot(tab == _slot);
        }
        if (changed)
            ShowSelectedTab();
    }

    // The tab bar scrolls so the highlighted tab stands in its view: a shop opened on a tab past the bar's edge (the
    // top bar's currency counters) or a bar laid out again by a refresh would otherwise light a tab nobody sees.
    private void ShowSelectedTab()
    {
        if (!m_scrollViewCategory.IsAlive() || !m_SelectCategory.IsAlive() || !m_SelectCategory._activeSelf)
            return;
        ScrollExtension.SetCenter(m_scrollViewCategory, m_SelectCategory.Transform, true);
    }
}
