using Galloran.Shared;

namespace GolfGame.Game.Shop;

/// <summary>A purchase waiting for the server's check: the shop tab, the product, how it is paid and the stage it was bought at.</summary>
public class PurchaseProductInfo
{
    /// <summary>The shop tab the product was bought on.</summary>
    public int ShowTabID;

    /// <summary>The product.</summary>
    public int ProductID;

    /// <summary>How the product is paid.</summary>
    public ECostType CostType;

    /// <summary>The highest unlocked stage when the purchase started.</summary>
    public int UnlockStage;
}
