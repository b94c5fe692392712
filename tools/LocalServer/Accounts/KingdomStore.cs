using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's kingdom, kept whole in one row; a season's ranking reward is written with its wallet change in one
/// transaction, so a restart never finds the one without the other.
/// </summary>
public sealed class KingdomStore : PlayerRowStore<StoredKingdom>
{
    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public KingdomStore(AccountDatabase database, IWalletRows wallets)
        : base(database, wallets, "Kingdoms", "State")
    {
    }

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Kingdoms (
                PID INTEGER PRIMARY KEY,
                State TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The kingdom of <paramref name="pid"/>; null before its first sign-in with the kingdom on.</summary>
    public StoredKingdom? KingdomOf(long pid) => _RowOf(pid);

    /// <summary>Every stored kingdom, by player.</summary>
    public IReadOnlyList<(long Pid, StoredKingdom Kingdom)> Kingdoms() => _AllRows();

    /// <summary>
    /// Stores the kingdom of <paramref name="pid"/> with the wallet changed by <paramref name="coinDelta"/> and
    /// <paramref name="cashDelta"/> in the same transaction (a wallet not yet stored starts with <paramref name="startWallet"/>).
    /// </summary>
    public (long Coin, long Cash) StoreKingdom(long pid, StoredKingdom kingdom, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet) =>
        _Store(pid, kingdom, coinDelta, cashDelta, startWallet);
}
