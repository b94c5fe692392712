namespace GolfGame.Engine.Platform;

/// <summary>
/// The mobile ads service with its mediation layer: a one-time initialisation, rewarded ads per ad-unit id, the
/// interstitial, and the mediation layer's consent, integration check, user id and pause.
/// </summary>
/// <remarks>Main thread only; every event of the ads it makes is raised on the main thread.</remarks>
public interface IAdsService
{
    /// <summary>Every call made on the service and its ads, in order, as "Name(arguments)".</summary>
    IReadOnlyList<string> Calls { get; }

    /// <summary>Starts the one-time initialisation; <paramref name="onComplete"/> runs once it has finished.</summary>
    void Initialize(Action onComplete);

    /// <summary>A new rewarded ad for <paramref name="unitId"/>, not yet loading.</summary>
    IRewardedAd CreateRewardedAd(string unitId);

    /// <summary>A new interstitial for <paramref name="unitId"/>, not yet loading.</summary>
    IInterstitialAd CreateInterstitialAd(string unitId);

    /// <summary>The mediation layer's targeted-ads consent.</summary>
    void SetMediationConsent(bool consent);

    /// <summary>Asks the mediation layer to check its integration.</summary>
    void ValidateIntegration();

    /// <summary>The mediation layer's user id.</summary>
    void SetMediationUserId(string userId);

    /// <summary>Initialises the mediation layer with <paramref name="appKey"/>, for the offer wall or in demand-only mode for videos.</summary>
    void InitializeMediation(string appKey, bool demandOnly);

    /// <summary>One mediated network's consent setting (<paramref name="setting"/> names the network and the flag).</summary>
    void SetNetworkConsent(string setting, string value);

    /// <summary>The application was paused or resumed.</summary>
    void SetPause(bool paused);
}
