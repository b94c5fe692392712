namespace Galloran.Shared;

/// <summary>The random box reward record.</summary>
public class CRandomBoxRewardInfo
{
    public CRewardInfo? RewardInfo;
    public CRewardInfo? SubstituteRewardInfo;
}
