/*
 * Extends the content of CProfileInfo with account, kingdom and arena figures, but as a separate
 * class, so neither can be passed as the other and copying between them goes field by field.
 */
namespace Galloran.Shared;

/// <summary>The profile with medal record.</summary>
public class CProfileWithMedalInfo
{
    public long PID;
    public string? Nickname;
    public string? CountryCode;
    public string? FacebookID;
    public int Level;
    public int Exp;
    public bool IsGuest;
    public int BestStreakWinCnt;
    public int StreakCnt;
    public int TotalGames;
    public long TotalEarned;
    public int GamesWon;
    public int Trophy;
    public int BallsPutted;
    public int HoleInOneCnt;
    public int AlbatrossCnt;
    public int EagleCnt;
    public int BirdieCnt;
    public string? TeamName;
    public int TeamMark;
    public int TeamPosition;
    /// <summary>
    /// Full medal records here, where CProfileInfo.Medals holds ints, so the lists cannot be
    /// assigned to each other.
    /// </summary>
    public List<CTournamentMedalInfo>? Medals;
    public int TeamID;
    public int TeamPrevRank;
    public string? FacebookName;
    public string? LineID;
    public string? LineName;
    public int GoldenChallengeSeasonCompleteCount;
    public int IconID;
    public int PrevKingdomDivisionID;
    public int KingdomHighestDivision;
    /// <summary>
    /// Null means there is no rank and is distinct from 0; the other kingdom counters cannot
    /// express that.
    /// </summary>
    public int? KingdomHighestRank;
    public int KingdomTotalGames;
    public int KingdomGamesWon;
    public List<CKingdomPrevSeasonHistoryInfo>? KingdomPrevSeasonHistoryInfos;
    public int ArenaTotalGames;
    public int ArenaHolesWon;
    public int ArenaHoleOuts;
}
