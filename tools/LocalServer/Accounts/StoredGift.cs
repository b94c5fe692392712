namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A gift waiting in a player's inbox: its id (0 until stored), its gift type and the item it gives, as the protocol
/// numbers them; the comment its row shows (values separated by ":" for some gift types) and when it expires (none: never).
/// </summary>
public sealed record StoredGift(long GiftID, int GiftType, int ItemType, int ItemID, long ItemValue, string Comment = "", DateTime? ExpirationTime = null);
