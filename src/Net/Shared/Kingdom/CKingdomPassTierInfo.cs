namespace Galloran.Shared;

/// <summary>The kingdom pass tier record.</summary>
public class CKingdomPassTierInfo
{
    public byte TierID;
    public CKingdomPassRewardInfo? FreeRewardInfo;
    public CKingdomPassRewardInfo? PremiumRewardInfo;
}
