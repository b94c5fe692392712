using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The match screen's recording widgets outlive a match: their records stay bounded and keep the latest calls.</summary>
public sealed class RecordingWidgetTests : HostedTest
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2 * RecordingWidget.KeptCalls, 2 * RecordingWidget.KeptCalls)]
    [InlineData(2 * RecordingWidget.KeptCalls + 1, RecordingWidget.KeptCalls)]
    [InlineData(50 * RecordingWidget.KeptCalls, RecordingWidget.KeptCalls)]
    public void Record_ManyCalls_KeepsABoundedTailInOrder(int calls, int kept)
    {
        var widget = new SceneObject(Host, "Challenge").AddComponent<UIObjectIngameChallenge>();

        for (var i = 1; i <= calls; i++)
            widget.ShowResult(i);

        Assert.InRange(widget.Calls.Count, kept, 2 * RecordingWidget.KeptCalls);
        Assert.Equal(Enumerable.Range(calls - widget.Calls.Count + 1, widget.Calls.Count).Select(i => $"ShowResult({i})"), widget.Calls);
    }
}
