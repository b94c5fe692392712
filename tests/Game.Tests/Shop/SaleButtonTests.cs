/*
 * Drives one UISaleButton through its set-up methods and checks both what the player sees and what
 * a purchase would charge. A test hands the button sale policies and end times made by Time, ticks
 * so that the countdown routine can act on them, then reads the active look objects, the labels,
 * Price and ISNotSale. In SetDiscountBuyButton the first policy and the first end time govern the
 * discount, the second pair governs the sale window. The last theory leaves the button aside and
 * checks when ShopManager's purchase confirmation holds the purchase callback back.
 */
using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Shop;

// The sale button's three looks, its price and its countdowns against the server clock.
public sealed class SaleButtonTests : PanelScene
{
    private const byte None = (byte)CommonDefine.SalePolicy.None;
    private const byte Always = (byte)CommonDefine.SalePolicy.Always;
    /// <summary>
    /// A policy that is read together with an end time; where the tests use Always they pass null
    /// for that end.
    /// </summary>
    private const byte Period = (byte)CommonDefine.SalePolicy.SpecificPeriod;

    private readonly UISaleButton _button;

    /// <summary>
    /// xUnit creates a new instance for every test case, so no case inherits a look, price or
    /// countdown from another.
    /// </summary>
    public SaleButtonTests()
    {
        var root = new SceneObject(Host, "Root");
        _button = UISaleButtonParts.Build(root.Transform, "Buy", Vector2.Zero, 190, 70, 3);
        Tick();
    }

    /// <summary>
    /// Formats a UTC moment with the invariant culture, so the machine's locale and time zone don't
    /// change the text. Fractions of a second are dropped, so the end can lie up to one second
    /// earlier than asked: Time(-1) is surely past, while a small positive offset could already be
    /// over.
    /// </summary>
    private static string Time(double secondsFromNow) =>
        DateTime.UtcNow.AddSeconds(secondsFromNow).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A display rate other than -1 replaces only the label: 15 with display 20 reads -20% but
    /// still asks 850. With no discounted price given, the rate is applied and rounded, and the
    /// exact halves go to the even number: 5 at 50% is 2.5 and asks 2, 250 at 25% is 187.5 and asks
    /// 188. A given discounted price wins over the rate, so 1000 at 30% asks 640, not 700.
    /// </summary>
    [Theory]
    [InlineData(15, 1000, 0, -1, "-15%", 850)]
    [InlineData(15, 1000, 0, 20, "-20%", 850)]
    [InlineData(33, 5, 0, -1, "-33%", 3)]
    [InlineData(50, 5, 0, -1, "-50%", 2)]
    [InlineData(25, 250, 0, -1, "-25%", 188)]
    [InlineData(30, 1000, 640, -1, "-30%", 640)]
    public void Discount_ShowsTheRateAndBothPrices_AndAsksTheDiscountedOne(int discount, int price, int discounted, int display, string rate, int asked)
    {
        _button.SetDiscountBuyButton(Always, Always, null, null, ECostType.Coin, discount, price, discounted, false, display, "Rent");

        Assert.Equal(rate, _button.m_labelDiscount!.Text);
        Assert.Equal(UIUtility.GetNumberChange(price), _button.m_labelOriCostValue!.Text);
        Assert.Equal(UIUtility.GetNumberChange(asked), _button.m_labelDiscountCostValue!.Text);
        Assert.Equal((asked, ECostType.Coin), (_button.Price, _button.CostType));
        Assert.Equal((true, false, false), (_button.m_objSale!.ActiveSelf, _button.m_objNoneSale!.ActiveSelf, _button.m_objNotSale!.ActiveSelf));
    }

    /// <summary>
    /// The discount ended five seconds ago but the sale window is open, so only the discount falls
    /// away: the button moves to the normal look, stays buyable and leaves no routine running.
    /// </summary>
    [Fact]
    public void TimedDiscountAlreadyOver_FirstTickShowsTheNormalLook_WithTheBuyNowLine()
    {
        _button.SetDiscountBuyButton(Period, Always, Time(-5), null, ECostType.Cash, 20, 100, 0, true, -1, "Rent now");
        Tick(2);

        Assert.Equal((false, true), (_button.m_objSale!.ActiveSelf, _button.m_objNoneSale!.ActiveSelf));
        Assert.True(_button.m_objNSTag!.ActiveSelf);
        Assert.Equal("Rent now", _button.m_labelNSTime!.Text);
        Assert.Null(_button.m_SaleTimeRoutine);
        Assert.False(_button.ISNotSale);
    }

    // Once the discount is over the button shows the normal price; a purchase started from it must ask that price,
    // not the discounted one the last set-up left behind.
    [Theory]
    [InlineData(0, 80)]
    [InlineData(70, 70)]
    public void TimedDiscountOver_AsksTheNormalPriceItNowShows(int discounted, int whileDiscounted)
    {
        // The set-up alone doesn't notice that the end has passed. Until the first tick the price
        // is still the discounted one: 100 less 20% is 80, or the given 70.
        _button.SetDiscountBuyButton(Period, Always, Time(-5), null, ECostType.Cash, 20, 100, discounted, true, -1, "");
        Assert.Equal(whileDiscounted, _button.Price);

        Tick(2);

        Assert.True(_button.m_objNoneSale!.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(100), _button.m_labelNSCostValue!.Text);
        Assert.Equal((100, ECostType.Cash), (_button.Price, _button.CostType));
    }

    /// <summary>
    /// With neither a discount end nor a window end there is nothing to wait for, so even after 40
    /// ticks no routine exists and the tag stays hidden.
    /// </summary>
    [Fact]
    public void AlwaysDiscountAlwaysOnSale_CountsNothing_AndKeepsTheDiscountLook()
    {
        _button.SetDiscountBuyButton(Always, Always, null, null, ECostType.Cash, 20, 100, 0, true, -1, "");
        Tick(40);

        Assert.False(_button.m_objTag!.ActiveSelf);
        Assert.True(_button.m_objSale!.ActiveSelf);
        Assert.Null(_button.m_SaleTimeRoutine);
    }

    [Fact]
    public void TimedDiscount_CountsDownOnTheDiscountLine()
    {
        // A marker text proves that the countdown wrote the label, without depending on the exact
        // time left when the assertion runs.
        _button.m_labelTime!.Text = "-";
        _button.SetDiscountBuyButton(Period, Always, Time(3600), null, ECostType.Cash, 20, 100, 0, true, -1, "");
        Tick(2);

        Assert.True(_button.m_objTag!.ActiveSelf);
        Assert.NotEqual("-", _button.m_labelTime.Text);
        Assert.NotNull(_button.m_SaleTimeRoutine);
    }

    [Fact]
    public void NormalLook_WithATimedSaleWindow_CountsTheWindowDown_ThenHidesTheTag_AndStaysBuyable()
    {
        _button.m_labelNSTime!.Text = "-";
        _button.SetBuyButton(Period, 300, ECostType.Coin, Time(3600), false, true, "");
        Tick(2);
        Assert.True(_button.m_objNSTag!.ActiveSelf);
        Assert.NotEqual("-", _button.m_labelNSTime.Text);

        // The same button is set up again with an end just past. Under SetBuyButton an ended
        // window only removes the tag, unlike SetDiscountBuyButton, where it brings the
        // not-for-sale look.
        _button.SetBuyButton(Period, 300, ECostType.Coin, Time(-1), false, true, "");
        Tick(2);

        Assert.False(_button.m_objNSTag.ActiveSelf);
        Assert.False(_button.ISNotSale);
        Assert.Equal((300, true), (_button.Price, _button.m_objNoneSale!.ActiveSelf));
    }

    // A window whose end is years away, or that has no end one can read, is nothing to count down: the far one reads
    // as an open sale, the unreadable one leaves the line empty rather than another item's countdown.
    [Theory]
    [InlineData("2099-12-31 23:59:59", "Rent now", true)]
    [InlineData("0", "", false)]
    public void NormalLook_WithAWindowEndingYearsAwayOrUnreadable_ShowsNoCountdown(string end, string line, bool tag)
    {
        // A running countdown comes first, so that a leftover text or tag from it would show up
        // after the second set-up.
        _button.SetBuyButton(Period, 300, ECostType.Coin, Time(3600), false, true, "Rent now");
        Tick(2);
        _button.SetBuyButton(Period, 300, ECostType.Coin, end, false, true, "Rent now");
        Tick(2);

        Assert.Equal((line, tag), (_button.m_labelNSTime!.Text, _button.m_objNSTag!.ActiveSelf));
        Assert.False(_button.ISNotSale);
    }

    [Fact]
    public void AlwaysDiscount_WhoseSaleWindowEnds_TakesTheNotForSaleLook_AndRefusesThePurchase()
    {
        // Ample funds make sure that the refusal below comes from the ended window and not from a
        // lack of coins.
        GolfGame.Game.Account.GolfAccountManager.Instance.SetMoneyInfo(100000, 100000, 0);
        _button.SetDiscountBuyButton(Always, Period, null, Time(-1), ECostType.Coin, 20, 100, 0, true, -1, "");
        Tick(2);

        Assert.Equal((false, false, true), (_button.m_objSale!.ActiveSelf, _button.m_objNoneSale!.ActiveSelf, _button.m_objNotSale!.ActiveSelf));
        Assert.True(_button.m_objDisableBack!.ActiveSelf);
        Assert.True(_button.ISNotSale);
        Assert.False(_button.ValidCostCheck());
    }

    [Fact]
    public void StartSaleRoutine_OnAHiddenButton_DoesNothing()
    {
        // The routine is started directly on an inactive button, with an end an hour ahead that
        // would otherwise give it something to count.
        _button.SceneObject.SetActive(false);

        _button.StartSaleRoutine(Period, Always, Time(3600), null);

        Assert.Null(_button.m_SaleTimeRoutine);
    }

    [Fact]
    public void NotSale_ShowsItsLookOnAHiddenButton_AndRefuses()
    {
        _button.SceneObject.SetActive(false);

        _button.SetNotSale();

        // SetNotSale switches the hidden button back on, as the look could not be seen otherwise.
        Assert.True(_button.SceneObject.ActiveSelf);
        Assert.Equal((true, true, false), (_button.m_objNotSale!.ActiveSelf, _button.m_objDisableBack!.ActiveSelf, _button.m_objBack!.ActiveSelf));
        Assert.False(_button.ValidCostCheck());
    }

    /// <summary>
    /// The switch alone is not enough: a coin price of 0 goes straight through, while an IAP cost
    /// asks even at price 0.
    /// </summary>
    [Theory]
    [InlineData(false, ECostType.Coin, 100, false)]
    [InlineData(true, ECostType.Coin, 0, false)]
    [InlineData(true, ECostType.IAP, 0, true)]
    [InlineData(true, ECostType.Cash, 5, true)]
    public void ConfirmSoftPurchase_AsksOnlyWhenSwitchedOnForAPrice(bool switchedOn, ECostType cost, int price, bool asks)
    {
        CommonDefine.EnableSoftPurchaseConfirm = switchedOn;
        int bought = 0;

        ShopManager.Instance.ConfirmSoftPurchase("Lodge", () => bought++, cost, price);
        Tick();

        var popup = TemplateManager.panelPopupCommon!;
        Assert.Equal(asks, popup.IsActive);
        // Without a question the callback has already run once; with one it must wait for the
        // player's answer.
        Assert.Equal(asks ? 0 : 1, bought);
        if (!asks)
            return;
        // Cancelling must drop the callback for good. The same purchase is then asked again and
        // accepted, which shows that the popup can be reused and that the callback runs once, not
        // once per question.
        Click(popup.m_LeftCancel!);
        Tick(30);
        Assert.Equal(0, bought);

        ShopManager.Instance.ConfirmSoftPurchase("Lodge", () => bought++, cost, price);
        Tick();
        Click(popup.m_RightOkBtn!);
        Tick(30);
        Assert.Equal(1, bought);
    }
}
