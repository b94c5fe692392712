namespace Galloran.Shared;

/// <summary>The unlock offer record.</summary>
public class CUnlockOfferInfo
{
    public int ProductID;
    public EUnlockOfferState State;
    public DateTime? ExpirationTime;
}
