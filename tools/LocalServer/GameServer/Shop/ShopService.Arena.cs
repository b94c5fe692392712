using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Shop;

// The arena's offers and flag packages: every row of the two kinds is on sale to every player while the arena season
// runs, up to its stock per season. A purchase is kept as the player's offer of the season it was made in, so a new
// season starts every count again.
public sealed partial class ShopService
{
    /// <summary>The season's arena offers and flag packages of <paramref name="pid"/>, in table order, with this season's purchases.</summary>
    public List<CArenaOfferInfo> ArenaOfferInfos(long pid)
    {
        int season = Arena?.Season?.SeasonNum ?? 0;
        var held = OffersOf(pid).Where(o => o.Kind == OfferKind.Arena && o.State == season).ToDictionary(static o => o.ProductID);
        return
        [
            .. OfferTable.Rows
                .Where(r => (EOfferType?)ShopTables.Offer(r.ProductID)?.OfferType is EOfferType.Arena or EOfferType.FlagShop)
                .Select(r => new CArenaOfferInfo { ProductID = r.ProductID, PurchaseCnt = held.GetValueOrDefault(r.ProductID)?.PurchaseCnt ?? 0, SeasonNum = season }),
        ];
    }

    // An arena offer or flag package sells while the season runs and its stock for the season lasts; the player's
    // offer of this season is set (a new one without purchases when there is none yet).
    private EErrorCode _CheckArenaOffer(long pid, ShopTables.OfferRow row, ref StoredOffer? offer)
    {
        if (Arena?.Season is not { } season || Arena.SeasonState != ERankingSeasonState.Running || season.EndTime <= _Now())
            return EErrorCode.SHOP_EXPIRED_ARENA_SEASON_OVER;
        if (offer is not { Kind: OfferKind.Arena } || offer.State != season.SeasonNum)
            offer = new StoredOffer(row.ProductID, OfferKind.Arena, season.SeasonNum, 0, 0, null);
        return row.Stock > 0 && offer.PurchaseCnt >= row.Stock ? EErrorCode.SHOP_EXCEED_PURCHASE_CNT : EErrorCode.SUCCESS;
    }
}
