namespace GolfGame.LocalServer.ResourceServer;

/// <summary>What the resource server answers: server groups, data files, store link, update and maintenance state.</summary>
/// <remarks>Immutable; a running host takes a new one through <see cref="ResourceServerHost.Configuration"/>.</remarks>
public sealed record ResourceServerConfiguration
{
    /// <summary>The groups a client can be placed in.</summary>
    public IReadOnlyList<ResourceServerGroup> Groups { get; init; } = [];

    /// <summary>The group for a client that asks for none in particular.</summary>
    public int DefaultGroupType { get; init; } = 4;

    /// <summary>The current reference-data version.</summary>
    public int ResourceVersion { get; init; } = 1;

    /// <summary>File name of the reference-table archive.</summary>
    public string RefsFileName { get; init; } = string.Empty;

    /// <summary>File name of the asset-bundle version list.</summary>
    public string AvFileName { get; init; } = string.Empty;

    /// <summary>File name of the localization file.</summary>
    public string LocalFileName { get; init; } = string.Empty;

    /// <summary>Base address of the downloadable files; absent means this host's own file endpoint.</summary>
    public string? BaseAssetURL { get; init; }

    /// <summary>The store link sent with a demanded update.</summary>
    public string MarketURL { get; init; } = string.Empty;

    /// <summary>Builds below this version must update before they play; absent demands no update.</summary>
    public string? MinimumBuildVersion { get; init; }

    /// <summary>Builds below this version are told an update is recommended; absent recommends none.</summary>
    public string? LatestBuildVersion { get; init; }

    /// <summary>End of the current maintenance; absent or past means no maintenance.</summary>
    public DateTimeOffset? MaintenanceEndsUtc { get; init; }

    /// <summary>The page that explains a maintenance.</summary>
    public string MaintenanceURL { get; init; } = string.Empty;

    /// <summary>How long the server waits before it answers: to simulate a server that does not answer in time.</summary>
    public TimeSpan ReplyDelay { get; init; }

    /// <summary>When set, sent as the whole answer body in place of the encrypted answer: to simulate a broken server.</summary>
    public string? RawReply { get; init; }

    /// <summary>Fails on a value the answer's list format cannot carry or a version that does not parse.</summary>
    /// <exception cref="ArgumentException">The configuration is not usable.</exception>
    public void Validate()
    {
        foreach (ResourceServerGroup group in Groups)
        {
            RequireListSafe(group.ServerURL, nameof(group.ServerURL));
            foreach (string address in group.ConnectableServerURLs)
            {
                RequireListSafe(address, nameof(group.ConnectableServerURLs));
                if (address.Contains('#'))
                    throw new ArgumentException($"{nameof(group.ConnectableServerURLs)} entries cannot hold '#'");
            }
        }
        if (Groups.Select(group => group.GroupType).Distinct().Count() != Groups.Count)
            throw new ArgumentException("Two server groups have the same number");
        RequireListSafe(RefsFileName, nameof(RefsFileName));
        RequireListSafe(AvFileName, nameof(AvFileName));
        RequireListSafe(LocalFileName, nameof(LocalFileName));
        RequireListSafe(BaseAssetURL, nameof(BaseAssetURL));
        RequireListSafe(MarketURL, nameof(MarketURL));
        RequireListSafe(MaintenanceURL, nameof(MaintenanceURL));
        RequireVersion(MinimumBuildVersion, nameof(MinimumBuildVersion));
        RequireVersion(LatestBuildVersion, nameof(LatestBuildVersion));
        if (ReplyDelay < TimeSpan.Zero)
            throw new ArgumentException($"{nameof(ReplyDelay)} cannot be negative");
    }

    private static void RequireListSafe(string? value, string name)
    {
        // The answer joins entries with ',' and each key to its value with '$'.
        if (value is not null && (value.Contains(',') || value.Contains('$')))
            throw new ArgumentException($"{name} cannot hold ',' or '$'");
    }

    private static void RequireVersion(string? value, string name)
    {
        if (value is not null && !new VORN.Engine.NetworkCommon.CBuildVersion().Create(value))
            throw new ArgumentException($"{name} is not a build version");
    }
}
