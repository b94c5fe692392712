namespace GolfGame.LocalServer.Accounts;

/// <summary>One club an account holds: its level, its cards and the server's slot number (0 when not equipped).</summary>
public sealed record StoredClub(int ID, int Slot, int Level, int CardAmount);
