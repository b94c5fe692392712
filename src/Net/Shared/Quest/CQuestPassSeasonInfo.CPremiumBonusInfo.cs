/*
 * Describes a currency bonus as a fractional amount per point with a whole-number maximum, held by
 * CQuestPassSeasonInfo.
 */
namespace Galloran.Shared;

public partial class CQuestPassSeasonInfo
{
    /// <summary>The premium bonus record.</summary>
    public class CPremiumBonusInfo
    {
        public EItemType CurrencyItemType;
        public float CurrencyAmountPerPoint;
        public int MaxCurrencyAmount;
    }
}
