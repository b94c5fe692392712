using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The shop of each player: how often it bought each stocked product, the ledger of store orders granted, the offers
/// the server made it, the pay-back pack and lucky-box offer, the daily deals with the free coin refills and the ad
/// ladder's rungs taken. A purchase stores its whole change at once with the wallet it was paid from.
/// </summary>
public sealed partial class ShopStore : FeatureStore
{
    private readonly WalletStore m_Wallets;

    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public ShopStore(AccountDatabase database, WalletStore wallets)
        : base(database) => m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["ShopPurchases", "StoreOrders", "PlayerOffers", "PayBackPacks", "LuckyBoxOffers", "DailyDealStates", "DailyDeals", "FreeCoinRefills", "AdRewardsTaken"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateShopTables(command);
        _CreateStoreOrderTable(command);
        _CreateOfferTable(command);
        _CreatePayBackTables(command);
        _CreateDailyDealTables(command);
    }

    /// <summary>
    /// The mark of a purchase for game currency: one more purchase of the product and, for an offer, the offer's new
    /// state. Refused, with nothing stored, when the purchase was made already as far as it may be: an unlock or
    /// purchase-condition offer stored bought, an offer of the same period bought <paramref name="stock"/> times, or a
    /// product without an offer bought <paramref name="stock"/> times (0: no limit).
    /// </summary>
    public static ClaimMark PurchaseTaken(long pid, int productID, StoredOffer? offer, int stock = 0) => (connection, transaction) =>
    {
        if (!_IsPurchasable(connection, transaction, pid, productID, offer, stock))
            return false;
        _CountPurchase(connection, transaction, pid, productID);
        if (offer is not null)
            _UpsertOffer(connection, transaction, pid, offer, replace: true);
        return true;
    };

    // Read inside the purchase's transaction, so that a purchase another session stored meanwhile is seen. An offer's
    // state is its period (an arena or kingdom season); one stored for another period counts nothing against this one.
    private static bool _IsPurchasable(SqliteConnection connection, SqliteTransaction? transaction, long pid, int productID, StoredOffer? offer, int stock)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", productID);
        if (offer is null)
        {
            command.CommandText = "SELECT Count FROM ShopPurchases WHERE PID = $pid AND ProductID = $product";
            return stock <= 0 || command.ExecuteScalar() is not long count || count < stock;
        }
        command.CommandText = "SELECT Kind, State, PurchaseCnt FROM PlayerOffers WHERE PID = $pid AND ProductID = $product";
        using var reader = command.ExecuteReader();
        if (!reader.Read() || reader.GetInt32(0) != (int)offer.Kind || reader.GetInt32(1) != offer.State)
            return true;
        if (offer.Kind is OfferKind.Unlock or OfferKind.PurchaseCondition)
            return false;
        return stock <= 0 || reader.GetInt32(2) < stock;
    }

    private static void _CountPurchase(SqliteConnection connection, SqliteTransaction? transaction, long pid, int productID)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO ShopPurchases (PID, ProductID, Count) VALUES ($pid, $product, 1)
                ON CONFLICT (PID, ProductID) DO UPDATE SET Count = Count + 1
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", productID);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The mark of a store order: its ledger row (refused when the order is there already), one more purchase of the
    /// product and, for an offer, the offer's new state; refused as <see cref="PurchaseTaken"/> is for a purchase made
    /// as far as it may be.
    /// </summary>
    public static ClaimMark StoreOrderTaken(long pid, int productID, string orderID, string storeProductID, long grantedAt, StoredOffer? offer, int stock = 0) => (connection, transaction) =>
    {
        if (!_IsPurchasable(connection, transaction, pid, productID, offer, stock))
            return false;
        if (!_AddOrderToLedger(connection, transaction, pid, productID, orderID, storeProductID, grantedAt))
            return false;
        _CountPurchase(connection, transaction, pid, productID);
        if (offer is not null)
            _UpsertOffer(connection, transaction, pid, offer, replace: true);
        return true;
    };

    /// <summary>The mark of an ad-ladder rung: taken once a day.</summary>
    public static ClaimMark AdRewardTaken(long pid, int day, byte orderID) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO AdRewardsTaken (PID, Day, OrderID) VALUES ($pid, $day, $order)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$day", day);
        command.Parameters.AddWithValue("$order", (int)orderID);
        return command.ExecuteNonQuery() > 0;
    };
}
