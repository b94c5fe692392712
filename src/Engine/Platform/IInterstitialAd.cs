namespace GolfGame.Engine.Platform;

/// <summary>One interstitial of the ads service: loaded with a plain request, then shown once.</summary>
/// <remarks>Main thread only; every event is raised on the main thread.</remarks>
public interface IInterstitialAd
{
    /// <summary>The ad unit it was made for.</summary>
    string UnitId { get; }

    /// <summary>True once loaded and until shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading.</summary>
    void Load();

    /// <summary>Shows the loaded interstitial; nothing happens when it is not loaded.</summary>
    void Show();

    /// <summary>The load succeeded.</summary>
    event Action? Loaded;

    /// <summary>The load failed, with a reason.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The interstitial opens full screen.</summary>
    event Action? Opening;

    /// <summary>The interstitial closed.</summary>
    event Action? Closed;
}
