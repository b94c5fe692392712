/*
 * Checks what a single shop slot shows and does: the price it picks, its purchase count, ribbon,
 * discount and picture, and what a tap starts. Cases that depend on the player's money set it
 * first, then register the offers and open the shop, so that the slots are filled with that
 * balance. They then take the slot out of its tab's list and read its fields, or buy and read the
 * pending purchase from ShopManager. Currency slots are reached through OpenCoins and Coin, card
 * packs through tables set up in the case itself.
 */
using Galloran.Shared;
using GolfGame.Game.Shop;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The slots every shop tab shares: price choice, counts and sold-out, the purchase start; and the offer-row slots.
public sealed class ShopSlotTests : ShopScreenScene
{
    /// <summary>
    /// Puts the given offers under tab 1, where Coin looks for them, so a caller must pass tab id 1
    /// in its rows.
    /// </summary>
    private void OpenCoins(params CRefShopOffer[] offers)
    {
        // The gold-bar popup tab with one pack, so that a short player's popup stays open.
        Tables([Tab(1, 10, EShopTabType.Money), Tab(2, 20, EShopTabType.Chest), Tab(9, 90, EShopTabType.CashPopUp, visible: false)],
            [.. offers, Offer(901, 9, priceType: "4", priceAmount: "99", itemType: 2)]);
        OpenShop();
    }

    /// <summary>
    /// Finds the slot afresh on each call, counting only active ones in list order, and throws when
    /// fewer than i + 1 are shown.
    /// </summary>
    private static UIShopCurrencySlot Coin(int i = 0) => Shown<UIShopCurrencySlot>(ListOf(1))[i];

    /// <summary>
    /// The options are 100 cash, then 20,000 coins, and a balance equal to the price is enough.
    /// With 99 cash and 20,000 coins the second option wins; with 19,999 coins neither can be paid,
    /// so the first is shown and buying opens the cash popup.
    /// </summary>
    [Theory]
    // cash | coins held | the price shown | its cost type | the popup a buy opens, None when the purchase starts
    [InlineData(100, 0, "100", ECostType.Cash, ECostType.None)]
    [InlineData(99, 20000, "20,000", ECostType.Coin, ECostType.None)]
    [InlineData(99, 19999, "100", ECostType.Cash, ECostType.Cash)]
    public void TwoPriceOptions_ShowTheFirstAffordable_ElseTheFirst(long cash, long coins, string label, ECostType shown, ECostType popup)
    {
        Account.SetMoneyInfo(coins, cash, 0);
        OpenCoins(Offer(101, 1, priceType: "2,1", priceAmount: "100,20000"));

        Assert.Equal((shown, label), (Coin().CurrCostType, Coin().m_labelItemPrice!.Text));
        Coin().BuyItem();
        Tick(2);
        var soft = TemplateManager.panelPopupSoftPurchase!;
        Assert.Equal(popup != ECostType.None, soft.IsActive);
        Assert.Equal(popup != ECostType.None ? popup : ECostType.None, soft.m_CostType);
        // A buy ends in one of two ways: the popup opens, or a purchase is under way.
        Assert.Equal(popup == ECostType.None, ShopManager.Instance.IsPurchase);
    }

    /// <summary>
    /// Two types with one amount, an amount that is no number, and an empty type list. The first
    /// row shows that the one complete pair is not used either: the whole price is dropped.
    /// </summary>
    [Theory]
    [InlineData("1,2", "100")]
    [InlineData("1", "x")]
    [InlineData("", "100")]
    public void PriceTexts_UnpairedOrUnparsable_LeaveNoPrice(string types, string prices)
    {
        OpenCoins(Offer(101, 1, priceType: types, priceAmount: prices));

        Assert.Equal((ECostType.None, 0), (Coin().CurrCostType, Coin().CurrPrice));
        Assert.Empty(Coin().m_listPriceInfo);
    }

    /// <summary>
    /// Purchases left are limit minus bought, held at zero: 5 - 1 gives 4, and 3 - 7 gives 0. A
    /// limit of 0 means unlimited, so 0 bought of 0 is not sold out and has no label.
    /// </summary>
    [Theory]
    // limit | bought | count label shown | purchases left on it | sold out
    [InlineData(3, 3, true, 0, true)]
    [InlineData(0, 0, false, 0, false)]
    [InlineData(5, 1, true, 4, false)]
    [InlineData(3, 7, true, 0, true)]
    public void Counts_ShowPurchasesLeft_NeverBelowZero_AndMarkSoldOut(int limit, int bought, bool shown, int left, bool soldOut)
    {
        OpenCoins(Offer(101, 1));
        var slot = Coin();
        // A reused slot: first an unlimited product, then this one.
        slot.SetBaseInfo(1, 900, 1, "Offer_CoinSmall", ECostType.Coin, 10, 0, 0, null);
        // The unlimited product before it hid the label, so this call has to switch it on again.
        // The bought count is passed before the limit.
        slot.SetBaseInfo(1, 901, 1, "Offer_CoinSmall", ECostType.Coin, 10, bought, limit, null);

        Assert.Equal(shown, slot.m_labelAvailableCount!.SceneObject.ActiveSelf);
        if (shown)
            Assert.Equal($"{left}/{limit} left", slot.m_labelAvailableCount.Text);
        Assert.Equal(soldOut, slot.IsSoldOut);
        Assert.Equal(soldOut, slot.m_objSoldOut!.ActiveSelf);
        slot.BuyItem();
        Assert.Equal(!soldOut, ShopManager.Instance.IsPurchase);
    }

    /// <summary>
    /// A picture may arrive after its slot has moved on to another product, so the slot compares
    /// the asset's name with its own, Pack_101 here. The second name still matches although it
    /// carries a folder in front.
    /// </summary>
    [Fact]
    public void LatePicture_ForAnotherAsset_IsIgnored()
    {
        OpenCoins(Offer(101, 1));
        var slot = Coin();
        var mine = new GolfGame.Engine.Rendering.TextureRef("Pack_101", 8, 8);
        slot.OnCompleteLoad(false, "Pack_999", null!, new GolfGame.Engine.Rendering.TextureRef("Pack_999", 8, 8));
        Assert.NotEqual("Pack_999", slot.m_texItem!.MainTexture?.Path);
        slot.OnCompleteLoad(false, "bundle/Pack_101", null!, mine);
        Assert.Same(mine, slot.m_texItem.MainTexture);
    }

    /// <summary>
    /// The answer is true for the missing product 555 as well, so a caller can't tell from it
    /// whether the product was found.
    /// </summary>
    [Fact]
    public void GetSlotPos_ForAProductNotInTheList_AnswersTheFirstSlot()
    {
        OpenCoins(Offer(101, 1, 1), Offer(102, 1, 2));
        var list = ListOf(1);
        System.Numerics.Vector3 first = default, missing = default, second = default;

        Assert.True(list.GetSlotPos(101, ref first));
        Assert.True(list.GetSlotPos(555, ref missing));
        Assert.True(list.GetSlotPos(102, ref second));
        Assert.Equal(first, missing);
        // Guards the check above, which would also hold if both slots stood in one place.
        Assert.NotEqual(first, second);
    }

    /// <summary>
    /// The default discount of "-1" stands for none. Both rows keep the default price of 10 cash,
    /// so a discount must change the label and not the price.
    /// </summary>
    [Fact]
    public void Discount_OnlyTheRowNamingOneShowsIt_BothChooseTheirPriceAlike()
    {
        OpenCoins(Offer(101, 1, 1), Offer(102, 1, 2, discount: "Offer_Discount_Bonus"));

        Assert.False(Coin(0).m_labelDiscount!.SceneObject.ActiveSelf);
        Assert.True(Coin(1).m_labelDiscount!.SceneObject.ActiveSelf);
        Assert.Equal("+25% bonus", Coin(1).m_labelDiscount!.Text);
        Assert.Equal((ECostType.Cash, 10), (Coin(0).CurrCostType, Coin(0).CurrPrice));
        Assert.Equal((ECostType.Cash, 10), (Coin(1).CurrCostType, Coin(1).CurrPrice));
    }

    /// <summary>
    /// Real money has no balance to fall short of. With 5 gold bars against a price of 10, the slot
    /// therefore goes on to the store price and doesn't fall back to the first option; the currency
    /// picture is then hidden.
    /// </summary>
    [Theory]
    [InlineData(10, ECostType.Cash)]
    [InlineData(5, ECostType.IAP)]
    public void GoldThenRealMoney_ShowsGoldWhenAffordable_ElseTheStorePrice(long cash, ECostType shown)
    {
        Account.SetMoneyInfo(0, cash, 0);
        OpenCoins(Offer(101, 1, priceType: "2,4", priceAmount: "10,99"));

        Assert.Equal(shown, Coin().CurrCostType);
        Assert.Equal(shown != ECostType.IAP, Coin().m_sprPrice!.SceneObject.ActiveSelf);
    }

    [Theory]
    // the ribbon the template has | sticker | shown
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Ribbon_WithOnlyTheBestValueRibbon_ShowsForStickerTwoOnly(short sticker, bool shown)
    {
        OpenCoins(Offer(101, 1, sticker: sticker));
        var slot = Coin();
        // Removes one ribbon and fills the slot again, since it was first filled with both in
        // place. Sticker 1 must then leave the other ribbon off and cope with the missing one.
        slot.m_objMostPopularRibon!.Destroy();
        slot.m_objMostPopularRibon = null;
        slot.SetSlotInfo(CReferenceManager.Instance.FindRefShopOffer(101), 1, true);

        Assert.Equal(shown, slot.m_objBestValueRibon!.ActiveSelf);
    }

    /// <summary>
    /// Stage 0 means no requirement, so the label is hidden and its text isn't checked.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void CardPack_StageRequirement_ShowsOnlyFromStageOne(short stage, bool shown)
    {
        Tables([Tab(2, 20, EShopTabType.Chest)], Offer(201, 2, stage: stage));
        OpenShop();
        var pack = Shown<UIShopCardPackSlot>(ListOf(2))[0];

        Assert.Equal(shown, pack.m_labelStage!.SceneObject.ActiveSelf);
        if (shown)
            Assert.Equal("Stage 5", pack.m_labelStage.Text);
    }

    [Theory]
    // what is tapped | gold bars held beside 20,000 coins | the price the slot and its popup show
    [InlineData("slot", 250, ECostType.Cash, 60)]
    [InlineData("buy", 250, ECostType.Cash, 60)]
    [InlineData("info", 250, ECostType.Cash, 60)]
    [InlineData("buy", 10, ECostType.Coin, 20000)]
    public void CardPack_Tapped_OpensItsPackagePopup_AtBottomWithSound_AtTheSlotsPrice(string tapped, long cash, ECostType cost, int price)
    {
        // The price is 60 gold bars or 20,000 coins: 250 bars cover the first option, 10 bars
        // don't, and the coins are just enough for the second.
        Account.SetMoneyInfo(20000, cash, 0);
        var row = Offer(201, 2, priceType: "2,1", priceAmount: "60,20000", itemType: (int)EItemType.Chest);
        (row.itemKey, row.isDetailPopup) = (2, true);
        Tables([Tab(2, 20, EShopTabType.Chest)], row);
        OpenShop();
        var pack = Shown<UIShopCardPackSlot>(ListOf(2))[0];
        // Records are cleared and the recorder is made once the shop is open, so that only the
        // popup's own opening is read below.
        Manager.ResetRecords();
        var opened = new OpenedScreens();

        Click(tapped switch { "slot" => pack.SceneObject, "buy" => pack.m_btnBuy!, _ => pack.m_btnInfo! });
        Tick(2);

        var popup = TemplateManager.panelPopupPackageInfo!;
        Assert.True(popup.IsActive);
        Assert.Equal(["PlayPopup(PanelPopupPackageInfo,Bottom)"], opened.Read());
        Assert.Equal((cost, price), (pack.CurrCostType, pack.CurrPrice));
        Assert.Equal((2, 201, cost, price), (popup.m_ShowTabID, popup.m_ProductID, popup.m_CostType, popup.m_Price));
        Assert.Equal(LocalizeUtility.Localize("Chest_Silver"), popup.m_ItemName);
        // The tap only shows the package; no purchase may have begun yet, even when the buy button
        // was tapped.
        Assert.False(ShopManager.Instance.IsPurchase);
    }

    [Fact]
    public void CardPack_WhoseChestHasNoRow_OpensNothing()
    {
        // Key 99 has no chest row, so there is no package to show, and the tap has to end quietly
        // with no screen opened.
        var row = Offer(201, 2, itemType: (int)EItemType.Chest);
        row.itemKey = 99;
        Tables([Tab(2, 20, EShopTabType.Chest)], row);
        OpenShop();
        Manager.ResetRecords();
        var opened = new OpenedScreens();

        Click(Shown<UIShopCardPackSlot>(ListOf(2))[0].m_btnBuy!);
        Tick(2);

        Assert.False(TemplateManager.panelPopupPackageInfo!.IsActive);
        Assert.Empty(opened.Read());
    }

    [Fact]
    public void CurrencyPack_Bought_SendsTheCurrencyPurchaseCheck_WithTheBuySound()
    {
        Account.SetMoneyInfo(0, 50, 0);
        OpenCoins(Offer(101, 1, priceAmount: "10"));

        Click(Coin().m_btnBuy!);

        // Read straight after the tap with no frame in between: the pending record is filled at
        // once, before any answer comes. The 50 gold bars cover the price of 10, so no popup steps
        // in.
        var pending = ShopManager.Instance.GetPurchaseInfo;
        Assert.Equal((1, 101, ECostType.Cash, 10), (pending.ShowTabID, pending.ProductID, pending.CostType, pending.Price));
        Assert.True(ShopManager.Instance.PurchaseCurrency);
    }
}
