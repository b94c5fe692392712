using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A unit of the account store: the operations a thread runs inside it (their own transactions too) are stored
/// together once it completes and not at all otherwise, and no other thread sees them before.
/// </summary>
public sealed class AccountStoreUnitTests : IDisposable
{
    private const long START_COIN = 1000;
    private const long START_CASH = 10;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-store-unit-" + Guid.NewGuid().ToString("N"));
    private readonly AccountStore m_Store;

    public AccountStoreUnitTests() => m_Store = new AccountStore(m_Data);

    public void Dispose()
    {
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unit_StoresItsOperationsTogether_OnlyOnceCompleted(bool isCompleted)
    {
        long pid = m_Store.Create().Account.PID;
        // A second store over the same file joins the unit rather than wait for it.
        using var other = new AccountStore(m_Data);

        using (var unit = m_Store.BeginUnit())
        {
            m_Store.Wallets.AddCoin(pid, 250, START_COIN, START_CASH);
            m_Store.Stages.RecordMatch(pid, 1, 10, isWin: true);
            other.Chests.StoreVictoryChest(pid, new StoredVictoryChest(1, 7, null, false));

            Assert.Equal(START_COIN + 250, m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
            long seenElsewhere = 0;
            var reader = new Thread(() => seenElsewhere = other.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
            reader.Start();
            reader.Join();
            Assert.Equal(START_COIN, seenElsewhere);
            if (isCompleted)
                unit.Complete();
        }

        int stored = isCompleted ? 1 : 0;
        Assert.Equal(START_COIN + (stored * 250), m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
        Assert.Equal(stored, m_Store.Stages.StageRecordsOf(pid).SingleOrDefault(r => r.StageID == 1)?.WinCnt ?? 0);
        Assert.Equal(stored, m_Store.Chests.VictoryChestsOf(pid).Count);
        // The store goes on by itself after the unit.
        m_Store.Wallets.AddCoin(pid, 1, START_COIN, START_CASH);
        Assert.Equal(START_COIN + (stored * 250) + 1, m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatWaitsForAUnit_RunsOnceItIsStored_WhenOthersCanReadIt_AndNeverWhenItIsTakenBack(bool isCompleted)
    {
        long pid = m_Store.Create().Account.PID;
        using var other = new AccountStore(m_Data);
        long? seenWhenTold = null;

        using (var unit = m_Store.BeginUnit())
        {
            m_Store.Wallets.AddCoin(pid, 250, START_COIN, START_CASH);
            AccountDatabase.WhenStored(() =>
            {
                var reader = new Thread(() => seenWhenTold = other.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
                reader.Start();
                reader.Join();
            });
            Assert.Null(seenWhenTold);
            if (isCompleted)
                unit.Complete();
        }

        Assert.Equal(isCompleted ? START_COIN + 250 : null, seenWhenTold);
        bool isToldOutside = false;
        AccountDatabase.WhenStored(() => isToldOutside = true);
        Assert.True(isToldOutside);
    }

    // Inside a unit an operation opens nothing of its own: one that wrote and then failed cannot take its half back by
    // itself, so the unit refuses to store any of it, even when the caller went on past the failure.
    [Fact]
    public void Unit_WhoseOperationFailedAfterItWrote_StoresNothingOfTheAction()
    {
        long pid = m_Store.Create().Account.PID;
        const int REFUSED_STAGE = 999;
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(m_Data, AccountStore.FILE_NAME)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"CREATE TRIGGER Refused BEFORE INSERT ON StageRecords WHEN NEW.StageID = {REFUSED_STAGE} BEGIN SELECT RAISE(ABORT, 'refused'); END";
            command.ExecuteNonQuery();
        }

        using (var unit = m_Store.BeginUnit())
        {
            m_Store.Wallets.AddCoin(pid, 250, START_COIN, START_CASH);
            // The first record is written, the second refused: the operation fails halfway.
            Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => m_Store.Stages.SeedStageRecords(pid, [new StageRecord(1, 5, 5, 1, 0), new StageRecord(REFUSED_STAGE, 5, 5, 1, 0)]));
            Assert.Throws<InvalidOperationException>(unit.Complete);
        }

        Assert.Equal(START_COIN, m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
        Assert.Empty(m_Store.Stages.StageRecordsOf(pid));
        // An operation that gave up before it wrote (a row there already) leaves its unit to be stored.
        using (var unit = m_Store.BeginUnit())
        {
            m_Store.Wallets.AddCoin(pid, 250, START_COIN, START_CASH);
            Assert.True(m_Store.Chests.SeedVictoryChests(pid, []));
            Assert.False(m_Store.Chests.SeedVictoryChests(pid, []));
            unit.Complete();
        }
        Assert.Equal(START_COIN + 250, m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
    }
}
