using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;

namespace GolfGame.Game.Results.Review;

// The two modes, the date search with its pages and range, and the answers of both searches.
public partial class PanelPopupReportReplay
{
    /// <summary>The number of pages of the last answer: one for a total of 0.</summary>
    public int GetTotalPages() => m_totalCount <= 0 ? 1 : (m_totalCount + PageSize - 1) / PageSize;

    /// <summary>Writes "page/pages".</summary>
    public void SetPageNumberLabel()
    {
        if (m_pageNumberLabel is not null)
            m_pageNumberLabel.Text = $"{m_pageNum}/{GetTotalPages()}";
    }

    private bool IsRangeChanged => m_startTime != m_prevStartTime || m_endTime != m_prevEndTime;

    /// <summary>Date mode: the rows go and the date search runs.</summary>
    public void OnClickDateSearchBtn(SceneObject go)
    {
        if (go != m_btnDateSearch || m_dateSearch is null || m_pidSearch is null || m_dateSearch.ActiveSelf)
            return;
        m_isDateSearchOn = true;
        m_isPIDSearchOn = false;
        ReplayManager.Instance.ClearReplay();
        m_dateSearch.SetActive(true);
        m_pidSearch.SetActive(false);
        m_UIReportReplay?.ResetAllTables();
        if (m_btnSearch is not null)
            OnClickSearchBtn(m_btnSearch);
    }

    /// <summary>Id mode: the rows go and the id search runs.</summary>
    public void OnClickPIDSearchBtn(SceneObject go)
    {
        if (go != m_btnPIDSearch || m_dateSearch is null || m_pidSearch is null || m_pidSearch.ActiveSelf)
            return;
        m_isDateSearchOn = false;
        m_isPIDSearchOn = true;
        ReplayManager.Instance.ClearReplay();
        m_dateSearch.SetActive(false);
        m_pidSearch.SetActive(true);
        m_UIReportReplay?.ResetAllTables();
        m_UIReportReplayPIDSearch?.InvokeSearchBtn();
    }

    /// <summary>The date search: the rows go, page 1 when the range changed, and the page is asked for.</summary>
    public void OnClickSearchBtn(SceneObject go)
    {
        if (go != m_btnSearch || m_isDateTimeSelectorOn)
            return;
        ReplayManager.Instance.ClearReplay();
        m_UIReportReplay?.DeActivateReplayUserSlot();
        m_UIReportReplay?.SetViewPosition(true, 0);
        if (IsRangeChanged)
            m_pageNum = 1;
        _SendPage();
    }

    /// <summary>The previous page, when there is one.</summary>
    public void OnClickLeftBtn(SceneObject go)
    {
        if (go == m_btnLeft && !m_isDateTimeSelectorOn && m_pageNum > 1)
            _TurnPage(m_pageNum - 1);
    }

    /// <summary>The next page, when there is one.</summary>
    public void OnClickRightBtn(SceneObject go)
    {
        if (go == m_btnRigth && !m_isDateTimeSelectorOn && m_pageNum < GetTotalPages())
            _TurnPage(m_pageNum + 1);
    }

    private void _TurnPage(int page)
    {
        m_pageNum = page;
        if (m_totalCount != 0 && GetTotalPages() > 1)
        {
            m_UIReportReplay?.DeActivateReplayUserSlot();
            m_UIReportReplay?.SetViewPosition(true, 0);
            if (IsRangeChanged)
                m_pageNum = 1;
        }
        SetPageNumberLabel();
        _SendPage();
    }

    private void _SendPage() => GolfNetworkManager.Instance.SendSearchHackingPlayersReq(m_pageNum, m_startTime, m_endTime);

    /// <summary>
    /// A date-search answer. An answer with entries replaces the kept one and its rows; one without shows the no-data
    /// label. A negative total counts as none and the page is kept within the pages the total makes.
    /// </summary>
    public void OnSearchHackingPlayer(int totalCount, int pageNo, List<CHackingPlayerInfo>? hackingPlayerList)
    {
        if (hackingPlayerList is not { Count: > 0 })
        {
            m_UIReportReplay?.ShowNoDataLabel(true);
            return;
        }
        m_hackingPlayerList = hackingPlayerList;
        m_prevStartTime = m_startTime;
        m_prevEndTime = m_endTime;
        m_totalCount = Math.Max(0, totalCount);
        m_pageNum = Math.Clamp(pageNo, 1, GetTotalPages());
        ReplayManager.Instance.SetReportReplayInfo(hackingPlayerList);
        if (m_UIReportReplay is not null)
        {
            m_UIReportReplay.ActivateReplayUserSlot(hackingPlayerList);
            m_UIReportReplay.ShowNoDataLabel(false);
        }
        SetPageNumberLabel();
    }

    /// <summary>An id-search answer: the player row with the record's address, or the no-data label for an empty path.</summary>
    public void OnSearchReplayRecord(long pid, string? url)
    {
        var search = m_UIReportReplayPIDSearch;
        if (string.IsNullOrEmpty(url))
        {
            search?.DeactivatePIDUserSlot();
            search?.ShowNoDataLabel(true);
            return;
        }
        if (RecordAddress(url) is not { } address)
        {
            ShowReplayError();
            return;
        }
        ReplayManager.Instance.SetReportReplayInfo([new CHackingPlayerInfo { PID = pid, S3FileURL = url }]);
        if (search is not null)
        {
            search.SetData(pid, address);
            search.ShowNoDataLabel(false);
        }
    }

    /// <summary>
    /// Stores a bound of the range at 00:00 (UTC) of the given day; a day the month lacks becomes its last day, and
    /// year and month are kept within the calendar. Hour, minute and second are not used.
    /// </summary>
    public void SetTime(bool isStartTime, int year, int month, int day, int hour, int min, int sec)
    {
        year = Math.Clamp(year, 1, 9999);
        month = Math.Clamp(month, 1, 12);
        day = Math.Clamp(day, 1, DateTime.DaysInMonth(year, month));
        var bound = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        if (isStartTime)
            m_startTime = bound;
        else
            m_endTime = bound;
    }

    /// <summary>Shows the picker; the list and the mode buttons hide.</summary>
    public void OpenDateTimeSelector()
    {
        m_DateTimeSelector?.SetActive(true);
        m_isDateTimeSelectorOn = true;
        m_UIReportReplay?.SetActive(false);
        m_btnDateSearch?.SetActive(false);
        m_btnPIDSearch?.SetActive(false);
    }

    /// <summary>Hides the picker; the list and the mode buttons show.</summary>
    public void CloseDateTimeSelector()
    {
        m_DateTimeSelector?.SetActive(false);
        m_isDateTimeSelectorOn = false;
        m_UIReportReplay?.SetActive(true);
        m_btnDateSearch?.SetActive(true);
        m_btnPIDSearch?.SetActive(true);
    }

    /// <summary>Opens the picker for the range's start.</summary>
    public void OnClickDateStartInput(SceneObject go)
    {
        if (go != m_btnDateStartInput)
            return;
        OpenDateTimeSelector();
        m_UIReportDateInput?.InitializeSettings(UIReportDateInput.DateInputType.Start);
    }

    /// <summary>Opens the picker for the range's end.</summary>
    public void OnClickDateEndInput(SceneObject go)
    {
        if (go != m_btnDateEndInput)
            return;
        OpenDateTimeSelector();
        m_UIReportDateInput?.InitializeSettings(UIReportDateInput.DateInputType.End);
    }

    /// <summary>Closes the picker when it is open, else the tool.</summary>
    public void OnClickCloseBtn(SceneObject go)
    {
        if (go != m_btnClose || m_DateTimeSelector is null || m_UIReportReplay is null)
            return;
        if (m_isDateTimeSelectorOn)
            CloseDateTimeSelector();
        else
            OnBackButton();
    }
}
