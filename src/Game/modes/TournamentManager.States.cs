using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using VORN.ReferenceTable;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Modes;

// The derived states: the overall state from the current round and the ranking state, the player's state in the
// round, the entry timer of a qualifying round, and the predicates the lobby reads.
public partial class TournamentManager
{
    /// <summary>Whether the tournament is shown at all: the stage floor reached and the season (with its teaser or after-period) running now.</summary>
    public bool IsActive()
    {
        if (GolfAccountManager.Instance.MaxUnlockStageID < _Config("TournamentBottomLine"))
            return false;
        if (_Season() is not { StartTime: { } start, EndTime: { } end })
            return false;
        var now = _Now();
        if (_CurrentRound() == (int)ETournamentRoundType.Qualifying_1)
            return start.AddMinutes(-_Config("TournamentTeaserPeriodMinute")) <= now && end >= now;
        return start <= now && end.AddMinutes(_Config("RoundIntervalMinute")) >= now;
    }

    /// <summary>Derives the tournament state and the current round's state; the other rounds' states keep their values.</summary>
    public void SetRoundState()
    {
        int round = _CurrentRound();
        var ranking = RankingManager.Instance.GetRankingState(ERankingType.Tournament, false);
        m_canPlayCnt = 0;
        if (round is >= 1 and <= 4)
        {
            int first = (round - 1) * 3;
            m_eTournamentState = (TournamentState)(first + ranking switch
            {
                RankingState.Dormancy => 1,
                RankingState.TournamentRoundEnd => 3,
                _ => 2,
            });
            if (round == 4)
            {
                SetOpeningRoundState();
            }
            else
            {
                SetEntryOffsetTime();
                SetQualifyingRoundState(round);
            }
        }
        else if (round == 5)
        {
            // Each ranking state maps on its own, None and Maintenance included: the final's end only once it settles.
            m_eTournamentState = ranking switch
            {
                RankingState.CalcRewards or RankingState.TournamentRoundEnd => TournamentState.FinalRoundEnd,
                RankingState.Dormancy => TournamentState.PreView_Final,
                _ => TournamentState.Final,
            };
            SetFinalRoundState();
        }
    }

    // The closing moment of the qualifying round's entry; a round without an end counts as closed already.
    private void SetEntryOffsetTime()
    {
        var end = GetRoundEndTime();
        if (end == DateTime.MinValue || (end.AddMinutes(-_Config("QualifyingEntryOffsetMinute")) - _Now()).TotalSeconds <= 0)
        {
            m_isQualifyingEntryOffsetMinute = true;
            return;
        }
        m_qualifyingEntryOffsetTime = end.AddMinutes(-_Config("QualifyingEntryOffsetMinute"));
        m_isQualifyingEntryOffsetMinute = false;
        CancelCall(nameof(EntryOffsetTimeUpdateTime));
        EntryOffsetTimeUpdateTime();
        if (!m_isQualifyingEntryOffsetMinute)
            ScheduleCall(nameof(EntryOffsetTimeUpdateTime), 1f, 1f);
    }

    /// <summary>One tick of the entry timer: at the closing moment entry closes, the states are recomputed, the callback is told once and the timer stops.</summary>
    public void EntryOffsetTimeUpdateTime()
    {
        if ((m_qualifyingEntryOffsetTime - _Now()).TotalSeconds > 0)
        {
            m_isQualifyingEntryOffsetMinute = false;
            return;
        }
        m_isQualifyingEntryOffsetMinute = true;
        CancelCall(nameof(EntryOffsetTimeUpdateTime));
        // The closing moment has passed, so the recomputation starts no timer again.
        SetRoundState();
        QualifyingEntryOffsetTimeCallback?.Invoke();
    }

    private void SetQualifyingRoundState(int round)
    {
        if (IsCurSeasonParticipation() && CurrentPlayCnt(round) != -1)
        {
            if (CReferenceManager.Instance.FindRefTournamentRound_New(GetRoundID(round)) is not { } row)
                return;
            m_canPlayCnt = row.maxGames - m_ParticipationInfo!.PlayCnt;
            m_QualifyingRoundState = m_canPlayCnt < 1 ? QualifyingRoundState.Entered_NotPlay : QualifyingRoundState.Entered_CanPlay;
        }
        else if (IsCurSeasonParticipation() && m_ParticipationInfo!.State == ETournamentPlayerState.Pass)
        {
            m_QualifyingRoundState = QualifyingRoundState.Absence_Pass;
        }
        else
        {
            m_QualifyingRoundState = m_isQualifyingEntryOffsetMinute ? QualifyingRoundState.Absence_RoundEndTime : QualifyingRoundState.Absence_CanPlay;
        }
    }

    private bool _FailedAQualifyingRound() => IsRoundFailedOrNoPlayed(1) || IsRoundFailedOrNoPlayed(2) || IsRoundFailedOrNoPlayed(3);

    private void SetOpeningRoundState()
    {
        if (_FailedAQualifyingRound())
            m_OpeningRoundState = OpeningRoundState.Fail_EnteredQualifyingRound;
        else if (!IsCurSeasonParticipation())
            m_OpeningRoundState = OpeningRoundState.Fail_AbsenceQualifyingRound;
        else if (_PassState((int)ETournamentRoundType.Opening) is { } state)
            m_OpeningRoundState = (OpeningRoundState)state;
    }

    private void SetFinalRoundState()
    {
        bool isQualified = IsRoundPass((int)ETournamentRoundType.Opening) || m_ParticipationInfo?.State == ETournamentPlayerState.Participation;
        if (!isQualified)
            m_FinalRoundState = IsCurSeasonParticipation() ? FinalRoundState.Fail_EnteredQualifyingRound : FinalRoundState.Fail_AbsenceQualifyingRound;
        else if (!IsCurSeasonParticipation())
            m_FinalRoundState = FinalRoundState.Fail_AbsenceQualifyingRound;
        else if (_PassState((int)ETournamentRoundType.Final) is { } state)
            m_FinalRoundState = (FinalRoundState)state;
    }

    // Pass_CanPlay 1 or Pass_NotPlay 2 for a qualified player, with the games left; null without the round's row.
    private int? _PassState(int round)
    {
        if (CReferenceManager.Instance.FindRefTournamentRound_New(GetRoundID(round)) is not { } row)
            return null;
        int played = CurrentPlayCnt(round);
        m_canPlayCnt = played == -1 ? row.maxGames : row.maxGames - played;
        return m_canPlayCnt < 1 ? 2 : 1;
    }

    /// <summary>Whether the lobby's main tournament button is on.</summary>
    public bool IsPanelMainButton()
    {
        if (!IsActive())
            return false;
        return m_eTournamentState switch
        {
            TournamentState.Qualifying_1 or TournamentState.Qualifying_2 or TournamentState.Qualifying_3 =>
                m_QualifyingRoundState is QualifyingRoundState.Entered_CanPlay or QualifyingRoundState.Absence_CanPlay or QualifyingRoundState.Absence_Pass,
            TournamentState.Opening => m_OpeningRoundState == OpeningRoundState.Pass_CanPlay,
            TournamentState.Final => m_FinalRoundState == FinalRoundState.Pass_CanPlay,
            _ => false,
        };
    }

    /// <summary>Seconds left shown on the main button; 0 when there is nothing to count, a missing round end included.</summary>
    public double GetPanelMainButtonTime()
    {
        var end = GetRoundEndTime();
        if (end == DateTime.MinValue)
            return 0d;
        int round = _CurrentRound();
        DateTime? target = round switch
        {
            >= 1 and <= 3 when m_QualifyingRoundState == QualifyingRoundState.Absence_CanPlay => end.AddMinutes(-_Config("QualifyingEntryOffsetMinute")),
            >= 1 and <= 3 when m_QualifyingRoundState == QualifyingRoundState.Entered_CanPlay => end,
            4 when m_OpeningRoundState == OpeningRoundState.Pass_CanPlay => end,
            5 when m_FinalRoundState == FinalRoundState.Pass_CanPlay => end,
            _ => null,
        };
        return target is { } t ? Math.Max(0d, (t - _Now()).TotalSeconds) : 0d;
    }

    /// <summary>Whether the player may enter <paramref name="levelData"/>: its trophy or division bounds, both inclusive; any other kind admits everyone.</summary>
    public bool IsLevelEntryFeePass(CRefTournamentLevel? levelData)
    {
        if (levelData is null)
            return false;
        return (TournamentEntryFeeType)levelData.entryRestrictionType switch
        {
            TournamentEntryFeeType.Trophy => levelData.entryRestrictionTrophyMin <= GolfAccountManager.Instance.Trophy && GolfAccountManager.Instance.Trophy <= levelData.entryRestrictionTrophyMax,
            TournamentEntryFeeType.Division => levelData.entryRestrictionDivisionMin <= GetWeeklyLeagueDivisionID() && GetWeeklyLeagueDivisionID() <= levelData.entryRestrictionDivisionMax,
            _ => true,
        };
    }
}
