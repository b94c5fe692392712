namespace Galloran.Shared;

/// <summary>The clan role type values the game server and the client share.</summary>
public enum EClanRoleType
{
    None = 0,
    Leader = 1,
    CoLeader = 2,
    Senior = 3,
    Member = 4,
}
