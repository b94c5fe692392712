namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The resource server's answer: where to connect, what to download, and the update and maintenance state.
/// Every field is 0, false or absent until the answer sets it.
/// </summary>
public sealed class CResultResourceServer
{
    /// <summary>The server's answer code; <see cref="EResourceErrorCode.INVALID"/> after any failure of the query.</summary>
    public EResourceErrorCode ErrorCode;

    /// <summary>The server group the client was placed in.</summary>
    public EServerGroupType ServerGroupType;

    /// <summary>The current reference-data version.</summary>
    public int ResourceVersion;

    /// <summary>The store link; set when the server demands an application update.</summary>
    public string? MarketURL;

    /// <summary>True when an application update is recommended but not demanded.</summary>
    public bool IsRecommendUpdate;

    /// <summary>File name of the reference-table archive.</summary>
    public string? RefsFileName;

    /// <summary>Base address of the downloadable files.</summary>
    public string? BaseAssetURL;

    /// <summary>File name of the asset-bundle version list.</summary>
    public string? AvFileName;

    /// <summary>File name of the localization file.</summary>
    public string? LocalFileName;

    /// <summary>The game server to connect to.</summary>
    public Uri? ServerURI;

    /// <summary>The page that explains a maintenance.</summary>
    public string? MaintenanceURL;

    /// <summary>Seconds until a maintenance ends; above 0 during maintenance.</summary>
    public int RemainMaintenanceSec;

    /// <summary>Every game server the client may connect to, in the server's order.</summary>
    public List<Uri>? ConnectableServerURIs;
}
