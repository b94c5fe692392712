namespace GolfGame.Net.Tests.Resource;

/// <summary>A clock whose current time the test sets; timers still run in real time.</summary>
public sealed class ManualClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
