namespace Galloran.Shared;

/// <summary>The kingdom previous season history record.</summary>
public class CKingdomPrevSeasonHistoryInfo
{
    public int SeasonNum;
    public int DivisionID;
    public int? Rank;
}
