/*
 * Collects trophies, streak, results and hole scores for one stage; it has no PID, so the player
 * must be known from context.
 */
namespace Galloran.Shared;

/// <summary>The stage record.</summary>
public class CStageRecordInfo
{
    public int StageID;
    public int BestTrophy;
    public int Trophy;
    public int StreakCnt;
    public int WinCnt;
    public int DrawCnt;
    public int LoseCnt;
    public int HoleInCnt;
    public int HoleInOneCnt;
    public int AlbatrossCnt;
    public int EagleCnt;
    public int BirdieCnt;
    public long WinPrize;
}
