namespace Galloran.Shared;

/// <summary>The quest pass reward record.</summary>
public class CQuestPassRewardInfo
{
    public CRewardInfo? RewardInfo;
    public CRewardInfo? OriginRewardInfo;
    public bool IsRewarded;
}
