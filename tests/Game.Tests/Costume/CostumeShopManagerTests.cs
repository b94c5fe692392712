/*
 * Checks how the costume shop manager stores what the server pushes: subscriptions, daily deals
 * and the deal period. Each test feeds the one static Instance through its On methods and reads
 * its getters back, comparing by reference to tell a replaced list from one emptied in place.
 */
using Galloran.Shared;
using GolfGame.Game.Costume;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Costume;

public sealed class CostumeShopManagerTests : HostedTest
{
    private static CostumeShopManager Shop => CostumeShopManager.Instance;

    [Fact]
    public void BeforeTheFirstPush_ListsAreEmpty_AndThePeriodIsNone()
    {
        Assert.Empty(Shop.GetCostumeSubscribeInfoList!);
        Assert.Empty(Shop.GetCostumeDailyDealInfosList!);
        Assert.Null(Shop.GetCostumeDailyDealManagingInfo);
    }

    [Fact]
    public void SecondSubscriptionPush_ReplacesTheFirstWhole()
    {
        Shop.OnCostumeSubscribeInfos([new CCostumeSubscribeInfo { SubscribeID = 1 }, new CCostumeSubscribeInfo { SubscribeID = 2 }]);
        List<CCostumeSubscribeInfo> second = [new CCostumeSubscribeInfo { SubscribeID = 2 }];

        // The manager keeps the pushed list itself, so ID 1 is gone rather than merged with the
        // newer push.
        Shop.OnCostumeSubscribeInfos(second);

        Assert.Same(second, Shop.GetCostumeSubscribeInfoList);
        Assert.DoesNotContain(Shop.GetCostumeSubscribeInfoList!, static s => s.SubscribeID == 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clear_EmptiesTheHeldListsInPlace_AndDropsThePeriod(bool pushedNone)
    {
        List<CCostumeDailyDealInfo> deals = [new CCostumeDailyDealInfo { Slot = 1 }];
        Shop.OnNotifyCostumeDailyDealInfos(deals);
        // After a null push Clear must still leave an empty list, but which instance is left open,
        // so the identity check runs only for a real list.
        Shop.OnCostumeSubscribeInfos(pushedNone ? null : [new CCostumeSubscribeInfo()]);
        Shop.OnCostumeDailyDealManagingInfo(new CCostumeDailyDealManagingInfo { FreeChangeCnt = 1 });
        var subscriptions = Shop.GetCostumeSubscribeInfoList;

        Shop.Clear();

        Assert.Same(deals, Shop.GetCostumeDailyDealInfosList);
        Assert.Empty(deals);
        Assert.Empty(Shop.GetCostumeSubscribeInfoList!);
        if (!pushedNone)
            Assert.Same(subscriptions, Shop.GetCostumeSubscribeInfoList);
        Assert.Null(Shop.GetCostumeDailyDealManagingInfo);
    }
}
