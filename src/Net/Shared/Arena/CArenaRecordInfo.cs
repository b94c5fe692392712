/*
 * Describes one player's result on one map; CArenaSeasonRankingRecordInfo groups these rows in
 * lists under int keys.
 */
namespace Galloran.Shared;

/// <summary>The arena record.</summary>
public class CArenaRecordInfo
{
    public long PID;
    public int Level;
    public string? FacebookID;
    public string? LineID;
    public string? Nickname;
    public string? CountryCode;
    public int MapID;
    public int Score;
    public int Round;
    public bool IsHoleIn;
    /// <summary>
    /// Defaults to None, which is 0.
    /// </summary>
    public EArenaOccupyState OccupyState;
    public string? Url;
    public int PrevKingdomDivisionID;
}
