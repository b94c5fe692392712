namespace Galloran.Shared;

/// <summary>The equip trophy offset type values the game server and the client share.</summary>
public enum EEquipTrophyOffsetType
{
    None = 0,
    Trophy = 1,
    Equip = 2,
    TrophyOrEquip = 3,
}
