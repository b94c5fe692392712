/*
 * Forms one row of the list in CArenaSeasonRankingTapRecordInfo, which supplies the division and
 * league.
 */
namespace Galloran.Shared;

/// <summary>The arena ranking tap record.</summary>
public class CArenaRankingTapRecordInfo
{
    public long PID;
    public int Level;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public int Rank;
    public int HolesTaken;
    /// <summary>
    /// One string, not a list of ids.
    /// </summary>
    public string? MapIDs;
    public int PrevKingdomDivisionID;
}
