/*
 * Represents a ranking row with clan data, listed by CRankingSeasonRankingRecordInfo_V2; it has no
 * base class in common with CRankingRecordInfo, so neither can replace the other.
 */
namespace Galloran.Shared;

/// <summary>The ranking record, layout 2.</summary>
public class CRankingRecordInfo_V2
{
    public long PID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public int Level;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public string? ClanName;
    public short ClanIcon;
    public int ClanLeaguePrevRank;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
