using GolfGame.Tables;
using VORN.ReferenceTable;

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
        foreach (var row in RefSourceTable.Read<CRefClanLeagueDivision>(refDataFolder))
        {
            int id = row.ID;
            tables.Divisions[id] = new Division(id, row.groupClanCnt, row.groupPromotionRange, row.groupDemotionRange);
        }
        foreach (var row in RefSourceTable.Read<CRefClanBonusRoad>(refDataFolder))
        {
            tables.Tiers.Add(new Tier(row.ID, row.requiredClanPointClan, row.requiredClanPointYou, row.rewardType,
                row.rewardKey, row.rewardAmount, row.ClanLeagueDivision));
        }
        tables.Tiers.Sort((a, b) => a.ID.CompareTo(b.ID));
        return tables;
    }
}
