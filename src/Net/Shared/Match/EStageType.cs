namespace Galloran.Shared;

/// <summary>The stage type values the game server and the client share.</summary>
public enum EStageType
{
    None = 0,
    Match = 1,
    Tournament = 2,
    GoldenChallenge = 3,
    Kingdom = 4,
}
