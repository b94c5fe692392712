/*
 * Checks that Singleton and the static values of CommonDefine belong to the current host and not
 * to the whole process. Making or ticking a host makes it current, and code running without any
 * host gets an exception.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.UI;

public class SingletonTests : HostedTest
{
    [Fact]
    public void Instance_FirstUse_CreatesOnceAndNoneCreateSeesIt()
    {
        Assert.Null(Singleton<Registry>.Instance_noneCreate);

        var first = Singleton<Registry>.Instance;

        Assert.Same(first, Singleton<Registry>.Instance);
        Assert.Same(first, Singleton<Registry>.Instance_noneCreate);
    }

    [Fact]
    public void Instance_TwoHosts_EachHasItsOwnAndActivationSwitches()
    {
        var mine = Singleton<Registry>.Instance;
        CommonDefine.ChatAllowCount = 7;
        // The new host takes over at once: its store is empty and ChatAllowCount reads 3, although
        // 7 was set a moment ago on the first host.
        var other = new EngineHost();

        Assert.Null(Singleton<Registry>.Instance_noneCreate);
        Assert.NotSame(mine, Singleton<Registry>.Instance);
        Assert.Equal(3, CommonDefine.ChatAllowCount);

        // Ticking the first host is enough to make it current again, with its registry and its 7
        // intact.
        Host.Tick(0.01f);

        Assert.Same(mine, Singleton<Registry>.Instance);
        Assert.Equal(7, CommonDefine.ChatAllowCount);
        other.Shutdown();
    }

    [Fact]
    public void Instance_FlowWithoutHost_FailsInsteadOfReachingAnother()
    {
        _ = Singleton<Registry>.Instance;
        Exception? failure = null;

        // A thread that never saw a host: the last host made anywhere must not be handed out.
        using (ExecutionContext.SuppressFlow())
        {
            // With the flow suppressed the thread does not inherit the current host. The exception
            // is recorded inside the thread, since one left unhandled there would end the process.
            var thread = new Thread(() => failure = Record.Exception(() => Singleton<Registry>.Instance));
            thread.Start();
            Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
        }

        Assert.IsType<InvalidOperationException>(failure);
    }

    private sealed class Registry;
}
