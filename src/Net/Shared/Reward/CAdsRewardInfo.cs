namespace Galloran.Shared;

/// <summary>The ads reward record.</summary>
public class CAdsRewardInfo
{
    public byte OrderID;
    public int RewardID;
    public bool IsRewarded;
}
