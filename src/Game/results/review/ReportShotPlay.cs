using GolfGame.Game.RefData;
using GolfGame.Game.Startup;

namespace GolfGame.Game.Results.Review;

/// <summary>The step both shot rows share once the record of a single shot has arrived.</summary>
public static class ReportShotPlay
{
    /// <summary>
    /// On success, sets up the golfer <paramref name="number"/>'s report replay, enters the ready phase and shows the
    /// start subpanel for shot <paramref name="counter"/>; on failure, the replay-error notice.
    /// </summary>
    public static void Prepare(PanelPopupReportReplay? tool, string url, string? ownUrl, bool isResult, int number, long pid, int counter)
    {
        if (string.IsNullOrEmpty(url) || url != ownUrl)
            return;
        if (!isResult)
        {
            PanelPopupReportReplay.ShowReplayError();
            return;
        }
        if (!ReplayManager.Instance.SetHackingReplayMapInfo(number, 0))
            return;
        if (tool is not null)
            tool.SelectedDetailPID = pid;
        PhaseManager.Instance.MovePhaseReplayReady(CommonDefine.ReplayType.Report);
        if (tool?.UIReportMatchingReplay is not { } start || tool.UIReportReplay is not { } list)
            return;
        start.reportReplayType = UIReportMatchingReplay.ReportReplayType.ShortVer;
        start.ShotNumber = counter;
        start.ActivateMatchingReplayPanel(pid);
        list.HideUserScrollTable();
    }
}
