namespace Galloran.Shared;

/// <summary>How a price is paid.</summary>
public enum ECostType
{
    None = 0,
    Coin = 1,
    Cash = 2,
    Credit = 3,
    IAP = 4,
    Flag = 5,
}
