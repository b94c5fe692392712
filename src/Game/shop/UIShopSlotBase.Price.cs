using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The name, counts and price display every slot shares.
public abstract partial class UIShopSlotBase
{
    /// <summary>
    /// The part of a fill every slot shares: the sort name, ids, name and counts, a language callback for the name and
    /// the purchases left (never below 0, though the server's count may pass the limit), and the sold-out mark.
    /// </summary>
    protected void SetBaseData(int sortID, int tableID, int tabID, string? name, int ableCount, int ableMaxCount, string? productID)
    {
        _sceneObject.Name = UIUtility.GetSortName(sortID);
        m_ProductID = productID ?? string.Empty;
        m_ShowTabID = tabID;
        m_TableID = tableID;
        m_ItemNameKey = name ?? string.Empty;
        m_ableMaxCount = ableMaxCount;
        m_ableCount = ableCount;
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowNameAndCount);
        SetVisibleSoldOut(m_ableMaxCount > 0 && m_ableCount >= m_ableMaxCount);
    }

    private void ShowNameAndCount()
    {
        if (m_ItemNameKey.Length > 0)
        {
            m_ItemName = LocalizeUtility.Localize(m_ItemNameKey);
            if (m_labelItemName.IsAlive())
                m_labelItemName.Text = m_ItemName;
        }
        if (!m_labelAvailableCount.IsAlive())
            return;
        m_labelAvailableCount.SceneObject.SetActive(m_ableMaxCount >= 1);
        if (m_ableMaxCount >= 1)
            m_labelAvailableCount.Text = LocalizeUtility.LocalizeFormat("ShopSlotBase_AvailableCount", Math.Max(0, m_ableMaxCount - m_ableCount), m_ableMaxCount);
    }

    /// <summary>No price options and nothing chosen.</summary>
    protected void InitPriceInfo()
    {
        m_CurrCostType = ECostType.None;
        m_CurrPrice = 0;
        m_listPriceInfo.Clear();
    }

    /// <summary>
    /// Clears the current price, then takes the first option that is real money or that the player can pay, or the
    /// first option when none qualifies; null without options.
    /// </summary>
    protected ShopPriceInfo? ChoosePrice()
    {
        m_CurrCostType = ECostType.None;
        m_CurrPrice = 0;
        var chosen = PriceInForce(m_listPriceInfo);
        if (chosen is not null)
        {
            m_CurrCostType = chosen.CostType;
            m_CurrPrice = chosen.Price;
        }
        return chosen;
    }

    /// <summary>Shows a cost type and price in the cost icon and price label; None hides both.</summary>
    public void SetCostUI(ECostType _costType, int _price)
    {
        m_priceKey = _price;
        m_CurrCostType = _costType;
        m_CurrPrice = _price;
        if (_costType == ECostType.None)
        {
            if (m_sprPrice.IsAlive())
                m_sprPrice.SceneObject.SetActive(false);
            if (m_labelItemPrice.IsAlive())
                m_labelItemPrice.SceneObject.SetActive(false);
            return;
        }
        if (m_sprPrice.IsAlive())
        {
            m_sprPrice.SceneObject.SetActive(_costType != ECostType.IAP);
            if (_costType != ECostType.IAP)
                m_sprPrice.SpriteName = UIUtility.GetCostIconName(_costType);
        }
        if (!m_labelItemPrice.IsAlive())
            return;
        m_labelItemPrice.SceneObject.SetActive(true);
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowPrice);
    }

    // One callback per slot, reading the fields, so that showing prices again never piles up callbacks.
    private void ShowPrice()
    {
        if (!m_labelItemPrice.IsAlive() || m_CurrCostType == ECostType.None)
            return;
        m_labelItemPrice.Text = m_CurrCostType switch
        {
            ECostType.IAP => ShopManager.Instance.GetPriceString(m_priceKey, m_ProductID),
            ECostType.Flag => "X" + UIUtility.GetNumberChange(m_priceKey),
            _ => UIUtility.GetNumberChange(m_priceKey),
        };
    }
}
