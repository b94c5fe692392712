using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's golden challenge, kept whole in one row: a run's counts, offers and claims change together, so a
// half-stored change is never read back. An entry fee or a claimed currency is written with it in one transaction.
public sealed partial class AccountStore
{
    private static void _CreateGoldenChallengeTable(SqliteCommand command)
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
    public StoredGoldenChallenge? GoldenChallengeOf(long pid) =>
        _PlayerRowOf<StoredGoldenChallenge>("GoldenChallenges", "Run", pid);

    /// <summary>
    /// Stores the golden challenge of <paramref name="pid"/>, with the wallet changed by <paramref name="coinDelta"/> and
    /// <paramref name="cashDelta"/> in the same transaction (a wallet not yet stored starts with the start values).
    /// </summary>
    /// <returns>The wallet after the change.</returns>
    public (long Coin, long Cash) StoreGoldenChallenge(long pid, StoredGoldenChallenge run, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet) =>
        _StorePlayerRow("GoldenChallenges", "Run", pid, run, coinDelta, cashDelta, startWallet);
}
