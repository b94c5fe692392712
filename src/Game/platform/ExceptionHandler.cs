using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Platform;

/// <summary>
/// Reports the client's unhandled exceptions to analytics, each distinct stack once per run, and gives the rest of
/// the client <see cref="SendAnalyticsMsg"/> to report a state that should not happen the same way. Reporting
/// returns at once and never throws.
/// </summary>
/// <remarks>Main thread only: the host raises its log messages there.</remarks>
public class ExceptionHandler : SceneSingleton<ExceptionHandler>
{
    /// <summary>Exceptions seen in this run.</summary>
    public int m_ExceptionCount;

    /// <summary>Stacks and details already reported in this run.</summary>
    public readonly Dictionary<string, byte> m_dicSendExceptionMsg = new(StringComparer.Ordinal);

    private readonly List<(string Condition, string Text)> m_sent = [];
    private EngineHost? m_host;

    /// <summary>The (condition, detail) of every report this host's handler sent in this run, in order.</summary>
    public static IReadOnlyList<(string Condition, string Text)> SentMessages => Instance_noneCreate?.m_sent ?? [];

    /// <inheritdoc />
    public override void OnAwake()
    {
        SceneObject.KeepAcrossLoads();
        m_host = Host;
        m_host.LogMessage += HandleException;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (m_host is not null)
            m_host.LogMessage -= HandleException;
        base.OnDestroy();
    }

    /// <summary>The host's log messages: an exception is counted and reported.</summary>
    public void HandleException(LogMessageKind type, string condition, string stackTrace)
    {
        if (type != LogMessageKind.Exception)
            return;
        m_ExceptionCount++;
        StartRoutine(SendException(condition, stackTrace));
    }

    /// <summary>Reports one exception unless its stack (brackets read as spaces) was reported in this run.</summary>
    public IEnumerator SendException(string condition, string stackTrace)
    {
        string stack = (stackTrace ?? string.Empty).Replace('(', ' ').Replace(')', ' ');
        if (!m_dicSendExceptionMsg.ContainsKey(stack))
        {
            condition ??= string.Empty;
            string text = condition + "__" + ClientVersion.BuildVersionDetailString + "__" + PlayerId();
            if (condition.Contains("Disk full", StringComparison.Ordinal) || condition.Contains("UnauthorizedAccessException", StringComparison.Ordinal))
                text += " : " + stack;
            else
                text += "__" + Now() + "__ : " + stack;
            Send(condition, stack, text);
        }
        yield return null;
    }

    /// <summary>Reports a diagnostic finding once per detail text in this run; <paramref name="isTimeCheck"/> adds the time.</summary>
    public void SendAnalyticsMsg(string condition, string msg, bool isTimeCheck)
    {
        condition ??= string.Empty;
        msg ??= string.Empty;
        if (m_dicSendExceptionMsg.ContainsKey(msg))
            return;
        string text = condition + "__" + ClientVersion.BuildVersionDetailString + "__" + PlayerId()
            + (isTimeCheck ? "__" + Now() + "__ : " : "____ : ") + msg;
        Send(condition, msg, text);
    }

    /// <summary>Nothing to do on this platform.</summary>
    public void CrashReport_IOS()
    {
    }

    private void Send(string condition, string key, string text)
    {
        GoogleAnalytics.SendEvent(["Exception", ClientVersion.BuildVersionDetailString, text]);
        m_dicSendExceptionMsg[key] = 1;
        m_sent.Add((condition, key));
    }

    private static string PlayerId() => GolfAccountManager.Instance.PID.ToString(CultureInfo.InvariantCulture);

    private static string Now() => DateTime.UtcNow.ToString(CultureInfo.CurrentCulture);
}
