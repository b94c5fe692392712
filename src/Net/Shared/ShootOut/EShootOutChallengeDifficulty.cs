namespace Galloran.Shared;

/// <summary>The shoot out challenge difficulty values the game server and the client share.</summary>
public enum EShootOutChallengeDifficulty
{
    None = 0,
    Normal = 1,
    Hard = 2,
}
