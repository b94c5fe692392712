/*
 * Checks the shop lookups that DataManager answers from the reference tables: offer by store id,
 * tab by kind, the cost pair to pay, and the price of a nickname change. Each test builds its own
 * data through SampleData, with hand-made rows or a fake set of balances where the sample would
 * not reach the case, and then compares one answer.
 */
using Galloran.Shared;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public sealed class ShopQueryTests : HostedTest
{
    /// <summary>
    /// The match is by exact case: "starter_pack" finds offer 3001 while "Starter_pack" finds none.
    /// A missing offer is null, and so is the answer to an empty id.
    /// </summary>
    [Theory]
    [InlineData("starter_pack", 3001)]
    [InlineData("cash_large", 2002)]
    [InlineData("Starter_pack", null)]
    [InlineData("", null)]
    public void GetProductInfo_StoreId_GivesTheFirstOfferWithExactlyThatId(string iap, int? index)
    {
        Assert.Equal(index, SampleData.Registry().GetProductInfo(iap)?.indexID);
    }

    [Theory]
    [InlineData(EShopTabType.Money, 6)]
    [InlineData(EShopTabType.Offer, 2)]
    [InlineData(EShopTabType.KingdomPass, 15)]
    [InlineData(EShopTabType.ArenaHeartPopUp, 22)]
    [InlineData(EShopTabType.KingdomLife, null)]
    public void FindShopTab_Kind_GivesTheFirstTabOfThatKindByViewOrder(EShopTabType kind, int? tab)
    {
        Assert.Equal(tab, SampleData.Loaded().FindShopTab(kind)?.tabID);
    }

    /// <summary>
    /// Types and prices pair up by position. With a zero incoming price even empty balances pass,
    /// so the first pair wins. An unreadable entry ends the search only when it is reached: "500,y"
    /// still yields 500, but "y,500" chooses 0.
    /// </summary>
    public static TheoryData<string?, string?, int, int, int, int, int> Costs => new()
    {
        // cost types, prices, incoming price, coin balance, cash balance, chosen type, price after
        { "1,2", "500,5", 0, 0, 0, 1, 500 },
        { "4,1", "100,50", 0, 0, 0, 4, 100 },
        { "5,1", "7,1", 0, 0, 0, 5, 7 },
        { "1,,2", "500,5", 0, 0, 0, 1, 500 },
        // The check asks about the incoming price, not the pair's own: 300 coins fail, 300 cash pass, and cash is
        // taken at its own price of 5.
        { "1,2", "500,5", 300, 100, 400, 2, 5 },
        { "1,2", "5,500", 300, 100, 0, 0, 300 },
        { "1,2", "500", 0, 0, 0, 0, 0 },
        { "x,1", "500,5", 0, 0, 0, 0, 0 },
        { "1,2", "500,y", 0, 0, 0, 1, 500 },
        { "2,1", "y,500", 0, 0, 0, 0, 0 },
        { "", "500", 0, 0, 0, 0, 0 },
        { "1", null, 9, 0, 0, 0, 9 },
        { ",", ",", 9, 0, 0, 0, 9 },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void GetCost_CostListsAndBalances_ChoosesThePairAndItsPrice(string? types, string? prices, int incoming, int coin, int cash, int chosen, int priceAfter)
    {
        // Balances are keyed by cost type, and the fake records each check so the price it was
        // asked about can be compared below.
        var services = new FakeQueryServices { Balances = { [ECostType.Coin] = coin, [ECostType.Cash] = cash } };
        var data = SampleData.Registry(services);
        int price = incoming;

        Assert.Equal(chosen, data.GetCost(types, prices, ref price));
        Assert.Equal(priceAfter, price);
        // GetCost overwrites price through ref, so the checks are compared with the untouched
        // incoming value. Rows that run no check pass here, as the list is empty.
        Assert.All(services.CostChecks, check => Assert.Equal(incoming, check.Price));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 200)]
    [InlineData(4, 300)]
    [InlineData(10, 300)]
    [InlineData(int.MaxValue, 300)]
    public void GetChangeNickCost_Count_RisesByTheStepUpToTheCap(int count, int cost)
    {
        // The price is 100 + 50 * count, held at 300: count 2 gives 200 and count 4 reaches the
        // cap. For int.MaxValue, wrapped 32-bit arithmetic would give 50, so that row fails if the
        // cap is applied after an overflow.
        var data = SampleData.Tables(("RefCommonConfig", [
            SampleData.Row<CRefCommonConfig>(("name", "PlayerName_Change_PriceStart_Gold"), ("value", 100)),
            SampleData.Row<CRefCommonConfig>(("name", "PlayerName_Change_PriceIncrement_Gold"), ("value", 50)),
            SampleData.Row<CRefCommonConfig>(("name", "PlayerName_Change_PriceMax_Gold"), ("value", 300)),
        ]));

        Assert.Equal(cost, data.GetChangeNickCost(count));
    }
}
