using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// A currency pack: coins, gold bars or credits on the background of that currency, the amount, a discount text and an
/// emphasis ribbon. A tap on the slot or its buy button buys it; the not-enough-currency popup shows these slots too.
/// </summary>
public class UIShopCurrencySlot : UIShopSlotBase
{
    /// <summary>The background of a coin pack.</summary>
    public SceneObject? m_objCoinback;

    /// <summary>The background of a gold-bar pack.</summary>
    public SceneObject? m_objCashback;

    /// <summary>The background of a credit pack.</summary>
    public SceneObject? m_objCreditback;

    /// <summary>The amount in the pack.</summary>
    public UILabel? m_labelValue;

    /// <summary>The discount text.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The most-popular ribbon.</summary>
    public SceneObject? m_objMostPopularRibon;

    /// <summary>The best-value ribbon.</summary>
    public SceneObject? m_objBestValueRibon;

    /// <summary>The currency the pack gives.</summary>
    public ECostType m_CostType;

    /// <summary>The flag last passed to <see cref="SetSlotInfo"/>: true from the shop's list, false from the popup.</summary>
    public bool m_isEnableSoftPurchaseConfirm = true;

    /// <summary>The currency the pack gives.</summary>
    public ECostType CostType => m_CostType;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>Fills the slot with a pack bought under <paramref name="tabID"/>.</summary>
    public void SetSlotInfo(CRefShopOffer? row, int tabID, bool isEnableSoftPurchaseConfirm)
    {
        if (row is null)
            return;
        m_isEnableSoftPurchaseConfirm = isEnableSoftPurchaseConfirm;
        SetOfferBaseInfo(row, tabID);
        m_CostType = (ECostType)row.itemType;
        Show(m_objCoinback, m_CostType == ECostType.Coin);
        Show(m_objCashback, m_CostType == ECostType.Cash);
        Show(m_objCreditback, m_CostType == ECostType.Credit);
        int productID = row.productID;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (m_labelValue.IsAlive() && CReferenceManager.Instance.FindRefShopOffer(productID) is { } still)
                m_labelValue.Text = UIUtility.GetNumberChange(still.itemAmount);
        });
        short sticker = IsABTestB(RibbonABTest) ? row.EmphasisStickerType2 : row.EmphasisStickerType;
        Show(m_objMostPopularRibon, sticker == 1);
        Show(m_objBestValueRibon, sticker == 2);
        m_AssetID = OfferAssetID(row);
        ResourceManager.GetShopCurrency(m_AssetID, m_CostType, OnCompleteLoad);
    }

    /// <inheritdoc />
    public override void UpdatePrice() => UpdateOfferPrice(m_labelDiscount.IsAlive() ? m_labelDiscount.SceneObject : null, m_labelDiscount);

    /// <inheritdoc />
    public override void OnClickFunction(SceneObject go) => BuyItem();

    /// <summary>The buy sound, then the currency purchase: the figures before it are kept for the gain effect.</summary>
    public override void BuyItemOkCallback()
    {
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ShopManager.Instance.SeneCurrencyPurchase(ShowTabID, TableID, CurrCostType, CurrPrice);
    }

    private static void Show(SceneObject? obj, bool isShow)
    {
        if (obj.IsAlive())
            obj.SetActive(isShow);
    }
}
