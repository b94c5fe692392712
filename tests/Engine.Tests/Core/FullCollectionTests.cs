/*
 * Checks that CollectFully, when asked during a frame, is put off to the end and merged into one
 * collection, while outside a frame it runs at once on each call.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class FullCollectionTests
{
    private readonly EngineHost _host = new();

    [Theory]
    // asks in one frame's update | collections run after the frame
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void CollectFully_AskedDuringAFrame_RunsOnceAtItsEnd(int asks, int run)
    {
        var asker = new SceneObject(_host, "asker").AddComponent<Asker>();
        asker.Asks = asks;
        int runBefore = 0;
        // Read after the requests but still inside Update, so a collection made on the spot would
        // show.
        asker.Seen = () => runBefore = _host.Application.FullCollectionsRun;

        _host.Tick(0.1f);

        // Nothing runs while the frame's scripts still hold what they are about to drop.
        Assert.Equal(0, runBefore);
        Assert.Equal(run, _host.Application.FullCollectionsRun);
        // A second frame without requests shows that none was left pending.
        _host.Tick(0.1f);
        Assert.Equal(run, _host.Application.FullCollectionsRun);
    }

    [Fact]
    public void CollectFully_OutsideAFrame_RunsEachTimeAtOnce()
    {
        _host.Application.CollectFully();
        _host.Application.CollectFully();

        Assert.Equal(2, _host.Application.FullCollectionsRun);
        _host.Tick(0.1f);
        Assert.Equal(2, _host.Application.FullCollectionsRun);
    }

    private sealed class Asker : ScriptComponent
    {
        public int Asks { get; set; }

        public Action? Seen { get; set; }

        protected override void Update()
        {
            for (int i = 0; i < Asks; i++)
                Host.Application.CollectFully();
            // Reset so that the asking is confined to the first frame.
            Asks = 0;
            Seen?.Invoke();
        }
    }
}
