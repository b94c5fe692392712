namespace GolfGame.Game.Shop;

/// <summary>The arena-ticket offers of an ArenaHeart tab.</summary>
public class UIShopListArenaTicket : UIShopListPeriodStock<UIShopArenaTicketSlot>
{
}
