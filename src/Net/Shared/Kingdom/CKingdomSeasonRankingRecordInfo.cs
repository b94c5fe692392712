namespace Galloran.Shared;

/// <summary>The kingdom season ranking record.</summary>
public class CKingdomSeasonRankingRecordInfo
{
    public List<CKingdomRecordInfo>? RankingRecordInfos;
}
