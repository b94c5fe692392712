using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Rank rewards of the weekly league and the coin rush, and the clan league's divisions and locations.
public sealed partial class DataManager
{
    /// <summary>The first reward range of a weekly-league division that holds the rank; null when none does.</summary>
    public CRefLeagueReward? GetLeagueReward(int division_id, int rank) =>
        m_RefManager.FindRefLeagueReward(division_id)?.Find(row => row.rankStart <= rank && row.rankEnd >= rank);

    /// <summary>The first reward range of a coin-rush division that holds the rank; null when none does.</summary>
    public CRefRushReward? GetRushReward(int division_id, int rank) =>
        m_RefManager.FindRefRushReward(division_id)?.Find(row => row.rankStart <= rank && row.rankEnd >= rank);

    /// <summary>The lowest and highest clan-league division id; false, with an inverted range, when there are no divisions.</summary>
    public bool GetClanDivisionMinMax(out int min, out int max)
    {
        min = int.MaxValue;
        max = int.MinValue;
        foreach (int id in m_RefManager.GetRefClanLeagueDivisions().Keys)
        {
            min = Math.Min(min, id);
            max = Math.Max(max, id);
        }
        // An empty table would otherwise report the inverted range as a valid one.
        return min <= max;
    }

    /// <summary>
    /// The clan location of a country code, ignoring letter case in every culture: the first row with that flag,
    /// else the last row whose flag is the any-location mark; null when neither exists.
    /// </summary>
    public CRefClanLocation? GetClanLocation(string code)
    {
        CRefClanLocation? any = null;
        foreach (var row in m_RefManager.GetRefClanLocations().Values)
        {
            if (code is not null && string.Equals(row.ClanLocationFlag, code, StringComparison.OrdinalIgnoreCase))
                return row;
            if (string.Equals(row.ClanLocationFlag, CommonDefine.DEFAULT_CLANLOCATION_KEYWORD, StringComparison.OrdinalIgnoreCase))
                any = row;
        }
        return any;
    }

    /// <summary>Fills <paramref name="list"/> with every clan-league division, highest id first.</summary>
    public void GetClanDivisions(List<CRefClanLeagueDivision> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        list.AddRange(m_RefManager.GetRefClanLeagueDivisions().Values);
        list.Sort((a, b) => b.ID.CompareTo(a.ID));
    }
}
