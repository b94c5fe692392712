using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The offers the server made to the player, of this list's tab: normal, stage-unlock, tournament,
/// purchase-condition, kingdom and arena offers, in that order, one slot each; also the offer lists of the
/// kingdom-lives and arena-ticket popups.
/// </summary>
public class UIShopListOffer : UIShopListBase
{
    /// <summary>Set while the list was hidden: the next fill asks again which normal offers are still in stock and valid.</summary>
    public bool m_isReset = true;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        m_isReset = true;
    }

    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _slot)
    {
        var shop = ShopManager.Instance;
        var entries = new List<Entry>();
        var normal = shop.GetAbleNormalOffer(m_isReset);
        m_isReset = false;
        _AddOnTab(entries, normal, static o => o.ProductID, static (s, r, o, tab) => s.SetNormalOfferSlotInfo(r, o, tab));
        _AddOnTab(entries, shop.GetAbleUnlockOffer(), static o => o.ProductID, static (s, r, o, tab) => s.SetUnlockOfferSlotInfo(r, o, tab));
        var now = CNetworkManager.Instance.ServerTime;
        _AddOnTab(entries, shop.GetAbleTournamentOffer().Where(o => o.ExpirationTime > now), static o => o.ProductID, static (s, r, o, tab) => s.SetTournamentOfferSlotInfo(r, o, tab));
        _AddOnTab(entries, shop.GetPurchaseConditionOffer(), static o => o.ProductID, static (s, r, o, tab) => s.SetPurchaseConditionOfferSlotInfo(r, o, tab));
        _AddOnTab(entries, shop.GetAbleKingdomOffer(), static o => o.ProductID, static (s, r, o, tab) => s.SetKingdomOfferSlotInfo(r, o, tab));
        if (ArenaManager.Instance.IsAreanaSeasonActive())
        {
            _AddOnTab(entries, shop.GetAbleArenaAndFlagOffer(), static o => o.ProductID, static (s, r, o, tab) => s.SetArenaOfferSlotInfo(r, o, tab),
                static r => r.offerType == (int)EOfferType.Arena && r.sortID != 0);
        }
        FillSlots<UIShopOfferSlot, Entry>(_slot, entries, static (slot, e) => e.Fill(slot));
    }

    /// <summary>The kingdom-lives popup's list: the kingdom offers whose product the kingdom configuration lists for it.</summary>
    public void SetKingdomLifeOfferPopupItemSlot(SceneObject? _base)
    {
        string listed = DataManager.Instance.GetKingdomConfig<string>("KingdomOffer_PopUp_ProductID") ?? string.Empty;
        var ids = listed.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var entries = new List<Entry>();
        if (ids.Length > 0)
        {
            foreach (var offer in ShopManager.Instance.GetAbleKingdomOffer())
            {
                if (offer is not null && ids.Contains(offer.ProductID.ToString(System.Globalization.CultureInfo.InvariantCulture)) && _Row(offer.ProductID) is { } row)
                    entries.Add(new Entry(slot => slot.SetKingdomOfferSlotInfo(row, offer, row.tabID)));
            }
        }
        FillSlots<UIShopOfferSlot, Entry>(_base, entries, static (slot, e) => e.Fill(slot));
    }

    /// <summary>The arena-ticket popup's list: the arena offers (not the flag shop's) while this build sells tickets.</summary>
    public void SetArenaTicketOfferPopupItemSlot(SceneObject? _base)
    {
        var entries = new List<Entry>();
        if (ArenaManager.Instance.IsArenaTicketSaleAvailableByPatch())
        {
            foreach (var offer in ShopManager.Instance.GetAbleArenaAndFlagOffer())
            {
                if (offer is not null && _Row(offer.ProductID) is { } row && row.offerType != (int)EOfferType.FlagShop)
                    entries.Add(new Entry(slot => slot.SetArenaOfferSlotInfo(row, offer, row.tabID)));
            }
        }
        FillSlots<UIShopOfferSlot, Entry>(_base, entries, static (slot, e) => e.Fill(slot));
    }

    private static CRefShopOffer? _Row(int productID) => DataManager.Instance.RefManager.FindRefShopOffer(productID);

    // One source's records whose row exists and stands on this list's tab, filled by the family's own fill.
    private void _AddOnTab<T>(List<Entry> entries, IEnumerable<T?> records, Func<T, int> productOf, Action<UIShopOfferSlot, CRefShopOffer, T, int> fill, Func<CRefShopOffer, bool>? also = null)
        where T : class
    {
        int tab = ShopTabID;
        foreach (var record in records)
        {
            if (record is null || _Row(productOf(record)) is not { } row || row.tabID != tab || (also is not null && !also(row)))
                continue;
            entries.Add(new Entry(slot => fill(slot, row, record, tab)));
        }
    }

    private sealed record Entry(Action<UIShopOfferSlot> Fill);
}
