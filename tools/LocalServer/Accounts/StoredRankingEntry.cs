namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// One row of a ranking: a player's place in a group of a season of one ranking kind, with the score it ranks by,
/// the wins and the time of the last change that break ties, the rank it held before that change, and, for a sample
/// rival that has no account, the name, country and level its profile shows.
/// </summary>
public sealed record StoredRankingEntry(int Kind, int SeasonNum, long PID, int GroupID, int DivisionID, long Score, int WinCnt,
    DateTime UpdatedTime, int? PrevRank, string? Nickname, string? CountryCode, int Level, bool IsRival);
