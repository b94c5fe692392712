using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>One tier product of the tier purchase popup: the tiers it gives, its price and discount, locked when it gives more tiers than remain.</summary>
public class UIBuyQuestPassTierSlot : SceneBehaviourObject
{
    /// <summary>The locked look and its inactive button.</summary>
    public SceneObject? m_objLock, m_btnNotAvailable;

    /// <summary>The buy button.</summary>
    public SceneObject? m_btnBuy;

    /// <summary>The tier texts.</summary>
    public UILabel? m_labelUnlcokTier, m_labelItemCount;

    /// <summary>The currency icon.</summary>
    public UISprite? m_sprPrice;

    /// <summary>The price and the discount.</summary>
    public UILabel? m_labelPrice, m_labelBonusRate;

    /// <summary>The row is locked.</summary>
    public bool m_isLock;

    /// <summary>The product; 0 for none.</summary>
    public byte m_BuyTierID;

    /// <summary>The price; 0 while locked.</summary>
    public int m_Price;

    /// <summary>The price's currency; None while locked.</summary>
    public ECostType m_CostType;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnBuy, OnClickFunction);
    }

    /// <summary>Shows <paramref name="row"/>; none locks the row.</summary>
    public void SetSlotData(CRefQuestBuyTiers? row)
    {
        if (row is null)
        {
            m_BuyTierID = 0;
            SetLock(true);
            return;
        }
        m_isLock = false;
        m_BuyTierID = row.ID;
        RefreshUI(row);
    }

    /// <summary>Locks or unlocks the row; a locked row forgets its price.</summary>
    public void SetLock(bool isLock)
    {
        m_isLock = isLock;
        UITools.SetActive(m_objLock, isLock);
        UITools.SetActive(m_btnNotAvailable, isLock);
        UITools.SetActive(m_btnBuy, !isLock);
        if (isLock)
        {
            m_Price = 0;
            m_CostType = ECostType.None;
        }
    }

    /// <summary>Redraws from <paramref name="row"/>, or the product's row looked up again.</summary>
    public void RefreshUI(CRefQuestBuyTiers? row)
    {
        if (m_BuyTierID == 0)
        {
            SetLock(true);
            return;
        }
        row ??= CReferenceManager.Instance.FindRefQuestBuyTiers(m_BuyTierID);
        if (row is null)
        {
            SetLock(true);
            return;
        }
        m_CostType = (ECostType)row.priceType;
        m_Price = row.priceAmount;
        if (m_sprPrice.IsAlive())
            m_sprPrice.SpriteName = UIUtility.GetCostIconName(m_CostType);
        SafeUtility.SafeSetData(m_labelPrice, UIUtility.GetNumberChange(m_Price));
        if (m_labelBonusRate.IsAlive())
        {
            bool none = row.discountRate == "-1";
            m_labelBonusRate.SceneObject.SetActive(!none);
            if (!none)
                m_labelBonusRate.Text = LocalizeUtility.Localize(row.discountRate);
        }
        int n = row.getTierCnt;
        SafeUtility.SafeSetData(m_labelUnlcokTier, n < 2 ? LocalizeUtility.Localize("QuestPass_BuyTier1") : LocalizeUtility.LocalizeFormat("QuestPass_BuyTier1orMore", n));
        SafeUtility.SafeSetData(m_labelItemCount, "+" + n.ToString(CultureInfo.InvariantCulture));
        var quests = QuestManager.Instance;
        SetLock(m_isLock || quests.QuestPassMaxTier - quests.MaxUnlockTierID < n);
    }

    /// <summary>The buy button: the request when the player holds the price, else the not-enough popup.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != m_btnBuy || m_isLock || m_BuyTierID == 0 || m_Price <= 0 || m_CostType == ECostType.None)
            return;
        if (ShopManager.Instance.ValidCostCheck(m_CostType, m_Price))
            GolfNetworkManager.Instance.SendPurchaseQuestPassTiersReq(m_BuyTierID);
        else
            ShopManager.Instance.ShowEnoughPopup(m_CostType);
    }
}
