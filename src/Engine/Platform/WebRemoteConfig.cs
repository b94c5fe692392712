using GolfGame.Engine.Diagnostics;
using System.Text;
using System.Text.Json;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The remote configuration read from an address that answers one JSON object of whole numbers by key (the local
/// server's configuration). Available at once; a fetch is answered on the frame its reply is in.
/// </summary>
/// <remarks>Main thread only: both completions run from <see cref="Update"/>.</remarks>
public sealed class WebRemoteConfig : IABTestService
{
    private const string LogTag = "RemoteConfig";
    private readonly WebClient _web;
    private readonly string _address;
    private readonly List<Action<bool>> _checks = [];
    private IReadOnlyDictionary<string, long> _defaults = new Dictionary<string, long>();
    private Dictionary<string, long>? _fetched;
    private Dictionary<string, long> _active = [];
    private WebRequest? _request;
    private Action<RemoteFetchOutcome>? _onFetched;

    /// <summary>A configuration read from <paramref name="address"/> through <paramref name="web"/>.</summary>
    public WebRemoteConfig(WebClient web, string address)
    {
        ArgumentNullException.ThrowIfNull(web);
        ArgumentException.ThrowIfNullOrEmpty(address);
        _web = web;
        _address = address;
    }

    /// <summary>How many fetches were started.</summary>
    public int Fetches { get; private set; }

    /// <inheritdoc />
    public void CheckDependencies(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        _checks.Add(onDone);
    }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, long> defaults) => _defaults = defaults ?? throw new ArgumentNullException(nameof(defaults));

    /// <inheritdoc />
    public void Fetch(Action<RemoteFetchOutcome> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        _request?.Dispose();
        _onFetched?.Invoke(RemoteFetchOutcome.Cancelled);
        Fetches++;
        _fetched = null;
        _onFetched = onDone;
        _request = _web.Get(_address);
    }

    /// <inheritdoc />
    public void Activate()
    {
        if (_fetched is not null)
            _active = _fetched;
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
        if (_checks.Count > 0)
        {
            var checks = _checks.ToArray();
            _checks.Clear();
            foreach (var check in checks)
                check(true);
        }
        if (_request is not { IsDone: true } request)
            return;
        var onDone = _onFetched!;
        _request = null;
        _onFetched = null;
        using (request)
        {
            var values = request.Error.Length == 0 && request.Bytes is { } bytes ? Parse(bytes) : null;
            if (values is null)
            {
                Log.Warning(LogTag, "the configuration was not read: " + (request.Error.Length > 0 ? request.Error : "not an object of whole numbers"));
                onDone(RemoteFetchOutcome.Faulted);
                return;
            }
            _fetched = values;
            onDone(RemoteFetchOutcome.Completed);
        }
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
