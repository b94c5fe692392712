namespace Galloran.Shared;

/// <summary>The event gold consumption reward record.</summary>
public class CEventGoldConsumptionRewardInfo
{
    public int GoldStandization;
    public List<CEventRewardInfo>? RewardInfos;
    public DateTime? RewardedTime;
}
