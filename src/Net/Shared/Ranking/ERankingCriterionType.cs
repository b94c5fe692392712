namespace Galloran.Shared;

/// <summary>The ranking criterion type values the game server and the client share.</summary>
public enum ERankingCriterionType
{
    None = 0,
    Score = 1,
    WinCnt = 2,
    PlayCnt = 3,
    WinningCoin = 4,
    UpdateTime = 5,
    PID = 6,
    OpeningScore = 7,
    QualifyingScore = 8,
    OpeningPlayCnt = 9,
    QualifyingPlayCnt = 10,
    ClanID = 11,
    OccupyState = 12,
}
