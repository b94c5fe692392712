using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The career path with the trophies that unlock stages and give clubs, and the shortcut tiers of the quest pass.
public sealed partial class DataManager
{
    private const byte StageUnlockContent = (byte)EUnlockContentType.Stage;
    private const byte ClubItemType = (byte)EItemType.Club;

    /// <summary>The career milestones with trophies above 0, by trophies.</summary>
    internal readonly List<CRefCareerPath> m_listCareerPath = [];

    /// <summary>Stage id to the trophies that unlock it (the first milestone in table order that unlocks it).</summary>
    internal readonly Dictionary<int, int> m_dicRequireTrophyStageInfos = [];

    /// <summary>Club id to the trophies of the first milestone in table order that gives it, milestones without trophies included.</summary>
    internal readonly Dictionary<int, int> m_dicRequireTrophyClubItem = [];

    /// <summary>The ids of the quest-pass tiers that are shortcut stops, in table order.</summary>
    internal readonly List<byte> m_listQuestPassShortcut = [];

    private void _BuildCareerPath()
    {
        m_listCareerPath.Clear();
        m_dicRequireTrophyStageInfos.Clear();
        m_dicRequireTrophyClubItem.Clear();
        // The first-row rules follow table order, so they are applied before the list is sorted.
        foreach (var row in m_RefManager.GetRefCareerPaths().Values)
        {
            if (row.requireTrophies > 0)
            {
                m_listCareerPath.Add(row);
                if (row.unlockContentType == StageUnlockContent)
                    m_dicRequireTrophyStageInfos.TryAdd(row.unlockContentKey, row.requireTrophies);
            }
            if (row.rewardType == ClubItemType)
                m_dicRequireTrophyClubItem.TryAdd(row.rewardKey, row.requireTrophies);
        }
        var sorted = m_listCareerPath.OrderBy(r => r.requireTrophies).ToList();
        m_listCareerPath.Clear();
        m_listCareerPath.AddRange(sorted);
    }

    private void _BuildQuestPassShortcuts()
    {
        m_listQuestPassShortcut.Clear();
        foreach (var tier in m_RefManager.GetRefQuestPasss().Values)
        {
            if (tier.isShortcut)
                m_listQuestPassShortcut.Add(tier.ID);
        }
    }
}
