using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>The maintenance notice: a live countdown of the maintenance left and a link to the maintenance page.</summary>
public class PanelPopupNotice : UIPopupComponent
{
    /// <summary>The title.</summary>
    public UILabel? m_NoticeTitle;

    /// <summary>The first body text.</summary>
    public UILabel? m_NoticeContent1;

    /// <summary>The second body text.</summary>
    public UILabel? m_NoticeContent2;

    /// <summary>The time left.</summary>
    public UILabel? m_NoticeTime;

    /// <summary>The OK button.</summary>
    public SceneObject? m_btnOk;

    /// <summary>The button that opens the maintenance page.</summary>
    public SceneObject? m_btnVisit;

    /// <summary>While set, OK quits the application; once the maintenance is over it disconnects instead.</summary>
    public bool m_isAppQuit = true;

    /// <summary>Seconds of maintenance left.</summary>
    public int m_RemainTime;

    /// <summary>The maintenance page's address.</summary>
    public string m_visitLink = string.Empty;

    /// <summary>Stores the seconds left and the maintenance page's address.</summary>
    public void SetRemainSecond(int remainsecond, string visitLink)
    {
        m_RemainTime = remainsecond;
        m_visitLink = visitLink ?? string.Empty;
    }

    /// <inheritdoc/>
    public override void OnIn(bool isFirstCall)
    {
        if (isFirstCall)
        {
            ButtonEventUtility.SetSafeClickEvent(m_btnOk, OnClickFunction);
            ButtonEventUtility.SetSafeClickEvent(m_btnVisit, OnClickFunction);
        }
        m_isAppQuit = m_RemainTime > 0;
        SetText(m_NoticeTitle, "Maintenance_Title");
        SetText(m_NoticeContent1, "Maintenance_Body01");
        SetText(m_NoticeContent2, "Maintenance_Body02");
        SafeSetActive(m_NoticeContent1, true);
        SafeSetActive(m_NoticeContent2, true);
        SafeSetActive(m_NoticeTime, m_isAppQuit);
        StopAllRoutines();
        StartRoutine(UpdateRoutine());
    }

    /// <summary>The countdown: once a second the time left, then the notice that maintenance is over.</summary>
    public IEnumerator UpdateRoutine()
    {
        // Real time since the opening, so a change of the device clock neither shortens nor stretches the wait.
        float end = TimeHelper.realtimeSinceStartup + m_RemainTime;
        float remaining = end - TimeHelper.realtimeSinceStartup;
        while (remaining > 0f)
        {
            if (m_NoticeTime.IsAlive())
                m_NoticeTime.Text = FormatRemaining(remaining);
            yield return new WaitSeconds(1f);
            remaining = end - TimeHelper.realtimeSinceStartup;
        }
        m_RemainTime = 0;
        m_isAppQuit = false;
        SetText(m_NoticeContent1, "Maintenance_Body03");
        SafeSetActive(m_NoticeContent1, true);
        SafeSetActive(m_NoticeContent2, false);
        SafeSetActive(m_NoticeTime, false);
    }

    /// <summary>The time-left text: hours (all of them, days included), minutes and seconds; minutes and seconds; or seconds.</summary>
    public static string FormatRemaining(float seconds)
    {
        long total = (long)Math.Ceiling(seconds);
        long hours = total / 3600;
        long minutes = total % 3600 / 60;
        long secs = total % 60;
        if (hours >= 1)
            return LocalizeUtility.LocalizeFormat("Maintenance_TimeHMS", hours, minutes, secs);
        if (minutes >= 1)
            return LocalizeUtility.LocalizeFormat("Maintenance_TimeMS", minutes, secs);
        return LocalizeUtility.LocalizeFormat("Maintenance_TimeS", secs);
    }

    /// <summary>OK quits while the maintenance lasts and disconnects once it is over; visit opens the maintenance page.</summary>
    public void OnClickFunction(SceneObject button)
    {
        if (button == m_btnOk)
        {
            if (m_isAppQuit)
                Utility.OnAppQuit();
            else
                GolfNetworkManager.Instance.OnDisconnectOk();
        }
        else if (button == m_btnVisit && WebLink.TryGetSafe(m_visitLink, out var link))
        {
            Host.OpenUrl(link);
        }
    }

    private static void SetText(UILabel? label, string term)
    {
        if (label.IsAlive())
            label.Text = LocalizeUtility.Localize(term);
    }

    private static void SafeSetActive(UILabel? label, bool state)
    {
        if (label.IsAlive())
            label.SceneObject.SetActive(state);
    }
}
