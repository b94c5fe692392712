/*
 * Describes one saved replay turn and its opponent; S3FileURL holds the file's address as text,
 * and the recorded shot data itself has no field here.
 */
namespace Galloran.Shared;

/// <summary>The favorite match replay turn record.</summary>
public class CFavoriteMatchReplayTurnInfo
{
    public int Index;
    public string? Name;
    public string? BuildVersion;
    public long FieldID;
    public int Turn;
    public int StageID;
    public int MapID;
    public bool IsMyTurn;
    public bool IsShootOut;
    public long OpponentPID;
    public string? OpponentFacebookID;
    public string? OpponentNickName;
    public string? S3FileURL;
    public DateTime CreatedTime;
}
