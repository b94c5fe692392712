namespace Galloran.Shared;

/// <summary>The costume daily deal managing record.</summary>
public class CCostumeDailyDealManagingInfo
{
    public long PID;
    public byte FreeChangeCnt;
    public byte PaidChangeCnt;
    public byte CollectedReward;
    public DateTime ExpirationTime;
    public DateTime ResetTime;
}
