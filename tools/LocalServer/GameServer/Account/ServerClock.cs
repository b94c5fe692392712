namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>The game server's clock (the device clock plus its offset) as a time provider, so that the account side judges times as the clients see them.</summary>
public sealed class ServerClock(GameServer gameServer) : TimeProvider
{
    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(gameServer.ServerTime, DateTimeKind.Utc));
}
