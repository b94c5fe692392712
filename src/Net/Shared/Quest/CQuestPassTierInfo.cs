namespace Galloran.Shared;

/// <summary>The quest pass tier record.</summary>
public class CQuestPassTierInfo
{
    public byte TierID;
    public CQuestPassRewardInfo? FreeRewardInfo;
    public CQuestPassRewardInfo? PremiumRewardInfo;
}
