namespace Galloran.Shared;

/// <summary>The kingdom pass reward record.</summary>
public class CKingdomPassRewardInfo
{
    public CRewardInfo? RewardInfo;
    public CRewardInfo? OriginRewardInfo;
    public bool IsRewarded;
}
