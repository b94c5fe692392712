namespace GolfGame.LocalServer.Accounts;

/// <summary>A player's daily deals: the club of each slot, when they run out, and the ad refreshes used on them.</summary>
public sealed record StoredDailyDeals(DateTime ExpirationTime, byte VideoCount, IReadOnlyList<(byte Slot, int ClubID, short PurchaseCount)> Deals);
