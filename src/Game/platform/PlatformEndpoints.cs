namespace GolfGame.Game.Platform;

/// <summary>
/// Settings of the build for the promotion, analytics and remote-configuration services: where they listen, the property id, the store
/// package id sent with promotion requests and the scrambler's key. A client started against the local server takes
/// that server's address for all of them.
/// </summary>
/// <remarks>One per host (<c>GameServices.Get&lt;PlatformEndpoints&gt;()</c>); set before the title starts.</remarks>
public sealed class PlatformEndpoints
{
    /// <summary>The analytics collection host's secure base address; hits go to its "/__utm.gif".</summary>
    public string AnalyticsAddress { get; init; } = "https://127.0.0.1/";

    /// <summary>The analytics property id.</summary>
    public string AnalyticsPropertyId { get; init; } = "UA-1000000-1";

    /// <summary>The base address of the promotion page request.</summary>
    public string CrossPromotionRequestEndpoint { get; init; } = "https://127.0.0.1:30000";

    /// <summary>The base address of the promotion reports.</summary>
    public string CrossPromotionReportEndpoint { get; init; } = "https://127.0.0.1";

    /// <summary>The remote configuration's address: one JSON object of whole numbers by key.</summary>
    public string RemoteConfigAddress { get; init; } = "https://127.0.0.1/RemoteConfig.json";

    /// <summary>This application's own store package id, sent with every promotion request.</summary>
    public string InstallationKey { get; init; } = "com.vorn.golfgame";

    /// <summary>The promotion service's scrambler key: nine lower-case letters.</summary>
    public string ScramblerKey { get; init; } = "fairwayhq";

    /// <summary>Every service at <paramref name="server"/>'s scheme, host and port (the local server's resource address).</summary>
    public static PlatformEndpoints At(Uri server)
    {
        ArgumentNullException.ThrowIfNull(server);
        string root = server.GetLeftPart(UriPartial.Authority);
        return new PlatformEndpoints
        {
            AnalyticsAddress = root + "/",
            CrossPromotionRequestEndpoint = root,
            CrossPromotionReportEndpoint = root,
            RemoteConfigAddress = root + "/RemoteConfig.json",
        };
    }
}
