namespace VORN.Engine.NetworkCommon;

/// <summary>The resource server's answer code.</summary>
public enum EResourceErrorCode
{
    /// <summary>The answer holds the connection and download information.</summary>
    SUCCESS = 0,

    /// <summary>The request or the answer was not usable; the client also sets this for any failure of its own.</summary>
    INVALID = 1,

    /// <summary>The server failed for a reason of its own.</summary>
    UNKNOWN = 2,

    /// <summary>No game server is known for the request.</summary>
    NOT_FOUND_CONNECT_INFO = 100,

    /// <summary>The servers are under maintenance.</summary>
    MAINTENANCE_TIME = 101,
}
