namespace GolfGame.Game.RefData;

// Service settings: build settings that the start-up may replace for a deployment.
public static partial class CommonDefine
{
    /// <summary>Address of the resource-server query; an HTTPS address.</summary>
    public static string resource_url { get => Values.resource_url; set => Values.resource_url = value; }

    /// <summary>The application's store package id, for the installed-app check of the cross-promotion service.</summary>
    public static string app_bundleid { get => Values.app_bundleid; set => Values.app_bundleid = value; }

    /// <summary>Link to the application's page in the store; no reader.</summary>
    public static string store_url { get => Values.store_url; set => Values.store_url = value; }

    /// <summary>Support mail link whose subject is the placeholders {0}, {1} and {2}; no reader.</summary>
    public static string qna_url { get => Values.qna_url; set => Values.qna_url = value; }

    /// <summary>Interstitial ad-unit id; no reader.</summary>
    public static string mopub_interstitial_id { get => Values.mopub_interstitial_id; set => Values.mopub_interstitial_id = value; }
}
