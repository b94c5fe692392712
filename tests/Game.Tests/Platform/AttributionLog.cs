using GolfGame.Engine.Platform;
using GolfGame.Game.Platform;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Tests.Platform;

/// <summary>What the host's attribution stand-in was sent, read by event name.</summary>
internal static class AttributionLog
{
    public static RecordingAttribution Service => (RecordingAttribution)GameServices.Get<StartupPlatformServices>().Attribution;

    public static string Token(string eventName) => GameServices.Get<AttributionSettings>().TokenOf(eventName)!;

    public static IReadOnlyList<AttributionEvent> Of(string eventName) => Service.EventsOf(Token(eventName));

    public static int Count(string eventName) => Of(eventName).Count;

    /// <summary>The revenue events' amounts, in order.</summary>
    public static IReadOnlyList<double> Revenues => Of(AdjustManager.RevenueEvent).Select(e => e.Revenue!.Value).ToList();
}
