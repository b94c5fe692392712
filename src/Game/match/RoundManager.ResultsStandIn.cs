using Galloran.Shared;

namespace GolfGame.Game.Match;

// What the matching and result screens read of the round: the stage row's matching values and the server's match
// result. The turn loop's results partial stores the result; until then tests and the local road fill these fields.
public partial class RoundManager
{
    /// <summary>The server's id of the running match; 0 without one.</summary>
    public long m_MatchRoomID;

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

    /// <summary>The stage's localization term of its name; empty without a stage.</summary>
    public string StageName => CurrStageData?.stageName ?? string.Empty;

    /// <summary>The fee to enter: the next rematch cost when set, else the stage's fee for the match kind.</summary>
    public long StageEntryFee
    {
        get
        {
            if (m_NextRematchCost != 0)
                return m_NextRematchCost;
            if (CurrStageData is not { } stage)
                return 0;
            return Sim.GolfPlayerManager.Instance.IsFriendMatch() ? stage.friendMatchEntryFee : stage.entryFee;
        }
    }

    /// <summary>The prize: the server's when above 0, else the stage's for the match kind.</summary>
    public long StagePrize
    {
        get
        {
            if (m_Prize > 0)
                return m_Prize;
            if (CurrStageData is not { } stage)
                return 0;
            return Sim.GolfPlayerManager.Instance.IsFriendMatch() ? stage.friendMatchPrize : stage.prize;
        }
    }

    /// <summary>The stage shows the map's details on the matching screen; true without a stage.</summary>
    public bool IsStageMapDetail => CurrStageData?.isProvideMapDetail ?? true;

    /// <summary>The stage shows the opponent's trophies; true without a stage.</summary>
    public bool IsOpponentDetail => CurrStageData?.isProvideOpponentDetail ?? true;

    /// <summary>The stage shows the opponent's name and picture; true without a stage.</summary>
    public bool IsOpponentProfile => CurrStageData?.isProvideOpponentProfile ?? true;

    /// <summary>A full-slot chest may be opened on the result screen.</summary>
    public bool IsUnlockDirectly => CurrStageData?.isAllowOpenChestAtResult ?? false;

    /// <summary>The stage's rematch kind; 0 offers none.</summary>
    public byte RematchType => CurrStageData?.rematchType ?? 0;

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
