using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// Moves of the item view to a tab's section or one product of it, sprung into place.
public partial class PanelShop
{
    /// <summary>The spring strength of a section move.</summary>
    public const float MoveStrength = 10f;

    /// <summary>
    /// Opens the shop on a tab (by id when 1 or more and found, else the first of <paramref name="tabType"/>) and a
    /// product of it: at once when the shop is open, otherwise after the opening refresh.
    /// </summary>
    public void SetSelectMoveSlot(EShopTabType tabType, int tabID, int itemID)
    {
        if (m_listCategorySlot.Count == 0)
            InitCategory(false, false);
        UIShopCategorySlot? target = null;
        if (tabID >= 1)
            target = m_listCategorySlot.Find(t => t.IsAlive() && t.m_refShopTab is not null && t.ShopTabID == tabID);
        target ??= m_listCategorySlot.Find(t => t.IsAlive() && t.m_refShopTab is not null && t.ShopTabType == tabType);
        if (target is null)
            return;
        m_MoveTab = target;
        m_MoveItemID = itemID;
        if (IsActive)
            SetSelectMoveSlot(m_MoveTab, m_MoveItemID);
        else
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
    }

    /// <summary>Springs the item view to the section of <paramref name="_tab"/>, or to its product <paramref name="itemID"/> when the list holds one.</summary>
    public void SetSelectMoveSlot(UIShopCategorySlot? _tab, int itemID)
    {
        if (_tab is null)
            return;
        float startX = -1f;
        var list = m_listShopItemList.Find(l => l.IsAlive() && l.ShopTabID == _tab.ShopTabID);
        Vector3 pos = default;
        if (itemID > 0 && m_scrollViewItemList.IsAlive() && list is not null && list.GetSlotPos(itemID, ref pos))
            startX = m_scrollViewItemList.Transform.InverseTransformPoint(pos).X;
        if (m_scrollViewItemList.IsAlive())
            m_scrollViewItemList.isScroll = false;
        MoveHorizontalScrollView(_tab.ShopTabID, startX, MoveStrength);
    }

    /// <summary>
    /// Springs the item view so the section of <paramref name="selectShopID"/> (or the point <paramref name="startPosX"/>
    /// in it) stands at the view's left, the first section never past the start and the last never past the end. A tab
    /// without a section only unlocks the view.
    /// </summary>
    public void MoveHorizontalScrollView(int selectShopID, float startPosX, float strength)
    {
        if (!m_scrollViewItemList.IsAlive() || !m_Panel.IsAlive())
            return;
        var list = m_listShopItemList.Find(l => l.IsAlive() && l.ShopTabID == selectShopID);
        if (!m_dicItemListPos.TryGetValue(selectShopID, out var entry) || list is null)
        {
            m_scrollViewItemList.isScroll = true;
            return;
        }
        float s = startPosX < 0f ? entry.StartPosX : startPosX;
        var o = m_OriItemViewPos;
        float w = m_Panel.BaseClipRegion.Z;
        float h = list.HalfCellWidth;
        float target;
        switch (entry.IsPosition)
        {
            case -1:
                target = MathF.Min(o.X, -s);
                break;
            case 0:
                target = MathF.Min(o.X, -w / 2f - s + h);
                break;
            default:
                float e = -w / 2f - s + h;
                if (o.X < e)
                {
                    target = o.X;
                    break;
                }
                float d = 2f * h * list.ActiveChildCount;
                foreach (var other in m_listShopItemList)
                {
                    if (other.IsAlive() && other != list && other.AttachTabID == selectShopID && other.ShopTabID != selectShopID && other._activeSelf)
                        d += 2f * other.HalfCellWidth * other.ActiveChildCount;
                }
                target = w > d ? w - d + e : e;
                break;
        }
        var spring = SpringPanel.Begin(m_scrollViewItemList.SceneObject, new Vector3(target, o.Y, o.Z), strength);
        spring.OnFinished = OnFinishMoveScroll;
    }

    /// <summary>The spring arrived: the player may scroll again.</summary>
    public void OnFinishMoveScroll()
    {
        if (m_scrollViewItemList.IsAlive())
            m_scrollViewItemList.isScroll = true;
    }
}
