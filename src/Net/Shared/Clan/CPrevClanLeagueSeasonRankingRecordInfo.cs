namespace Galloran.Shared;

/// <summary>The previous clan league season ranking record.</summary>
public class CPrevClanLeagueSeasonRankingRecordInfo
{
    public int ClanID;
    public int Rank;
    public long Score;
    public string? Name;
    public short Icon;
    public short Location;
    public int ClanLeaguePrevRank;
}
