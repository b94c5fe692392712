namespace Galloran.Shared;

/// <summary>The arena offer record.</summary>
public class CArenaOfferInfo
{
    public int ProductID;
    public int PurchaseCnt;
    public int SeasonNum;
}
