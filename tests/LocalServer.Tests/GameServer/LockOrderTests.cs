using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The game server's locks in their one order (the matches' lock, one match's lock, the accounts' locks, a unit of the
/// accounts' database), on matches played over sockets: a thread that takes one after a later one, or a second
/// match's lock, is stopped there, before it can wait on a thread that took them the right way round; and a match's
/// turn goes on while another match holds its own lock.
/// </summary>
public sealed class LockOrderTests() : MatchServerTest("golf-lock-order")
{
    private const int Stage = 1;
    private const int Map = 1001;

    // A guard against a turn that never goes on: far past a relay's way on a loaded machine.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(15);

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        m_Match.TurnTime = TimeSpan.FromMinutes(5);
    }

    // A match started on the stage: the player whose turn is open, and the one watching it.
    private async Task<(MatchPeer Shooter, MatchPeer Watcher)> StartAsync()
    {
        var first = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_Store.Create().Account.PID);
        var second = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_Store.Create().Account.PID);
        m_Peers.AddRange([first, second]);
        await MatchPeer.StartStageMatchAsync(first, second, Stage, Map);
        var turn = await second.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        return turn.CurPlayerPID == first.PID ? (first, second) : (second, first);
    }

    // The shooter's event, and its arrival at the watcher once the server passed it on.
    private static async Task RelayAsync((MatchPeer Shooter, MatchPeer Watcher) match)
    {
        await match.Shooter.SendAsync(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.TurnStart, Time = 0.1f } });
        await match.Watcher.NextAsync<GS2CProtocolData.CNotifyActionEventInfo>(GS2CProtocol.NotifyActionEventInfo, Guard);
    }

    // Takes the matches' lock: a re-entry question.
    private int TakeMatchesLock(MatchPeer peer) => (int)m_Match.ProgressingMatchOf(peer.Session, peer.PID);

    // Takes the lock of the match the player plays: its kept events.
    private int TakeMatchLock(MatchPeer peer) => m_Match.KeptEventsOf(peer.PID).Count;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task MatchesLockOrAMatchsLock_UnderTheAccountsLockOrInsideAUnit_IsStopped(bool isOneMatch)
    {
        var (shooter, _) = await StartAsync();
        int Take() => isOneMatch ? TakeMatchLock(shooter) : TakeMatchesLock(shooter);

        using (m_Service.Hooks.AccountLocks.Of(shooter.PID))
            Assert.Throws<LockOrderException>(() => Take());
        using (m_Service.Hooks.AccountLocks.All())
            Assert.Throws<LockOrderException>(() => Take());
        using (m_Store.BeginUnit())
            Assert.Throws<LockOrderException>(() => Take());
        Take();
    }

    [Fact]
    public void AccountsLock_InsideAUnitOpenedWithoutIt_IsStopped_InsideOneOpenedUnderIt_IsNot()
    {
        var locks = m_Service.Hooks.AccountLocks;
        using (m_Store.BeginUnit())
        {
            Assert.Throws<LockOrderException>(() => locks.Of(1));
            Assert.Throws<LockOrderException>(() => locks.All());
        }
        using (locks.Of(1))
        {
            using var unit = m_Store.BeginUnit();
            locks.Of(1).Dispose();
            Assert.Throws<LockOrderException>(() => locks.Of(2));
        }
        Assert.Equal(0, locks.KeyCount);
    }

    public enum ETaken
    {
        MatchesLock,
        AnotherMatchsLock,
        AccountsLockAndAUnit,
    }

    // Under a match's lock (where the server passes the shooter's event on): the matches' lock and a second match's
    // lock are stopped; the players' locks and a unit come after it and are taken.
    [Theory]
    [InlineData(ETaken.MatchesLock, true)]
    [InlineData(ETaken.AnotherMatchsLock, true)]
    [InlineData(ETaken.AccountsLockAndAUnit, false)]
    public async Task UnderAMatchsLock_EarlierLocksAndASecondMatchsAreStopped_LaterOnesAreTaken(ETaken taken, bool isStopped)
    {
        var match = await StartAsync();
        var other = await StartAsync();
        Exception? caught = null;
        bool isRun = false;
        m_Match.Passing = (_, from, _) =>
        {
            if (from != match.Shooter.Session || isRun)
                return;
            isRun = true;
            try
            {
                switch (taken)
                {
                    case ETaken.MatchesLock:
                        TakeMatchesLock(match.Shooter);
                        break;
                    case ETaken.AnotherMatchsLock:
                        TakeMatchLock(other.Shooter);
                        break;
                    default:
                        using (m_Service.Hooks.AccountLocks.Of(match.Shooter.PID, match.Watcher.PID))
                        {
                            using var unit = m_Store.BeginUnit();
                            unit.Complete();
                        }
                        break;
                }
            }
            catch (Exception e)
            {
                caught = e;
            }
        };

        await RelayAsync(match);

        Assert.True(isRun);
        if (isStopped)
            Assert.IsType<LockOrderException>(caught);
        else
            Assert.Null(caught);
    }

    // One match holds its lock (its hook waits there) until another match's event has gone through: a turn takes its
    // own match's lock only, never one that every match shares.
    [Fact]
    public async Task Turn_WhileAnotherMatchHoldsItsLock_GoesOn()
    {
        var held = await StartAsync();
        var other = await StartAsync();
        using var entered = new ManualResetEventSlim();
        using var passed = new ManualResetEventSlim();
        bool? isPassedWhileHeld = null;
        m_Match.Passing = (_, from, _) =>
        {
            if (from == other.Shooter.Session)
            {
                passed.Set();
            }
            else if (from == held.Shooter.Session && isPassedWhileHeld is null)
            {
                entered.Set();
                isPassedWhileHeld = passed.Wait(Guard);
            }
        };

        await held.Shooter.SendAsync(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.TurnStart, Time = 0.1f } });
        Assert.True(entered.Wait(Guard));
        await RelayAsync(other);
        await held.Watcher.NextAsync<GS2CProtocolData.CNotifyActionEventInfo>(GS2CProtocol.NotifyActionEventInfo, Guard);

        Assert.True(isPassedWhileHeld);
    }
}
