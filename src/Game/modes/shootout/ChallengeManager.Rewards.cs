using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Modes.Shootout;

// The challenge's rewards as the screens read them: the next one to win, whether all are claimed, and the list with
// each open reward's range reaching down over the claimed ones just before it.
public partial class ChallengeManager
{
    /// <summary>One reward of a difficulty as the screens show it: the server's record and its distance range in yards.</summary>
    public sealed class RewardData
    {
        /// <summary>The server's record of the reward.</summary>
        public CShootOutChallengeRewardInfo rewardData = new();

        /// <summary>Near end of the range, inclusive.</summary>
        public float min;

        /// <summary>Far end of the range, inclusive.</summary>
        public float max;
    }

    /// <summary>The first reward of <paramref name="difficulty"/>, in id order, that is not claimed; null when none.</summary>
    public CShootOutChallengeRewardInfo? GetBestReward(EShootOutChallengeDifficulty difficulty)
    {
        if (m_data?.RewardInfos is not { } infos)
            return null;
        var data = DataManager.Instance;
        return infos.FirstOrDefault(i => i is not null && !i.IsRewarded && data.GetChallengeReward((int)difficulty, i.RewardID) is not null);
    }

    /// <summary>Every reward of <paramref name="difficulty"/> is claimed; an empty list counts as claimed, no push as not.</summary>
    public bool IsAllRewardsClaimed(EShootOutChallengeDifficulty difficulty)
    {
        if (m_data?.RewardInfos is not { } infos)
            return false;
        var data = DataManager.Instance;
        return !infos.Any(i => i is not null && !i.IsRewarded && data.GetChallengeReward((int)difficulty, i.RewardID) is not null);
    }

    /// <summary>
    /// A new list of the rewards of <paramref name="difficulty"/> in id order, each open one's lower bound taken from the
    /// first claimed reward of the run just before it; claimed ones left out when <paramref name="remove_claimed"/>.
    /// Null without a push or a reward list.
    /// </summary>
    public List<RewardData>? GetRewards(EShootOutChallengeDifficulty difficulty, bool remove_claimed)
    {
        if (m_data?.RewardInfos is not { } infos)
            return null;
        var data = DataManager.Instance;
        var list = new List<RewardData>();
        foreach (var info in infos)
        {
            if (info is not null && data.GetChallengeReward((int)difficulty, info.RewardID) is { } row)
                list.Add(new RewardData { rewardData = info, min = row.minDistance * 0.1f, max = row.maxDistance * 0.1f });
        }
        float carried = float.MinValue;
        foreach (var entry in list)
        {
            if (entry.rewardData.IsRewarded)
            {
                if (carried == float.MinValue)
                    carried = entry.min;
                continue;
            }
            if (carried != float.MinValue)
                entry.min = carried;
            carried = float.MinValue;
        }
        if (remove_claimed)
            list.RemoveAll(e => e.rewardData.IsRewarded);
        return list;
    }

    /// <summary>The first reward whose chest is <paramref name="chest_id"/>; null when none.</summary>
    public CShootOutChallengeRewardInfo? GetChestData(int chest_id) =>
        m_data?.RewardInfos?.FirstOrDefault(i => i is not null && i.ChestID == chest_id);
}
