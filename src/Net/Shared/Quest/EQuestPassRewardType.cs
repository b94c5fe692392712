namespace Galloran.Shared;

/// <summary>The quest pass reward type values the game server and the client share.</summary>
public enum EQuestPassRewardType
{
    None = 0,
    Free = 1,
    Premium = 2,
}
