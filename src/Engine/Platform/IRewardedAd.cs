namespace GolfGame.Engine.Platform;

/// <summary>One rewarded ad of the ads service: loaded with request extras, then shown once.</summary>
/// <remarks>Main thread only; every event is raised on the main thread.</remarks>
public interface IRewardedAd
{
    /// <summary>The ad unit it was made for.</summary>
    string UnitId { get; }

    /// <summary>True once loaded and until shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Starts loading with the request's <paramref name="extras"/> (key to value).</summary>
    void Load(IReadOnlyDictionary<string, string> extras);

    /// <summary>Shows the loaded ad; nothing happens when it is not loaded.</summary>
    void Show();

    /// <summary>The load succeeded.</summary>
    event Action? Loaded;

    /// <summary>The load failed, with a reason.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The ad opens full screen.</summary>
    event Action? Opening;

    /// <summary>The ad could not be shown, with a reason.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The viewer watched far enough to earn the reward.</summary>
    event Action? Earned;

    /// <summary>The ad closed, after the reward or before it.</summary>
    event Action? Closed;

    /// <summary>The ad earned a value: millionths of the currency and the currency code.</summary>
    event Action<long, string>? Paid;
}
