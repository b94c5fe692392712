namespace Galloran.Shared;

/// <summary>The club type values the game server and the client share.</summary>
public enum EClubType
{
    None = 0,
    Driver = 1,
    Wood = 2,
    LongIron = 3,
    ShortIron = 4,
    Wedge = 5,
    RoughIron = 6,
    SandWedge = 7,
    Putter = 8,
    Max = 9,
}
