namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>Where a running match is.</summary>
internal enum MatchPhase
{
    /// <summary>Turns are played.</summary>
    Playing,

    /// <summary>Ended level: the players play the level presentation; the server stops once both have.</summary>
    Level,

    /// <summary>Decided and rewarded; the room stays until the players leave it.</summary>
    Ended,
}
