namespace Galloran.Shared;

/// <summary>The rarity values the game server and the client share.</summary>
public enum ERarity
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
