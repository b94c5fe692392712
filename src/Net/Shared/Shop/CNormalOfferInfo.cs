namespace Galloran.Shared;

/// <summary>The normal offer record.</summary>
public class CNormalOfferInfo
{
    public int ProductID;
    public int PurchaseCnt;
    public DateTime ExpirationTime;
}
