namespace GolfGame.LocalServer.Accounts;

/// <summary>The running season of one ranking kind: its number and when it started and ends.</summary>
public sealed record StoredRankingSeason(int Kind, int SeasonNum, DateTime StartTime, DateTime EndTime);
