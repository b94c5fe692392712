/*
 * Sends the player's edits to favourite replay shots to the server, each through _SendBlocked
 * under its method's own name. Renaming and deleting drop empty input first, while the toggle goes
 * out unconditionally; nothing here updates a local copy of the favourites.
 */
using Galloran.Protocol;

namespace GolfGame.Game.Account;

// Requests of favourite replay shots.
public partial class GolfNetworkManager
{
    /// <summary>Renames a favourite shot.</summary>
    public void SendChangeFavoriteMatchReplayTurnNameReq(int favoriteIndex, string? name)
    {
        // A null or empty name returns silently before _SendBlocked runs; a name of only spaces
        // still passes.
        if (string.IsNullOrEmpty(name))
            return;
        _SendBlocked(nameof(SendChangeFavoriteMatchReplayTurnNameReq), ICON_LATER,
            new C2GSProtocolData.CChangeFavoriteMatchReplayTurnNameReq { Name = name, FavoriteIndex = favoriteIndex });
    }

    /// <summary>Deletes favourite shots.</summary>
    public void SendDeleteFavoriteMatchReplayTurnsReq(List<int>? list)
    {
        // With nothing to delete, no request leaves. Indexes in a filled list go out unchecked,
        // duplicates included.
        if (list is null || list.Count == 0)
            return;
        _SendBlocked(nameof(SendDeleteFavoriteMatchReplayTurnsReq), ICON_LATER,
            new C2GSProtocolData.CDeleteFavoriteMatchReplayTurnsReq { FavoriteIndexes = list });
    }

    /// <summary>Marks or unmarks a shot of a replay as a favourite.</summary>
    public void SendToggleFavoriteMatchReplayTurnReq(byte replayIndex, int turn, bool isToggle) =>
        _SendBlocked(nameof(SendToggleFavoriteMatchReplayTurnReq), ICON_LATER,
            new C2GSProtocolData.CToggleFavoriteMatchReplayTurnReq { ReplayIndex = replayIndex, Turn = turn, IsToggleOn = isToggle });
}
