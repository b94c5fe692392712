/*
 * Describes a player in one flat record. CProfileWithMedalInfo repeats these fields without
 * inheriting them, so a shared change must be made in both.
 */
namespace Galloran.Shared;

/// <summary>The profile record.</summary>
public class CProfileInfo
{
    public long PID;
    /// <summary>
    /// May be null; PlayerNames.Shown turns an empty one into "Guest" plus PID.
    /// </summary>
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
    public List<int>? Medals;
    public int TeamID;
}
