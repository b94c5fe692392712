using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The desktop's system features: it reports the store's PC-platform feature (so the game runs as its PC build)
/// unless told otherwise, and has no advertising identifier unless given one.
/// </summary>
[StandIn("SystemFeaturesService", "the device's system features and advertising id; none exists on the desktop")]
public sealed class OfflineSystemFeatures : ISystemFeatures
{
    /// <summary>The store's feature name for its games-on-PC platform.</summary>
    public const string PcPlatformFeature = "com.google.android.play.feature.HPE_EXPERIENCE";

    private readonly HashSet<string> _features;
    private readonly List<string> _queries = [];

    /// <summary>A desktop reporting the PC-platform feature.</summary>
    public OfflineSystemFeatures()
        : this([PcPlatformFeature])
    {
    }

    /// <summary>A device reporting exactly <paramref name="features"/>.</summary>
    public OfflineSystemFeatures(IEnumerable<string> features)
    {
        ArgumentNullException.ThrowIfNull(features);
        _features = new HashSet<string>(features, StringComparer.Ordinal);
    }

    /// <summary>Every feature asked about, in order.</summary>
    public IReadOnlyList<string> Queries => _queries;

    /// <inheritdoc />
    public bool HasSystemFeature(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _queries.Add(name);
        return _features.Contains(name);
    }

    /// <summary>The advertising identifier this device answers with; null (the desktop's default) refuses the request.</summary>
    public string? AdvertisingId { get; init; }

    /// <inheritdoc />
    public bool RequestAdvertisingId(Action<string, bool, string> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (string.IsNullOrEmpty(AdvertisingId))
            return false;
        onAnswer(AdvertisingId, true, string.Empty);
        return true;
    }
}
