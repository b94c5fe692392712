using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The costume shop of each player: the daily deal's period and offers, the completion reward once collected, and the
/// emote subscriptions. A purchase stores the wallet, the costume and the offer or subscription together.
/// </summary>
public sealed partial class CostumeShopStore : FeatureStore
{
    private readonly WalletStore m_Wallets;

    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public CostumeShopStore(AccountDatabase database, WalletStore wallets)
        : base(database) => m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["CostumeDailyDealPeriods", "CostumeDailyDealOffers", "CostumeRewards", "CostumeSubscriptions"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateCostumeShopTables(command);
    }

    /// <summary>Writes the emote subscriptions <paramref name="pid"/> was given inside another store's transaction.</summary>
    public static void PutSubscriptions(SqliteConnection connection, SqliteTransaction? transaction, long pid, IEnumerable<StoredCostumeSubscription> subscriptions)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO CostumeSubscriptions (PID, SubscribeID, CostumeID, EndTicks) VALUES ($pid, $id, $costume, $end)";
        command.Parameters.AddWithValue("$pid", pid);
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        var costume = command.Parameters.Add("$costume", SqliteType.Integer);
        var end = command.Parameters.Add("$end", SqliteType.Integer);
        foreach (var subscription in subscriptions)
        {
            (id.Value, costume.Value, end.Value) = (subscription.SubscribeID, subscription.CostumeID, subscription.End.Ticks);
            command.ExecuteNonQuery();
        }
    }
}
