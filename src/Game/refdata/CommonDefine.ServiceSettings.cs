namespace GolfGame.Game.RefData;

// Service settings: build settings that the start-up may replace for a deployment.
public static partial class CommonDefine
{
    /// <summary>Address of the resource-server query; an HTTPS address.</summary>
    public static string resource_url = "https://127.0.0.1:7443/resource";

    /// <summary>The application's store package id, for the installed-app check of the cross-promotion service.</summary>
    public static string app_bundleid = "com.example.golfgame";

    /// <summary>Link to the application's page in the store; no reader.</summary>
    public static string store_url = "https://store.example.com/apps/com.example.golfgame";

    /// <summary>Support mail link whose subject is the placeholders {0}, {1} and {2}; no reader.</summary>
    public static string qna_url = "mailto:support@example.com?subject=[{0}][{1}][{2}]";

    /// <summary>Interstitial ad-unit id; no reader.</summary>
    public static string mopub_interstitial_id = string.Empty;
}
