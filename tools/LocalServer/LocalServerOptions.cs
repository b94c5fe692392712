using GolfGame.LocalServer.GameServer;

namespace GolfGame.LocalServer;

/// <summary>How the local server listens and what its game server announces.</summary>
public sealed class LocalServerOptions
{
    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>The game server's handshake values, clock and settings.</summary>
    public GameServerOptions GameServer { get; set; } = new();

    /// <summary>Receives the server's short tagged log lines; silent when absent.</summary>
    public Action<string>? Log { get; set; }
}
