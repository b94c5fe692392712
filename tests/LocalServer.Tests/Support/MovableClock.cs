namespace GolfGame.LocalServer.Tests.Support;

/// <summary>A server clock that stands where the test sets it.</summary>
public sealed class MovableClock(DateTime now) : TimeProvider
{
    public DateTime Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
}
