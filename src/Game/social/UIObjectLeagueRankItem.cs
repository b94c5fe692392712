using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.Social;

/// <summary>A weekly-league row: the score in short form and the weekly league reward of the row's rank.</summary>
public class UIObjectLeagueRankItem : UIObjectRewardRankItem
{
    /// <summary>Fills the row with <paramref name="reward"/>, the league reward of its rank or none.</summary>
    public void SetData(CRankingRecordInfo_V4 data, bool is_mine, CRefLeagueReward? reward, Action<long>? callback) =>
        SetData(data, is_mine, reward is null ? null : (reward.rewardType, reward.rewardKey, reward.rewardAmount), callback);
}
