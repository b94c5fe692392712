using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// A limited-stock offer sold per period (kingdom lives, arena tickets): the amount, the purchases of the period
/// against its limit and the countdown to the period's renewal; bought through the buy button.
/// </summary>
public abstract class UIShopPeriodStockSlot : UIShopSlotBase
{
    /// <summary>The discount badge.</summary>
    public SceneObject? m_objDiscount;

    /// <summary>The discount text.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The amount.</summary>
    public UILabel? m_labelValue;

    /// <summary>The time left until the stock renews.</summary>
    public UILabel? m_labelResetTime;

    /// <summary>The purchases and limit of the period.</summary>
    public UILabel? m_labelTodayCount;

    /// <summary>The running renewal countdown.</summary>
    public IEnumerator? m_TimeUpdateRoutine;

    /// <summary>Some price option is not a coin price; the period rows are then hidden.</summary>
    public bool m_isTodayCount;

    /// <summary>The term of the period's count, "{0}" bought of "{1}".</summary>
    protected abstract string TodayTerm { get; }

    /// <summary>Fills the slot with the offer row and its period record, bought under <paramref name="tabID"/>.</summary>
    public void SetSlotInfo(CRefShopOffer? row, CLimitedProductOfferInfo? info, int tabID)
    {
        if (row is null || info is null)
            return;
        m_isTodayCount = false;
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        SetOfferBaseInfo(row, tabID);
        m_AssetID = OfferAssetID(row);
        ResourceManager.GetShopSpecialOffer(m_AssetID, OnCompleteLoad);
        int limit = row.PeriodLimitProductStock;
        int bought = info.PurchaseCnt;
        m_ableMaxCount = limit;
        m_ableCount = bought;
        m_isTodayCount = m_listPriceInfo.Exists(static p => p.CostType != ECostType.Coin);
        var renewal = info.NextRenewalTime;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (!m_labelResetTime.IsAlive() || !m_labelTodayCount.IsAlive())
                return;
            bool isShown = limit >= 1 && !m_isTodayCount;
            m_labelResetTime.SceneObject.SetActive(isShown);
            m_labelTodayCount.SceneObject.SetActive(isShown);
            if (!isShown)
                return;
            m_labelTodayCount.Text = LocalizeUtility.LocalizeFormat(TodayTerm, bought, limit);
            UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(renewal), this);
        });
        SetVisibleSoldOut(limit >= 1 && bought >= limit);
        int amount = row.itemAmount;
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (m_labelValue.IsAlive())
                m_labelValue.Text = UIUtility.GetNumberChange(amount);
        });
    }

    /// <inheritdoc />
    public override void UpdatePrice() => UpdateOfferPrice(m_objDiscount, m_labelDiscount);

    /// <inheritdoc />
    public override void OnClickFunction(SceneObject go) => BuyItem();

    /// <summary>Counts down to the renewal every 0.3 s; at the end the slot is sold out until the next limited-product notice refills it.</summary>
    public IEnumerator TimeUpdateRoutine(DateTime endTime)
    {
        if (!m_labelResetTime.IsAlive())
            yield break;
        m_labelResetTime.SceneObject.SetActive(true);
        while (true)
        {
            var left = endTime - CNetworkManager.Instance.ServerTime;
            if (left <= TimeSpan.Zero)
                break;
            m_labelResetTime.Text = UIUtility.GetTimeString(left);
            yield return Wait.Seconds(0.3f);
        }
        SetVisibleSoldOut(true);
        m_TimeUpdateRoutine = null;
    }
}
