using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The tab lists: one per tab, created from the list template of its kind, filled by itself, laid out side by side,
// and the section starts the moves use.
public partial class PanelShop
{
    /// <summary>The offer tab's list template.</summary>
    public SceneObject? m_baseListOffer;

    /// <summary>The ball tab's list template.</summary>
    public SceneObject? m_baseListBall;

    /// <summary>The card-pack tab's list template.</summary>
    public SceneObject? m_baseListCardPack;

    /// <summary>The random-box tab's list template.</summary>
    public SceneObject? m_baseListRandomBox;

    /// <summary>The currency tabs' list template.</summary>
    public SceneObject? m_baseListCurrency;

    /// <summary>The notice tab's list template.</summary>
    public SceneObject? m_baseListNotice;

    /// <summary>The pass tab's list template.</summary>
    public SceneObject? m_baseListQuestPass;

    /// <summary>The limited-product tab's list template.</summary>
    public SceneObject? m_baseListLimitedProduct;

    /// <summary>The kingdom-life tab's list template.</summary>
    public SceneObject? m_baseListKingdomLife;

    /// <summary>The arena-ticket tab's list template.</summary>
    public SceneObject? m_baseListArenaTicket;

    /// <summary>The offer tab's slot template.</summary>
    public SceneObject? m_baseSlotOffer;

    /// <summary>The ball tab's slot template.</summary>
    public SceneObject? m_baseSlotBall;

    /// <summary>The card-pack tab's slot template.</summary>
    public SceneObject? m_baseSlotCardPack;

    /// <summary>The random-box tab's slot template.</summary>
    public SceneObject? m_baseSlotRandomBox;

    /// <summary>The currency tabs' slot template.</summary>
    public SceneObject? m_baseSlotCurrency;

    /// <summary>The notice tab's slot template.</summary>
    public SceneObject? m_baseSlotNotice;

    /// <summary>The pass tab's slot template.</summary>
    public SceneObject? m_baseSlotQuestPass;

    /// <summary>The limited-product tab's slot template.</summary>
    public SceneObject? m_baseSlotLimitedProduct;

    /// <summary>The kingdom-life tab's slot template.</summary>
    public SceneObject? m_baseSlotKingdomLife;

    /// <summary>The arena-ticket tab's slot template.</summary>
    public SceneObject? m_baseSlotArenaTicket;

    /// <summary>
    /// Fills the list of every bound tab (of <paramref name="_tab"/>'s kind only, unless it is None): a tab without a
    /// template or list, or whose list ends up empty, is hidden; every list is attached to the nearest visible tab at
    /// or before its own.
    /// </summary>
    public void InitTabItemList(bool isResetPos, EShopTabType _tab)
    {
        for (int i = m_listShopItemList.Count - 1; i >= 0; i--)
        {
            var list = m_listShopItemList[i];
            if (!list.IsAlive())
                m_listShopItemList.RemoveAt(i);
            else if (_tab == EShopTabType.None || list.ShopTabType == _tab)
                list._sceneObject.SetActive(false);
        }
        if (m_listCategorySlot.Count == 0)
            return;
        int attachID = 0;
        foreach (var tab in m_listCategorySlot)
        {
            if (!tab.IsAlive() || tab.m_refShopTab is null)
                continue;
            var type = tab.ShopTabType;
            var list = type == EShopTabType.DailyDeal
                ? m_listShopItemList.Find(l => l.IsAlive() && l.ShopTabType == EShopTabType.DailyDeal)
                : m_listShopItemList.Find(l => l.IsAlive() && l.ShopTabID == tab.ShopTabID);
            if (_tab == EShopTabType.None || type == _tab)
            {
                var (listTemplate, slotTemplate) = TemplatesOf(type);
                if (slotTemplate is null && type != EShopTabType.DailyDeal)
                {
                    tab._sceneObject.SetActive(false);
                    continue;
                }
                if (list is null)
                {
                    list = listTemplate is null ? null : CreateList(listTemplate);
                    if (list is null)
                    {
                        tab._sceneObject.SetActive(false);
                        continue;
                    }
                    m_listShopItemList.Add(list);
                }
                list._sceneObject.SetActive(true);
                list.SetListInfo(tab.ShopTabID, tab.ViewOrder, type);
                list.SetItemSlot(slotTemplate);
            }
            if (list is null)
                continue;
            if (!list.IsActiveTab)
            {
                list._sceneObject.SetActive(false);
                tab._sceneObject.SetActive(false);
            }
            if (tab._activeSelf)
                attachID = tab.ShopTabID;
            list.SetAttachTabID(attachID);
        }
    }

    /// <summary>The list and slot templates of a tab kind; none for a kind the shop has no list for.</summary>
    public (SceneObject? List, SceneObject? Slot) TemplatesOf(EShopTabType type) => type switch
    {
        EShopTabType.Offer => (m_baseListOffer, m_baseSlotOffer),
        EShopTabType.Ball => (m_baseListBall, m_baseSlotBall),
        EShopTabType.Chest => (m_baseListCardPack, m_baseSlotCardPack),
        EShopTabType.RandomBox => (m_baseListRandomBox, m_baseSlotRandomBox),
        EShopTabType.Money => (m_baseListCurrency, m_baseSlotCurrency),
        EShopTabType.Notice => (m_baseListNotice, m_baseSlotNotice),
        EShopTabType.QuestPass => (m_baseListQuestPass, m_baseSlotQuestPass),
        EShopTabType.LimitedProduct => (m_baseListLimitedProduct, m_baseSlotLimitedProduct),
        EShopTabType.KingdomLife => (m_baseListKingdomLife, m_baseSlotKingdomLife),
        EShopTabType.ArenaHeart => (m_baseListArenaTicket, m_baseSlotArenaTicket),
        _ => (null, null),
    };

    /// <summary>A new list cloned from <paramref name="template"/> under the item table, inactive; a clone without a list is destroyed.</summary>
    public UIShopListBase? CreateList(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return UIUtility.CloneInactive<UIShopListBase>(template, m_tableItemList.IsAlive() ? m_tableItemList.Transform : _transform);
    }

    /// <summary>
    /// The section starts: for each shown tab in order, its list's first slot centre in the item view's space; the
    /// first entry is the first section and the last added the last (a single section counts as the last).
    /// </summary>
    public void SetItemListPos()
    {
        m_dicItemListPos.Clear();
        ScrollViewPosInfo? last = null;
        foreach (var tab in m_listCategorySlot)
        {
            if (!tab.IsAlive() || !tab._activeSelf || m_dicItemListPos.ContainsKey(tab.ShopTabID))
                continue;
            var list = m_listShopItemList.Find(l => l.IsAlive() && l.ShopTabID == tab.ShopTabID);
            Vector3 start = default;
            if (list is null || !list.IsActiveTab || !list.SlotStartPos(ref start, true))
                continue;
            float x = m_scrollViewItemList.IsAlive() ? m_scrollViewItemList.Transform.InverseTransformPoint(start).X : start.X;
            last = new ScrollViewPosInfo { IsPosition = (short)(m_dicItemListPos.Count == 0 ? -1 : 0), StartPosX = x };
            m_dicItemListPos[tab.ShopTabID] = last;
        }
        if (last is not null)
            last.IsPosition = 1;
    }

    /// <summary>Lays the tab bar and the item table out again; with <paramref name="isResetPos"/> the item view goes back to its start.</summary>
    public void ResetPos(bool isResetPos)
    {
        if (m_gridCategory.IsAlive())
            m_gridCategory.Reposition();
        if (m_scrollViewCategory.IsAlive())
            m_scrollViewCategory.ResetPosition();
        if (m_tableItemList.IsAlive())
            m_tableItemList.Reposition();
        if (!isResetPos || !m_scrollViewItemList.IsAlive())
            return;
        m_scrollViewItemList.DisableSpring();
        m_scrollViewItemList.InvalidateBounds();
        m_scrollViewItemList.ResetPosition();
        m_OriItemViewPos = m_scrollViewItemList.Transform.LocalPosition;
    }

    /// <summary>Calls the daily-deal list's own set-up after a full refresh.</summary>
    public void InitDailydeal() => m_listShopItemList.Find(static l => l.IsAlive() && l.ShopTabType == EShopTabType.DailyDeal)?.Init();

    /// <summary>
    /// After a refresh: lays out, rebuilds the section starts and keeps the view where it was (the scroll bar nudged
    /// and restored) or, for a full reset, moves to the tab asked for or highlights the first.
    /// </summary>
    public IEnumerator ScrollViewResetPositionRoutine(bool isResetPos)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0.1f);
        ResetPos(isResetPos);
        if (isResetPos)
        {
            yield return Wait.NextFrame;
            InitDailydeal();
        }
        SetItemListPos();
        float value = m_scrollbarItemList.IsAlive() ? m_scrollbarItemList.Value : -1f;
        if (isResetPos || (m_SelectCategory is not null && !(m_SelectCategory.IsAlive() && m_SelectCategory._activeSelf)))
        {
            m_SelectCategory = null;
        }
        else if (value >= 0f && m_scrollbarItemList.IsAlive())
        {
            m_scrollbarItemList.Value = value >= 1f ? value - 0.1f : value + 0.1f;
            m_scrollbarItemList.Value = value;
        }
        m_ScrollViewResetPositionRoutine = null;
        if (!isResetPos)
        {
            // The tab buttons were bound anew, unlit, and the bar went back to its start: the tab kept lights again
            // in view, or the one whose section the view shows.
            if (m_SelectCategory is { } kept)
            {
                m_SelectCategory = null;
                SelectCategorSlot(kept);
            }
            else
                HighlightTabInView();
            yield break;
        }
        if (m_MoveTab is not null)
            SetSelectMoveSlot(m_MoveTab, m_MoveItemID);
        else
            InitTab();
    }
}
