/*
 * Describes a replay for the player in PID, with both players' trophies and two file URLs; unlike
 * CMatchReplayInfo, it carries no result or turn counts.
 */
namespace Galloran.Shared;

/// <summary>The match replay record history record.</summary>
public class CMatchReplayRecordHistoryInfo
{
    public long PID;
    public byte Index;
    public string? BuildVersion;
    public int StageID;
    public int MapID;
    public int Trophy;
    public long OpponentPID;
    public string? OpponentFacebookID;
    public string? OpponentFacebookNickName;
    public int OpponentTrophy;
    public string? S3FileURL;
    public string? ReferenceFileURL;
    public DateTime CreatedTime;
}
