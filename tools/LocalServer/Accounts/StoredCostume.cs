namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// One costume an account holds: the body slot it dresses, its pieces, whether they completed it and whether the
/// golfer wears it.
/// </summary>
public sealed record StoredCostume(int ID, int Slot, int PieceAmount, bool IsUnlocked, bool IsAttached = false);
