using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The client's view of the tournament: from the season record and the ranking state the server pushed, and the
/// player's participation, it derives the overall state and the player's state in the current round, counts the games
/// left, closes entry to a qualifying round on its own timer, and answers what the lobby, the mode carousel and the
/// tournament screens show. It sends nothing. Times are judged on the server clock.
/// </summary>
/// <remarks>Main thread only: pushes, screens and the one-second timer all run there. Kept for the life of the application.</remarks>
public partial class TournamentManager : SceneObjectSingleton<TournamentManager>
{
    /// <summary>Raised by the entry timer when it closes entry to the current qualifying round.</summary>
    public delegate void OnQualifyingEntryOffsetTimeDelegate();

    /// <summary>Told once when entry to the current qualifying round closes.</summary>
    public OnQualifyingEntryOffsetTimeDelegate? QualifyingEntryOffsetTimeCallback;

    /// <summary>The overall state; None until first derived.</summary>
    public CommonDefine.TournamentState m_eTournamentState;

    /// <summary>The player's state in the current qualifying round.</summary>
    public CommonDefine.QualifyingRoundState m_QualifyingRoundState;

    /// <summary>The player's state in the opening round.</summary>
    public CommonDefine.OpeningRoundState m_OpeningRoundState;

    /// <summary>The player's state in the final round.</summary>
    public CommonDefine.FinalRoundState m_FinalRoundState;

    /// <summary>An offer push has been applied.</summary>
    public bool m_isOfferInfos;

    /// <summary>A participation push has been applied.</summary>
    public bool m_isParticipation;

    /// <summary>Entry to the current qualifying round has closed.</summary>
    public bool m_isQualifyingEntryOffsetMinute;

    /// <summary>Centre the lobby's mode carousel on the tournament slot the next time it shows.</summary>
    public bool m_isTournamentStageSelectMove;

    /// <summary>Reopen the tournament popup at the same time.</summary>
    public bool m_isTournamentStageSelecPanelOn;

    /// <summary>Games the player may still play in the current round.</summary>
    public int m_canPlayCnt;

    /// <summary>When entry to the current qualifying round closes; the minimum date until first set.</summary>
    public DateTime m_qualifyingEntryOffsetTime = DateTime.MinValue;

    /// <summary>The participation last pushed, or null.</summary>
    public CTournamentParticipationInfo? m_ParticipationInfo;

    /// <summary>The tournament offers last pushed.</summary>
    public List<CTournamentOfferInfo>? m_listOfferInfos = [];

    /// <inheritdoc />
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    private static DateTime _Now() => CNetworkManager.Instance.ServerTime;

    private static int _Config(string key) => DataManager.Instance.GetTournamentConfig<int>(key);

    private static CRankingSeasonInfoEx? _Season() => RankingManager.Instance.GetRankingSeasonInfo(ERankingType.Tournament, false) as CRankingSeasonInfoEx;

    private static int _CurrentRound() => (int)RankingManager.Instance.GetTournamentRoundState();

    /// <summary>Stores the offers; a null list keeps the previous ones.</summary>
    public void SetNotifyTournamentOfferInfosEvent(List<CTournamentOfferInfo>? list)
    {
        m_isOfferInfos = true;
        if (list is not null)
            m_listOfferInfos = list;
    }

    /// <summary>Stores the participation and recomputes; a null record keeps the previous one and recomputes nothing.</summary>
    public void SetNotifyTournamentParticipationEvent(CTournamentParticipationInfo? info)
    {
        m_isParticipation = true;
        if (info is null)
            return;
        m_ParticipationInfo = info;
        SetTournamentInfo();
    }

    /// <summary>Recomputes every state after a season push or a level choice; the entry timer starts again from there.</summary>
    public void SetTournamentInfo()
    {
        m_isQualifyingEntryOffsetMinute = false;
        CancelCall(nameof(EntryOffsetTimeUpdateTime));
        SetRoundState();
    }

    /// <summary>At log-out: forgets the pushes and the requests of the lobby; the derived states stay.</summary>
    public void Clear()
    {
        m_isOfferInfos = false;
        m_isParticipation = false;
        m_isTournamentStageSelectMove = false;
        m_isTournamentStageSelecPanelOn = false;
        QualifyingEntryOffsetTimeCallback = null;
        m_ParticipationInfo = null;
        m_listOfferInfos = [];
    }

    /// <summary>A participation is held and it is of the current season.</summary>
    public bool IsCurSeasonParticipation() => m_ParticipationInfo is { } info && _Season() is { } season && info.SeasonNum == season.SeasonNum;

    /// <summary>Games played in <paramref name="roundType"/> this season; -1 when the participation is not in that round.</summary>
    public int CurrentPlayCnt(int roundType) => IsCurSeasonParticipation() && (int)m_ParticipationInfo!.RoundType == roundType ? m_ParticipationInfo.PlayCnt : -1;

    /// <summary>Games played in the participation's round; 0 without one.</summary>
    public int GetPlayCount => m_ParticipationInfo?.PlayCnt ?? 0;

    /// <summary>The participation's state; None without one.</summary>
    public ETournamentPlayerState GetParticipationPlayerState() => m_ParticipationInfo?.State ?? ETournamentPlayerState.None;

    /// <summary>The held participation, or null.</summary>
    public CTournamentParticipationInfo? GetParticipationInfo => m_ParticipationInfo;

    /// <summary>"1", the participation's level in two digits and <paramref name="roundType"/> in two digits, as a number; 0 without a participation.</summary>
    public int GetRoundID(int roundType) =>
        m_ParticipationInfo is { } info && int.TryParse(FormattableString.Invariant($"1{info.LevelID:00}{roundType:00}"), out int roundID) ? roundID : 0;

    /// <summary>The round id of the current round.</summary>
    public int GetRoundID() => GetRoundID(_CurrentRound());

    /// <summary>This season's participation is in <paramref name="roundType"/> and passed it.</summary>
    public bool IsRoundPass(int roundType) => _IsRound(roundType, ETournamentPlayerState.Pass);

    /// <summary>This season's participation is in <paramref name="roundType"/> and failed it.</summary>
    public bool IsRoundFailed(int roundType) => _IsRound(roundType, ETournamentPlayerState.Fail);

    /// <summary>This season's participation is in <paramref name="roundType"/> and did not play it.</summary>
    public bool IsRoundNoPlayed(int roundType) => _IsRound(roundType, ETournamentPlayerState.NoPlay);

    /// <summary>This season's participation failed or did not play <paramref name="roundType"/>.</summary>
    public bool IsRoundFailedOrNoPlayed(int roundType) => IsCurSeasonParticipation() && (IsRoundNoPlayed(roundType) || IsRoundFailed(roundType));

    /// <summary>This season's participation passed a qualifying round.</summary>
    public bool IsQualifyingRoundPass() => IsCurSeasonParticipation() && m_ParticipationInfo!.State == ETournamentPlayerState.Pass && (int)m_ParticipationInfo.RoundType is >= 1 and <= 3;

    private bool _IsRound(int roundType, ETournamentPlayerState state) =>
        IsCurSeasonParticipation() && m_ParticipationInfo!.State == state && (int)m_ParticipationInfo.RoundType == roundType;

    /// <summary>A game is left in the current round (true before the first); false without the round's row.</summary>
    public bool IsTournamentPlayCountCheck()
    {
        if (CReferenceManager.Instance.FindRefTournamentRound_New(GetRoundID()) is not { } row)
            return false;
        int played = CurrentPlayCnt(_CurrentRound());
        return played == -1 || row.maxGames - played >= 1;
    }

    /// <summary>The season's start; the maximum date without it.</summary>
    public DateTime GetStartTime() => _Season()?.StartTime ?? DateTime.MaxValue;

    /// <summary>The current round's start; the maximum date without it.</summary>
    public DateTime GetRoundStartTime() => _Season()?.RoundStartTime ?? DateTime.MaxValue;

    /// <summary>The current round's end; the minimum date without it.</summary>
    public DateTime GetRoundEndTime() => _Season()?.RoundEndTime ?? DateTime.MinValue;

    /// <summary>The term naming the current round; empty outside the five rounds.</summary>
    public string GetRoundTypeLocalKey() => _CurrentRound() switch
    {
        >= 1 and <= 3 => "Tournament_Qualifying",
        4 => "Tournament_OpeningRound",
        5 => "Tournament_FinalRound",
        _ => string.Empty,
    };

    private CRefTournamentLevel? _Level() => m_ParticipationInfo is { } info ? CReferenceManager.Instance.FindRefTournamentLevel(info.LevelID) : null;

    /// <summary>Coins charged per game at the participation's level; 0 without one.</summary>
    public int GetEntryFee() => _Level()?.entryFee ?? 0;

    /// <summary>Coins won per game at the participation's level; 0 without one.</summary>
    public int GetPrize() => _Level()?.prize ?? 0;

    /// <summary>The player's weekly-league division; 0 without a record.</summary>
    public int GetWeeklyLeagueDivisionID() => RankingManager.Instance.GetRankingData<CRankingSeasonRankingRecordInfo_V4>(ERankingType.WeeklyLeague, false)?.DivisionID ?? 0;

    /// <summary>The offered levels in table order.</summary>
    public static List<CRefTournamentLevel> OfferedLevels() => [.. CReferenceManager.Instance.GetRefTournamentLevels().Values.Where(static l => l.levelOnOff == 1)];

    /// <summary>The overall state.</summary>
    public CommonDefine.TournamentState GetTournamentState => m_eTournamentState;

    /// <summary>The qualifying state.</summary>
    public CommonDefine.QualifyingRoundState GetQualifyingRoundState => m_QualifyingRoundState;

    /// <summary>The opening state.</summary>
    public CommonDefine.OpeningRoundState GetOpeningRoundState => m_OpeningRoundState;

    /// <summary>The final state.</summary>
    public CommonDefine.FinalRoundState GetFinalRoundState => m_FinalRoundState;

    /// <summary>Games left in the current round.</summary>
    public int GetCanPlayCount => m_canPlayCnt;

    /// <summary>The offers last pushed.</summary>
    public List<CTournamentOfferInfo>? GetOfferInfos => m_listOfferInfos;

    /// <summary>Entry to the current qualifying round has closed.</summary>
    public bool IsQualifyingEntryOffsetMinute => m_isQualifyingEntryOffsetMinute;

    /// <summary>An offer push has been applied.</summary>
    public bool IsOfferInfos => m_isOfferInfos;

    /// <summary>A participation push has been applied.</summary>
    public bool IsParticipation => m_isParticipation;

    /// <summary>Centre the carousel on the tournament slot next time.</summary>
    public bool IsTournamentStageSelectMove
    {
        get => m_isTournamentStageSelectMove;
        set => m_isTournamentStageSelectMove = value;
    }

    /// <summary>Reopen the tournament popup next time.</summary>
    public bool IsTournamentStageSelecPanelOn
    {
        get => m_isTournamentStageSelecPanelOn;
        set => m_isTournamentStageSelecPanelOn = value;
    }
}
