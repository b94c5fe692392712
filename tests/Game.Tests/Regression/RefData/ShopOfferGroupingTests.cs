/*
 * Loads a small offer table with and without tab rows, and checks that offers naming an unlisted
 * tab are still grouped under it and that the load reports the gap.
 */
using GolfGame.Game.Tests.RefData2;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Regression.RefData;

// Offers were grouped only under tabs that have a row, and not at all when the tab table was empty.
public sealed class ShopOfferGroupingTests : HostedTest
{
    /// <summary>
    /// One case lists tab 7 alone, the other no tab at all; tab 42 has a row in neither.
    /// </summary>
    public static TheoryData<string[]> TabTables => new()
    {
        // tabID;viewOrder
        { ["7;1"] },
        { [] },
    };

    [Theory]
    [MemberData(nameof(TabTables))]
    public void Load_OfferNamingATabWithoutARow_IsStillGroupedUnderItsTabAndReported(string[] tabRows)
    {
        // indexID;offerType;sortID;productID;tabID
        var tables = new List<(string, string[])> { ("RefShopOffer", ["0;5;1;700;7", "0;5;1;701;42", "0;5;1;702;42"]) };
        // With no rows the tab table is left out of the archive altogether.
        if (tabRows.Length > 0)
            tables.Add(("RefShopTab", tabRows));

        var data = GameDataArchives.Loaded(GameDataArchives.Raw([.. tables]));

        Assert.Equal([701, 702], data.GetShopOffers(42)!.Select(o => o.productID));
        Assert.Equal([700], data.GetShopOffers(7)!.Select(o => o.productID));
        // Only tab 42 is checked, as tab 7 has its row in one of the cases.
        Assert.Contains(data.LoadProblems, p => p.ToString().StartsWith("RefShopOffer 701:", StringComparison.Ordinal) && p.Message.Contains("names shop tab 42", StringComparison.Ordinal));
    }
}
