namespace Galloran.Shared;

/// <summary>The event reward record.</summary>
public class CEventRewardInfo
{
    public CRewardInfo? RewardInfo;
    public CRewardInfo? OriginRewardInfo;
}
