using System.Globalization;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The review tool's id mode: a player id and a field id find that player's reported record; the record is
/// downloaded at once and lists its shots, each of which, like the player row's Play, prepares a replay.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIReportReplayPIDSearch : ScriptComponent
{
    /// <summary>What a submitted text that is not a number is replaced by.</summary>
    public const string NotANumberText = "숫자를 입력하세요";

    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>The shot row template.</summary>
    public UIReportReplayPIDDetailSlot? m_UIReportReplayPIDDetailSlot;

    /// <summary>The one player row.</summary>
    public SceneObject? m_UIReportReplayPIDUserSlot;

    /// <summary>The player row's labels.</summary>
    public UILabel? m_LabelPIDUserSlotPid, m_LabelPIDUserUrl;

    /// <summary>The player row's Play button.</summary>
    public SceneObject? m_BtnPIDUserSlotPlay;

    /// <summary>The id inputs.</summary>
    public UIInput? m_pidInput, m_fidInput;

    /// <summary>The search button.</summary>
    public SceneObject? m_btnSearch;

    /// <summary>The shot rows' scroll view.</summary>
    public UIScrollView? m_PIDScrollTableBase;

    /// <summary>The shot rows' table.</summary>
    public UITable? m_PIDScrollTable;

    /// <summary>Shown when the answer has no record.</summary>
    public UILabel? m_LabelNoData;

    /// <summary>The ids typed in; 0 until entered.</summary>
    public long m_pid, m_fid;

    /// <summary>The full record address of the answer.</summary>
    public string m_url = string.Empty;

    /// <summary>The shot rows, in creation order.</summary>
    public List<SceneObject> listOfPIDDetailSlots = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        if (m_pidInput is not null)
        {
            m_pidInput.OnSubmit += OnSubmitPID;
            m_pidInput.OnChange += OnChangePID;
        }
        if (m_fidInput is not null)
        {
            m_fidInput.OnSubmit += OnSubmitFID;
            m_fidInput.OnChange += OnChangeFID;
        }
        ButtonEventUtility.SetSafeClickEvent(m_btnSearch, OnClickSearchBtn);
        ButtonEventUtility.SetSafeClickEvent(m_BtnPIDUserSlotPlay, OnClickUserSlotPlayBtn);
    }

    /// <inheritdoc />
    protected override void OnEnable() => m_UIReportReplayPIDUserSlot?.SetActive(false);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        m_UIReportReplayPIDUserSlot?.SetActive(false);
        DeactivatePIDDetailSlot();
    }

    private static bool _Read(UIInput? input, ref long value)
    {
        if (input is null || !long.TryParse(input.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long read))
            return false;
        value = read;
        return true;
    }

    private static void _Submit(UIInput? input, ref long value)
    {
        if (!_Read(input, ref value) && input is not null)
            input.Value = NotANumberText;
    }

    /// <summary>The player id typed so far, when it is a number.</summary>
    public void OnChangePID() => _Read(m_pidInput, ref m_pid);

    /// <summary>The player id submitted; a text that is not a number is replaced.</summary>
    public void OnSubmitPID() => _Submit(m_pidInput, ref m_pid);

    /// <summary>The field id typed so far, when it is a number.</summary>
    public void OnChangeFID() => _Read(m_fidInput, ref m_fid);

    /// <summary>The field id submitted; a text that is not a number is replaced.</summary>
    public void OnSubmitFID() => _Submit(m_fidInput, ref m_fid);

    /// <summary>Runs the search as its button would.</summary>
    public void InvokeSearchBtn()
    {
        if (m_btnSearch is not null)
            OnClickSearchBtn(m_btnSearch);
    }

    /// <summary>With both ids entered: the current replay and the shot rows go, and the record is asked for.</summary>
    public void OnClickSearchBtn(SceneObject go)
    {
        if (go != m_btnSearch || m_pid == 0 || m_fid == 0)
            return;
        ReplayManager.Instance.ClearReplay();
        DeactivatePIDDetailSlot();
        GolfNetworkManager.Instance.SendSearchReplayRecordReq(m_pid, m_fid);
    }

    /// <summary>The answer's player and full record address: the player row shows and the record is downloaded.</summary>
    public void SetData(long pid, string url)
    {
        if (url == ReviewToolSettings.Current.BaseAddress)
        {
            m_UIReportReplayPIDUserSlot?.SetActive(false);
            return;
        }
        m_pid = pid;
        m_url = url;
        ActivatePIDUserSlot(pid, url);
        ReplayManager.Instance.LoadReplayData(url, OnCompleteReplayDownloadPlay);
    }

    /// <summary>Shows and fills the player row.</summary>
    public void ActivatePIDUserSlot(long pid, string url)
    {
        m_UIReportReplayPIDUserSlot?.SetActive(true);
        if (m_LabelPIDUserSlotPid is not null)
            m_LabelPIDUserSlotPid.Text = "PID: " + pid;
        if (m_LabelPIDUserUrl is not null)
            m_LabelPIDUserUrl.Text = url;
    }

    /// <summary>Hides the player row.</summary>
    public void DeactivatePIDUserSlot() => m_UIReportReplayPIDUserSlot?.SetActive(false);

    /// <summary>The record arrived (or failed): its shots are listed and the player becomes the tool's selected one.</summary>
    public void OnCompleteReplayDownloadPlay(string url, bool isResult)
    {
        if (string.IsNullOrEmpty(url) || url != m_url)
            return;
        var replays = ReplayManager.Instance;
        if (!isResult || !replays.SetHackingReplayMapInfo(0, 0))
        {
            PanelPopupReportReplay.ShowReplayError();
            return;
        }
        if (replays.CurrReplayData is not { } record || m_PanelPopupReportReplay is not { } tool)
            return;
        tool.CurrReplayData = record;
        ActivatePIDDetailSlot(m_pid, m_url);
        tool.SelectedUserPID = m_pid;
    }

    /// <summary>One shot row per shot of each golfer of the tool's current record.</summary>
    public void ActivatePIDDetailSlot(long pid, string url)
    {
        if (m_PanelPopupReportReplay?.CurrReplayData?.MatchPlayRecordInfos is not { } players)
            return;
        int t = 0;
        for (int i = 0; i < players.Count; i++)
        {
            var turns = players[i]?.TurnPlayInfos ?? [];
            for (int j = 0; j < turns.Count; j++)
            {
                t++;
                if (m_UIReportReplayPIDDetailSlot is null || m_PIDScrollTable is null)
                    continue;
                var copy = m_UIReportReplayPIDDetailSlot.SceneObject.Clone(m_PIDScrollTable.Transform);
                copy.Name = GetName(t);
                copy.SetActive(true);
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = Quaternion.Identity;
                copy.Transform.LocalScale = Vector3.One;
                var row = copy.GetComponent<UIReportReplayPIDDetailSlot>()!;
                row.SetSlotData(players[i]!.PID, url, i, j, j + 1, t);
                row.SetSlotAlpha(1f - 0.3f * i);
                listOfPIDDetailSlots.Add(copy);
            }
        }
        m_PIDScrollTable?.Reposition();
        if (m_PIDScrollTableBase is not { } view)
            return;
        view.isScroll = false;
        SpringPanel.Begin(view.SceneObject, new Vector3(0f, -171f, 0f), UIReportReplay.SpringStrength).OnFinished = OnFinishMoveScroll;
    }

    /// <summary>Removes the shot rows.</summary>
    public void DeactivatePIDDetailSlot()
    {
        if (listOfPIDDetailSlots.Count == 0)
            return;
        foreach (var row in listOfPIDDetailSlots.Where(r => r.IsAlive()))
        {
            row.SetActive(false);
            row.DestroyImmediate();
        }
        listOfPIDDetailSlots.Clear();
        m_PIDScrollTable?.Reposition();
    }

    /// <summary>Prepares a full replay of the found record.</summary>
    public void OnClickUserSlotPlayBtn(SceneObject go)
    {
        if (go != m_BtnPIDUserSlotPlay || m_url.Length == 0 || ReplayManager.Instance.CurrReplayData is null)
            return;
        Startup.PhaseManager.Instance.MovePhaseReplayReady(RefData.CommonDefine.ReplayType.Report);
        if (m_PanelPopupReportReplay?.UIReportMatchingReplay is not { } start)
            return;
        start.reportReplayType = UIReportMatchingReplay.ReportReplayType.FullVer;
        start.ActivateMatchingReplayPanel(m_pid);
    }

    /// <summary>Shows or hides the no-data label.</summary>
    public void ShowNoDataLabel(bool isActive) => m_LabelNoData?.SceneObject.SetActive(isActive);

    /// <summary>The row name of <paramref name="i"/>, as the list names its rows.</summary>
    public static string GetName(int i) => UIReportReplay.GetName(i);

    /// <summary>The spring to the shot rows ended: the content is pulled back within its bounds.</summary>
    public void OnFinishMoveScroll() => UIReportReplay.PullWithinBounds(m_PIDScrollTableBase);

    /// <summary>The shot rows shown, in creation order.</summary>
    public IEnumerable<UIReportReplayPIDDetailSlot> DetailSlots => listOfPIDDetailSlots.Where(r => r.IsAlive()).Select(r => r.GetComponent<UIReportReplayPIDDetailSlot>()!);
}
