namespace VORN.Engine.NetworkCommon;

/// <summary>Outcome of the handshake as the server reports it.</summary>
public enum ESystemErrorCode
{
    /// <summary>The handshake succeeded.</summary>
    SUCCESS = 0,

    /// <summary>The request was invalid.</summary>
    INVALID = 1,

    /// <summary>The server failed for a reason it does not name.</summary>
    UNKNOWN = 2,

    /// <summary>The previous session could not be resumed.</summary>
    FAILED_RECONNECT = 3,
}
