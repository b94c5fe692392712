namespace Galloran.Shared;

/// <summary>The clan league champions history record.</summary>
public class CClanLeagueChampionsHistoryInfo
{
    public int SeasonNum;
    public int Rank;
    public long Score;
    public DateTime SeasonTime;
    public int MedalID;
}
