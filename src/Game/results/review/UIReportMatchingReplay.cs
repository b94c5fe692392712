using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results.Review;

/// <summary>
/// The review tool's start subpanel: what a prepared report replay will play (course, both golfers with the reported
/// one in red, whole match or one shot) and whether the course has loaded; Play starts it, Back returns to the tool.
/// </summary>
/// <remarks>Main thread only; its routines run on the main loop, the loading one on game time.</remarks>
public class UIReportMatchingReplay : SceneBehaviourObject
{
    /// <summary>Whole match or one shot.</summary>
    public enum ReportReplayType
    {
        FullVer = 0,
        ShortVer = 1,
    }

    /// <summary>What the reported player's label reads.</summary>
    public const string ReportedText = "신고받은 유저";

    /// <summary>What the reporting player's label reads.</summary>
    public const string ReporterText = "신고한 유저";

    /// <summary>The seconds between the loading label's steps.</summary>
    public const float LoadingStepSeconds = 0.5f;

    /// <summary>The tool.</summary>
    public PanelPopupReportReplay? m_PanelPopupReportReplay;

    /// <summary>The course and type labels.</summary>
    public UILabel? m_labelStageName, m_labelParCount, m_labelMapName, m_labelReplayType, m_loadingLabel;

    /// <summary>The first golfer's labels.</summary>
    public UILabel? m_labelPlayer1Name, m_labelPlayer1PID, m_labelPlayer1Reported;

    /// <summary>The first golfer's frame.</summary>
    public UIWidget? m_spritePlayer1BackFrame;

    /// <summary>The second golfer's labels.</summary>
    public UILabel? m_labelPlayer2Name, m_labelPlayer2PID, m_labelPlayer2Reported;

    /// <summary>The second golfer's frame.</summary>
    public UIWidget? m_spritePlayer2BackFrame;

    /// <summary>The stage-and-map and date labels.</summary>
    public UILabel? m_stageMapName, m_labelDate;

    /// <summary>The Back and Play buttons.</summary>
    public SceneObject? m_btnBack, m_btnPlay;

    private IEnumerator? m_LabelRoutine;
    private IEnumerator? m_LoadingRoutine;
    private int m_shotNumber;

    /// <summary>Whole match or one shot.</summary>
    public ReportReplayType reportReplayType;

    /// <summary>The golfer's shot number of a single-shot replay.</summary>
    public int ShotNumber
    {
        get => m_shotNumber;
        set => m_shotNumber = value;
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnPlay, OnClickPlayBtn);
        ButtonEventUtility.SetSafeClickEvent(m_btnBack, OnClickBackBtn);
    }

    /// <summary>
    /// Fills and shows the subpanel. The ready phase closed every panel on its way in, so the tool is opened again
    /// first to hold it; nothing without a current record.
    /// </summary>
    public void ActivateMatchingReplayPanel(long pid)
    {
        if (ReplayManager.Instance.CurrReplayData is null || m_PanelPopupReportReplay is not { } tool)
            return;
        if (!tool.IsActive)
            UIPopupPanelManager.Instance.Play(tool, UIPopupLevel.Bottom);
        tool.MatchingReplayPanel?.SetActive(true);
        UtilRoutine.PlayRoutine(ref m_LabelRoutine, SetLabelText(), this);
        UtilRoutine.PlayRoutine(ref m_LoadingRoutine, SetLoadingLabelText(), this);
    }

    private static bool IsLoaded => RoundManager.Instance.m_LoadComplete && GolfPlayerManager.Instance.IsLoadComplete(false);

    /// <summary>The course, par and both golfers, a frame after showing.</summary>
    public IEnumerator SetLabelText()
    {
        yield return null;
        var tool = m_PanelPopupReportReplay;
        var replays = ReplayManager.Instance;
        if (tool?.CurrReplayData?.MatchPlayRecordInfos is not { } records || replays.IndexReport >= records.Count)
            yield break;
        var round = RoundManager.Instance;
        string stage = LocalizeUtility.Localize(round.StageName);
        string map = LocalizeUtility.Localize(round.MapName);
        _Set(m_labelStageName, stage);
        _Set(m_labelParCount, LocalizeUtility.LocalizeFormat("PanelMatching_ParCount", UIUtility.GetNumberChange(round.GetCurrRoundPar())));
        _Set(m_labelMapName, map);
        var players = GolfPlayerManager.Instance;
        _Golfer(players.GetPlayerOrder(0), m_labelPlayer1Name, m_labelPlayer1PID, m_labelPlayer1Reported, m_spritePlayer1BackFrame, tool);
        _Golfer(players.GetPlayerOrder(1), m_labelPlayer2Name, m_labelPlayer2PID, m_labelPlayer2Reported, m_spritePlayer2BackFrame, tool);
        _Set(m_stageMapName, stage + "     " + map);
        _Set(m_labelDate, string.Empty);
    }

    private static void _Golfer(GolfPlayer? golfer, UILabel? name, UILabel? pid, UILabel? reported, UIWidget? frame, PanelPopupReportReplay tool)
    {
        if (golfer is null)
            return;
        _Set(name, golfer.m_Name);
        _Set(pid, "PID: " + golfer.m_PID);
        if (reported is null || frame is null)
            return;
        bool isReported = golfer.m_PID == tool.SelectedUserPID;
        reported.Text = isReported ? ReportedText : ReporterText;
        frame.Color = isReported ? Color.FromBytes(255, 0, 0, 255) : Color.FromBytes(255, 255, 255, 255);
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    /// <summary>The replay type, then the loading state: checked at once and every 1.5 s until everything has loaded.</summary>
    public IEnumerator SetLoadingLabelText()
    {
        yield return null;
        if (m_loadingLabel is null)
            yield break;
        _TypeLabel();
        while (true)
        {
            if (IsLoaded)
            {
                m_loadingLabel.Text = "Map Successfully Loaded!";
                yield break;
            }
            m_loadingLabel.Text = "Map Loading.";
            yield return new WaitSeconds(LoadingStepSeconds);
            m_loadingLabel.Text = "Map Loading..";
            yield return new WaitSeconds(LoadingStepSeconds);
            m_loadingLabel.Text = "Map Loading...";
            yield return new WaitSeconds(LoadingStepSeconds);
        }
    }

    private void _TypeLabel()
    {
        if (m_labelReplayType is not { } label)
            return;
        if (reportReplayType == ReportReplayType.FullVer)
        {
            label.Color = Color.FromBytes(0, 255, 255, 255);
            label.Text = "Type: Full Replay";
            return;
        }
        if (reportReplayType != ReportReplayType.ShortVer)
            return;
        label.Color = Color.FromBytes(255, 130, 0, 255);
        var players = GolfPlayerManager.Instance;
        var first = players.GetPlayerOrder(0);
        var second = players.GetPlayerOrder(1);
        string name = m_PanelPopupReportReplay is not { } tool || first is null || second is null ? string.Empty
            : first.m_PID == tool.SelectedDetailPID ? first.m_Name
            : second.m_PID == tool.SelectedDetailPID ? second.m_Name
            : "UNKNOWN";
        label.Text = "Type: Short Replay\n" + name + "'s Shot #" + m_shotNumber;
    }

    /// <summary>Starts the replay once the course and golfers have loaded, and closes the tool.</summary>
    public void OnClickPlayBtn(SceneObject go)
    {
        if (go != m_btnPlay || !IsLoaded)
            return;
        ReplayManager.Instance.StartReplay();
        m_PanelPopupReportReplay?.MatchingReplayPanel?.SetActive(false);
        m_PanelPopupReportReplay?.DeactivatePanel();
    }

    /// <summary>Back to the lobby with the tool open again.</summary>
    public void OnClickBackBtn(SceneObject go)
    {
        if (go != m_btnBack)
            return;
        m_PanelPopupReportReplay?.MatchingReplayPanel?.SetActive(false);
        m_PanelPopupReportReplay?.UIReportReplay?.ShowUserScrollTable();
        PhaseManager.Instance.MovePhaseMain();
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupReportReplay, UIPopupLevel.Bottom);
    }
}
