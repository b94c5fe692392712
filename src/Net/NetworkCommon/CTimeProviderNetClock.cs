namespace VORN.Engine.NetworkCommon;

/// <summary>A network clock that reads a <see cref="TimeProvider"/>, so a host can hand the library its own time.</summary>
public sealed class CTimeProviderNetClock : INetClock
{
    private readonly TimeProvider m_Time;

    /// <summary>Reads <paramref name="time"/>.</summary>
    public CTimeProviderNetClock(TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(time);
        m_Time = time;
    }

    /// <inheritdoc />
    public DateTime UtcNow => m_Time.GetUtcNow().UtcDateTime;
}
