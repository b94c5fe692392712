namespace GolfGame.Engine.Platform;

/// <summary>
/// The remote configuration behind the A/B tests: a dependency check, default values, a fetch, the activation of the
/// fetched values and a 64-bit value by key.
/// </summary>
/// <remarks>
/// The completions of <see cref="CheckDependencies"/> and <see cref="Fetch"/> may run on a worker thread; the other
/// calls are the main thread's. <see cref="Update"/> is called once per frame while the start-up waits.
/// </remarks>
public interface IABTestService
{
    /// <summary>Checks that the service can run; <paramref name="onDone"/> is told whether it is available.</summary>
    void CheckDependencies(Action<bool> onDone);

    /// <summary>The values answered for keys that no activated fetch holds.</summary>
    void SetDefaults(IReadOnlyDictionary<string, long> defaults);

    /// <summary>Fetches the remote values; <paramref name="onDone"/> is told how the fetch ended. Nothing is activated yet.</summary>
    void Fetch(Action<RemoteFetchOutcome> onDone);

    /// <summary>Makes the last completed fetch's values the ones answered.</summary>
    void Activate();

    /// <summary>The value of <paramref name="key"/>: the activated one, else the default, else 0.</summary>
    long GetLong(string key);

    /// <summary>Advances the service by one frame; services answering on the main thread answer here.</summary>
    void Update();
}

/// <summary>How a remote-configuration fetch ended.</summary>
public enum RemoteFetchOutcome
{
    /// <summary>The values arrived.</summary>
    Completed,

    /// <summary>The fetch failed.</summary>
    Faulted,

    /// <summary>The fetch was cancelled.</summary>
    Cancelled,
}
