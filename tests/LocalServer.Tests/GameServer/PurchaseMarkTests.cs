using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A purchase's mark in the account database, as two sessions of one player use it: each read the account before the
/// other stored, each paid from what it read. A once-only purchase taken by the first is refused to the second inside
/// its transaction, and the account holds one price and one purchase.
/// </summary>
public sealed class PurchaseMarkTests : IDisposable
{
    private const int Product = 4001;
    private const long Price = 300;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-purchase-mark-" + Guid.NewGuid().ToString("N"));
    private readonly AccountStore m_Store;
    private readonly long m_PID;

    public PurchaseMarkTests()
    {
        m_Store = new AccountStore(m_Data);
        m_PID = m_Store.Create().Account.PID;
        m_Store.StoreGrant(new StoredGrant(m_PID, new StoredInventory { Level = 1, Coin = 1000 }), null);
    }

    public void Dispose()
    {
        m_Store.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    private StoredInventory _Read() => m_Store.Wallets.InventoryOf(m_PID, 0, 0)!;

    // The price paid from the inventory a session read, stored with the mark.
    private bool _Buy(StoredInventory read, Func<ClaimMark> mark)
    {
        read.Coin -= Price;
        return m_Store.StoreGrant(new StoredGrant(m_PID, read), mark()) is not null;
    }

    public static TheoryData<string> OnceOnly => new()
    {
        "a product of stock one",
        "an unlock offer",
        "an offer of stock one",
        "a store order of a product of stock one",
        "the quest pass's premium pass",
        "a daily deal",
    };

    [Theory]
    [MemberData(nameof(OnceOnly))]
    public void ASecondTakeOfAOnceOnlyPurchase_IsRefused_AndTheAccountHoldsOnePurchase(string purchase)
    {
        var activated = new StoredOffer(Product, purchase == "an unlock offer" ? OfferKind.Unlock : OfferKind.Normal, 1, 0, 0, null);
        m_Store.Shop.SeedOffers(m_PID, [activated]);
        var bought = activated with { PurchaseCnt = 1, State = purchase == "an unlock offer" ? 3 : activated.State };
        var deals = new StoredDailyDeals(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc), 0, [(1, 101, 0), (2, 102, 0)]);
        m_Store.Shop.StoreDailyDeals(m_PID, deals);
        int orders = 0;
        Func<ClaimMark> mark = purchase switch
        {
            "a product of stock one" => () => ShopStore.PurchaseTaken(m_PID, Product, null, stock: 1),
            "an unlock offer" => () => ShopStore.PurchaseTaken(m_PID, Product, bought),
            "an offer of stock one" => () => ShopStore.PurchaseTaken(m_PID, Product, bought, stock: 1),
            "a store order of a product of stock one" => () => ShopStore.StoreOrderTaken(m_PID, Product, $"order-{++orders}", "pack", 1, null, stock: 1),
            "the quest pass's premium pass" => () => AccountStore.Together(QuestStore.PremiumTaken(m_PID, new StoredQuestBook { PassSeason = 3, IsPremium = true }), ShopStore.PurchaseTaken(m_PID, Product, null)),
            // Each session counted the deal from the deals it read.
            _ => () => ShopStore.DailyDealTaken(m_PID, deals, deals with { Deals = [(1, 101, 1), (2, 102, 0)] }),
        };
        var first = _Read();
        var second = _Read();

        Assert.True(_Buy(first, mark));
        var after = _Held();
        Assert.False(_Buy(second, mark));

        Assert.Equal(1000 - Price, after.Coin);
        Assert.Equal(after, _Held());
    }

    // What the purchases move: the wallet, the purchase count, the offer, the deals' counts and the premium pass.
    private (long Coin, int Purchases, StoredOffer Offer, string Deals, bool IsPremium) _Held() =>
        (m_Store.Wallets.WalletOf(m_PID, 0, 0).Coin, m_Store.Shop.PurchaseCountOf(m_PID, Product), m_Store.Shop.OffersOf(m_PID).Single(),
            string.Join(",", m_Store.Shop.DailyDealsOf(m_PID)!.Deals.Select(d => d.PurchaseCount)), m_Store.Quests.QuestBookOf(m_PID)?.IsPremium == true);

    [Fact]
    public void ThePremiumPassOfANewSeason_IsTaken_OverLastSeasonsPass()
    {
        Assert.True(_Buy(_Read(), () => QuestStore.PremiumTaken(m_PID, new StoredQuestBook { PassSeason = 3, IsPremium = true })));
        Assert.True(_Buy(_Read(), () => QuestStore.PremiumTaken(m_PID, new StoredQuestBook { PassSeason = 4, IsPremium = true })));

        Assert.Equal((1000 - (2 * Price), 4), (m_Store.Wallets.WalletOf(m_PID, 0, 0).Coin, m_Store.Quests.QuestBookOf(m_PID)!.PassSeason));
    }

    [Fact]
    public void APurchaseWithinItsStock_OrOfAnOfferOfANewPeriod_IsTaken()
    {
        // An arena offer's state is its season: the last season's purchases count nothing against this one's.
        m_Store.Shop.SeedOffers(m_PID, [new StoredOffer(Product, OfferKind.Normal, 7, 1, 0, null)]);

        Assert.True(_Buy(_Read(), () => ShopStore.PurchaseTaken(m_PID, Product + 1, null, stock: 2)));
        Assert.True(_Buy(_Read(), () => ShopStore.PurchaseTaken(m_PID, Product + 1, null, stock: 2)));
        Assert.True(_Buy(_Read(), () => ShopStore.PurchaseTaken(m_PID, Product, new StoredOffer(Product, OfferKind.Normal, 8, 1, 0, null), stock: 1)));

        Assert.Equal(1000 - 3 * Price, m_Store.Wallets.WalletOf(m_PID, 0, 0).Coin);
        Assert.Equal(2, m_Store.Shop.PurchaseCountOf(m_PID, Product + 1));
        Assert.Equal(8, m_Store.Shop.OffersOf(m_PID).Single().State);
    }
}
