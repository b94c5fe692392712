namespace Galloran.Shared;

/// <summary>A previous arena season's ranking row; carried by no message.</summary>
public class CPrevArenaSeasonRankingRecordInfo : CPrevSeasonRankingRecordInfo
{
    public string? CountryCode;
    public int HolesTaken;
    public string? MapIDs;
}
