using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Connection.Support;

/// <summary>A clock that moves only when a test moves it; safe to read from socket threads.</summary>
public sealed class FakeNetClock : INetClock
{
    private long m_Ticks;

    public FakeNetClock(DateTime start) => m_Ticks = start.Ticks;

    public FakeNetClock() : this(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public DateTime UtcNow => new(Interlocked.Read(ref m_Ticks), DateTimeKind.Utc);

    public void Advance(TimeSpan by) => Interlocked.Add(ref m_Ticks, by.Ticks);
}
