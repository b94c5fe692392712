/*
 * Shows where a tournament round stands against the tournament's current round: still to come,
 * running, or over with its result. Activate takes the round times, stops the running countdown,
 * hides the parts, and then SetType turns on those that fit m_RoundType and the current state.
 * SetType and its helpers only switch parts on, so hiding has to come first. A countdown lives in
 * m_startTime and m_targetLabel, which _Countdown sets and IvkUpdateTime reads on each tick, so an
 * entry runs one at a time. Ticks change only the label's text; moving to another round's look
 * takes a new Activate.
 */
using CommonDefine_Opening = GolfGame.Game.RefData.CommonDefine.OpeningRoundState;
using CommonDefine_Final = GolfGame.Game.RefData.CommonDefine.FinalRoundState;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>One entry of the timetable (the qualifying rounds, the opening or the final): its games and places, its start or end countdown, passed or failed, and the player's marker.</summary>
public class UITournamentRoundSlot : ScriptComponent
{
    /// <summary>The entry's round: a qualifying type, the opening or the final.</summary>
    public ETournamentRoundType m_RoundType;

    /// <summary>The round's games and places.</summary>
    public UILabel? labelDesc;

    /// <summary>Failed and passed.</summary>
    public SceneObject? objFailed, objPassed;

    /// <summary>The start countdown.</summary>
    public SceneObject? objStartIn;

    /// <summary>The start countdown's label.</summary>
    public UILabel? labelStartInTime;

    /// <summary>The end countdown.</summary>
    public SceneObject? objEndIn;

    /// <summary>The end countdown's label.</summary>
    public UILabel? labelEndInTime;

    /// <summary>The player's marker.</summary>
    public SceneObject? objProfile;

    /// <summary>The qualifying markers' root.</summary>
    public SceneObject? objRootQualifyingRoundSlot;

    /// <summary>The qualifying markers' grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The round is over.</summary>
    public SceneObject? objComplete;

    /// <summary>The qualifying markers.</summary>
    public List<UITournamentMain.QualifyingRoundSlot> listQualifyingRoundSlot = [];

    /// <summary>The countdown's target.</summary>
    public DateTime m_startTime = DateTime.MaxValue;

    /// <summary>The countdown label in use.</summary>
    public UILabel? m_targetLabel;

    /// <summary>The round times.</summary>
    public List<CTournamentRoundInfo> m_listRoundInfo = [];

    /// <summary>Shows the entry for the round times <paramref name="list"/>.</summary>
    public void Activate(List<CTournamentRoundInfo> list)
    {
        // The list is kept by reference and must be set before SetType, since _Countdown reads the
        // round times from it.
        m_listRoundInfo = list;
        Clear();
        InitUI();
        SetType();
    }

    /// <summary>Stops the countdown.</summary>
    public void Clear() => CancelCall(nameof(IvkUpdateTime));

    /// <summary>Hides every part.</summary>
    public void InitUI()
    {
        // labelDesc is hidden through its own scene object, so a description stays hidden unless
        // _Desc shows it again.
        foreach (var part in (SceneObject?[])[objEndIn, labelDesc?.SceneObject, objFailed, objPassed, objStartIn, objRootQualifyingRoundSlot, objComplete, objProfile])
            UITools.SetActive(part, false);
    }

    /// <summary>The entry's parts by its round and the current round.</summary>
    public void SetType()
    {
        var tournament = TournamentManager.Instance;
        // The number drives all the tests below: 1 to 3 are the qualifying rounds, 4 the opening
        // and 5 the final. The same numbers go to IsRoundFailedOrNoPlayed and GetRoundID.
        int round = (int)RankingManager.Instance.GetTournamentRoundState();
        // One qualifying round failed or not played is enough to make this true.
        bool failedQualifying = tournament.IsRoundFailedOrNoPlayed(1) || tournament.IsRoundFailedOrNoPlayed(2) || tournament.IsRoundFailedOrNoPlayed(3);
        var refs = CReferenceManager.Instance;
        switch (m_RoundType)
        {
            case >= ETournamentRoundType.Qualifying_1 and <= ETournamentRoundType.Qualifying_3:
                // Qualifying passed early: the entry already reads as complete while the state is
                // still 1 to 3, and no countdown starts.
                if (round is >= 1 and <= 3 && tournament.IsQualifyingRoundPass())
                {
                    _Show(objComplete, objPassed, objProfile);
                }
                else if (round is >= 1 and <= 3)
                {
                    _Show(objRootQualifyingRoundSlot, objProfile);
                    // The markers are laid out for the current round before the grid arranges
                    // them.
                    UITournamentMain.QualifyingRoundSlot.LayOut(this, listQualifyingRoundSlot, round);
                    uiGrid?.Reposition();
                    if (refs.FindRefTournamentRound_New(tournament.GetRoundID(round)) is { } row)
                        _Desc("Tournament_RoundTimeTableDesc1", row.maxGames, row.qualificationRange);
                    // Round times are indexed from 0, so round 2 reads entry 1 and counts down to
                    // that round's end.
                    _Countdown(objEndIn, labelEndInTime, round - 1, end: true);
                }
                else
                {
                    // Taken for every state outside 1 to 3. The player's marker stays here only
                    // when qualifying failed.
                    _Show(objComplete);
                    if (!failedQualifying)
                        _Show(objPassed);
                    else
                        _Show(objFailed, objProfile);
                }
                break;
            case ETournamentRoundType.Opening:
                if (round == 5)
                {
                    // A failure in qualifying also marks the opening as failed, but the marker
                    // below depends on round 4 alone.
                    bool failed = failedQualifying || tournament.IsRoundFailedOrNoPlayed(4);
                    _Show(objComplete, failed ? objFailed : objPassed);
                    if (tournament.IsRoundFailedOrNoPlayed(4))
                        _Show(objProfile);
                    // Leaves before the description and the countdown, which a finished opening
                    // does not show.
                    break;
                }
                if (refs.FindRefTournamentRound_New(tournament.GetRoundID(4)) is { } opening)
                    _Desc("Tournament_RoundTimeTableDesc1", opening.maxGames, opening.qualificationRange);
                // Entry 3 holds the opening's times: its start is the target during qualifying,
                // its end once round 4 runs.
                if (round is >= 1 and <= 3)
                    _Countdown(objStartIn, labelStartInTime, 3, end: false);
                else if (round == 4)
                {
                    _Countdown(objEndIn, labelEndInTime, 3, end: true);
                    if (tournament.GetOpeningRoundState is CommonDefine_Opening.Pass_CanPlay or CommonDefine_Opening.Pass_NotPlay)
                        _Show(objProfile);
                }
                break;
            case ETournamentRoundType.Final:
                // The final's text takes only the number of games, with no qualification range,
                // hence its own term.
                if (refs.FindRefTournamentRound_New(tournament.GetRoundID(5)) is { } final)
                    _Desc("Tournament_RoundTimeTableDesc2", final.maxGames);
                // Entry 4 holds the final's times; the start countdown also runs through the
                // opening, state 4.
                if (round is >= 1 and <= 4)
                    _Countdown(objStartIn, labelStartInTime, 4, end: false);
                else if (round == 5)
                {
                    _Countdown(objEndIn, labelEndInTime, 4, end: true);
                    if (tournament.GetFinalRoundState is CommonDefine_Final.Pass_CanPlay or CommonDefine_Final.Pass_NotPlay)
                        _Show(objProfile);
                }
                break;
        }
    }

    private static void _Show(params SceneObject?[] parts)
    {
        foreach (var part in parts)
            UITools.SetActive(part, true);
    }

    private void _Desc(string term, params object[] args)
    {
        _Show(labelDesc?.SceneObject);
        if (labelDesc.IsAlive())
            labelDesc.Text = LocalizeUtility.LocalizeFormat(term, args);
    }

    /// <summary>
    /// Shows the group and starts its countdown to the start or end of the given entry, counted
    /// from 0.
    /// </summary>
    private void _Countdown(SceneObject? group, UILabel? label, int entry, bool end)
    {
        // With no such entry, or with DateTime.MaxValue as its time, the method returns before
        // showing the group, which stays hidden.
        if (entry < 0 || entry >= m_listRoundInfo.Count)
            return;
        var time = end ? m_listRoundInfo[entry].RoundEndTime : m_listRoundInfo[entry].RoundStartTime;
        if (time == DateTime.MaxValue)
            return;
        _Show(group);
        // Despite its name, the field holds the round's end time when end is true. Both fields
        // must be set before the first tick below.
        m_startTime = time;
        m_targetLabel = label;
        CancelCall(nameof(IvkUpdateTime));
        // Ticking at once fills the label without waiting a second for the first scheduled call.
        IvkUpdateTime();
        // A target already reached has just been written as "00:00:00", so no further ticks are
        // scheduled.
        if ((m_startTime - CNetworkManager.Instance.ServerTime).TotalSeconds > 0)
            ScheduleCall(nameof(IvkUpdateTime), 1f, 1f);
    }

    /// <summary>One tick of the countdown; at 0 it shows "00:00:00" and stops.</summary>
    public void IvkUpdateTime()
    {
        // A label that no longer exists ends the ticking.
        if (!m_targetLabel.IsAlive())
        {
            CancelCall(nameof(IvkUpdateTime));
            return;
        }
        // The rest is worked out anew from the server's time on each tick, so late ticks add no
        // drift and the device's clock plays no part.
        double left = (m_startTime - CNetworkManager.Instance.ServerTime).TotalSeconds;
        if (left > 0)
        {
            m_targetLabel.Text = UIUtility.GetTimeString(left);
            return;
        }
        m_targetLabel.Text = "00:00:00";
        CancelCall(nameof(IvkUpdateTime));
    }
}
