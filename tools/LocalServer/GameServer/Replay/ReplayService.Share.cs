using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Replay;

// A stored match or favourite as the clan chat shares it: the record's address and what the entry shows of it.
public sealed partial class ReplayService
{
    /// <summary>
    /// The match (or, when <paramref name="isFavorite"/>, the favourite) of index <paramref name="index"/> that
    /// <paramref name="pid"/> keeps, as a shared entry's body without the sharer's comment; null when there is none.
    /// </summary>
    /// <remarks>
    /// Called inside the share's unit: it reads the stored lists through that unit and takes no lock, as a favourites'
    /// change holding one would wait for the unit's writer meanwhile.
    /// </remarks>
    public CClanChatShareMatchReplayInfo? SharedReplayOf(long pid, bool isFavorite, int index)
    {
        var lists = m_Store.Load(pid);
        if (isFavorite)
        {
            if (lists.Favorites.FirstOrDefault(f => f.Index == index) is not { } favourite)
                return null;
            var played = lists.Recent.FirstOrDefault(r => r.Info.S3FileURL == favourite.S3FileURL)?.Info;
            return new CClanChatShareMatchReplayInfo
            {
                Turn = favourite.Turn, Index = (byte)Math.Clamp(favourite.Index, 0, 255), BuildVersion = favourite.BuildVersion, FieldID = favourite.FieldID,
                StageID = favourite.StageID, MapID = favourite.MapID, MatchResultType = played?.MatchResultType ?? EMatchResultType.None,
                OpponentPID = favourite.OpponentPID, OpponentFacebookID = favourite.OpponentFacebookID, OpponentNickName = favourite.OpponentNickName,
                S3FileURL = _Address(favourite.S3FileURL), FavoriteTurns = [favourite.Turn], CreatedTimeTicks = favourite.CreatedTime.Ticks,
            };
        }
        if (lists.Recent.FirstOrDefault(r => r.Info.Index == index)?.Info is not { } info)
            return null;
        return new CClanChatShareMatchReplayInfo
        {
            Index = info.Index, BuildVersion = info.BuildVersion, FieldID = info.FieldID, StageID = info.StageID, MapID = info.MapID,
            TotalTurn = info.TotalTurn, ShootOutTurn = info.ShootOutTurn, MatchResultType = info.MatchResultType, OpponentPID = info.OpponentPID,
            OpponentFacebookID = info.OpponentFacebookID, OpponentNickName = info.OpponentNickName, S3FileURL = _Address(info.S3FileURL),
            FavoriteTurns = [.. info.FavoriteTurns ?? []], CreatedTimeTicks = info.CreatedTime.Ticks,
        };
    }
}
