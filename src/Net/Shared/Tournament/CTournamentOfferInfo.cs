namespace Galloran.Shared;

/// <summary>The tournament offer record.</summary>
public class CTournamentOfferInfo
{
    public int ProductID;
    public int PurchaseCnt;
    public DateTime ExpirationTime;
}
