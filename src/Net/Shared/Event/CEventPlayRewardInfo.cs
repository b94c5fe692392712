namespace Galloran.Shared;

/// <summary>The event play reward record.</summary>
public class CEventPlayRewardInfo
{
    public int PlayPointStandization;
    public List<CEventRewardInfo>? RewardInfos;
    public DateTime? RewardedTime;
}
