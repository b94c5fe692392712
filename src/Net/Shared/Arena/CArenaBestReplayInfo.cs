/*
 * Pairs a replay's location with its owner and result on one map.
 */
namespace Galloran.Shared;

/// <summary>The arena best replay record.</summary>
public class CArenaBestReplayInfo
{
    public int MapID;
    public long OwnerPID;
    public string? FacebookID;
    public string? Nickname;
    /// <summary>
    /// A long, whereas CArenaRecordInfo.Score is an int.
    /// </summary>
    public long Score;
    public int Round;
    public bool IsHoleIn;
    public string? Url;
    public DateTime CreateTime;
    public int PrevKingdomDivisionID;
}
