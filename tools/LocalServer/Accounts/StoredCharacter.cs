namespace GolfGame.LocalServer.Accounts;

/// <summary>One character an account holds: its pieces, whether they completed it, and whether it is worn.</summary>
public sealed record StoredCharacter(int ID, int PieceAmount, bool IsUnlocked, bool IsAttached);
