namespace Galloran.Shared;

/// <summary>The kingdom pass reward type values the game server and the client share.</summary>
public enum EKingdomPassRewardType
{
    None = 0,
    Free = 1,
    Premium = 2,
}
