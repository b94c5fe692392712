using VORN.Engine.NetworkCommon;

namespace GolfGame.TestSupport;

/// <summary>
/// A clock that runs only as far as both the world and the device have: at each reading it moves on by the smaller of
/// what the world's clock (moved by the clients' frames) and the device's clock have moved since the reading before.
/// It stands still while the frames do (a loaded machine, a device that stood still), and never runs ahead of real
/// time when the frames run faster than it (a headless test framing as fast as it can).
/// </summary>
/// <remarks>Thread-safe.</remarks>
public sealed class PacedClock : INetClock
{
    private readonly object m_Lock = new();
    private readonly TimeProvider m_World;
    private readonly TimeProvider m_Device;
    private DateTimeOffset m_LastWorld;
    private DateTimeOffset m_LastDevice;
    private DateTime m_Now;

    /// <summary>Starts at the world's time, following <paramref name="world"/> and <paramref name="device"/>.</summary>
    public PacedClock(TimeProvider world, TimeProvider device)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(device);
        m_World = world;
        m_Device = device;
        m_LastWorld = world.GetUtcNow();
        m_LastDevice = device.GetUtcNow();
        m_Now = m_LastWorld.UtcDateTime;
    }

    /// <inheritdoc />
    public DateTime UtcNow
    {
        get
        {
            lock (m_Lock)
            {
                DateTimeOffset world = m_World.GetUtcNow();
                DateTimeOffset device = m_Device.GetUtcNow();
                TimeSpan step = TimeSpan.FromTicks(Math.Min((world - m_LastWorld).Ticks, (device - m_LastDevice).Ticks));
                if (step > TimeSpan.Zero)
                    m_Now += step;
                m_LastWorld = world;
                m_LastDevice = device;
                return m_Now;
            }
        }
    }
}
