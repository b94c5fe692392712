using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.Tests.Accounts;

/// <summary>
/// The feature stores keep the account database's one connection discipline: inside a unit their operations (their own
/// transactions too) are stored with the unit's, once it completes and not at all otherwise.
/// </summary>
public sealed class FeatureStoreUnitTests : IDisposable
{
    private const long START_COIN = 1000;
    private const long START_CASH = 10;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-feature-unit-" + Guid.NewGuid().ToString("N"));
    private readonly AccountStore m_Store;

    public FeatureStoreUnitTests() => m_Store = new AccountStore(m_Data);

    public void Dispose()
    {
        m_Store.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FeatureStores_JoinTheOpenUnit_AndKeepNothingOfAnUnfinishedOne(bool isCompleted)
    {
        long pid = m_Store.Create().Account.PID;
        var wallet = new StoredInventory { Coin = START_COIN - 300, Cash = START_CASH };

        using (var unit = m_Store.BeginUnit())
        {
            m_Store.AddCoin(pid, 250, START_COIN, START_CASH);
            // A claim's book and wallet together, in a transaction of the feature's own.
            m_Store.Quests.StoreQuestBook(pid, new StoredQuestBook { QuestPoint = 7 }, wallet);
            m_Store.Names.StoreNickname(pid, "Unit Swing", 1);
            m_Store.Career.SeedCareerRewards(pid, [3, 4]);
            if (isCompleted)
                unit.Complete();
        }

        Assert.Equal(isCompleted ? 7 : null, m_Store.Quests.QuestBookOf(pid)?.QuestPoint);
        Assert.Equal(isCompleted ? START_COIN - 300 : START_COIN, m_Store.WalletOf(pid, START_COIN, START_CASH).Coin);
        Assert.Equal(isCompleted ? "Unit Swing" : null, m_Store.Names.NicknameOf(pid)?.Nickname);
        Assert.Equal(isCompleted ? [3, 4] : [], m_Store.Career.CareerRewardsOf(pid).Order());
    }
}
