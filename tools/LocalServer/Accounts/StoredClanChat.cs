namespace GolfGame.LocalServer.Accounts;

/// <summary>A clan chat entry: known within its clan by its creation time; the author 0 for a system notice.</summary>
public sealed record StoredClanChat(int ClanID, DateTime CreatedTime, long PID, int ChatType, string Message);
