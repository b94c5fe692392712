namespace GolfGame.LocalServer.Accounts;

/// <summary>One drawn reward kept for a player: its item type and id as the protocol numbers them, and its amount.</summary>
public sealed record StoredReward(int ItemType, int ItemID, long Amount);
