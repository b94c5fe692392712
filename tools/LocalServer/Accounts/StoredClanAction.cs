namespace GolfGame.LocalServer.Accounts;

/// <summary>A member's action cool time: the clan, the member, the action (the protocol's action number) and when it ends.</summary>
public sealed record StoredClanAction(int ClanID, long PID, int Type, DateTime ExpirationTime);
