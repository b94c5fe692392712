/*
 * Checks the lookups that place a rank in a reward range, list the clan divisions and match a
 * country code to a clan location. Rank ranges include both bounds, and a rank or division outside
 * them gives null. Country codes ignore case under any of the cultures tried and fall back to a
 * row flagged "any". The sample covers the ordinary cases, and small hand-written tables cover
 * overlaps, duplicates and missing rows.
 */
using System.Globalization;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public class RankingQueryTests
{
    /// <summary>
    /// Division 3 has the ranges 1 to 1, 2 to 3 and 4 to 10, so ranks 3 and 10 test upper bounds
    /// and 11 falls off the end. The amount serves only to tell which row was found.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 30)]
    [InlineData(3, 2, 15)]
    [InlineData(3, 3, 15)]
    [InlineData(3, 4, 1500)]
    [InlineData(3, 10, 1500)]
    [InlineData(3, 11, null)]
    [InlineData(3, 0, null)]
    [InlineData(4242, 1, null)]
    public void GetLeagueReward_Rank_GivesTheRangeHoldingItBoundsIncluded(int division, int rank, int? amount)
    {
        Assert.Equal(amount, SampleData.Registry().GetLeagueReward(division, rank)?.rewardAmount);
    }

    [Theory]
    [InlineData(1, 1, 1000)]
    [InlineData(1, 5, 500)]
    [InlineData(1, 6, null)]
    [InlineData(4242, 1, null)]
    public void GetRushReward_Rank_GivesTheRangeHoldingIt(int division, int rank, int? amount)
    {
        Assert.Equal(amount, SampleData.Registry().GetRushReward(division, rank)?.rewardAmount);
    }

    [Fact]
    public void GetLeagueReward_OverlappingRanges_TheEarlierRowWins()
    {
        // Both rows belong to division 1 and overlap on ranks 3 to 5. Ranks 3 and 5 must take 100
        // from the first row, and only 6, beyond its end, reaches the second.
        var data = SampleData.Tables(("RefLeagueReward", [
            SampleData.Row<CRefLeagueReward>(("ID", 1), ("rankStart", 1), ("rankEnd", 5), ("rewardAmount", 100)),
            SampleData.Row<CRefLeagueReward>(("ID", 1), ("rankStart", 3), ("rankEnd", 9), ("rewardAmount", 50)),
        ]));

        Assert.Equal([100, 100, 50], new[] { 3, 5, 6 }.Select(rank => data.GetLeagueReward(1, rank)!.rewardAmount));
    }

    [Fact]
    public void GetClanDivisionMinMax_SampleDivisions_GivesLowestAndHighestId()
    {
        Assert.True(SampleData.Registry().GetClanDivisionMinMax(out int min, out int max));
        Assert.Equal((1, 4), (min, max));
    }

    [Fact]
    public void GetClanDivisionMinMax_NoDivisions_ReturnsFalse()
    {
        var data = SampleData.Tables(("RefBall", [SampleData.Row<CRefBall>(("ID", 1))]));

        Assert.False(data.GetClanDivisionMinMax(out _, out _));
    }

    [Fact]
    public void GetClanDivisions_CallersList_IsReplacedByEveryDivisionHighestFirst()
    {
        // The list starts with a foreign entry so that a method which only appended would leave 77
        // in it and fail.
        var list = new List<CRefClanLeagueDivision> { new() { ID = 77 } };

        SampleData.Registry().GetClanDivisions(list);

        Assert.Equal([4, 3, 2, 1], list.Select(d => d.ID));
    }

    /// <summary>
    /// Codes without a flag of their own, including the empty one, end at location 0, the sample's
    /// "any" row.
    /// </summary>
    [Theory]
    [InlineData("kr", 1)]
    [InlineData("KR", 1)]
    [InlineData("Us", 2)]
    [InlineData("id", 4)]
    [InlineData("ID", 4)]
    [InlineData("zz", 0)]
    [InlineData("", 0)]
    public void GetClanLocation_CountryCode_MatchesTheFlagIgnoringCaseElseTheAnyRow(string code, int location)
    {
        Assert.Equal(location, SampleData.Registry().GetClanLocation(code)!.ClanLocationCode);
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("az-Latn-AZ")]
    public void GetClanLocation_DottedAndDotlessICultures_StillMatchID(string culture)
    {
        var data = SampleData.Registry();
        var previous = CultureInfo.CurrentCulture;
        // The registry is already loaded, so only the lookups run under the changed culture. The
        // finally block restores the old one even when an assertion throws, which keeps it from
        // leaking into other tests.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal(4, data.GetClanLocation("id")!.ClanLocationCode);
            Assert.Equal(4, data.GetClanLocation("Id")!.ClanLocationCode);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void GetClanLocation_NoMatchAndTwoAnyRows_GivesTheLaterAnyRowAndNullWithoutOne()
    {
        // The flag "any" is itself matched without regard to case, so rows 1 and 3 both qualify as
        // the fallback and the later one wins.
        var data = SampleData.Tables(("RefClanLocation", [
            SampleData.Row<CRefClanLocation>(("ClanLocationCode", 1), ("ClanLocationFlag", "any")),
            SampleData.Row<CRefClanLocation>(("ClanLocationCode", 2), ("ClanLocationFlag", "KR")),
            SampleData.Row<CRefClanLocation>(("ClanLocationCode", 3), ("ClanLocationFlag", "ANY")),
        ]));
        var withoutAny = SampleData.Tables(("RefClanLocation", [SampleData.Row<CRefClanLocation>(("ClanLocationCode", 2), ("ClanLocationFlag", "KR"))]));

        Assert.Equal(3, data.GetClanLocation("JP")!.ClanLocationCode);
        Assert.Null(withoutAny.GetClanLocation("JP"));
    }
}
