namespace GolfGame.LocalServer.Accounts;

/// <summary>One ball an account holds: how many and whether it is the one played with.</summary>
public sealed record StoredBall(int ID, int Amount, bool IsAttached);
