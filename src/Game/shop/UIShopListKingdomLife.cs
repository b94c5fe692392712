namespace GolfGame.Game.Shop;

/// <summary>The kingdom-life offers of a KingdomLife tab.</summary>
public class UIShopListKingdomLife : UIShopListPeriodStock<UIShopKingdomLifeSlot>
{
}
