using Galloran.Shared;

namespace GolfGame.Game.Results;

// Whether a record can be replayed, as a whole match or from one turn (turn numbers as the lists use them).
public partial class ReplayManager
{
    /// <summary>
    /// A turn can be played back when its last event ends it: a time-out, a leave of either player, or a shot with
    /// at least one ball-path sample.
    /// </summary>
    public static bool ValidTrunInfo(CMatchPlayRecordInfo.CTurnPlayInfo? info)
    {
        if (info?.ActionEventInfos is not { Count: > 0 } events || events[^1] is not { } last)
            return false;
        return last.ActionEventType switch
        {
            EActionEventType.TimeOut or EActionEventType.Leave or EActionEventType.OpponentLeave => true,
            EActionEventType.Shot => info.BallSimulateInfos is { Count: > 0 },
            _ => false,
        };
    }

    /// <summary>A player record a golfer can be built from: stage, map, turns, clubs, balls and costumes.</summary>
    public static bool ValidPlayerRecordInfo(CMatchPlayRecordInfo? info) =>
        info is { StageID: >= 1, MapID: >= 1, TurnPlayInfos.Count: > 0, AttachedClubInfos.Count: > 0, BallInfos.Count: > 0, AttachedCostumeInfos.Count: > 0 };

    /// <summary>
    /// The shoot-out check: for a whole match (<paramref name="selectTurn"/> below 1) every shoot-out turn must be
    /// playable, for one turn the shoot-out record of that turn's player.
    /// </summary>
    public static bool ValidRecordShootOut(List<CShootOutPlayRecordInfo>? list, int selectTurn)
    {
        if (list is not { Count: > 0 })
            return false;
        if (selectTurn < 1)
            return list.TrueForAll(s => s is not null && ValidTrunInfo(s.TurnPlayInfo));
        int order = (selectTurn - 1) % list.Count;
        var shootOut = list.Find(s => s is not null && s.TurnIndex == order);
        return shootOut is not null && ValidTrunInfo(shootOut.TurnPlayInfo);
    }

    /// <summary>
    /// Whether <paramref name="record"/> can be replayed whole (<paramref name="selectTurn"/> below 1) or from that
    /// turn; <paramref name="isShootoutPlay"/> tells a chosen turn that is a shoot-out turn. Sets
    /// <see cref="IsReplayShootoutPlay"/> when the replay will play a shoot-out.
    /// </summary>
    public bool CheckRecordInfo(CMatchReplayRecordInfo? record, int selectTurn, out bool isShootoutPlay)
    {
        m_isReplayShootoutPlay = false;
        isShootoutPlay = false;
        if (record?.MatchPlayRecordInfos is not { Count: >= 2 } players)
            return false;
        if (selectTurn < 1)
        {
            foreach (var player in players)
            {
                if (player is null)
                    return false;
                if (player.TurnPlayInfos is { } turns && !turns.TrueForAll(ValidTrunInfo))
                    return false;
            }
            if (record.ShootOutPlayRecordInfos is null)
                return true;
            if (!ValidRecordShootOut(record.ShootOutPlayRecordInfos, selectTurn))
                return false;
            m_isReplayShootoutPlay = true;
            return true;
        }

        int n = players.Count;
        int order = (selectTurn - 1) % n;
        int k = (selectTurn - 1) / n;
        var owner = players.Find(p => p is not null && p.TurnIndex == order);
        if (owner?.TurnPlayInfos is not { } ownTurns || !ValidPlayerRecordInfo(owner))
            return false;
        if (k < ownTurns.Count)
            return ValidTrunInfo(ownTurns[k]);
        if (k > ownTurns.Count || !ValidRecordShootOut(record.ShootOutPlayRecordInfos, selectTurn))
            return false;
        isShootoutPlay = true;
        m_isReplayShootoutPlay = true;
        return true;
    }
}
