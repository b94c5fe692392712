using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>A reported player's row: its id and report count, opening into one record row per report, and its tick.</summary>
/// <remarks>Main thread only.</remarks>
public class UIReportReplayUserSlot : SceneBehaviourObject
{
    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>The row's labels.</summary>
    public UILabel? m_PIDLabel, m_NicknameLabel, m_ReportCountLabel;

    /// <summary>The open button, the tick button and the tick image.</summary>
    public SceneObject? m_btnDropDown, m_btnCheck, m_imgCheck;

    /// <summary>The full record addresses, one per report; null for a path the store refuses.</summary>
    public List<string?> listOfSplitedUrls = [];

    /// <summary>The row's own open flag.</summary>
    public bool m_IsDropDownOn;

    private long m_pid;

    /// <summary>The entry's record paths, joined with ",".</summary>
    public string? m_totalUrl;

    /// <summary>The entry's index in the answer.</summary>
    public int m_number;

    /// <summary>The reported player.</summary>
    public long Pid => m_pid;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnDropDown, OnClickUserSlot);
        ButtonEventUtility.SetSafeClickEvent(m_btnCheck, OnClickUserSlot);
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickUserSlot);
    }

    /// <summary>Keeps the entry and writes the labels; only when all three labels exist.</summary>
    public void SetSlotData(long pid, string? url, int number)
    {
        if (m_PIDLabel is null || m_NicknameLabel is null || m_ReportCountLabel is null)
            return;
        m_pid = pid;
        m_totalUrl = url;
        m_number = number;
        SliptURL();
        SetLabelText();
    }

    /// <summary>One address per path (empty pieces kept): the store's base followed by the path, or null when the path is refused.</summary>
    public void SliptURL()
    {
        if (string.IsNullOrEmpty(m_totalUrl))
            return;
        listOfSplitedUrls.Clear();
        foreach (string piece in m_totalUrl.Split(','))
            listOfSplitedUrls.Add(PanelPopupReportReplay.RecordAddress(piece));
    }

    /// <summary>"PID: " and the id, "Report Count: " and the number of addresses; no nickname.</summary>
    public void SetLabelText()
    {
        m_PIDLabel!.Text = "PID: " + m_pid;
        m_ReportCountLabel!.Text = "Report Count: " + listOfSplitedUrls.Count;
        m_NicknameLabel!.Text = string.Empty;
    }

    /// <summary>Shows the tick.</summary>
    public void Check() => m_imgCheck?.SetActive(true);

    /// <summary>The tick is shown.</summary>
    public bool IsChecked => m_imgCheck?.ActiveSelf == true;

    /// <summary>The row or its open button opens or closes the record rows; the tick button ticks or unticks the player.</summary>
    public void OnClickUserSlot(SceneObject go)
    {
        var list = m_PanelPopupReportReplay?.UIReportReplay;
        if (go == _sceneObject || go == m_btnDropDown)
        {
            if (m_PanelPopupReportReplay is null || list is null)
                return;
            list.SetViewPosition(true, m_number);
            m_PanelPopupReportReplay.SelectedUserPID = m_pid;
            if (m_IsDropDownOn)
            {
                m_IsDropDownOn = false;
                list.DeActivateReplayNumberGird();
            }
            else
            {
                m_IsDropDownOn = true;
                list.DeActivateReplayNumberGird();
                list.ActivateReplayNumberGird(_sceneObject, listOfSplitedUrls);
            }
            return;
        }
        if (go != m_btnCheck || list is null)
            return;
        var marks = list.checedkUser.listOfCheckedUserSlot;
        if (IsChecked)
        {
            if (!marks.Remove(m_pid))
                return;
            list.SaveReplayDataToLocal();
            m_imgCheck?.SetActive(false);
            return;
        }
        if (marks.Contains(m_pid))
            return;
        marks.Add(m_pid);
        list.SaveReplayDataToLocal();
        m_imgCheck?.SetActive(true);
    }
}
