using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>
/// The desktop's installed-app check: no phone applications are installed unless a test names some. Every question
/// is kept, so a test can see which applications were asked about.
/// </summary>
[StandIn("InstalledAppsPlugin", "the device's own installed-app check; none exists on the desktop")]
public sealed class OfflineInstalledApps : IInstalledApps
{
    private readonly HashSet<string> _installed;
    private readonly List<string> _queries = [];

    /// <summary>A device with none of the applications installed.</summary>
    public OfflineInstalledApps()
        : this([])
    {
    }

    /// <summary>A device with exactly <paramref name="installed"/> installed.</summary>
    public OfflineInstalledApps(IEnumerable<string> installed)
    {
        ArgumentNullException.ThrowIfNull(installed);
        _installed = new HashSet<string>(installed, StringComparer.Ordinal);
    }

    /// <summary>Every package name asked about, in order.</summary>
    public IReadOnlyList<string> Queries => _queries;

    /// <inheritdoc />
    public bool IsAppInstalled(string? packageName)
    {
        _queries.Add(packageName ?? string.Empty);
        return !string.IsNullOrEmpty(packageName) && _installed.Contains(packageName);
    }
}
