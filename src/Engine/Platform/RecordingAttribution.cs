using System.Globalization;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The attribution service where none exists: it keeps what it is given, in order, and logs each event's token.</summary>
[StandIn("AttributionSdk", "the attribution service; none exists on the desktop")]
public sealed class RecordingAttribution : IAttribution
{
    private const string LogTag = "Attribution";
    private readonly List<AttributionConfig> _starts = [];
    private readonly List<AttributionEvent> _events = [];
    private readonly List<string> _adRevenues = [];

    /// <summary>Every start, in order.</summary>
    public IReadOnlyList<AttributionConfig> Starts => _starts;

    /// <summary>Every event sent, in order.</summary>
    public IReadOnlyList<AttributionEvent> Events => _events;

    /// <summary>Every ad revenue sent, as "source:amount:currency", in order.</summary>
    public IReadOnlyList<string> AdRevenues => _adRevenues;

    /// <summary>The events of <paramref name="token"/>, in order.</summary>
    public IReadOnlyList<AttributionEvent> EventsOf(string token) => _events.Where(e => e.Token == token).ToList();

    /// <inheritdoc />
    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _starts.Add(config);
    }

    /// <inheritdoc />
    public void TrackEvent(AttributionEvent attributionEvent)
    {
        ArgumentNullException.ThrowIfNull(attributionEvent);
        _events.Add(attributionEvent);
        Log.Debug(LogTag, "event " + attributionEvent.Token);
    }

    /// <inheritdoc />
    public void TrackAdRevenue(string source, double amount, string currency) =>
        _adRevenues.Add(string.Create(CultureInfo.InvariantCulture, $"{source}:{amount}:{currency}"));
}
