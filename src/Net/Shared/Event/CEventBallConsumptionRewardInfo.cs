namespace Galloran.Shared;

/// <summary>The event ball consumption reward record.</summary>
public class CEventBallConsumptionRewardInfo
{
    public int BallPointStandization;
    public List<CEventRewardInfo>? RewardInfos;
    public DateTime? RewardedTime;
}
