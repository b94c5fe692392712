using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's arena, kept whole in one row: the entry, hearts and records change together. A heart purchase is
/// written with its gold bars in one transaction, so a restart never finds the hearts without the price paid.
/// </summary>
public sealed class ArenaStore : PlayerRowStore<StoredArena>
{
    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public ArenaStore(AccountDatabase database, IWalletRows wallets)
        : base(database, wallets, "Arenas", "State")
    {
    }

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Arenas (
                PID INTEGER PRIMARY KEY,
                State TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The arena of <paramref name="pid"/>; null before its first sign-in with the arena on.</summary>
    public StoredArena? ArenaOf(long pid) => _RowOf(pid);

    /// <summary>
    /// Stores the arena of <paramref name="pid"/>, with the wallet's gold bars changed by <paramref name="cashDelta"/> in
    /// the same transaction (a wallet not yet stored starts with <paramref name="startWallet"/>).
    /// </summary>
    /// <returns>The wallet after the change.</returns>
    public (long Coin, long Cash) StoreArena(long pid, StoredArena arena, long cashDelta, (long Coin, long Cash) startWallet) =>
        _Store(pid, arena, 0, cashDelta, startWallet);

    /// <summary>Every stored arena with its player, in player order: the league's other members are found among them.</summary>
    public List<(long PID, StoredArena Arena)> AllArenas() => _AllRows();
}
