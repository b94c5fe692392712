using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's golden challenge, kept whole in one row: a run's counts, offers and claims change together, so a
/// half-stored change is never read back. An entry fee or a claimed currency is written with it in one transaction.
/// </summary>
public sealed class GoldenChallengeStore : PlayerRowStore<StoredGoldenChallenge>
{
    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public GoldenChallengeStore(AccountDatabase database, IWalletRows wallets)
        : base(database, wallets, "GoldenChallenges", "Run")
    {
    }

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS GoldenChallenges (
                PID INTEGER PRIMARY KEY,
                Run TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The golden challenge of <paramref name="pid"/>; null before its first entry.</summary>
    public StoredGoldenChallenge? GoldenChallengeOf(long pid) => _RowOf(pid);

    /// <summary>
    /// Stores the golden challenge of <paramref name="pid"/>, with the wallet changed by <paramref name="coinDelta"/> and
    /// <paramref name="cashDelta"/> in the same transaction (a wallet not yet stored starts with the start values).
    /// </summary>
    /// <returns>The wallet after the change.</returns>
    public (long Coin, long Cash) StoreGoldenChallenge(long pid, StoredGoldenChallenge run, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet) =>
        _Store(pid, run, coinDelta, cashDelta, startWallet);
}
