namespace Galloran.Shared;

/// <summary>The shoot out challenge reward record.</summary>
public class CShootOutChallengeRewardInfo
{
    public int RewardID;
    public int ChestID;
    public bool IsRewarded;
}
