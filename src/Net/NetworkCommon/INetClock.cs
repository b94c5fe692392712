namespace VORN.Engine.NetworkCommon;

/// <summary>The clock the network library reads for every deadline, resend time and latency.</summary>
/// <remarks>Read from the main thread, the WebSocket threads and the ping timer, so an implementation must be thread-safe.</remarks>
public interface INetClock
{
    /// <summary>The current device time in UTC.</summary>
    DateTime UtcNow { get; }
}
