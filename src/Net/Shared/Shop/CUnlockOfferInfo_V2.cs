namespace Galloran.Shared;

/// <summary>The unlock offer record, layout 2.</summary>
public class CUnlockOfferInfo_V2 : CUnlockOfferInfo
{
    public int PurchaseCnt;
    public int ReactivationCnt;
}
