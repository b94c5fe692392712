namespace Galloran.Shared;

/// <summary>The golden challenge reward record.</summary>
public class CGoldenChallengeRewardInfo
{
    public int RewardID;
    public CRewardInfo? RewardInfo;
    public CRewardInfo? OriginRewardInfo;
    public DateTime? RewardedTime;
}
