using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

// Tournament games: one player against the scripted opponent on the round's stage, the fee taken by the tournament
// before the pairing, its prize paid for a win, no trophies moved and no stage record kept.
public sealed partial class MatchService
{
    /// <summary>Stages whose games keep no stage record (a tournament round's); none when null.</summary>
    public Func<int, bool>? IsUnrecordedStage { get; set; }

    /// <summary>The end notice a player gets in place of the common one; the common one when null or answering null.</summary>
    public Func<long, GS2CProtocolData.CNotifyEndMatchInfo, CProtocolData?>? EndNoticeOf { get; set; }

    /// <summary>
    /// Seats <paramref name="pid"/> against the scripted opponent on the round's stage <paramref name="stageID"/>, on
    /// the stage's maps (or <paramref name="maps"/> when it names none), paying <paramref name="prize"/> for a win; the
    /// player gets the join acknowledgement and the ready-to-start request, as any pairing does.
    /// </summary>
    public void PairTournament(GameSession session, long pid, int stageID, IReadOnlyList<int> maps, int prize)
    {
        ArgumentNullException.ThrowIfNull(session);
        var stage = Tables.StageOf(stageID) with { EntryFee = 0, Prize = prize, WinTrophy = 0, LoseTrophy = 0, RematchType = 0 };
        using (_Locked())
        {
            if (m_Paired.TryGetValue(session, out var previous) && previous.Game is { IsUnderWay: false })
                m_Paired.TryRemove(session, out _);
        }
        _Pair(new Waiting(session, pid, stageID, maps) { FriendStage = stage }, null);
    }
}
