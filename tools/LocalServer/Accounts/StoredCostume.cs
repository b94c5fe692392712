namespace GolfGame.LocalServer.Accounts;

/// <summary>One costume an account holds: the body slot it dresses, its pieces and whether they completed it.</summary>
public sealed record StoredCostume(int ID, int Slot, int PieceAmount, bool IsUnlocked);
