using Galloran.Shared;

namespace GolfGame.Game.Shop;

/// <summary>One price option of a shop slot: what is paid and how much.</summary>
public class ShopPriceInfo
{
    /// <summary>What is paid.</summary>
    public ECostType CostType;

    /// <summary>How much.</summary>
    public int Price;
}
