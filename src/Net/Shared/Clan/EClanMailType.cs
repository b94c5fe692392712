namespace Galloran.Shared;

/// <summary>The clan mail type values the game server and the client share.</summary>
public enum EClanMailType
{
    None = 0,
    System = 1,
    Leader = 2,
}
