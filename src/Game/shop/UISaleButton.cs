using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Shop;

/// <summary>
/// The buy button of an item with a sale window and an optional discount: a normal, a discount and a not-for-sale
/// look, the countdowns of the discount and of the sale window on the server clock, and the price it asks.
/// </summary>
public class UISaleButton : SceneBehaviourObject
{
    /// <summary>Seconds between two countdown ticks.</summary>
    public const float TickSeconds = 0.5f;

    /// <summary>The longest time left a countdown shows; a window ending later reads as an open sale.</summary>
    public static readonly TimeSpan LongestCountdown = TimeSpan.FromDays(365);

    /// <summary>The normal-price group.</summary>
    public SceneObject? m_objNoneSale;

    /// <summary>The normal price.</summary>
    public UILabel? m_labelNSCostValue;

    /// <summary>The normal group's line: the sale window's countdown or the buy-now text.</summary>
    public UILabel? m_labelNSTime;

    /// <summary>The tag behind that line.</summary>
    public SceneObject? m_objNSTag;

    /// <summary>The discount group.</summary>
    public SceneObject? m_objSale;

    /// <summary>The discount percentage.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The price before the discount.</summary>
    public UILabel? m_labelOriCostValue;

    /// <summary>The discounted price.</summary>
    public UILabel? m_labelDiscountCostValue;

    /// <summary>The discount group's countdown.</summary>
    public UILabel? m_labelTime;

    /// <summary>The tag behind that countdown.</summary>
    public SceneObject? m_objTag;

    /// <summary>The not-for-sale group.</summary>
    public SceneObject? m_objNotSale;

    /// <summary>Every cost icon of the button.</summary>
    public List<UISprite?> m_listCostIcon = [];

    /// <summary>The normal background.</summary>
    public SceneObject? m_objBack;

    /// <summary>The disabled background.</summary>
    public SceneObject? m_objDisableBack;

    /// <summary>The running countdown, or none.</summary>
    public IEnumerator? m_SaleTimeRoutine;

    private ECostType m_CostType;
    private int m_Price;
    private int m_NormalPrice;
    private bool m_isNotSale;

    /// <summary>The text of the normal line when no sale window is counted down.</summary>
    public string m_szBuyNow = string.Empty;

    /// <summary>The currency of the price.</summary>
    public ECostType CostType => m_CostType;

    /// <summary>The price the button asks.</summary>
    public int Price => m_Price;

    /// <summary>The button is not for sale.</summary>
    public bool ISNotSale => m_isNotSale;

    /// <summary>The normal look (or, with <paramref name="isDiscount"/>, the discount look's frame) for a price.</summary>
    public void SetBuyButton(byte _sale_policy, int price, ECostType costype, string? saleEndTime, bool isDiscount, bool isRoutine, string? buyNow)
    {
        m_szBuyNow = string.IsNullOrEmpty(buyNow) ? LocalizeUtility.Localize("BuyNow") : buyNow;
        m_isNotSale = false;
        StopSaleRoutine();
        UITools.SetActive(m_objNotSale, false);
        SetBtnBack(false);
        UITools.SetActive(m_objNoneSale, !isDiscount);
        UITools.SetActive(m_objSale, isDiscount);
        SetText(m_labelNSCostValue, UIUtility.GetNumberChange(price));
        foreach (var icon in m_listCostIcon)
        {
            if (icon.IsAlive())
                icon.SpriteName = UIUtility.GetCostIconName(costype);
        }
        m_CostType = costype;
        m_Price = price;
        m_NormalPrice = price;
        if (isRoutine)
            StartSaleRoutine((byte)CommonDefine.SalePolicy.None, _sale_policy, string.Empty, saleEndTime);
    }

    /// <summary>The discount look: the rate, the normal price and the discounted price, which the button then asks.</summary>
    public void SetDiscountBuyButton(byte _discout_policy, byte _sale_policy, string? discountEndTime, string? saleEndTime, ECostType costype,
        int discount, int price, int priceDiscounted, bool isRoutine, int displayDiscount, string? buyNow)
    {
        SetBuyButton(_sale_policy, price, costype, saleEndTime, true, false, buyNow);
        SetText(m_labelDiscount, string.Format(CultureInfo.InvariantCulture, "-{0}%", displayDiscount >= 1 ? displayDiscount : discount));
        SetText(m_labelOriCostValue, UIUtility.GetNumberChange(price));
        int asked = price;
        if (m_labelDiscountCostValue.IsAlive())
        {
            asked = priceDiscounted >= 1 ? priceDiscounted : DiscountedPrice(price, discount);
            m_labelDiscountCostValue.Text = UIUtility.GetNumberChange(asked);
        }
        m_CostType = costype;
        m_Price = asked;
        if (isRoutine)
            StartSaleRoutine(_discout_policy, _sale_policy, discountEndTime, saleEndTime);
    }

    /// <summary>(100 − rate) × price / 100 in single precision, rounded halves to even.</summary>
    public static int DiscountedPrice(int price, int discount) => (int)MathF.Round((100 - discount) * (float)price / 100f, MidpointRounding.ToEven);

    /// <summary>The not-for-sale look.</summary>
    public void SetNotSale()
    {
        m_isNotSale = true;
        _sceneObject.SetActive(true);
        StopSaleRoutine();
        UITools.SetActive(m_objNoneSale, false);
        UITools.SetActive(m_objSale, false);
        UITools.SetActive(m_objNotSale, true);
        SetBtnBack(true);
    }

    /// <summary>Whether the player can pay the price; never for a button not for sale.</summary>
    public bool ValidCostCheck() => !m_isNotSale && ShopManager.Instance.ValidCostCheck(m_CostType, m_Price);

    /// <summary>Starts the countdowns, only while the button shows; a running one is replaced.</summary>
    public void StartSaleRoutine(byte discount_policy, byte sale_policy, string? discountEndTime, string? endTime)
    {
        if (!_sceneObject.ActiveInHierarchy)
            return;
        UtilRoutine.PlayRoutine(ref m_SaleTimeRoutine, SaleTimeRoutine(discount_policy, sale_policy, discountEndTime, endTime), this);
    }

    /// <summary>Stops the countdowns.</summary>
    public void StopSaleRoutine() => UtilRoutine.ClearRoutine(ref m_SaleTimeRoutine, this);

    /// <summary>Shows the disabled background instead of the normal one.</summary>
    public void SetBtnBack(bool isDisable)
    {
        UITools.SetActive(m_objBack, !isDisable);
        UITools.SetActive(m_objDisableBack, isDisable);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A countdown runs only while the button shows; the next set-up starts it again.
        m_SaleTimeRoutine = null;
        base.OnDisable();
    }

    private IEnumerator SaleTimeRoutine(byte discount_policy, byte sale_policy, string? discountEndTime, string? endTime)
    {
        var discount = (CommonDefine.SalePolicy)discount_policy;
        var sale = (CommonDefine.SalePolicy)sale_policy;
        bool saleOn = true;
        UITools.SetActive(m_objTag, false);
        if (discount == CommonDefine.SalePolicy.Always && sale == CommonDefine.SalePolicy.Always)
        {
            m_SaleTimeRoutine = null;
            yield break;
        }
        if (discount == CommonDefine.SalePolicy.Always && sale == CommonDefine.SalePolicy.SpecificPeriod && TryParseTime(endTime, out var saleEnd))
        {
            if (m_labelTime.IsAlive())
            {
                UITools.SetActive(m_objTag, true);
                yield return Countdown(m_labelTime, saleEnd);
                UITools.SetActive(m_objTag, false);
            }
            saleOn = false;
        }
        else if (discount == CommonDefine.SalePolicy.SpecificPeriod && m_labelTime.IsAlive() && TryParseTime(discountEndTime, out var discountEnd))
        {
            UITools.SetActive(m_objTag, true);
            yield return Countdown(m_labelTime, discountEnd);
            UITools.SetActive(m_objTag, false);
        }

        if (saleOn)
        {
            UITools.SetActive(m_objSale, false);
            UITools.SetActive(m_objNoneSale, true);
            // The normal look shows the normal price, so that is the price the button now asks.
            m_Price = m_NormalPrice;
            if (sale != CommonDefine.SalePolicy.SpecificPeriod)
            {
                UITools.SetActive(m_objNSTag, true);
                SetText(m_labelNSTime, m_szBuyNow);
            }
            else if (m_labelNSTime.IsAlive() && TryParseTime(endTime, out var windowEnd))
            {
                UITools.SetActive(m_objNSTag, true);
                yield return Countdown(m_labelNSTime, windowEnd);
                UITools.SetActive(m_objNSTag, false);
            }
            else
            {
                // A window without a readable end has nothing to count: the line keeps no other item's countdown.
                UITools.SetActive(m_objNSTag, false);
                SetText(m_labelNSTime, string.Empty);
            }
        }
        else
        {
            UITools.SetActive(m_objSale, false);
            UITools.SetActive(m_objNoneSale, false);
            UITools.SetActive(m_objNotSale, true);
            SetBtnBack(true);
            // The not-for-sale look also refuses the purchase: a button that says so must not still buy.
            m_isNotSale = true;
        }
        m_SaleTimeRoutine = null;
    }

    // Shows the time left on every tick until it runs out. A window that ends further away than anyone would count
    // (the tables' "for good" end years ahead) is an open sale: its line reads the buy-now text instead of a number of
    // days no player can use.
    private IEnumerator Countdown(UILabel label, DateTime end)
    {
        while (true)
        {
            var left = end - CNetworkManager.Instance.ServerTime;
            if (left < TimeSpan.Zero)
                yield break;
            label.Text = left > LongestCountdown ? m_szBuyNow : UIUtility.GetTimeString(left);
            yield return Wait.Seconds(TickSeconds);
        }
    }

    /// <summary>A table time read invariant first, then in the machine's culture.</summary>
    public static bool TryParseTime(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);

    private static void SetText(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
