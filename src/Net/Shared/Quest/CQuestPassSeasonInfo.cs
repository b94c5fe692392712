/*
 * Describes a quest pass season by its state and the separate end times of its phases and sales.
 */
namespace Galloran.Shared;

/// <summary>The quest pass season record.</summary>
public partial class CQuestPassSeasonInfo
{
    public int SeasonNum;
    public DateTime StartTime;
    public DateTime EndTime;
    public DateTime DormancyEndTime;
    public EQuestPassSeasonState State;
    public CPremiumBonusInfo? PremiumBonusInfo;
    public DateTime PremiumSaleEndTime;
    /// <summary>
    /// Can be null, unlike the other times, which read as DateTime.MinValue if left unset.
    /// </summary>
    public DateTime? TiersSaleEndTime;
    public DateTime RewardEndTime;
}
