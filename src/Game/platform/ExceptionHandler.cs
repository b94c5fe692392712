using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>Reports conditions to analytics; until the analytics service exists the messages are kept per host, in order.</summary>
[StandIn("AnalyticsSdk", "the analytics service; none exists on the desktop")]
public static class ExceptionHandler
{
    /// <summary>The messages sent on this host, as (condition, text).</summary>
    public static IReadOnlyList<(string Condition, string Text)> SentMessages => GameServices.Get<Sent>().Messages;

    /// <summary>Sends one analytics message.</summary>
    public static void SendAnalyticsMsg(string condition, string text) => GameServices.Get<Sent>().Messages.Add((condition ?? string.Empty, text ?? string.Empty));

    private sealed class Sent
    {
        public readonly List<(string Condition, string Text)> Messages = new();
    }
}
