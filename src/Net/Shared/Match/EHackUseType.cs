namespace Galloran.Shared;

/// <summary>The hack use type values the game server and the client share.</summary>
public enum EHackUseType
{
    None = 0,
    Wind = 1,
    Power = 2,
}
