using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The store where the device has none: it answers its start on the next frame, ready by default, or failed when
/// scripted so; it records what it was given.
/// </summary>
[StandIn("StoreBillingSdk", "the platform store's own purchases; none exists on the desktop")]
public sealed class OfflineStoreClient : IStoreClient
{
    private readonly List<string> _products = [];

    /// <summary>The answer the next start gets: true ready, false failed.</summary>
    public bool StartSucceeds { get; set; } = true;

    /// <summary>The product ids of the last start.</summary>
    public IReadOnlyList<string> Products => _products;

    /// <summary>How many start-up checks were asked for.</summary>
    public int StartupChecks { get; private set; }

    /// <summary>How many starts were asked for.</summary>
    public int Starts { get; private set; }

    /// <inheritdoc />
    public StoreStartState State { get; private set; }

    /// <inheritdoc />
    public void Start(IReadOnlyList<string> productIds)
    {
        ArgumentNullException.ThrowIfNull(productIds);
        _products.Clear();
        _products.AddRange(productIds);
        Starts++;
        State = StoreStartState.Starting;
    }

    /// <inheritdoc />
    public void CheckStartup() => StartupChecks++;

    /// <inheritdoc />
    public void Update()
    {
        if (State == StoreStartState.Starting)
            State = StartSucceeds ? StoreStartState.Ready : StoreStartState.Failed;
    }
}
