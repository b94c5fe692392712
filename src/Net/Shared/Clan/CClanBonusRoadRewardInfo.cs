namespace Galloran.Shared;

/// <summary>The clan bonus road reward record.</summary>
public class CClanBonusRoadRewardInfo
{
    public CRewardInfo? RewardInfo;
    public bool IsRewarded;
}
