using System.Collections;
using System.Globalization;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

// Views, clicks and installs reported back to the promotion service.
public partial class CrossPromotionManager
{
    /// <summary>The reports' path after the report endpoint.</summary>
    public const string ReportPath = "/NotifyPopUpActionInfo.aspx";

    /// <summary>Marks the popup page <paramref name="id"/> viewed (once) and reports an impression (every time).</summary>
    public void View(string pid, int id)
    {
        var page = m_listPageInfo.Find(p => p.ID == id);
        if (page is null)
            return;
        if (!m_listViewedPopUpID.Contains(id))
        {
            m_listViewedPopUpID.Add(id);
            page.ViewType = EViewType.None;
            SetBadgeCount();
        }
        StartRoutine(CorNotifyPopUpActionInfo(pid, id.ToString(CultureInfo.InvariantCulture), EPopUpActionType.Impression));
    }

    /// <summary>Reports a click on the popup page <paramref name="id"/>.</summary>
    public void ViewClick(string pid, int id)
    {
        if (m_listPageInfo.Exists(p => p.ID == id))
            StartRoutine(CorNotifyPopUpActionInfo(pid, id.ToString(CultureInfo.InvariantCulture), EPopUpActionType.Click));
    }

    /// <summary>Reports the pages whose advertised application is installed.</summary>
    public void CheckInstalledApp(string pid)
    {
        if (string.IsNullOrEmpty(pid) || pid == "0" || m_listPageRefData.Count == 0)
            return;
        string ids = string.Join(",", m_listPageRefData.Where(static p => CrossPromotionUtility.IsAppInstalled(p.ProviderKey))
            .Select(static p => p.ID.ToString(CultureInfo.InvariantCulture)));
        if (ids.Length > 0)
            StartRoutine(CorNotifyPopUpActionInfo(pid, ids, EPopUpActionType.Install));
    }

    // The answer and any failure are ignored: a lost report is not sent again.
    private IEnumerator CorNotifyPopUpActionInfo(string pid, string ids, EPopUpActionType popupActionType)
    {
        if (string.IsNullOrEmpty(pid) || string.IsNullOrEmpty(ids))
            yield break;
        using var request = GameServices.Host.Web.PostForm(Endpoints.CrossPromotionReportEndpoint + ReportPath,
        [
            new("UID", pid),
            new("PopUpIDs", ids),
            new("PopUpActionType", ((int)popupActionType).ToString(CultureInfo.InvariantCulture)),
        ]);
        while (!request.IsDone)
            yield return null;
    }
}
