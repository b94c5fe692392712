/*
 * Carries one clan's champions ranking row, where a null PrevRank stays distinct from zero and
 * ClanLeaguePrevRank cannot be null.
 */
namespace Galloran.Shared;

/// <summary>The clan league champions ranking record.</summary>
public class CClanLeagueChampionsRankingRecordInfo
{
    public int ClanID;
    public int Rank;
    public int? PrevRank;
    public long Score;
    public int WinCnt;
    public int PlayCnt;
    public string? Name;
    public short Icon;
    public short Location;
    public int ClanLeaguePrevRank;
}
