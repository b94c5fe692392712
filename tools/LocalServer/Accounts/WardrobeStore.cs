using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The characters and costumes of the accounts with their pieces and what the golfer wears, and whether each has had
/// the costume tutorial's free box.
/// </summary>
public sealed partial class WardrobeStore : FeatureStore
{
    private readonly WalletStore m_Wallets;

    /// <summary>Creates the store over <paramref name="database"/>, paying through <paramref name="wallets"/>.</summary>
    public WardrobeStore(AccountDatabase database, WalletStore wallets)
        : base(database) => m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["CharacterItems", "CostumeItems", "TutorialBoxes"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateCharacterTables(command);
    }

    /// <summary>The mark of the tutorial's free random box: taken once.</summary>
    public static ClaimMark TutorialBoxTaken(long pid) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO TutorialBoxes (PID) VALUES ($pid)";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteNonQuery() > 0;
    };
}
