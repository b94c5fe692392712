/*
 * Carries a level, a coin total and an active flag, plus three times that may each be null.
 */
namespace Galloran.Shared;

/// <summary>The pay back pack record.</summary>
public class CPayBackPackInfo
{
    public short Level;
    public long CoinAccumulated;
    public bool IsActive;
    public DateTime? SaleEndTime;
    public DateTime? ReActiveStartTime;
    public DateTime? RewardedTime;
}
