namespace GolfGame.LocalServer.Accounts;

/// <summary>The lucky box offered to a player: its reward row, when the offer ends, and whether it was bought.</summary>
public sealed record StoredLuckyBox(int RewardID, DateTime ExpirationTime, bool IsPurchased);
