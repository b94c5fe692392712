/*
 * Turns a parsed ResourceRequest and the current configuration into reply text, keeping no state
 * between calls. Build settles the server group first, because without a match the reply is a lone
 * error code. It then works out the maintenance time left, which decides both the error code and
 * whether the maintenance entries are added at the end.
 */
using System.Globalization;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.ResourceServer;

/// <summary>Builds the plain answer text, entries "key$value" joined by ",", for one request.</summary>
internal static class ResourceAnswer
{
    /// <summary>The answer to a request that could not be read or checked.</summary>
    public static string Invalid => Entry(CJsonKey.ErrorCode, (int)EResourceErrorCode.INVALID);

    /// <summary>The answer to a checked request from the current configuration.</summary>
    public static string Build(ResourceServerConfiguration configuration, ResourceRequest request, string filesAddress, DateTimeOffset now)
    {
        // Only 0 takes the default; an unknown non-zero group is not replaced by it and gets the
        // not-found answer.
        int groupType = request.ServerGroupType == 0 ? configuration.DefaultGroupType : request.ServerGroupType;
        ResourceServerGroup? group = configuration.Groups.FirstOrDefault(candidate => candidate.GroupType == groupType);
        if (group is null)
            return Entry(CJsonKey.ErrorCode, (int)EResourceErrorCode.NOT_FOUND_CONNECT_INFO);

        // Rounding up keeps the last fraction of a second in maintenance: 0.2 s left gives 1,
        // where truncation would give 0 and so SUCCESS. The cap comes before the cast so a distant
        // end still fits an int.
        int remainMaintenanceSec = configuration.MaintenanceEndsUtc is { } end && end > now
            ? (int)Math.Ceiling(Math.Min((end - now).TotalSeconds, int.MaxValue))
            : 0;
        EResourceErrorCode code = remainMaintenanceSec > 0 ? EResourceErrorCode.MAINTENANCE_TIME : EResourceErrorCode.SUCCESS;

        var entries = new List<string>
        {
            Entry(CJsonKey.ErrorCode, (int)code),
            // A member's name, or the decimal number of a local group, which the client reads either way.
            Entry(CJsonKey.ServerGroupType, ((EServerGroupType)groupType).ToString()),
            Entry(CJsonKey.ResourceVersion, configuration.ResourceVersion),
            Entry(CJsonKey.RefsFileName, configuration.RefsFileName),
            Entry(CJsonKey.AvFileName, configuration.AvFileName),
            Entry(CJsonKey.LocalFileName, configuration.LocalFileName),
            Entry(CJsonKey.BaseAssetURL, configuration.BaseAssetURL ?? filesAddress),
            Entry(CJsonKey.ServerURL, group.ServerURL),
            Entry(CJsonKey.ConnectableServerURLs, string.Join('#', group.ConnectableServerURLs)),
        };

        // The error code stays as chosen above even for a build below the minimum; only this entry
        // is added.
        if (IsBelow(request.BuildVersion, configuration.MinimumBuildVersion))
            entries.Add(Entry(CJsonKey.MarketURL, configuration.MarketURL));
        entries.Add(Entry(CJsonKey.RecommendUpdate, IsBelow(request.BuildVersion, configuration.LatestBuildVersion) ? "True" : "False"));
        if (remainMaintenanceSec > 0)
        {
            entries.Add(Entry(CJsonKey.MaintenanceURL, configuration.MaintenanceURL));
            entries.Add(Entry(CJsonKey.RemainMaintenanceSec, remainMaintenanceSec));
        }
        return string.Join(',', entries);
    }

    /// <summary>
    /// A null bound switches the check off, so no build counts as below it.
    /// </summary>
    private static bool IsBelow(CBuildVersion version, string? bound) =>
        bound is not null && version < (CBuildVersion?)bound;

    private static string Entry(string key, int value) => Entry(key, value.ToString(CultureInfo.InvariantCulture));

    private static string Entry(string key, string value) => key + "$" + value;
}
