/*
 * Ties a product to its offer state and two counters; ExpirationTime may be null, unlike the one
 * in CNormalOfferInfo.
 */
namespace Galloran.Shared;

/// <summary>The purchase condition offer record.</summary>
public class CPurchaseConditionOfferInfo
{
    public int ProductID;
    public EPurchaseConditionOfferState State;
    public DateTime? ExpirationTime;
    public int PurchaseCnt;
    public int ReactivationCnt;
}
