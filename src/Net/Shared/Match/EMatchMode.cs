namespace Galloran.Shared;

/// <summary>The match mode values the game server and the client share.</summary>
public enum EMatchMode
{
    None = 0,
    Normal = 1,
    Tournament = 2,
}
