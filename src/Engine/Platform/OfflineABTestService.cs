using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The remote configuration where there is none: the dependency check answers "not available" on a later frame, so
/// only the defaults are ever answered.
/// </summary>
[StandIn("RemoteConfigSdk", "the platform's remote configuration and A/B tests; none exists without a server address")]
public sealed class OfflineABTestService : IABTestService
{
    private readonly List<Action<bool>> _pending = [];
    private IReadOnlyDictionary<string, long> _defaults = new Dictionary<string, long>();

    /// <summary>How many dependency checks were asked for.</summary>
    public int Starts { get; private set; }

    /// <inheritdoc />
    public void CheckDependencies(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Starts++;
        _pending.Add(onDone);
    }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, long> defaults) => _defaults = defaults ?? throw new ArgumentNullException(nameof(defaults));

    /// <inheritdoc />
    public void Fetch(Action<RemoteFetchOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        onDone(RemoteFetchOutcome.Faulted);
    }

    /// <inheritdoc />
    public void Activate()
    {
    }

    /// <inheritdoc />
    public long GetLong(string key) => _defaults.TryGetValue(key, out long value) ? value : 0;

    /// <inheritdoc />
    public void Update()
    {
        if (_pending.Count == 0)
            return;
        var answers = _pending.ToArray();
        _pending.Clear();
        foreach (var answer in answers)
            answer(false);
    }
}
