namespace Galloran.Shared;

/// <summary>The chest method type values the game server and the client share.</summary>
public enum EChestMethodType
{
    None = 0,
    FixedEquipGroup = 1,
    InventoryAdaptive = 2,
    HaveClubInEquipGroup = 3,
    HaveClubInInventoryAdaptive = 4,
}
