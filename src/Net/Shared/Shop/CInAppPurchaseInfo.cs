namespace Galloran.Shared;

/// <summary>A store purchase's order identifier and purchase data, passed to the server unchanged.</summary>
public class CInAppPurchaseInfo
{
    public string? OrderID;
    public string? PurchaseData;
}
