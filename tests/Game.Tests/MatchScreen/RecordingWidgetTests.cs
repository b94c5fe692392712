/*
 * Calls a recording widget a given number of times, then checks how many entries it still holds
 * and that they are the newest ones in call order.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.InGame;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The match screen's recording widgets outlive a match: their records stay bounded and keep the latest calls.</summary>
public sealed class RecordingWidgetTests : HostedTest
{
    /// <summary>
    /// The second and third cases straddle the limit: twice Kept calls are all held, and one more
    /// lets the list be cut back to Kept.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2 * RecentLog<string>.Kept, 2 * RecentLog<string>.Kept)]
    [InlineData(2 * RecentLog<string>.Kept + 1, RecentLog<string>.Kept)]
    [InlineData(50 * RecentLog<string>.Kept, RecentLog<string>.Kept)]
    public void Record_ManyCalls_KeepsABoundedTailInOrder(int calls, int kept)
    {
        var widget = new SceneObject(Host, "Probe").AddComponent<Probe>();

        for (var i = 1; i <= calls; i++)
            widget.ShowResult(i);

        Assert.InRange(widget.Calls.Count, kept, 2 * RecentLog<string>.Kept);
        // The first number held is calls minus count plus one, so three calls with three held
        // start at 1.
        Assert.Equal(Enumerable.Range(calls - widget.Calls.Count + 1, widget.Calls.Count).Select(i => $"ShowResult({i})"), widget.Calls);
    }

    private sealed class Probe : RecordingWidget
    {
        public void ShowResult(int result) => Record($"ShowResult({result})");
    }
}
