namespace Galloran.Shared;

/// <summary>The kingdom prev season history record.</summary>
public class CKingdomPrevSeasonHistoryInfo
{
    public int SeasonNum;
    public int DivisionID;
    public int? Rank;
}
