namespace GolfGame.Game.Shop;

/// <summary>A kingdom-life offer with its count per period.</summary>
public class UIShopKingdomLifeSlot : UIShopPeriodStockSlot
{
    /// <inheritdoc />
    protected override string TodayTerm => "KingdomLife_Today";
}
