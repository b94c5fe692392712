using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The staff tool for reported matches: the reported players of a date range page by page, or one player's record by
/// player id and field id; records open into shots that play back through the replay phases, and players can be
/// ticked off as reviewed.
/// </summary>
/// <remarks>
/// Main thread only; created once from its template and reused. The searches go to the game server, which answers
/// them for staff accounts only: a refusal shows the error notice and closes the tool to Home.
/// </remarks>
public partial class PanelPopupReportReplay : UIPopupPanel
{
    /// <summary>The tool's template path.</summary>
    public const string TemplatePath = "UI/PanelPopupReportReplay";

    /// <summary>Reported players per page.</summary>
    public const int PageSize = 10;

    /// <summary>The reported-player list.</summary>
    public UIReportReplay? m_UIReportReplay;

    /// <summary>The date picker.</summary>
    public UIReportDateInput? m_UIReportDateInput;

    /// <summary>The start subpanel of a prepared replay.</summary>
    public UIReportMatchingReplay? m_UIReportMatchingReplay;

    /// <summary>The search by player id.</summary>
    public UIReportReplayPIDSearch? m_UIReportReplayPIDSearch;

    /// <summary>The mode buttons.</summary>
    public SceneObject? m_btnDateSearch, m_btnPIDSearch;

    /// <summary>The areas of the two modes.</summary>
    public SceneObject? m_dateSearch, m_pidSearch;

    /// <summary>The start subpanel's object.</summary>
    public SceneObject? m_matchingReplayPanel;

    /// <summary>The date picker's object.</summary>
    public SceneObject? m_DateTimeSelector;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The busy indicator.</summary>
    public SceneObject? m_objLoadingProgress;

    /// <summary>The two date buttons.</summary>
    public SceneObject? m_btnDateStartInput, m_btnDateEndInput;

    /// <summary>The date search's button.</summary>
    public SceneObject? m_btnSearch;

    /// <summary>The page buttons.</summary>
    public SceneObject? m_btnLeft, m_btnRigth;

    /// <summary>The page label, "page/pages".</summary>
    public UILabel? m_pageNumberLabel;

    /// <summary>The map download button.</summary>
    public SceneObject? m_btnDownloadMap;

    private CMatchReplayRecordInfo? m_CurrReplayData;
    private bool m_isDateTimeSelectorOn;
    private bool m_isDateSearchOn = true;
    private bool m_isPIDSearchOn;
    private bool isFirstTime = true;
    private int m_totalCount;
    private int m_pageNum = 1;
    private DateTime m_startTime, m_endTime, m_prevStartTime, m_prevEndTime;
    private long m_selectedUserPID;
    private long m_selectedDetailPID;
    private readonly AssetDownloadChecker m_assetChecker = new();
    private List<CHackingPlayerInfo> m_hackingPlayerList = [];
    private IEnumerator? m_DownloadMapRoutine;

    /// <summary>The reported-player list.</summary>
    public UIReportReplay? UIReportReplay => m_UIReportReplay;

    /// <summary>The date picker.</summary>
    public UIReportDateInput? UIReportDateInput => m_UIReportDateInput;

    /// <summary>The start subpanel.</summary>
    public UIReportMatchingReplay? UIReportMatchingReplay => m_UIReportMatchingReplay;

    /// <summary>The search by player id.</summary>
    public UIReportReplayPIDSearch? UIReportReplayPIDSearch => m_UIReportReplayPIDSearch;

    /// <summary>The start subpanel's object.</summary>
    public SceneObject? MatchingReplayPanel => m_matchingReplayPanel;

    /// <summary>The record a row of the tool downloaded last.</summary>
    public CMatchReplayRecordInfo? CurrReplayData
    {
        get => m_CurrReplayData;
        set => m_CurrReplayData = value;
    }

    /// <summary>The reported player opened last in the list or found by the id search.</summary>
    public long SelectedUserPID
    {
        get => m_selectedUserPID;
        set => m_selectedUserPID = value;
    }

    /// <summary>The golfer whose single shot is being replayed.</summary>
    public long SelectedDetailPID
    {
        get => m_selectedDetailPID;
        set => m_selectedDetailPID = value;
    }

    /// <summary>Reported players in the whole answer of the last date search.</summary>
    public int TotalCount => m_totalCount;

    /// <summary>The page shown.</summary>
    public int PageNum => m_pageNum;

    /// <summary>The date range's start (UTC).</summary>
    public DateTime StartTime => m_startTime;

    /// <summary>The date range's end (UTC).</summary>
    public DateTime EndTime => m_endTime;

    /// <summary>The date picker is open.</summary>
    public bool IsDateTimeSelectorOn => m_isDateTimeSelectorOn;

    /// <summary>Date mode is on (else id mode).</summary>
    public bool IsDateSearchOn => m_isDateSearchOn;

    /// <summary>The entries of the last date-search answer.</summary>
    public IReadOnlyList<CHackingPlayerInfo> HackingPlayerList => m_hackingPlayerList;

    /// <summary>The map download routine runs.</summary>
    public bool IsDownloadingMaps => m_DownloadMapRoutine is not null;

    /// <summary>This host's tool when it was made; never makes it.</summary>
    public static PanelPopupReportReplay? Created => TemplateManager.Instance.FindCached(TemplatePath) as PanelPopupReportReplay;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnDateSearch, OnClickDateSearchBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnPIDSearch, OnClickPIDSearchBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickCloseBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnDateStartInput, OnClickDateStartInput);
        ButtonEventUtility.SetSafeClickEvent(m_btnDateEndInput, OnClickDateEndInput);
        ButtonEventUtility.SetSafeClickEvent(m_btnSearch, OnClickSearchBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnLeft, OnClickLeftBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnRigth, OnClickRightBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnDownloadMap, OnClickDownloadMapBtn);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        InitializeSettings();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref m_DownloadMapRoutine, this);
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        OutNow();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
    }

    /// <summary>Closes the tool at once; the start subpanel calls it when the replay starts.</summary>
    public void DeactivatePanel() => OutNow();

    /// <summary>The game server refused a search: the tool closes to Home (the notice is the hub's) and searches again when next shown.</summary>
    public void OnSearchRefused()
    {
        // A refused first search leaves no list to keep: the next showing starts over.
        isFirstTime = true;
        if (IsActive)
            OnBackButton();
    }

    /// <summary>The set-up of every showing; only the first one sets the range and the page.</summary>
    public void InitializeSettings()
    {
        if (isFirstTime)
        {
            isFirstTime = false;
            m_pageNum = 1;
            m_startTime = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            // The picker reads "(UTC)" and takes UTC values, so the range ends at the current UTC time too.
            m_endTime = DateTime.UtcNow;
            m_selectedUserPID = 0;
            m_isDateSearchOn = true;
            m_isPIDSearchOn = false;
            if (m_btnSearch is not null)
                OnClickSearchBtn(m_btnSearch);
        }
        else if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.ReplayReady)
        {
            m_UIReportReplayPIDSearch?.InvokeSearchBtn();
            // Preparing a replay hid the player table and only the start subpanel's Back shows it again: back from a
            // played replay the list would stay empty.
            m_UIReportReplay?.ShowUserScrollTable();
        }
        SetVisibleLodingIcon(false);
        m_UIReportReplay?.SetActive(true);
        m_DateTimeSelector?.SetActive(false);
        m_matchingReplayPanel?.SetActive(false);
        m_dateSearch?.SetActive(m_isDateSearchOn);
        m_pidSearch?.SetActive(m_isPIDSearchOn);
        m_UIReportReplay?.RepositionTables();
    }

    /// <summary>Shows or hides the busy indicator; nothing while the tool is closed.</summary>
    public void SetVisibleLodingIcon(bool isVisible)
    {
        if (IsActive)
            m_objLoadingProgress?.SetActive(isVisible);
    }

    /// <summary>Rebuilds the list's player rows from the kept answer.</summary>
    public void ReloadReplayUserList()
    {
        m_UIReportReplay?.DeActivateReplayUserSlot();
        if (m_hackingPlayerList.Count > 0)
            m_UIReportReplay?.ActivateReplayUserSlot(m_hackingPlayerList);
        m_UIReportReplay?.ShowNoDataLabel(false);
    }

    /// <summary>The full record address of a reported record's path; null when the path would leave the record store.</summary>
    public static string? RecordAddress(string? path) => ReportRecordAddress.Join(ReviewToolSettings.Current.BaseAddress, path);

    /// <summary>The common replay-error notice with one OK button, at level Top.</summary>
    public static void ShowReplayError() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);

    /// <summary>Starts the map download routine anew.</summary>
    public void OnClickDownloadMapBtn(SceneObject go)
    {
        if (go != m_btnDownloadMap)
            return;
        UtilRoutine.PlayRoutine(ref m_DownloadMapRoutine, DownloadMapRoutine(), this);
    }

    /// <summary>Queues every stage's map bundles for caching, one stage at a time, waiting while the stage's downloads run.</summary>
    public IEnumerator DownloadMapRoutine()
    {
        SetVisibleLodingIcon(true);
        foreach (var stage in DataManager.Instance.GetGolfStages().Values)
        {
            var bundles = AssetManager.Instance.SetCachingMapAssets(stage.stageID);
            if (bundles is not { Count: > 0 })
                continue;
            yield return null;
            m_assetChecker.CheckPreloadState(bundles, null);
            // A bundle the asset manager gives up on reports its end too, so this wait always ends.
            while (m_assetChecker.m_isProcessing)
                yield return null;
            yield return null;
        }
        SetVisibleLodingIcon(false);
        m_DownloadMapRoutine = null;
    }
}
