using GolfGame.TestSupport.Fuzz;
using Xunit.Sdk;

namespace GolfGame.Game.Tests.Robustness;

public sealed class FuzzWatchdogTests
{
    [Fact]
    public void CaseThatNeverEnds_IsAHang_AtItsBound()
    {
        using var stop = new CancellationTokenSource();
        try
        {
            var failure = Assert.ThrowsAny<XunitException>(() => FuzzPass.EndsWithin(TimeSpan.FromSeconds(0.3), () =>
            {
                while (!stop.IsCancellationRequested)
                    Thread.SpinWait(1000);
            }));
            Assert.Contains("still running", failure.Message, StringComparison.Ordinal);
        }
        finally
        {
            stop.Cancel();
        }
    }

    // A case the machine left waiting longer than its bound (a loaded suite gives a worker a small share of a core) has
    // not used its bound's processor time: it is not a hang, and its outcome stands.
    [Fact]
    public void CaseWaitingLongerThanItsBound_WithoutUsingTheProcessor_IsNoHang()
    {
        using var never = new ManualResetEventSlim();
        int answer = FuzzPass.EndsWithinAnswer(TimeSpan.FromSeconds(1), () =>
        {
            never.Wait(TimeSpan.FromSeconds(1.5));
            return 7;
        });
        Assert.Equal(7, answer);
    }
}
