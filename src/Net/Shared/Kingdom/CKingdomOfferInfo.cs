namespace Galloran.Shared;

/// <summary>The kingdom offer record.</summary>
public class CKingdomOfferInfo
{
    public int ProductID;
    public int PurchaseCnt;
    public int SeasonNum;
}
