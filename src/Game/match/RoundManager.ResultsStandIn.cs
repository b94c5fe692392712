using Galloran.Shared;

namespace GolfGame.Game.Match;

// What the matching and result screens read of the round: the stage row's matching values and the server's match
// result. The turn loop's results partial stores the result; until then tests and the local road fill these fields.
public partial class RoundManager
{
    /// <summary>The match result, one entry per player.</summary>
    public List<CMatchResultInfo> m_MatchResultInfos = [];

    /// <summary>The tournament totals of the match (player, previous, current).</summary>
    public List<CTournamentEndMatchScoreInfo> m_MatchResultTournametScoreInfo = [];

    /// <summary>The golden-challenge win counts after the match.</summary>
    public List<CMatchGoldenChallengeWinCountInfo> m_GoldenChallengeWinCountInfo = [];

    /// <summary>Rematches still allowed.</summary>
    public int m_RemainRematchCnt;

    /// <summary>The winner's player id; 0 when nobody won.</summary>
    public long m_WinnerPID;

    /// <summary>The clan points of the match; null when none.</summary>
    public List<CMatchClanResultInfo>? m_listClanPoints;

    /// <summary>Rematches still allowed.</summary>
    public int RemainRematchCnt => m_RemainRematchCnt;

    /// <summary>The entry fee of the next rematch; 0 when none.</summary>
    public int NextRematchCost
    {
        get => m_NextRematchCost;
        set => m_NextRematchCost = value;
    }

    /// <summary>The first result entry of <paramref name="pid"/>; null when none.</summary>
    public CMatchResultInfo? GetGameResult(long pid) => m_MatchResultInfos.FirstOrDefault(r => r is not null && r.PID == pid);

    /// <summary>The first tournament total of <paramref name="pid"/>; null when none.</summary>
    public CTournamentEndMatchScoreInfo? GetTournamentScoreInfo(long pid) =>
        m_MatchResultTournametScoreInfo.FirstOrDefault(r => r is not null && r.PID == pid);

    /// <summary>The victory chest of <paramref name="pid"/>'s result entry; null without the entry.</summary>
    public CVictoryChestInfo? GetVictoryChestInfo(long pid) => GetGameResult(pid)?.VictoryChestInfo;
}
