using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The restore plugin where there is none: it answers false until it was asked <see cref="TrueAfterCalls"/> times.</summary>
/// <remarks>Thread-safe: the poller calls it on its own thread while a test reads the count.</remarks>
[StandIn("RewardRestorePlugin", "the device's reward-gift restore plugin; none exists on the desktop")]
public sealed class OfflineRewardRestore : IRewardRestore
{
    private int _calls;

    /// <summary>The call that answers true (1 = the first); 0 never answers true.</summary>
    public int TrueAfterCalls { get; init; }

    /// <summary>How many checks were made.</summary>
    public int CallCount => Volatile.Read(ref _calls);

    /// <summary>Raised after each check, on the poller's thread, with the calling thread's id.</summary>
    public event Action<int>? Checked;

    /// <inheritdoc />
    public bool CheckRestoreRewardGift(string playerId, string buildVersion, string storeType, string serverGroup)
    {
        int n = Interlocked.Increment(ref _calls);
        Checked?.Invoke(Environment.CurrentManagedThreadId);
        return TrueAfterCalls > 0 && n >= TrueAfterCalls;
    }
}
