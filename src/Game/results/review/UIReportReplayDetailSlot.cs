using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>One shot of a golfer in a reported record; its Play prepares a replay of that shot alone.</summary>
/// <remarks>Main thread only.</remarks>
public class UIReportReplayDetailSlot : SceneBehaviourObject
{
    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>"Shot #n" and "PID: id".</summary>
    public UILabel? m_SlotDetailNumberLabel, m_SlotDetailNameLabel;

    /// <summary>The Play button.</summary>
    public SceneObject? m_btnPlay;

    /// <summary>The row's back, drawn fainter for the second golfer.</summary>
    public UIWidget? m_SlotBack;

    /// <summary>The golfer's shot number (from 1) and the running number over all golfers (from 1).</summary>
    public int m_counter = 1, m_totalCounter = 1;

    /// <summary>The golfer's record index and shot index (from 0).</summary>
    public int m_number, m_turn;

    /// <summary>The golfer.</summary>
    public long m_pid;

    /// <summary>The record address.</summary>
    public string? m_url;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnPlay, OnClickPlayBtn);
    }

    /// <summary>Keeps the shot and writes the labels.</summary>
    public void SetSlotData(long pid, string? url, int number, int turn, int counter, int totalCounter)
    {
        (m_pid, m_url, m_number, m_turn, m_counter, m_totalCounter) = (pid, url, number, turn, counter, totalCounter);
        SetLabelText();
    }

    /// <summary>"PID: " and the golfer, "Shot #" and the counter.</summary>
    public void SetLabelText()
    {
        if (m_SlotDetailNameLabel is not null)
            m_SlotDetailNameLabel.Text = "PID: " + m_pid;
        if (m_SlotDetailNumberLabel is not null)
            m_SlotDetailNumberLabel.Text = "Shot #" + m_counter;
    }

    /// <summary>The back's alpha.</summary>
    public void SetSlotAlpha(float alpha)
    {
        if (m_SlotBack is not null)
            m_SlotBack.Alpha = alpha;
    }

    /// <summary>The match turn this shot was: golfers × shot index + the golfer's turn order + 1.</summary>
    public static int TurnOf(Galloran.Shared.CMatchReplayRecordInfo? record, int number, int turn)
    {
        var players = record?.MatchPlayRecordInfos;
        int order = players is not null && number >= 0 && number < players.Count ? players[number]?.TurnIndex ?? 0 : 0;
        return (players?.Count ?? 0) * turn + order + 1;
    }

    /// <summary>Downloads the record for this shot's turn.</summary>
    public void OnClickPlayBtn(SceneObject go)
    {
        if (go != m_btnPlay || string.IsNullOrEmpty(m_url) || m_PanelPopupReportReplay is not { } tool)
            return;
        ReplayManager.Instance.LoadReplayData(m_url, TurnOf(tool.CurrReplayData, m_number, m_turn), OnCompleteReplayDownloadPlay);
    }

    /// <summary>The record for this shot arrived (or failed).</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult) =>
        ReportShotPlay.Prepare(m_PanelPopupReportReplay, url, m_url, isResult, m_number, m_pid, m_counter);
}
