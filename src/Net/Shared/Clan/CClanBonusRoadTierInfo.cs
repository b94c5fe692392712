namespace Galloran.Shared;

/// <summary>The clan bonus road tier record.</summary>
public class CClanBonusRoadTierInfo
{
    public int TierID;
    public CClanBonusRoadRewardInfo? RewardInfo;
}
