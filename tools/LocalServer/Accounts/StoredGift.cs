namespace GolfGame.LocalServer.Accounts;

/// <summary>A gift waiting in a player's inbox: its id (0 until stored), its gift type and the item it gives, as the protocol numbers them.</summary>
public sealed record StoredGift(long GiftID, int GiftType, int ItemType, int ItemID, long ItemValue);
