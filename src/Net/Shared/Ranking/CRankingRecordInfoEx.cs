namespace Galloran.Shared;

/// <summary>A ranking row with the LINE id; carried by no message.</summary>
public class CRankingRecordInfoEx
{
    public long PID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public int Level;
    public string? FacebookID;
    public string? Nickname;
    public string? CountryCode;
    public string? LineID;
    public CRankingCriterionInfo? RankingCriterionInfo;
}
