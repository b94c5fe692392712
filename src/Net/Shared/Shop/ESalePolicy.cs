namespace Galloran.Shared;

/// <summary>The sale policy values the game server and the client share.</summary>
public enum ESalePolicy
{
    None = 0,
    NoSale = 1,
    Always = 2,
    SpecificPeriod = 3,
}
