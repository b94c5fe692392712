namespace Galloran.Shared;

/// <summary>The costume part values the game server and the client share.</summary>
public enum ECostumePart
{
    None = 0,
    Cap = 1,
    Accessories = 2,
    Top = 3,
    Pants = 4,
    Gloves = 5,
    Shoes = 6,
    Emote = 7,
    Max = 8,
}
