namespace Galloran.Shared;

// Member names double as localization terms and asset names, so their spelling is the server's.
/// <summary>The clan type values the game server and the client share.</summary>
public enum EClanType
{
    None = 0,
    Open = 1,
    InvateOnly = 2,
    Closed = 3,
}
