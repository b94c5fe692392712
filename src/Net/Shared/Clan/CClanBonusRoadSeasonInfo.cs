namespace Galloran.Shared;

/// <summary>The clan bonus road season record.</summary>
public class CClanBonusRoadSeasonInfo
{
    public int SeasonNum;
    public EClanBonusRoadSeasonState State;
    public DateTime StartTime;
    public DateTime EndTime;
    public DateTime DormancyEndTime;
    public DateTime RewardEndTime;
}
