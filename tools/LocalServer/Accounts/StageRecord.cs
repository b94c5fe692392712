namespace GolfGame.LocalServer.Accounts;

/// <summary>A player's stored record of one stage.</summary>
/// <param name="StageID">The stage.</param>
/// <param name="Trophy">The trophies held on it.</param>
/// <param name="BestTrophy">The most trophies ever held on it.</param>
/// <param name="WinCnt">Matches won.</param>
/// <param name="LoseCnt">Matches lost.</param>
public sealed record StageRecord(int StageID, int Trophy, int BestTrophy, int WinCnt, int LoseCnt);
