using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Per-level rows of clubs and the player's skill by level.
public sealed partial class DataManager
{
    /// <summary>The club values of a stat group at a level; null when the group or the level is absent.</summary>
    public CRefClubStatGroup? GetClubStat(int statgroup, int level) =>
        m_RefManager.FindRefClubStatGroup(statgroup)?.Find(row => row.level == level);

    /// <summary>The level-up price of a cost group at a level; null when the group or the level is absent.</summary>
    public CRefClubLevelUpGroup? GetClubLevelUpGroup(int costgroup, int level) =>
        m_RefManager.FindRefClubLevelUpGroup(costgroup)?.Find(row => row.level == level);

    /// <summary>The highest level of a stat group, at least 1.</summary>
    public int GetClubMaxLevel(int statgroup)
    {
        int max = 1;
        foreach (var row in m_RefManager.FindRefClubStatGroup(statgroup) ?? [])
            max = Math.Max(max, row.level);
        return max;
    }

    /// <summary>The player's shot stability at a level (levels below 2 read level 1); 0 without a row.</summary>
    public float GetPlayerSkillValue(int level) => m_RefManager.FindRefPlayerLevel(Math.Max(level, 1))?.stability ?? 0;
}
