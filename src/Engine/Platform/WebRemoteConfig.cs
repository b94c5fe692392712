using GolfGame.Engine.Diagnostics;
using System.Text;
using System.Text.Json;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The remote configuration read from an address that answers one JSON object of whole numbers by key (the local
/// server's configuration). Available at once; a fetch is answered on a pool thread as soon as its reply is in, as
/// the platform's own service answers.
/// </summary>
/// <remarks>
/// Any thread: every member takes the service's lock, and completions run outside it, so a completion may call back
/// into the service. The dependency check is answered by <see cref="Update"/> on the main thread; a fetch's completion
/// runs once, on a pool thread, and a fetch replaced by a later one is told <see cref="RemoteFetchOutcome.Cancelled"/>.
/// </remarks>
public sealed class WebRemoteConfig : IABTestService
{
    private const string LogTag = "RemoteConfig";
    private readonly object _lock = new();
    private readonly WebClient _web;
    private readonly string _address;
    private readonly List<Action<bool>> _checks = [];
    private IReadOnlyDictionary<string, long> _defaults = new Dictionary<string, long>();
    private Dictionary<string, long>? _fetched;
    private Dictionary<string, long> _active = [];
    private WebRequest? _request;
    private Action<RemoteFetchOutcome>? _onFetched;
    private int _fetches;

    /// <summary>A configuration read from <paramref name="address"/> through <paramref name="web"/>.</summary>
    public WebRemoteConfig(WebClient web, string address)
    {
        ArgumentNullException.ThrowIfNull(web);
        ArgumentException.ThrowIfNullOrEmpty(address);
        _web = web;
        _address = address;
    }

    /// <summary>How many fetches were started.</summary>
    public int Fetches => Volatile.Read(ref _fetches);

    /// <inheritdoc />
    public void CheckDependencies(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        lock (_lock)
            _checks.Add(onDone);
    }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, long> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        lock (_lock)
            _defaults = defaults;
    }

    /// <inheritdoc />
    public void Fetch(Action<RemoteFetchOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Action<RemoteFetchOutcome>? replaced;
        WebRequest request;
        lock (_lock)
        {
            _request?.Dispose();
            replaced = _onFetched;
            Interlocked.Increment(ref _fetches);
            _fetched = null;
            _onFetched = onDone;
            request = _web.Get(_address);
            _request = request;
        }
        replaced?.Invoke(RemoteFetchOutcome.Cancelled);
        request.Finished.ContinueWith(_ => _Complete(request), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <inheritdoc />
    public void Activate()
    {
        lock (_lock)
        {
            if (_fetched is not null)
                _active = _fetched;
        }
    }

    /// <inheritdoc />
    public long GetLong(string key)
    {
        lock (_lock)
        {
            if (_active.TryGetValue(key, out long value))
                return value;
            return _defaults.TryGetValue(key, out value) ? value : 0;
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        Action<bool>[] checks;
        lock (_lock)
        {
            if (_checks.Count == 0)
                return;
            checks = [.. _checks];
            _checks.Clear();
        }
        foreach (var check in checks)
            check(true);
    }

    // The reply of the request still current is kept and its caller told, once; a replaced request's reply is dropped.
    private void _Complete(WebRequest request)
    {
        Action<RemoteFetchOutcome>? onDone;
        RemoteFetchOutcome outcome;
        lock (_lock)
        {
            if (!ReferenceEquals(_request, request) || _onFetched is null)
                return;
            onDone = _onFetched;
            _request = null;
            _onFetched = null;
            var values = request.Error.Length == 0 && request.Bytes is { } bytes ? Parse(bytes) : null;
            if (values is null)
            {
                Log.Warning(LogTag, "the configuration was not read: " + (request.Error.Length > 0 ? request.Error : "not an object of whole numbers"));
                outcome = RemoteFetchOutcome.Faulted;
            }
            else
            {
                _fetched = values;
                outcome = RemoteFetchOutcome.Completed;
            }
        }
        request.Dispose();
        onDone(outcome);
    }

    /// <summary>The whole-number members of a JSON object; null when the text is not such an object.</summary>
    public static Dictionary<string, long>? Parse(byte[] json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, long>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out long number))
                    values[member.Name] = number;
                else if (member.Value.ValueKind == JsonValueKind.String && long.TryParse(member.Value.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out number))
                    values[member.Name] = number;
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
