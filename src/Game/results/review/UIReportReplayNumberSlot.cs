using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>One report of a player: its record opens into shot rows, and its Play prepares a full replay.</summary>
/// <remarks>Main thread only; the record arrives through the replay manager's callback.</remarks>
public class UIReportReplayNumberSlot : SceneBehaviourObject
{
    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>"Replay #n" and the address.</summary>
    public UILabel? m_numberLabel, m_urlLabel;

    /// <summary>The Play and open buttons.</summary>
    public SceneObject? m_btnPlay, m_btnDropDown;

    /// <summary>The row's own open flag.</summary>
    public bool m_IsDropDownOn;

    /// <summary>The address's index.</summary>
    public int m_number;

    /// <summary>The reported player.</summary>
    public long m_pid;

    /// <summary>The full record address; null when the store refused its path.</summary>
    public string? m_url;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnDropDown, OnClickNumberSlot);
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickNumberSlot);
        ButtonEventUtility.SetSafeClickEvent(m_btnPlay, OnClickPlayBtn);
    }

    /// <summary>Keeps the report and writes the labels.</summary>
    public void SetSlotData(long pid, string? url, int number)
    {
        m_pid = pid;
        m_url = url;
        m_number = number;
        SetLabelText();
    }

    /// <summary>"URL: " and the address, "Replay #" and the number from 1.</summary>
    public void SetLabelText()
    {
        if (m_urlLabel is not null)
            m_urlLabel.Text = "URL: " + (m_url ?? "-");
        if (m_numberLabel is not null)
            m_numberLabel.Text = "Replay #" + (m_number + 1);
    }

    /// <summary>Opens the record's shot rows (downloading it first) or closes them.</summary>
    public void OnClickNumberSlot(SceneObject go)
    {
        if (go != _sceneObject && go != m_btnDropDown)
            return;
        m_PanelPopupReportReplay?.UIReportReplay?.SetViewPosition(false, m_number + 1);
        if (m_IsDropDownOn)
        {
            m_IsDropDownOn = false;
            m_PanelPopupReportReplay?.UIReportReplay?.DeActivateReplayDetailTable();
            return;
        }
        m_IsDropDownOn = true;
        if (m_PanelPopupReportReplay is not null && _Loadable())
            ReplayManager.Instance.LoadReplayData(m_url, OnCompleteReplayDownload);
    }

    // A path the store refused has no address: the reviewer hears of it, and nothing is requested.
    private bool _Loadable()
    {
        if (m_url is null)
            PanelPopupReportReplay.ShowReplayError();
        return !string.IsNullOrEmpty(m_url);
    }

    /// <summary>The record arrived (or failed): the shot rows open under this row.</summary>
    public void OnCompleteReplayDownload(string url, bool isResult)
    {
        if (string.IsNullOrEmpty(url) || url != m_url)
            return;
        if (!isResult)
        {
            PanelPopupReportReplay.ShowReplayError();
            return;
        }
        if (ReplayManager.Instance.CurrReplayData is { } record && m_PanelPopupReportReplay is not null)
            m_PanelPopupReportReplay.CurrReplayData = record;
        var list = m_PanelPopupReportReplay?.UIReportReplay;
        list?.DeActivateReplayDetailTable();
        list?.ActivateReplayDetailTable(_sceneObject, m_pid, m_url);
    }

    /// <summary>Prepares a full replay of the record.</summary>
    public void OnClickPlayBtn(SceneObject go)
    {
        if (go == m_btnPlay && _Loadable())
            ReplayManager.Instance.LoadReplayData(m_url, OnCompleteReplayDownloadPlay);
    }

    /// <summary>The record for a full replay arrived (or failed).</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult)
    {
        if (string.IsNullOrEmpty(url) || url != m_url)
            return;
        if (!isResult)
        {
            PanelPopupReportReplay.ShowReplayError();
            return;
        }
        var replays = ReplayManager.Instance;
        if (replays.CurrReplayData is { } record && m_PanelPopupReportReplay is not null)
            m_PanelPopupReportReplay.CurrReplayData = record;
        if (!replays.SetHackingReplayMapInfo(0, 0))
            return;
        PhaseManager.Instance.MovePhaseReplayReady(RefData.CommonDefine.ReplayType.Report);
        if (m_PanelPopupReportReplay?.UIReportMatchingReplay is { } start)
        {
            start.reportReplayType = UIReportMatchingReplay.ReportReplayType.FullVer;
            start.ActivateMatchingReplayPanel(m_pid);
            m_PanelPopupReportReplay.UIReportReplay?.HideUserScrollTable();
        }
    }
}
