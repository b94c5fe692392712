namespace Galloran.Shared;

/// <summary>What an opened chest gave, with the retries it has left.</summary>
public class CChestRewardInfo
{
    public int ChestID;
    public int RemainRetryCnt;
    public int NextRetryCost;
    public List<CRewardInfo>? RewardInfos;
}
