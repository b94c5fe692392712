namespace GolfGame.LocalServer.Accounts;

/// <summary>A victory chest in one of a player's slots: its chest row, the end of its unlock (none while locked) and whether its open time was shortened.</summary>
public sealed record StoredVictoryChest(byte Slot, int ChestID, DateTime? OpenTime, bool IsReduction);
