namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// The game server's clock as a time provider: the time its clients read (the game clock plus the server's offset), and
/// the game clock's timers, so that the services judge and wait for times as the clients see them.
/// </summary>
public sealed class ServerClock(GameServer gameServer) : TimeProvider
{
    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(gameServer.ServerTime, DateTimeKind.Utc));

    /// <inheritdoc/>
    public override long TimestampFrequency => gameServer.GameClock.TimestampFrequency;

    /// <inheritdoc/>
    public override long GetTimestamp() => gameServer.GameClock.GetTimestamp();

    /// <inheritdoc/>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        gameServer.GameClock.CreateTimer(callback, state, dueTime, period);
}
