namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's result of a finished season: the group it was ranked in, the division it was of and the one the player
/// moves to, the gift its reward became (0 without one), and whether the player has been told.
/// </summary>
public sealed record StoredRankingResult(int Kind, int SeasonNum, long PID, int GroupID, int DivisionID, int CurDivisionID, long GiftID, bool Delivered);
