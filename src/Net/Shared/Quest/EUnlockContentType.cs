namespace Galloran.Shared;

/// <summary>The unlock content type values the game server and the client share.</summary>
public enum EUnlockContentType
{
    None = 0,
    Manage = 1,
    Quest = 2,
    VictoryChestSlot = 3,
    DailyDealSlot = 4,
    EquipSlot = 5,
    Stage = 6,
    GameMode = 7,
}
