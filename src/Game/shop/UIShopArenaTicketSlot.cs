namespace GolfGame.Game.Shop;

/// <summary>An arena-ticket offer with its count per period.</summary>
public class UIShopArenaTicketSlot : UIShopPeriodStockSlot
{
    /// <inheritdoc />
    protected override string TodayTerm => "ArenaTicket_Today";
}
