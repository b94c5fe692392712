/*
 * Checks the shop's filters one at a time, then the lists and price checks that combine them.
 * Filter tests sign the player in again through SignIn, replacing the account values the scene
 * set, and call one static rule. Tab and box tests start from a row built to pass and change what
 * is being tested. Start and end times are offsets from the current time, so windows are open or
 * closed whenever the tests run.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Shop;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.Shop;

// The shop's rules over the sample tables and a signed-in player: each filter with its edge cases, the tab bar's
// five steps, the sell lists and the cost checks. "Now" is the server clock, which is the device's while offline.
public sealed class ShopRulesTests : ShopScene
{
    /// <summary>
    /// Negative values lie in the past, so Minutes(-10) is ten minutes ago.
    /// </summary>
    private static DateTime Minutes(double fromNow) => DateTime.UtcNow.AddMinutes(fromNow);

    [Theory]
    // player id | list | passes
    [InlineData(1230, "0,2,4,6,8", true)]
    [InlineData(1230, "ALL", true)]
    [InlineData(1230, "aLl", true)]
    [InlineData(1230, "1,3", false)]
    [InlineData(1235, "1,3,5", true)]
    [InlineData(1230, "", false)]
    public void ValidUserID_MatchesTheIdsLastDigitOrAll(long pid, string list, bool passes)
    {
        // 1230 ends in 0 and is found in the even list, 1235 ends in 5 and is found in the odd
        // one. An empty list matches nobody; admitting everyone takes the word "all", in any case.
        SignIn(pid, "us", false, DateTime.UtcNow.AddDays(-30), 5);
        Assert.Equal(passes, ShopManager.ValidUserID(list));
    }

    [Theory]
    // the account was created on a Monday
    [InlineData("mon", true)]
    [InlineData("sat,SUN", false)]
    [InlineData("All", true)]
    [InlineData("", false)]
    public void ValidDayofWeek_MatchesTheCreationWeekday(string list, bool passes)
    {
        // A fixed creation time keeps the weekday the same on whatever day the test runs. Day
        // names match in any case, and an empty list matches no day.
        SignIn(1230, "us", false, new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), 5);
        Assert.Equal(passes, ShopManager.ValidDayofWeek(list));
    }

    [Theory]
    // highest unlocked stage | stage | display from | passes
    [InlineData(5, 5, 0, true)]
    [InlineData(6, 5, 0, false)]
    [InlineData(4, 5, 0, false)]
    [InlineData(5, 0, 5, true)]
    [InlineData(9, 0, 5, true)]
    [InlineData(4, 0, 5, false)]
    [InlineData(1, 0, 0, true)]
    public void ValidUnlockStage_ExactStageOrFromTheDisplayStage(int highest, int stage, int display, bool passes)
    {
        // A stage above 0 must equal the highest unlocked stage, so a player at 6 no longer sees a
        // stage 5 row. With stage 0 the display stage is a lower bound instead: 5 and 9 pass for
        // 5, and 4 does not.
        SignIn(1230, "us", false, DateTime.UtcNow.AddDays(-30), highest);
        Assert.Equal(passes, ShopManager.ValidUnlockStage(stage, display));
    }

    [Theory]
    // paying user | type | passes
    [InlineData(false, 1, true)]
    [InlineData(true, 1, true)]
    [InlineData(false, 2, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, true)]
    [InlineData(false, 3, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 9, false)]
    public void ValidPayUser_ByThePayingFlag(bool isPU, int type, bool passes)
    {
        // Type 1 admits everyone, 2 players who do not pay and 3 those who do. Values outside
        // these, such as 0 and 9, admit nobody.
        SignIn(1230, "us", isPU, DateTime.UtcNow.AddDays(-30), 5);
        Assert.Equal(passes, ShopManager.ValidPayUser(type));
    }

    [Theory]
    // days since creation (an hour short, so they round up) | min | max | passes
    [InlineData(6, -1, 7, true)]
    [InlineData(7, -1, 7, false)]
    [InlineData(6, 7, -1, false)]
    [InlineData(7, 7, -1, true)]
    [InlineData(3, -1, -1, true)]
    [InlineData(3, 2, 4, true)]
    [InlineData(4, 2, 4, false)]
    public void ValidPaidUserCheck_RoundedDaysWithinTheBounds(int days, int min, int max, bool passes)
    {
        // Six days less an hour is about 5.96 days, which rounds to 6. The minimum is inclusive
        // and the maximum exclusive: day 7 passes a minimum of 7 but fails a maximum of 7, and -1
        // switches a bound off.
        SignIn(1230, "us", false, DateTime.UtcNow.AddDays(-days).AddHours(1), 5);
        Assert.Equal(passes, ShopManager.ValidPaidUserCheck(min, max));
    }

    /// <summary>
    /// Both bounds are inclusive and -1 means no bound. An empty minimum passes the row outright,
    /// even with a maximum below the build, whereas a minimum that is not a version still leaves
    /// the row rejected when the build exceeds the maximum.
    /// </summary>
    [Theory]
    // the build is 1.01.01.000094
    [InlineData("1.01.01.000090", "-1", true)]
    [InlineData("-1", "1.01.01.000093", false)]
    [InlineData("-1", "-1", true)]
    [InlineData("1.01.01.000094", "1.01.01.000094", true)]
    [InlineData("1.01.01.000095", "-1", false)]
    [InlineData("", "1.01.01.000001", true)]
    [InlineData("not a version", "1.01.01.000093", false)]
    public void ValidBundleVersion_TheBuildsDigitsWithinTheBounds(string min, string max, bool passes) =>
        Assert.Equal(passes, ShopManager.ValidBundleVersion(new CRefShopOffer { BundleVersionMinGoogle = min, BundleVersionMaxGoogle = max }));

    [Theory]
    // country | on | off | passes
    [InlineData("kr", "ALL", "KR,JP", false)]
    [InlineData("us", "ALL", "KR,JP", true)]
    [InlineData("us", "ALL", "NONE", true)]
    [InlineData("us", "NONE", "NONE", false)]
    [InlineData("kr", "NONE", "KR", false)]
    [InlineData("us", "ALL", "", false)]
    [InlineData("us", "", "NONE", false)]
    [InlineData("jp", "KR,JP", "NONE", true)]
    [InlineData("us", "KR,JP", "NONE", false)]
    [InlineData("us", "all", "NONE", false)]
    public void ValidCountryDisplay_AllAndNoneExactlyInUpperCase(string country, string on, string off, bool passes)
    {
        // The off list wins over the on list, so kr is refused under ALL when KR is excluded.
        // Country codes match in any case, but the words ALL and NONE do not: "all" is treated as
        // an unknown country. An empty text on either side refuses the row.
        SignIn(1230, country, false, DateTime.UtcNow.AddDays(-30), 5);
        Assert.Equal(passes, ShopManager.ValidCountryDisplay(on, off));
    }

    /// <summary>
    /// Elapsed minutes are rounded before the test, so 59.4 counts as 59 and is inside a 60-minute
    /// window while 59.6 counts as 60 and is outside. With an interval the remainder decides: 1470
    /// leaves 30 of 1440, and 5000 leaves 20 of 60. An interval of 0 means one window that does not
    /// repeat, and before the start it is closed either way.
    /// </summary>
    [Theory]
    // minutes since the start (negative: before it) | interval | duration | open
    [InlineData(-30, 1440, 60, false)]
    [InlineData(30, 1440, 60, true)]
    [InlineData(90, 1440, 60, false)]
    [InlineData(1440 + 30, 1440, 60, true)]
    [InlineData(59.4, 1440, 60, true)]
    [InlineData(59.6, 1440, 60, false)]
    [InlineData(5000, 60, 60, true)]
    [InlineData(30, 0, 60, true)]
    [InlineData(90, 0, 60, false)]
    [InlineData(-30, 0, 60, false)]
    public void IsWindowOpen_SingleOrRepeating_RoundedAndBelowTheDuration(double since, int interval, int duration, bool open) =>
        Assert.Equal(open, ShopManager.IsWindowOpen(Minutes(-since), interval, duration));

    /// <summary>
    /// Each case but the null row takes the passing tab from Tab and changes one field, so a
    /// refusal can be traced to that field. The player is the scene's: country us, highest stage 5.
    /// Locale entries match in any case, and the empty entry in ",US" does no harm, though a wholly
    /// empty list allows no country.
    /// </summary>
    public static TheoryData<string, CRefShopTab?, bool> Tabs => new()
    {
        { "a shown tab", Tab(), true },
        { "no row", null, false },
        { "a currency popup tab", Tab(t => t.tabType = (byte)EShopTabType.CashPopUp), false },
        { "another store", Tab(t => t.storeType = "2"), false },
        { "another stage", Tab(t => t.activeStage = 9), false },
        { "before its window", Tab(t => t.activeStart = Minutes(30)), false },
        { "this country excluded", Tab(t => t.notAllowedLocale = "jp,US"), false },
        { "other countries allowed", Tab(t => t.allowedLocale = "kr,jp"), false },
        { "this country allowed", Tab(t => t.allowedLocale = ",US"), true },
        { "no country allowed", Tab(t => t.allowedLocale = ""), false },
        { "all allowed, any case", Tab(t => t.allowedLocale = "ALL"), true },
    };

    /// <summary>
    /// The case name is passed as the assertion message, so a failure says which condition was
    /// misjudged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tabs))]
    public void ValidCheckCategoryTab_KindStoreAndStageWindowThenTheLocales(string because, CRefShopTab? tab, bool shown) =>
        Assert.True(shown == ShopManager.ValidCheckCategoryTab(tab), because);

    [Fact]
    public void GetSellOffers_DropsStageUnlockAndThreeTimesOffers_AndRowsForOtherPlayers()
    {
        // The added offer meets the other conditions: open to all IDs, weekdays, payers and
        // countries, without day bounds, and in a window that began ten minutes ago. Its offer
        // type is thus the one reason left for dropping it.
        var rows = DataManager.Instance.GetShopOffers(2)!;
        var threeTimes = new CRefShopOffer
        {
            productID = 3999, tabID = 2, offerType = (int)EOfferType.ThreeTimesEntryFee, storeType = "1", userIDCheck = "all", dowTypeCheck = "all",
            paiedUserCheck = 1, paidUserCheckMinDays = -1, paidUserCheckMaxDays = -1, CountryDisplayOn = "ALL", CountryDisplayOff = "NONE",
            activeStart = Minutes(-10), activeDuration = 60,
        };
        rows.Add(threeTimes);

        var sold = Shop.GetSellOffers(2)!.Select(static r => r.productID);

        // 3002 unlocks a stage, 3003 is for ids ending in 1, 3 or 5 at weekends in two countries, 3012 is a
        // three-times offer; 3001 is for players who never paid, whatever its bundle bounds say; 3011 and the
        // purchase-condition, tournament and kingdom offers 3021, 3031 and 3041, the arena offer 7501 and the flag
        // packages 7601, 7602 and 7603 are for everyone.
        Assert.Equal([3001, 3011, 3021, 3031, 3041, 7501, 7601, 7602, 7603], sold);
        // A tab without offers answers null, not an empty list.
        Assert.Null(Shop.GetSellOffers(77));
        rows.Remove(threeTimes);
    }

    [Fact]
    public void ShopBalls_OneOpenRowPerBall_AndABallsPackagesByProductOrder()
    {
        var sold = Shop.GetShopSellBall();

        // The list equals itself without duplicates, which shows that no ball appears twice. Ball
        // 102 has two packages and is represented by 6001; the popup list further down gives both.
        Assert.Equal(sold.Select(static r => r.ballID).Distinct(), sold.Select(static r => r.ballID));
        Assert.Equal(6001, sold.Single(r => r.ballID == 102).productID);
        var weekly = DataManager.Instance.RefManager.FindRefShopBall(103)!.Single();
        // Ball 103 is sold in a repeating window, so whether it is listed depends on when the test
        // runs. The expected answer is worked out from the same window rule instead of being
        // fixed.
        Assert.Equal(ShopManager.IsWindowOpen(weekly.activeStart, weekly.activeInterval, weekly.activeDuration), sold.Any(r => r.ballID == 103));
        Assert.Equal([6001, 6002], Shop.GetShopPopupSellBall(102)!.Select(static r => r.productID));
        Assert.Null(Shop.GetShopPopupSellBall(999));
        // This lookup goes by product ID, while GetShopPopupSellBall goes by ball ID. Both answer
        // null for an unknown ID.
        Assert.Equal((104, 5), (Shop.GetShopPopupSellBallInfo(6004)!.ballID, Shop.GetShopPopupSellBallInfo(6004)!.offerCount));
        Assert.Null(Shop.GetShopPopupSellBallInfo(6999));
    }

    [Theory]
    // discount from, to (minutes from now) | sale from, to | costs | isDiscount
    [InlineData(-60, -30, -60, 60, 100, false)]
    [InlineData(-60, 30, -60, 60, 80, true)]
    public void GetCostRandomBox_APastDiscountCostsTheNormalPrice(double discountFrom, double discountTo, double saleFrom, double saleTo, int price, bool isDiscount)
    {
        // The sale is open in both cases and just the discount window moves: ended half an hour
        // ago it costs 100, still open it costs 80.
        var box = Box(saleFrom, saleTo, discountFrom, discountTo);
        int asked = 0;
        var cost = ECostType.None;
        bool discounted = false;

        Assert.True(Shop.GetCostRandomBox(box, ref asked, ref cost, ref discounted));
        Assert.Equal((price, ECostType.Cash, isDiscount), (asked, cost, discounted));
    }

    [Fact]
    public void GetCostRandomBox_SaleNotBegun_HasNoPrice_AndLeavesTheOutputs()
    {
        // Starting values that this box could not produce, so any write to the outputs would show.
        // The discount window is already open, which proves that the sale window is decided first.
        int asked = 7;
        var cost = ECostType.Flag;
        bool discounted = true;

        Assert.False(Shop.GetCostRandomBox(Box(30, 60, -60, 60), ref asked, ref cost, ref discounted));
        Assert.Equal((7, ECostType.Flag, true), (asked, cost, discounted));
        Assert.False(ShopManager.ValidRandomBox(Box(30, 60, -60, 60)));
        Assert.False(ShopManager.ValidRandomBox(null));
    }

    [Theory]
    // cost type | price | payable (the account holds 12,345 coins, 250 gold bars, 40 credits, no flags)
    [InlineData(ECostType.Coin, 12345, true)]
    [InlineData(ECostType.Coin, 12346, false)]
    [InlineData(ECostType.Cash, 250, true)]
    [InlineData(ECostType.Credit, 41, false)]
    [InlineData(ECostType.Flag, 1, false)]
    [InlineData(ECostType.Flag, 0, true)]
    [InlineData(ECostType.IAP, 99999, true)]
    [InlineData(ECostType.None, 0, false)]
    [InlineData(ECostType.None, -5, false)]
    public void ValidCostCheck_TheAccountsFundsRealMoneyAlwaysOtherTypesNever(ECostType type, int price, bool payable)
    {
        // A price equal to the balance is payable and one more is not. Real-money purchases are
        // not measured against any balance, while the None type is refused even at zero or below.
        Assert.Equal(payable, Shop.ValidCostCheck(type, price));
        // The data manager's price choice asks the same check once the client runs, not the offline "nothing is affordable".
        Assert.Equal(payable, new GameDataQueryServices().ValidCostCheck(type, price));
    }

    [Fact]
    public void GetCost_WithTheRunningClientsQueries_TakesTheFirstAffordableCurrencyPair()
    {
        var data = DataManager.Instance;
        // GetCost asks this service what the account can pay, so it has to be installed before the
        // call.
        data.QueryServices = new GameDataQueryServices();
        int price = 900;

        // The two lists pair up by position: type 1 at 900, type 2 at 40. Type 1 is coins, and
        // 12,345 of them cover 900, so the first pair is taken although the second could be paid
        // as well.
        Assert.Equal((int)ECostType.Coin, data.GetCost("1,2", "900,40", ref price));
        Assert.Equal(900, price);
    }

    [Theory]
    // club | answer: -2 not owned, -1 short of cards, 1 the next level is affordable
    [InlineData(199, -2)]
    [InlineData(103, -1)]
    [InlineData(102, 1)]
    public void ValidLevelUpClub_OwnershipCardsThenPrice(int clubID, int expected) =>
        Assert.Equal(expected, Shop.ValidLevelUpClub(clubID));

    /// <summary>
    /// The defaults pass every check for the scene's player, with a single window that has about 50
    /// minutes left. The change is applied last, so it overrides a default.
    /// </summary>
    private static CRefShopTab Tab(Action<CRefShopTab>? change = null)
    {
        var tab = new CRefShopTab
        {
            tabID = 70, tabType = (byte)EShopTabType.Ball, storeType = "1,2", activeStage = 0, StageDisplay = 0,
            activeStart = Minutes(-10), activeInterval = 0, activeDuration = 60, allowedLocale = "all", notAllowedLocale = "none",
        };
        change?.Invoke(tab);
        return tab;
    }

    /// <summary>
    /// Both policies are set to a specific period, which makes the four times count. The two prices
    /// differ so that a test can tell which was charged.
    /// </summary>
    private static CRefRandomBox2 Box(double saleFrom, double saleTo, double discountFrom, double discountTo) => new()
    {
        ID = 1, salePolicy = (byte)CommonDefine.SalePolicy.SpecificPeriod, saleStartTime = Text(saleFrom), saleEndTime = Text(saleTo),
        discountPolicy = (byte)CommonDefine.SalePolicy.SpecificPeriod, discountStartTime = Text(discountFrom), discountEndTime = Text(discountTo),
        priceType = (int)ECostType.Cash, priceNormal = 100, priceDiscounted = 80,
    };

    /// <summary>
    /// The box rows hold times as text. The format keeps whole seconds and the invariant culture
    /// keeps the machine's regional settings out of it.
    /// </summary>
    private static string Text(double minutesFromNow) =>
        Minutes(minutesFromNow).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
