/*
 * Represents one ranking row, listed by CRankingSeasonRankingRecordInfo.
 */
namespace Galloran.Shared;

/// <summary>The ranking record.</summary>
public class CRankingRecordInfo
{
    public long PID;
    public int Rank;
    /// <summary>
    /// Null means no previous rank is given, so don't treat it as rank 0.
    /// </summary>
    public int? PrevRank;
    public long Score;
    public int Level;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
