using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Modes;

// The ladder as the reference rows describe it, in the column of the player's run, and the rewards to advertise.
public partial class GoldenChallengeManager
{
    /// <summary>The ladder from the reward rows in their table order: first-run columns until a run was completed, repeat columns after.</summary>
    public List<CGoldenChallengeRewardInfo> GetRewardInfoFromRefData()
    {
        var refs = DataManager.Instance.RefManager;
        List<CGoldenChallengeRewardInfo> ladder = [];
        foreach (var row in refs.GetRefGoldenChallengeRewards().Values)
        {
            if (row is null || refs.FindRefGoldenChallengeReward(row.ID) is null)
                continue;
            ladder.Add(new CGoldenChallengeRewardInfo
            {
                RewardID = row.ID,
                RewardInfo = completeCount < 1
                    ? new CRewardInfo { ItemType = (EItemType)row.rewardType, ItemID = row.rewardKey, ItemValue = row.rewardAmount }
                    : new CRewardInfo { ItemType = (EItemType)row.WrewardType, ItemID = row.WrewardKey, ItemValue = row.WrewardAmount },
            });
        }
        return ladder;
    }

    /// <summary>The rewards to advertise in exposure order; a row of exposure order -1 never is.</summary>
    public List<CGoldenChallengeRewardInfo> GetExposedReward()
    {
        var refs = DataManager.Instance.RefManager;
        List<(int Key, CGoldenChallengeRewardInfo Info)> keyed = [];
        foreach (var info in GetRewardInfoFromRefData())
        {
            if (info?.RewardInfo is null || refs.FindRefGoldenChallengeReward(info.RewardID) is not { } row || row.RewardExposureOrder == -1)
                continue;
            keyed.Add((completeCount <= 0 ? row.RewardExposureOrder : row.WRewardExposureOrder, info));
        }
        return [.. keyed.OrderBy(k => k.Key).Select(k => k.Info)];
    }

    /// <summary>The currency display type of a ladder reward in the run's column; 1 without the reward or its row.</summary>
    public int GetCurrencyUITypeFromRef(CGoldenChallengeRewardInfo? info)
    {
        if (info is null || DataManager.Instance.RefManager.FindRefGoldenChallengeReward(info.RewardID) is not { } row)
            return 1;
        return completeCount < 1 ? row.CurrencyUIType : row.WCurrencyUIType;
    }
}
