namespace VORN.Engine.NetworkCommon;

/// <summary>The device's own UTC clock.</summary>
public sealed class CSystemNetClock : INetClock
{
    /// <summary>The shared instance; the clock has no state.</summary>
    public static CSystemNetClock Instance { get; } = new();

    private CSystemNetClock()
    {
    }

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
