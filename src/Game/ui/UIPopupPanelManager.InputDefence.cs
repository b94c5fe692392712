namespace GolfGame.Game.UI;

// The input blocker: one state for the whole program, raised under a request's name and closed by its reply.
public partial class UIPopupPanelManager
{
    private readonly List<string> m_inputDefenceLog = new();
    private Action? m_inputDefenceCloseCallback;

    /// <summary>The name the blocker was last raised under; empty while it is closed.</summary>
    public string InputDefenceName { get; private set; } = string.Empty;

    /// <summary>True while the blocker is raised.</summary>
    public bool IsInputDefence { get; private set; }

    /// <summary>The automatic-close delay of the raised blocker in seconds; 0 means never.</summary>
    public float InputDefenceAutoCloseDelay { get; private set; }

    /// <summary>The loading-icon delay of the raised blocker in seconds.</summary>
    public float InputDefenceIconDelay { get; private set; }

    /// <summary>What was raised and closed, in order: "raise:{name}" and "close:{name}".</summary>
    public IReadOnlyList<string> InputDefenceLog => m_inputDefenceLog;

    /// <summary>Raises the input blocker under <paramref name="functionName"/>; a second raise replaces the first.</summary>
    /// <param name="functionName">The name of the request that raised it.</param>
    /// <param name="autoCloseDelay">Seconds until it closes itself; 0 never.</param>
    /// <param name="iconDelay">Seconds until the loading icon shows.</param>
    /// <param name="closeCallback">Run once when the blocker closes.</param>
    public void SetInputDefenceLoadingIcon(string functionName, float autoCloseDelay, float iconDelay, Action? closeCallback)
    {
        InputDefenceName = functionName ?? string.Empty;
        IsInputDefence = true;
        InputDefenceAutoCloseDelay = autoCloseDelay;
        InputDefenceIconDelay = iconDelay;
        m_inputDefenceCloseCallback = closeCallback;
        m_inputDefenceLog.Add("raise:" + InputDefenceName);
    }

    /// <summary>Closes the input blocker, clears its name and runs its close callback once.</summary>
    public void CloseTouchDefence()
    {
        m_inputDefenceLog.Add("close:" + InputDefenceName);
        IsInputDefence = false;
        InputDefenceName = string.Empty;
        InputDefenceAutoCloseDelay = 0f;
        InputDefenceIconDelay = 0f;
        var callback = m_inputDefenceCloseCallback;
        m_inputDefenceCloseCallback = null;
        callback?.Invoke();
    }
}
