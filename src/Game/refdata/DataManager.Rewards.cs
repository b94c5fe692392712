using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// Reward rows by condition and store, shoot-out rewards, the lobby's ad rewards and the quest pass's shortcut stops.
public sealed partial class DataManager
{
    /// <summary>The first reward row of a condition that lists the store; null when none does.</summary>
    public CRefReward? GetRewardData(byte condition_type, int type) =>
        m_RefManager.GetRefRewards().Values.FirstOrDefault(row => _IsRewardFor(row, condition_type, type));

    /// <summary>A new list of every reward row of a condition that lists the store, in table order.</summary>
    public List<CRefReward> GetListRewardData(byte condition_type, int type) =>
        [.. m_RefManager.GetRefRewards().Values.Where(row => _IsRewardFor(row, condition_type, type))];

    /// <summary>A new list of the shoot-out rewards of a difficulty, by grade.</summary>
    public List<CRefShootoutReward> GetChallengeRewards(int difficluty)
    {
        byte difficulty = unchecked((byte)difficluty);
        var result = m_RefManager.GetRefShootoutRewards().Values.Where(row => row.difficulty == difficulty).ToList();
        result.Sort((a, b) => a.shootoutGrade.CompareTo(b.shootoutGrade));
        return result;
    }

    /// <summary>The shoot-out reward of an id when it belongs to the difficulty; null otherwise.</summary>
    public CRefShootoutReward? GetChallengeReward(int difficulty, int id)
    {
        var row = m_RefManager.FindRefShootoutReward(id);
        return row is not null && row.difficulty == unchecked((byte)difficulty) ? row : null;
    }

    /// <summary>The lobby's ad rewards of a stage, by reward order.</summary>
    /// <remarks>Sorts the registry's own list in place, so every later reader sees it in this order.</remarks>
    public List<CRefMainAdsReward>? GetAdsRewardList(int unlockStage)
    {
        var list = m_RefManager.FindRefMainAdsReward(unlockStage);
        list?.Sort((a, b) => a.rewardOrder.CompareTo(b.rewardOrder));
        return list;
    }

    /// <summary>The first shortcut stop of the quest pass after <paramref name="lastViewID"/>; 0 when there is none.</summary>
    public byte GetQuestPassShortcut(byte lastViewID)
    {
        foreach (byte id in m_listQuestPassShortcut)
        {
            if (id > lastViewID)
                return id;
        }
        return 0;
    }

    private static bool _IsRewardFor(CRefReward row, byte conditionType, int storeType)
    {
        if (row.conditionType != conditionType || row.OSType is null)
            return false;
        foreach (string part in row.OSType.Split(','))
        {
            if (CRefCellConverter.TryInt(part, out int store) && store == storeType)
                return true;
        }
        return false;
    }
}
