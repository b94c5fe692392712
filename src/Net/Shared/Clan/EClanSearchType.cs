namespace Galloran.Shared;

/// <summary>The clan search type values the game server and the client share.</summary>
public enum EClanSearchType
{
    None = 0,
    Name = 1,
    JoinFlag = 2,
    Tag = 3,
}
