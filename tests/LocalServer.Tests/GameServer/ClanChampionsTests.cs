using GolfGame.LocalServer.GameServer.Clan;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>The division a clan moves to at the season's end, by its place and its group's lines.</summary>
public sealed class ClanChampionsTests
{
    private static ClanLeagueTables Tables()
    {
        var tables = new ClanLeagueTables();
        foreach (int id in new[] { 1, 2, 3 })
            tables.Divisions[id] = new ClanLeagueTables.Division(id, 10, 20, 80);
        return tables;
    }

    [Theory]
    // division | place of ten | the division after the season (lines after the 2nd and before the 7th place)
    [InlineData(2, 1, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(2, 3, 2)]
    [InlineData(2, 6, 2)]
    [InlineData(2, 7, 1)]
    [InlineData(2, 10, 1)]
    // No division above the highest nor below the lowest.
    [InlineData(3, 1, 3)]
    [InlineData(1, 10, 1)]
    // Not in the group: the division stays.
    [InlineData(2, 0, 2)]
    public void NextDivision_FollowsTheLinesTheLeagueTabDraws(int division, int place, int next) =>
        Assert.Equal(next, ClanService.NextDivision(Tables(), division, place, 10));

    [Fact]
    public void NextDivision_AGroupOfFive_HasNoLines() =>
        Assert.Equal(2, ClanService.NextDivision(Tables(), 2, 1, 5));
}
