using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// The daily deals: one club a slot, drawn for each slot the player's highest stage has opened from the clubs of the
// slot's rarities that the player does not hold at their top level, all running out at the next midnight of the server clock. A player's first login draws them;
// afterwards only a refresh does: a free one once they have run out, or one after an ad while the ad count allows.
// Every draw is stored whole and its notice goes before the acknowledgement.
public sealed partial class ShopService
{
    private DailyDealTables? m_DailyDealTables;

    /// <summary>The rows the deals and refills are drawn and checked against; the sample tables' when not set.</summary>
    public DailyDealTables DailyDealTables
    {
        get => m_DailyDealTables ??= DailyDealTables.Load(StarterAccount.RequireSampleRefDataFolder("daily-deal tables"));
        set => m_DailyDealTables = value;
    }

    /// <summary>Draws the clubs; a test gives its own to make a draw known.</summary>
    public Random DailyDealRandom { get; set; } = new();

    private void _RegisterDailyDeals(ServerMessageHandlers handlers) =>
        _Answer<C2GSProtocolData.CRefreshDailyDealReq, GS2CProtocolData.CRefreshDailyDealAck>(handlers, C2GSProtocol.RefreshDailyDealReq, _RefreshDailyDeal);

    // The login's notice: the stored deals as they stand, run out or not (the client asks for the refresh), or a
    // first draw.
    private void _SendDailyDeals(GameSession session, long pid)
    {
        using (_Locked(pid))
        {
            var deals = Store.Shop.DailyDealsOf(pid);
            if (deals is null)
            {
                deals = _DrawDailyDeals(pid, _NextMidnight(), 0);
                Store.Shop.StoreDailyDeals(pid, deals);
            }
            session.Send(_DailyDealNotice(deals));
        }
    }

    private IEnumerable<CProtocolData> _RefreshDailyDeal(GameSession session, C2GSProtocolData.CRefreshDailyDealReq? request, ref EErrorCode code)
    {
        long pid = _PlayerOf(session);
        if (pid == 0 || request is null)
        {
            code = EErrorCode.INVALID;
            return [];
        }
        var stored = Store.Shop.DailyDealsOf(pid);
        var now = Clock.GetUtcNow().UtcDateTime;
        StoredDailyDeals drawn;
        if (request.IsVideo)
        {
            byte used = stored?.VideoCount ?? 0;
            if (used >= DailyDealTables.VideoResetCount)
            {
                code = EErrorCode.SHOP_EXCEED_DAILY_DEAL_VIDEO_CNT;
                return [];
            }
            // An ad draws new clubs for the same day.
            drawn = _DrawDailyDeals(pid, stored is { } s && s.ExpirationTime > now ? s.ExpirationTime : _NextMidnight(), (byte)(used + 1));
        }
        else
        {
            if (stored is not null && stored.ExpirationTime > now)
            {
                code = EErrorCode.SHOP_DAILY_DEAL_HAS_NOT_EXPIRED;
                return [];
            }
            drawn = _DrawDailyDeals(pid, _NextMidnight(), 0);
        }
        Store.Shop.StoreDailyDeals(pid, drawn);
        return [_DailyDealNotice(drawn)];
    }

    private StoredDailyDeals _DrawDailyDeals(long pid, DateTime expiry, byte videoCount)
    {
        int stage = _MaxUnlockStage(pid);
        // A club the player already holds at its top level takes no more cards: it is never offered.
        var maxed = _Inventory(pid).Clubs
            .Where(owned => Tables.Club(owned.ID) is { } row && owned.Level >= Tables.MaxLevel(row.LevelUpGroupID))
            .Select(owned => owned.ID)
            .ToHashSet();
        var deals = new List<(byte, int, short)>();
        foreach (var slot in DailyDealTables.Slots.Where(s => s.ActiveStage <= stage))
        {
            var clubs = Tables.Clubs.Where(c => slot.Rarities.Contains(c.Rarity) && !maxed.Contains(c.ID)).ToList();
            if (clubs.Count > 0)
                deals.Add((slot.SlotID, clubs[DailyDealRandom.Next(clubs.Count)].ID, (short)0));
        }
        return new StoredDailyDeals(expiry, videoCount, deals);
    }

    private GS2CProtocolData.CNotifyDailyDealInfos _DailyDealNotice(StoredDailyDeals deals) => new()
    {
        VideoCnt = deals.VideoCount,
        ExpirationTime = deals.ExpirationTime,
        DailyDealInfos =
        [
            .. deals.Deals.Select(d =>
            {
                var price = Tables.Club(d.ClubID) is { } club ? DailyDealTables.Price(club.Rarity, d.PurchaseCount) : null;
                return new CDailyDealInfo
                {
                    Slot = d.Slot,
                    ClubID = d.ClubID,
                    PurchaseCnt = d.PurchaseCount,
                    NextPurchaseCostType = price is { } p ? (ECostType)p.CostType : null,
                    NextPurchaseCost = price?.Price,
                };
            }),
        ],
    };

    private DateTime _NextMidnight() => Clock.GetUtcNow().UtcDateTime.Date.AddDays(1);
}
