using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.Social;

/// <summary>A coin-rush row: the coins won in short form and the coin rush reward of the row's rank.</summary>
public class UIObjectRushRankItem : UIObjectRewardRankItem
{
    /// <summary>Fills the row with <paramref name="reward"/>, the coin rush reward of its rank or none.</summary>
    public void SetData(CRankingRecordInfo_V4 data, bool is_mine, CRefRushReward? reward, Action<long>? callback) =>
        SetData(data, is_mine, reward is null ? null : (reward.rewardType, reward.rewardKey, reward.rewardAmount), callback);
}
