/*
 * Checks how the kingdom-life and arena-ticket lists show products with a period limit. Each test
 * registers tabs and offer rows, stores the purchase records, and opens the shop last, so the
 * slots are built from both. The limit comes from the offer row and the bought count from the
 * record.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Shop;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The kingdom-life and arena-ticket tabs: the stored limited-product records of their own tab, counted per period.
public sealed class PeriodStockSlotTests : ShopScreenScene
{
    /// <summary>
    /// The item is three kingdom lives whichever tab is given, which is why the value label reads
    /// 3.
    /// </summary>
    private static CRefShopOffer Stock(int productID, int tabID, short limit, string priceType = "1", string priceAmount = "100")
    {
        var row = Offer(productID, tabID, priceType: priceType, priceAmount: priceAmount, itemType: (int)EItemType.KingdomLife, amount: 3);
        row.PeriodLimitProductStock = limit;
        return row;
    }

    /// <summary>
    /// The renewal lies five hours ahead, so no period runs out during a test.
    /// </summary>
    private static void Records(params (int ProductID, int Bought)[] records) =>
        ShopManager.Instance.SetLimitedProductOfferInfos(new GS2CProtocolData.CNotifyLimitedProductOfferInfos
        {
            LimitedProductOfferInfos = [.. records.Select(r => new CLimitedProductOfferInfo { ProductID = r.ProductID, PurchaseCnt = r.Bought, NextRenewalTime = DateTime.UtcNow.AddHours(5) })],
        });

    [Theory]
    // price types | bought of 3 | sold out | period rows shown
    [InlineData("1", 3, true, true)]
    [InlineData("1", 1, false, true)]
    [InlineData("1,2", 1, false, false)]
    public void KingdomLives_CountThePeriod_SoldOutAtTheLimit_NoPeriodRowsWithAGoldOption(string priceTypes, int bought, bool soldOut, bool rows)
    {
        // Price types and amounts are matching comma-separated lists, so two types need two
        // amounts.
        Tables([Tab(17, 10, EShopTabType.KingdomLife)], Stock(1701, 17, 3, priceTypes, priceTypes == "1" ? "100" : "100,5"));
        Records((1701, bought));
        OpenShop();

        var slot = Shown<UIShopKingdomLifeSlot>(ListOf(17)).Single();
        Assert.Equal(soldOut, slot.IsSoldOut);
        Assert.Equal(rows, slot.m_labelTodayCount!.SceneObject.ActiveSelf);
        Assert.Equal(rows, slot.m_labelResetTime!.SceneObject.ActiveSelf);
        if (rows)
            Assert.Equal($"Bought {bought}/3", slot.m_labelTodayCount.Text);
        Assert.Equal("3", slot.m_labelValue!.Text);
    }

    [Fact]
    public void ARecordOfAnotherTab_IsNotShownInThisList()
    {
        Tables([Tab(17, 10, EShopTabType.KingdomLife), Tab(19, 20, EShopTabType.ArenaHeart)], Stock(1701, 17, 3), Stock(1901, 19, 2));
        // Both records are stored together, so each list has to pick its own by tab; nothing is
        // bought yet, so neither product is at its limit.
        Records((1701, 0), (1901, 0));
        OpenShop();

        Assert.Equal([1701], Shown<UIShopKingdomLifeSlot>(ListOf(17)).Select(s => s.TableID));
        Assert.Equal([1901], Shown<UIShopArenaTicketSlot>(ListOf(19)).Select(s => s.TableID));
    }
}
