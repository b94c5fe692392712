namespace Galloran.Shared;

/// <summary>The club slot values the game server and the client share.</summary>
public enum EClubSlot
{
    None = 0,
    Driver1 = 1,
    Driver2 = 2,
    Wood1 = 3,
    Wood2 = 4,
    LongIron1 = 5,
    LongIron2 = 6,
    ShortIron1 = 7,
    ShortIron2 = 8,
    Wedge1 = 9,
    Wedge2 = 10,
    RoughIron1 = 11,
    RoughIron2 = 12,
    SandWedge1 = 13,
    SandWedge2 = 14,
    Putter1 = 15,
    Putter2 = 16,
    Driver3 = 17,
    Wood3 = 18,
    LongIron3 = 19,
    ShortIron3 = 20,
    Wedge3 = 21,
    RoughIron3 = 22,
    SandWedge3 = 23,
    Putter3 = 24,
}
