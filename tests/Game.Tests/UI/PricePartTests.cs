/*
 * Builds prices with UITemplateParts.Price under one panel and measures where the currency picture
 * and the printed number end up. A test makes or changes a price, calls Tick so the layout runs,
 * and only then reads positions. PriceIcon.Show changes the currency of an existing price, and the
 * last test runs the screen check over correct and faulty prices side by side.
 */
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Tests.UI.Widgets;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.UI;

/// <summary>A price as the template part draws it: its currency's own picture just before the number, centred with it.</summary>
public class PricePartTests : WidgetTest
{
    private readonly UIPanel m_Panel;

    public PricePartTests()
    {
        // Set before a label is made, because the printed width of the number decides where the
        // picture goes. The font lies in a folder beside the sample folder.
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        m_Panel = NewChild("Screen").AddComponent<UIPanel>();
    }

    [Theory]
    [InlineData(ECostType.Coin, "100")]
    [InlineData(ECostType.Cash, "10")]
    [InlineData(ECostType.Flag, "50")]
    [InlineData(ECostType.Credit, "1,200")]
    public void Price_ShowsItsCurrencysPictureJustBeforeTheNumber_TheTwoCentredTogether(ECostType currency, string amount)
    {
        var label = UITemplateParts.Price(m_Panel.Transform, "Fee", currency, amount, 24, Color.White, 3, new System.Numerics.Vector2(40f, 0f), 200, 40);
        Tick();

        var price = label.SceneObject.GetComponent<UIPrice>()!;
        var picture = price.Currency!;
        Assert.Equal(UIUtility.GetCostIconName(currency), picture.SpriteName);
        Assert.True(picture.SceneObject.ActiveInHierarchy);
        var text = label.PrintedBounds;
        // The picture's position is its centre, so half the width leads to its right edge. A
        // picture 24 wide centred at -30 ends at -18, and the number may then start anywhere from
        // -18 to -10.
        float pictureRight = picture.Transform.LocalPosition.X + picture.Width / 2f;
        Assert.InRange(text.X - pictureRight, 0f, 8f);
        // Picture and number together stand centred where the template put the label.
        float left = label.Transform.LocalPosition.X + picture.Transform.LocalPosition.X - picture.Width / 2f;
        // Z of the printed bounds is the right edge, and both edges are moved from the label's
        // space into the panel's. If the picture starts at 10 and the number ends at 70, the
        // middle is 40, the X offset handed to Price; one unit of rounding is allowed.
        float right = label.Transform.LocalPosition.X + text.Z;
        Assert.Equal(40f, (left + right) / 2f, 1f);
    }

    [Fact]
    public void Price_EachCurrency_HasAPictureOfItsOwn()
    {
        var names = new[] { ECostType.Coin, ECostType.Cash, ECostType.Flag, ECostType.Credit }.Select(UIUtility.GetCostIconName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Price_ALongerNumberOrAnotherCurrency_MovesAndChangesThePicture_AStorePriceHidesIt()
    {
        var label = UITemplateParts.Price(m_Panel.Transform, "Fee", ECostType.Coin, "5", 24, Color.White, 3);
        Tick();
        var price = label.SceneObject.GetComponent<UIPrice>()!;
        float before = price.Currency!.Transform.LocalPosition.X;

        // The longer number reaches further left of the label's middle, so the picture has to move
        // to a smaller X to stay in front of it.
        label.Text = "150,000";
        PriceIcon.Show(price, ECostType.Cash);
        Tick();

        Assert.True(price.Currency.Transform.LocalPosition.X < before);
        Assert.True(price.Currency.Transform.LocalPosition.X + price.Currency.Width / 2f <= label.PrintedBounds.X);
        Assert.Equal(UIUtility.GetCostIconName(ECostType.Cash), price.Currency.SpriteName);

        // A store price carries its currency in the text. With no picture to balance, the label
        // returns to X 0, where the template put it.
        PriceIcon.Show(price, ECostType.IAP);
        Tick();
        Assert.False(price.Currency.SceneObject.ActiveSelf);
        Assert.Equal(0f, label.Transform.LocalPosition.X);
    }

    [Fact]
    public void ScreenCheck_FindsAPricePartWithItsPictureHidden_NotOneShownOrInMoney()
    {
        var shown = UITemplateParts.Price(m_Panel.Transform, "Shown", ECostType.Coin, "100", 24, Color.White, 3, new System.Numerics.Vector2(0f, -200f));
        var hidden = UITemplateParts.Price(m_Panel.Transform, "Hidden", ECostType.Cash, "10", 24, Color.White, 3, new System.Numerics.Vector2(0f, 0f));
        var money = UITemplateParts.Price(m_Panel.Transform, "Money", ECostType.Coin, "$0.99", 24, Color.White, 3, new System.Numerics.Vector2(0f, 200f));
        // Switches the picture off behind the price's back, so its currency is still Cash: this is
        // the case to report. The money price loses its picture through PriceIcon.Show with IAP,
        // which is legitimate and must not be reported.
        hidden.SceneObject.GetComponent<UIPrice>()!.Currency!.SceneObject.SetActive(false);
        PriceIcon.Show(money.SceneObject.GetComponent<UIPrice>(), ECostType.IAP);
        Tick();

        var found = UIScreenCheck.Run(Root, "prices", GameScreenCheck.Options).Where(f => f.Rule == UIScreenRule.PriceWithoutCurrency).ToList();

        Assert.Equal("Hidden", Assert.Single(found).Path.Split('/')[^1]);
        Assert.True(shown.SceneObject.ActiveInHierarchy);
    }
}
