namespace Galloran.Shared;

/// <summary>The sponsorship slot values the game server and the client share.</summary>
public enum ESponsorshipSlot
{
    None = 0,
    Badge = 1,
    Fame = 2,
    Cheer = 3,
}
