using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>One player's replay lists as the account database keeps them; record addresses hold only the file name.</summary>
public sealed class StoredReplays
{
    /// <summary>The last matches, newest first, at most <see cref="ReplayService.RECENT_COUNT"/>.</summary>
    public List<StoredRecentReplay> Recent = [];

    /// <summary>The favourite turns, newest first.</summary>
    public List<CFavoriteMatchReplayTurnInfo_V2> Favorites = [];

    /// <summary>The last favourite index given out; indexes are never reused and never 0.</summary>
    public int LastFavoriteIndex;
}

/// <summary>A recent match with the turn numbers its record holds and who played each.</summary>
public sealed class StoredRecentReplay
{
    public CMatchReplayInfo_V2 Info = new();

    /// <summary>The turn numbers of the record, regular and shoot-out.</summary>
    public List<int> Turns = [];

    /// <summary>The player of each turn number, in the order of <see cref="Turns"/>.</summary>
    public List<long> TurnPlayers = [];

    /// <summary>The shoot-out turn numbers.</summary>
    public List<int> ShootOutTurns = [];
}
