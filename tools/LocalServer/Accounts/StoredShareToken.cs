namespace GolfGame.LocalServer.Accounts;

/// <summary>A share invitation a player issued: the tag that names it, its secret token and when it stops being valid.</summary>
public sealed record StoredShareToken(long PID, string Tag, string Token, DateTime ExpirationTime);
