namespace Galloran.Shared;

/// <summary>The profile scene type values the game server and the client share.</summary>
public enum EProfileSceneType
{
    None = 0,
    InGame = 1,
    OutGame = 2,
}
