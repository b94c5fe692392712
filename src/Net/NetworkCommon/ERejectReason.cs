namespace VORN.Engine.NetworkCommon;

/// <summary>Why the game server turns a player away, as its reject notice says.</summary>
/// <remarks>The library's own reject message carries no reason; only the game's reject notice does.</remarks>
public enum ERejectReason
{
    None = 0,
    UnHandledException = 1,
    Invalid = 2,
    Unknown = 3,
    ProtocolError = 4,
    Abusing = 5,
    PingTimeOut = 6,
    DuplicateLogin = 7,
    Ban = 8,
    ReconnectTimeOut = 9,
    ForcedReconnect = 10,
}
