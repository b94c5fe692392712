using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The wallet writes another feature's store makes inside a transaction of its own, so that what a player pays and what
/// it pays for are stored together; the wallet's table stays the account store's.
/// </summary>
public interface IWalletRows
{
    /// <summary>Sets the coins and cash of <paramref name="pid"/> as they stand.</summary>
    void Put(SqliteConnection connection, SqliteTransaction? transaction, long pid, long coin, long cash);

    /// <summary>Changes the wallet of <paramref name="pid"/> by the deltas, made at <paramref name="startWallet"/> first when it has none; returns it after.</summary>
    (long Coin, long Cash) Add(SqliteConnection connection, SqliteTransaction? transaction, long pid, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet);

    /// <summary>Takes <paramref name="cost"/> coins from <paramref name="pid"/>'s wallet, made at <paramref name="startWallet"/> first when it has none.</summary>
    void SpendCoin(SqliteConnection connection, SqliteTransaction? transaction, long pid, long cost, (long Coin, long Cash) startWallet);
}
