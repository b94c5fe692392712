namespace GolfGame.Engine.Platform;

/// <summary>
/// A remote configuration a test answers: the dependency check and the fetch wait until the test completes them,
/// from whichever thread it likes, as the platform's may.
/// </summary>
/// <remarks>The completions may be called from any thread; the other members are the main thread's.</remarks>
public sealed class ScriptedABTestService : IABTestService
{
    private readonly object _lock = new();
    private Action<bool>? _check;
    private Action<RemoteFetchOutcome>? _fetch;
    private IReadOnlyDictionary<string, long> _defaults = new Dictionary<string, long>();
    private IReadOnlyDictionary<string, long> _active = new Dictionary<string, long>();

    /// <summary>The values the next completed fetch brings.</summary>
    public Dictionary<string, long> Remote { get; } = new(StringComparer.Ordinal);

    /// <summary>The defaults last set.</summary>
    public IReadOnlyDictionary<string, long> Defaults => _defaults;

    /// <summary>Dependency checks asked for.</summary>
    public int Checks { get; private set; }

    /// <summary>Fetches started.</summary>
    public int Fetches { get; private set; }

    /// <summary>Activations asked for.</summary>
    public int Activations { get; private set; }

    /// <summary>True while a fetch waits for its completion.</summary>
    public bool IsFetching
    {
        get
        {
            lock (_lock)
                return _fetch is not null;
        }
    }

    /// <inheritdoc />
    public void CheckDependencies(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Checks++;
        lock (_lock)
            _check = onDone;
    }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, long> defaults) => _defaults = defaults ?? throw new ArgumentNullException(nameof(defaults));

    /// <inheritdoc />
    public void Fetch(Action<RemoteFetchOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Fetches++;
        lock (_lock)
            _fetch = onDone;
    }

    /// <inheritdoc />
    public void Activate()
    {
        Activations++;
        _active = new Dictionary<string, long>(Remote, StringComparer.Ordinal);
    }

    /// <inheritdoc />
    public long GetLong(string key)
    {
        if (_active.TryGetValue(key, out long value))
            return value;
        return _defaults.TryGetValue(key, out value) ? value : 0;
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <summary>Answers the waiting dependency check.</summary>
    /// <exception cref="InvalidOperationException">No check waits.</exception>
    public void CompleteDependencies(bool available)
    {
        Action<bool> check;
        lock (_lock)
        {
            check = _check ?? throw new InvalidOperationException("No dependency check waits.");
            _check = null;
        }
        check(available);
    }

    /// <summary>Ends the waiting fetch with <paramref name="outcome"/>.</summary>
    /// <exception cref="InvalidOperationException">No fetch waits.</exception>
    public void CompleteFetch(RemoteFetchOutcome outcome)
    {
        Action<RemoteFetchOutcome> fetch;
        lock (_lock)
        {
            fetch = _fetch ?? throw new InvalidOperationException("No fetch waits.");
            _fetch = null;
        }
        fetch(outcome);
    }
}
