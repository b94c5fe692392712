namespace Galloran.Shared;

/// <summary>The event first purchase reward record.</summary>
public class CEventFirstPurchaseRewardInfo
{
    public int GroupID;
    public List<CEventRewardInfo>? RewardInfos;
    public DateTime? RewardedTime;
}
