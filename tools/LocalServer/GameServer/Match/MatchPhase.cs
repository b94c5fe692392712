namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>Where a running match is.</summary>
internal enum MatchPhase
{
    /// <summary>Every side is ready and the entry fees are being stored; turn 1 begins once they are.</summary>
    Starting,

    /// <summary>Turns are played.</summary>
    Playing,

    /// <summary>Ended level: the players play the level presentation; the server stops once both have.</summary>
    Level,

    /// <summary>Decided and rewarded; the room stays until the players leave it.</summary>
    Ended,
}
