/*
 * Describes a ranking season whose start and end can be null; CRankingSeasonInfoEx adds the round.
 */
namespace Galloran.Shared;

/// <summary>The ranking season record.</summary>
public class CRankingSeasonInfo
{
    public ERankingType RankingType;
    public int SeasonNum;
    public DateTime? StartTime;
    public DateTime? EndTime;
    public ERankingSeasonState State;
}
