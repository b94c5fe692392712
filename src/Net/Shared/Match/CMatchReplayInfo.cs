/*
 * Describes a replay by its build, field, opponent and result, and refers to a file by URL instead
 * of holding the turns.
 */
namespace Galloran.Shared;

/// <summary>The match replay record.</summary>
public class CMatchReplayInfo
{
    public byte Index;
    public string? BuildVersion;
    public long FieldID;
    public int StageID;
    public int MapID;
    public int TotalTurn;
    /// <summary>
    /// Null means no value is given, which differs from 0.
    /// </summary>
    public int? ShootOutTurn;
    public EMatchResultType MatchResultType;
    public long OpponentPID;
    public string? OpponentFacebookID;
    public string? OpponentNickName;
    public string? S3FileURL;
    public List<int>? FavoriteTurns;
    public DateTime CreatedTime;
}
