using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Match;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The game server's locks in their one order (the matches' lock, the accounts' lock, a unit of the accounts'
/// database): a thread that takes one after a later one is stopped there, before it can wait on a thread that took
/// them the right way round.
/// </summary>
public sealed class LockOrderTests : IDisposable
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-lock-order-" + Guid.NewGuid().ToString("N"));
    private readonly AccountStore m_Store;
    private readonly ServiceHooks m_Hooks;
    private readonly MatchService m_Match;

    public LockOrderTests()
    {
        m_Store = new AccountStore(m_Data);
        m_Hooks = new ServiceHooks { Accounts = m_Store };
        m_Match = new MatchService(m_Hooks);
    }

    public void Dispose()
    {
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    // The match's traffic is read under the matches' lock.
    private int TakeMatchLock() => m_Match.Traffic.Count;

    [Fact]
    public void MatchLock_UnderTheAccountsLock_IsStopped()
    {
        lock (m_Hooks.AccountLock)
            Assert.Throws<LockOrderException>(() => TakeMatchLock());
        Assert.Equal(0, TakeMatchLock());
    }

    [Fact]
    public void MatchLock_InsideAUnit_IsStopped()
    {
        using (m_Store.BeginUnit())
            Assert.Throws<LockOrderException>(() => TakeMatchLock());
    }

    [Fact]
    public void AccountsLock_InsideAUnitOpenedWithoutIt_IsStopped_InsideOneOpenedUnderIt_IsNot()
    {
        using (m_Store.BeginUnit())
            Assert.Throws<LockOrderException>(() => LockOrder.BeforeAccountLock(m_Hooks));
        lock (m_Hooks.AccountLock)
        {
            using var unit = m_Store.BeginUnit();
            LockOrder.BeforeAccountLock(m_Hooks);
        }
    }
}
