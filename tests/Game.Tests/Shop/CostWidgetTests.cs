/*
 * Tests two small currency widgets: the button that shows a price and the counter that shows a
 * balance. The constructor imports the captions and gives the player a starting balance, which the
 * price tests compare against. Button and Counter build the widgets in code, and the tests then
 * set prices, tap or play the clip and read labels, colours and recorded calls. Timed steps count
 * frames with Tick, so the counting test depends on the clip's constants and the frame length.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The cost button's price, free captions, unaffordable colour and click list, and the currency counter's tap into
// the shop, its count and its clip event, on small widgets built the way the templates build them.
public sealed class CostWidgetTests : PanelScene
{
    /// <summary>
    /// The price label's own colour, different from the white of the other labels, so a test can
    /// tell where a colour came from.
    /// </summary>
    private static readonly Color Own = Color.FromBytes(250, 240, 200);

    public CostWidgetTests()
    {
        CsvImport.Import(LocalizationManager.Of(Host).MainSource,
            "Key,English (en)\nUICostButton_FreeAcquire,Free\nUICostButton_FreeUpgrade,Free upgrade\nUICostButton_Exp,+{0} EXP\n");
        GolfAccountManager.Instance.SetMoneyInfo(500, 20, 0);
    }

    /// <summary>
    /// The icon and the amount sit under Price, so hiding m_objCost hides both, while the caption
    /// and the EXP label hang on the root and are switched separately. The returned button is the
    /// one on the clone, so tests read its fields and not those of the root built here.
    /// </summary>
    private UICostButton Button()
    {
        var root = new SceneObject(Host, "CostButton");
        root.AddComponent<UIWidget>().SetDimensions(120, 40);
        var button = root.AddComponent<UICostButton>();
        button.m_labelCenterButtonName = UITemplateParts.Label(root.Transform, "Caption", "Caption", 18, Color.White, 1);
        var cost = UITemplateParts.Child(root.Transform, "Price");
        button.m_objCost = cost;
        button.m_sprIcon = UITemplateParts.Child(cost.Transform, "Icon").AddComponent<UISprite>();
        button.m_labelCostNum = UITemplateParts.Label(cost.Transform, "Cost", "", 18, Own, 1);
        button.m_labelCostUpgrade = UITemplateParts.Label(root.Transform, "Exp", "", 13, Color.White, 1);
        return root.Clone().GetComponent<UICostButton>()!;
    }

    private static CRefClubLevelUpGroup Step(int level, int costType, int cost, int exp = 0) =>
        new() { level = level, costType = costType, costAmount = cost, playerExp = exp };

    /// <summary>
    /// The free caption depends on the level: the step for level 1 reads Free, the one for level 2
    /// Free upgrade.
    /// </summary>
    [Theory]
    [InlineData(1, "Free")]
    [InlineData(2, "Free upgrade")]
    public void ClubStep_Free_ShowsItsCaptionInTheLabelsOwnColour(int level, string caption)
    {
        var button = Button();

        button.SetClubCostButton(Step(level, 1, 0));

        Assert.False(button.m_objCost!.ActiveSelf);
        Assert.True(button.m_labelCenterButtonName!.SceneObject.ActiveSelf);
        // The caption label was built white, so this shows that it takes over the price label's
        // colour.
        Assert.Equal((caption, Own), (button.m_labelCenterButtonName.Text, button.m_labelCenterButtonName.Color));
    }

    [Fact]
    public void ClubStep_Unaffordable_RedUntilTheCurrencyArrivesAndTheButtonIsSetAgain()
    {
        var button = Button();
        var step = Step(3, (int)ECostType.Coin, 800, exp: 15);

        // 800 coins against a balance of 500 cannot be paid, so the amount takes the warning
        // colour.
        button.SetClubCostButton(step);
        Assert.Equal(("800", "CoinIcon"), (button.m_labelCostNum!.Text, button.m_sprIcon!.SpriteName));
        Assert.Equal(button.m_UpgradeColorChange, button.m_labelCostNum.Color);
        Assert.False(button.m_labelCenterButtonName!.SceneObject.ActiveSelf);
        Assert.Equal("+15 EXP", button.m_labelCostUpgrade!.Text);

        GolfAccountManager.Instance.SetMoneyInfo(1000, 20, 0);
        // The balance of 1000 now covers 800, and setting the button again must bring back the
        // original colour, not keep the warning one.
        button.SetClubCostButton(step);

        Assert.Equal(Own, button.m_labelCostNum.Color);
        // This step gives no EXP, so the label filled by the earlier step must be hidden.
        button.SetClubCostButton(Step(3, (int)ECostType.Coin, 800));
        Assert.False(button.m_labelCostUpgrade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SetCostButton_PriceThenZero_ZeroHidesOnlyThePrice()
    {
        var button = Button();

        button.SetCostButton(ECostType.Cash, 1200);
        Assert.Equal(("1,200", "GoldbarIcon", Own), (button.m_labelCostNum!.Text, button.m_sprIcon!.SpriteName, button.m_labelCostNum.Color));
        Assert.False(button.m_labelCenterButtonName!.SceneObject.ActiveSelf);

        // Setting a price hid the caption. It is switched back on by hand to show that a zero
        // price leaves it alone and, unlike a free club step, does not write a free text into it.
        button.m_labelCenterButtonName.SceneObject.SetActive(true);
        button.SetCostButton(ECostType.Cash, 0);

        Assert.False(button.m_objCost!.ActiveSelf);
        Assert.True(button.m_labelCenterButtonName.SceneObject.ActiveSelf);
        Assert.Equal("Caption", button.m_labelCenterButtonName.Text);
    }

    [Fact]
    public void Tap_RunsEveryDelegateOfTheClickList()
    {
        var button = Button();
        var ran = new List<string>();
        button.m_OnButtonClick.Add(_ => ran.Add("buy"));
        button.m_OnButtonClick.Add(_ => ran.Add("sound"));
        // A frame runs before Click is fetched, because the handler must be attached by then.
        Tick();

        UIEventListener.Get(button.SceneObject).Click!(button.SceneObject);

        Assert.Equal(["buy", "sound"], ran);
    }

    private UICostInfo Counter(ECostType type) =>
        CostInfoTemplate.Build(new SceneObject(Host, "Holder").Transform, "Counter", type, Vector2.Zero, 160, 44, Color.Black, Color.White, 26, 1);

    [Theory]
    [InlineData(ECostType.Coin, 6)]
    [InlineData(ECostType.Cash, 7)]
    [InlineData(ECostType.Credit, 8)]
    public void CounterTap_OpensTheShopOnItsCurrencysTab(ECostType type, int tab)
    {
        // Three different tab numbers, so opening the wrong currency's tab would be noticed.
        var shop = ShopManager.Instance;
        (shop.m_CoinTab, shop.m_CashTab, shop.m_CreditTab) = (6, 7, 8);
        var counter = Counter(type);
        Tick();

        counter.OnClickFunction(counter.m_btnObject!);

        // The shop panel records its calls as text, which shows both the tab chosen and the other
        // arguments.
        Assert.Contains($"SetSelectMoveSlot(Money,{tab},0)", TemplateManager.panelShop!.Calls);
    }

    [Fact]
    public void CounterTap_Flag_DoesNothing()
    {
        var counter = Counter(ECostType.Flag);
        Tick();

        counter.OnClickFunction(counter.m_btnObject!);

        // IfMade reads the panel only if it exists, so null means the tap did not even create the
        // shop.
        Assert.Null(TemplateManager.IfMade(() => TemplateManager.panelShop));
    }

    [Fact]
    public void Counter_ClipEventStartsTheCount_WhichEndsOnTheNewAmount()
    {
        var counter = Counter(ECostType.Coin);
        counter.Text = "100";
        // The clip's event runs this callback, which counts from 100 to 600 in one second.
        counter.SetEffectAnimationCallback(c => c.LabelAnimation(100, 600, 1f));
        Tick();

        float length = counter.PlayAnimation();
        Assert.Equal(CostInfoTemplate.GainSeconds, length);
        // Starting the clip does not change the text yet; the count waits for the event at
        // CountAt.
        Assert.Equal("100", counter.Text);
        // Runs to half a second after the event, about the middle of the count, so the value must
        // lie strictly between 100 and 600.
        Tick((int)((CostInfoTemplate.CountAt + 0.5f) / Frame));
        long midway = long.Parse(counter.Text.Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(midway, 101, 599);
        // About half a second of the count is left, so 1.2 seconds more is enough for it to end.
        Tick((int)(1.2f / Frame));

        Assert.Equal("600", counter.Text);
    }

    [Fact]
    public void Counter_WithoutClip_PlaysNothing()
    {
        var counter = Counter(ECostType.Coin);
        // Without a clip the returned length is 0, so a caller that waits for it waits no time.
        counter.m_clip = null;

        Assert.Equal(0f, counter.PlayAnimation());
    }
}
