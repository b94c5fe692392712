namespace GolfGame.LocalServer.GameServer;

/// <summary>Which fault hooks a frame goes through.</summary>
internal enum EFaultClass
{
    /// <summary>Handshake, ping, pong, rejection and raw bytes: never dropped or reordered.</summary>
    None = 0,

    /// <summary>An acknowledgement: dropped only by the random rates.</summary>
    Ack = 1,

    /// <summary>A numbered game frame: every hook applies.</summary>
    Game = 2,
}
