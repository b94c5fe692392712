namespace Galloran.Shared;

/// <summary>The limited product offer record.</summary>
public class CLimitedProductOfferInfo
{
    public int ProductID;
    public int PurchaseCnt;
    public DateTime NextRenewalTime;
}
