using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Clan;

/// <summary>The clan league's division rows and the bonus road's tier rows the clan service plays by.</summary>
/// <remarks>Read once and not changed after the server starts: safe to read from any thread.</remarks>
public sealed class ClanLeagueTables
{
    /// <summary>A clan league division: its group size and its promotion and demotion ranges (percent of the group).</summary>
    public sealed record Division(int ID, int GroupClanCnt, int PromotionRange, int DemotionRange);

    /// <summary>A bonus road tier: the clan's and the member's points it needs, its reward and the division it belongs to.</summary>
    public sealed record Tier(int ID, int RequiredClan, int RequiredYou, int RewardType, int RewardKey, int RewardAmount, int DivisionID);

    /// <summary>The divisions by id.</summary>
    public Dictionary<int, Division> Divisions { get; } = new();

    /// <summary>The tiers, by id.</summary>
    public List<Tier> Tiers { get; } = new();

    /// <summary>The tiers of <paramref name="divisionID"/>, by id.</summary>
    public List<Tier> TiersOf(int divisionID) => Tiers.FindAll(t => t.DivisionID == divisionID);

    /// <summary>Reads RefClanLeagueDivision and RefClanBonusRoad from <paramref name="refDataFolder"/>; missing files read as empty.</summary>
    public static ClanLeagueTables Load(string refDataFolder)
    {
        var tables = new ClanLeagueTables();
        foreach (var row in ReferenceRows.Read(refDataFolder, "RefClanLeagueDivision.txt"))
        {
            int id = _Int(row, "ID");
            tables.Divisions[id] = new Division(id, _Int(row, "groupClanCnt"), _Int(row, "groupPromotionRange"), _Int(row, "groupDemotionRange"));
        }
        foreach (var row in ReferenceRows.Read(refDataFolder, "RefClanBonusRoad.txt"))
        {
            tables.Tiers.Add(new Tier(_Int(row, "ID"), _Int(row, "requiredClanPointClan"), _Int(row, "requiredClanPointYou"), _Int(row, "rewardType"),
                _Int(row, "rewardKey"), _Int(row, "rewardAmount"), _Int(row, "ClanLeagueDivision")));
        }
        tables.Tiers.Sort((a, b) => a.ID.CompareTo(b.ID));
        return tables;
    }

    private static int _Int(Dictionary<string, string> row, string name) =>
        row.TryGetValue(name, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
