namespace GolfGame.LocalServer.Accounts;

/// <summary>A player's request to join an invitation-only clan: pending, or the answer it got, until it expires.</summary>
public sealed record StoredClanJoinRequest(int ClanID, long PID, string? Message, int State, DateTime ExpirationTime);
