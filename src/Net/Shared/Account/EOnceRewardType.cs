namespace Galloran.Shared;

/// <summary>The once reward type values the game server and the client share.</summary>
public enum EOnceRewardType
{
    None = 0,
    UnlockStage5 = 1,
}
