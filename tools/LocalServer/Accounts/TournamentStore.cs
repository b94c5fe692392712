using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's tournament participation, kept whole in one row; a game's fee is written with it in one transaction.
/// </summary>
public sealed class TournamentStore : PlayerRowStore<StoredTournament>
{
    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public TournamentStore(AccountDatabase database, IWalletRows wallets)
        : base(database, wallets, "Tournaments", "Participation")
    {
    }

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Tournaments (
                PID INTEGER PRIMARY KEY,
                Participation TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The tournament participation of <paramref name="pid"/>; null before its first level choice.</summary>
    public StoredTournament? TournamentOf(long pid) => _RowOf(pid);

    /// <summary>
    /// Stores the participation of <paramref name="pid"/> with the coins changed by <paramref name="coinDelta"/> in the
    /// same transaction (a wallet not yet stored starts with the start values).
    /// </summary>
    /// <returns>The wallet after the change.</returns>
    public (long Coin, long Cash) StoreTournament(long pid, StoredTournament participation, long coinDelta, (long Coin, long Cash) startWallet) =>
        _Store(pid, participation, coinDelta, 0, startWallet);
}
