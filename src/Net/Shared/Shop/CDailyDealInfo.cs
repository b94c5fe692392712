/*
 * Describes one club deal slot; the next purchase's cost type and cost can each be null.
 */
namespace Galloran.Shared;

/// <summary>The daily deal record.</summary>
public class CDailyDealInfo
{
    public byte Slot;
    public int ClubID;
    public short PurchaseCnt;
    public ECostType? NextPurchaseCostType;
    public int? NextPurchaseCost;
}
