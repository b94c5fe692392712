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
            m_Store.Wallets.AddCoin(pid, 250, START_COIN, START_CASH);
            // A claim's book and wallet together, in a transaction of the feature's own.
            m_Store.Quests.StoreQuestBook(pid, new StoredQuestBook { QuestPoint = 7 }, wallet);
            m_Store.Names.StoreNickname(pid, "Unit Swing", 1);
            m_Store.Career.SeedCareerRewards(pid, [3, 4]);
            // A mode's row with the fee it costs, in the mode store's own transaction.
            m_Store.Kingdom.StoreKingdom(pid, new StoredKingdom { SeasonNum = 5 }, -50, 0, (START_COIN, START_CASH));
            if (isCompleted)
                unit.Complete();
        }

        Assert.Equal(isCompleted ? 7 : null, m_Store.Quests.QuestBookOf(pid)?.QuestPoint);
        Assert.Equal(isCompleted ? START_COIN - 350 : START_COIN, m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH).Coin);
        Assert.Equal(isCompleted ? 5 : null, m_Store.Kingdom.KingdomOf(pid)?.SeasonNum);
        Assert.Equal(isCompleted ? "Unit Swing" : null, m_Store.Names.NicknameOf(pid)?.Nickname);
        Assert.Equal(isCompleted ? [3, 4] : [], m_Store.Career.CareerRewardsOf(pid).Order());
    }

    // Each mode keeps one row per player, written with the wallet change it costs or pays; a wallet not stored yet
    // starts at the start values, and the wallet after the change is answered.
    [Fact]
    public void ModeStores_StoreTheirRowWithItsWalletChange_AndReadBackOnlyTheirOwn()
    {
        long pid = m_Store.Create().Account.PID;
        var start = (START_COIN, START_CASH);

        Assert.Equal((START_COIN - 100, START_CASH + 5), m_Store.GoldenChallenge.StoreGoldenChallenge(pid, new StoredGoldenChallenge { SeasonNum = 2, JoinCount = 1 }, -100, 5, start));
        Assert.Equal((START_COIN - 100, START_CASH - 5), m_Store.Arena.StoreArena(pid, new StoredArena(), -10, start));
        Assert.Equal((START_COIN - 130, START_CASH - 5), m_Store.Tournament.StoreTournament(pid, new StoredTournament { SeasonNum = 3 }, -30, start));

        Assert.Equal(1, m_Store.GoldenChallenge.GoldenChallengeOf(pid)!.JoinCount);
        Assert.Equal(3, m_Store.Tournament.TournamentOf(pid)!.SeasonNum);
        Assert.Equal([pid], m_Store.Arena.AllArenas().Select(a => a.PID));
        Assert.Null(m_Store.Kingdom.KingdomOf(pid));
        Assert.Empty(m_Store.Kingdom.Kingdoms());
        Assert.Equal((START_COIN - 130, START_CASH - 5), m_Store.Wallets.WalletOf(pid, START_COIN, START_CASH));
    }
}
