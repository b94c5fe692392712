using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using Galloran.Shared;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>
/// The developer overlay: a log viewer collecting the host's log lines, coloured by kind, with a filter per kind, a
/// clear button and a row limit; an in-game time panel; and a profile panel that opens the profile of a typed player id.
/// Without the developer switch it removes itself when its scene starts.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelDebugTool : ScriptComponent
{
    /// <summary>One collected line.</summary>
    /// <param name="Message">The text, one line.</param>
    /// <param name="Type">Its kind.</param>
    public sealed record LogMessage(string Message, LogType Type);

    private const string LogTag = "DevTools";

    // Shared by every tool of the host, so lines outlive a tool.
    private static readonly ConditionalWeakTable<EngineHost, Queue<LogMessage>> s_queues = new();

    /// <summary>The collected lines of the host, oldest first.</summary>
    public Queue<LogMessage> queue => s_queues.GetValue(Host, static _ => new Queue<LogMessage>());

    /// <summary>Read by nothing.</summary>
    public bool isHidden;

    /// <summary>The log text.</summary>
    public UILabel? logLabel;

    /// <summary>Scrolls the log text.</summary>
    public UIScrollView? logScrollView;

    /// <summary>Opens and closes the tool.</summary>
    public SceneObject? debugLogBtn;

    /// <summary>Empties the log.</summary>
    public SceneObject? clearBtn;

    /// <summary>The error filter.</summary>
    public SceneObject? errorToggleBtn;

    /// <summary>The plain-line filter.</summary>
    public SceneObject? logToggleBtn;

    /// <summary>The warning filter.</summary>
    public SceneObject? warningToggleBtn;

    /// <summary>Errors are shown.</summary>
    public bool isErrorDebugOn = true;

    /// <summary>Plain lines are shown.</summary>
    public bool isLogDebugOn = true;

    /// <summary>Warnings are shown.</summary>
    public bool isWarningDebugOn;

    /// <summary>Shown on the error filter while errors are filtered out.</summary>
    public SceneObject? errorXIcon;

    /// <summary>Shown on the warning filter while warnings are filtered out.</summary>
    public SceneObject? warningXIcon;

    /// <summary>Shown on the plain-line filter while plain lines are filtered out.</summary>
    public SceneObject? logXIcon;

    /// <summary>Lines the queue keeps.</summary>
    public int maxRows = 100;

    /// <summary>The log panel.</summary>
    public SceneObject? debugToolPanel;

    /// <summary>The in-game time panel.</summary>
    public SceneObject? ingameTimeToolPanel;

    /// <summary>The profile panel.</summary>
    public SceneObject? profileToolPanel;

    /// <summary>Closes the log panel.</summary>
    public SceneObject? hideDebugToolPanelBtn;

    /// <summary>Closes the time panel.</summary>
    public SceneObject? hideIngameTimeToolPanelBtn;

    /// <summary>Closes the profile panel.</summary>
    public SceneObject? hideProfileToolPanelBtn;

    /// <summary>The log panel's place at creation.</summary>
    public Vector3 initialDebugLogToolPosition;

    /// <summary>The time panel's place at creation.</summary>
    public Vector3 initialIngameTimeToolPosition;

    /// <summary>The profile panel's place at creation.</summary>
    public Vector3 initialProfileToolPosition;

    /// <summary>Opens the chosen player's profile.</summary>
    public SceneObject? loadProfileBtn;

    /// <summary>Types a player id.</summary>
    public SceneObject? inputPidBtn;

    /// <summary>Shows the typed player id.</summary>
    public UILabel? labelPID;

    /// <summary>The typed player id.</summary>
    public string selectedPID = string.Empty;

    /// <summary>Does nothing.</summary>
    public SceneObject? checkBtn;

    /// <summary>Lines were queued since the text was last built.</summary>
    public bool isNewLogAdded;

    /// <summary>The keyboard opened for the player id.</summary>
    public ScreenKeyboardHandle? m_InputTouchScreenKeyboard;

    /// <summary>The longest player-id text taken.</summary>
    public int m_limitText = 128;

    /// <summary>The keyboard opened for the player id.</summary>
    public ScreenKeyboardHandle? InputTouchScreenKeyboard => m_InputTouchScreenKeyboard;

    /// <summary>Whether a profile request can go out now: once a game server connection was made.</summary>
    public Func<bool> CanAskProfiles { get; set; } = static () => CNetworkManager.Instance.NetClientState != CNetClient.EState.None;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var button in new[] { debugLogBtn, hideDebugToolPanelBtn, hideIngameTimeToolPanelBtn, errorToggleBtn, logToggleBtn, warningToggleBtn,
            clearBtn, hideProfileToolPanelBtn, loadProfileBtn, inputPidBtn, checkBtn })
            ButtonEventUtility.SetSafeClickEvent(button, OnClick);
        initialDebugLogToolPosition = debugToolPanel?.Transform.LocalPosition ?? Vector3.Zero;
        initialIngameTimeToolPosition = ingameTimeToolPanel?.Transform.LocalPosition ?? Vector3.Zero;
        initialProfileToolPosition = profileToolPanel?.Transform.LocalPosition ?? Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // Without the developer switch the overlay never acts in the running client.
        if (!DeveloperSettings.Of(Host).IsOn)
        {
            Destroy();
            return;
        }
        InitializeGO();
    }

    /// <inheritdoc />
    protected override void OnEnable() => Host.LogMessageReceived += LogMessageReceived;

    /// <inheritdoc />
    protected override void OnDisable() => Host.LogMessageReceived -= LogMessageReceived;

    /// <inheritdoc />
    protected override void Update()
    {
        var lines = queue;
        while (lines.Count > maxRows)
            lines.Dequeue();
    }

    /// <summary>Shows the open button, hides the three panels and marks each filtered-out kind.</summary>
    public void InitializeGO()
    {
        if (debugLogBtn is null || errorXIcon is null || warningXIcon is null || logXIcon is null)
            return;
        debugLogBtn.SetActive(true);
        debugToolPanel?.SetActive(false);
        ingameTimeToolPanel?.SetActive(false);
        profileToolPanel?.SetActive(false);
        errorXIcon.SetActive(!isErrorDebugOn);
        warningXIcon.SetActive(!isWarningDebugOn);
        logXIcon.SetActive(!isLogDebugOn);
    }

    /// <summary>Moves the three panels back to where they were at creation.</summary>
    public void ResetPanelPosition()
    {
        if (debugToolPanel is not null)
            debugToolPanel.Transform.LocalPosition = initialDebugLogToolPosition;
        if (ingameTimeToolPanel is not null)
            ingameTimeToolPanel.Transform.LocalPosition = initialIngameTimeToolPosition;
        if (profileToolPanel is not null)
            profileToolPanel.Transform.LocalPosition = initialProfileToolPosition;
    }

    /// <summary>Queues each line of a message the filters let through, while the log panel is open.</summary>
    public void LogMessageReceived(string message, string stackTrace, LogType type)
    {
        _ = stackTrace;
        if (debugToolPanel is not { ActiveSelf: true })
            return;
        bool shown = type switch
        {
            LogType.Log => isLogDebugOn,
            LogType.Warning => isWarningDebugOn,
            LogType.Error => isErrorDebugOn,
            _ => true,
        };
        if (!shown)
            return;
        var lines = queue;
        foreach (string line in (message ?? string.Empty).Split('\n'))
            lines.Enqueue(new LogMessage(line, type));
        isNewLogAdded = true;
    }

    /// <summary>Writes the queued lines the filters show into the log label, when lines came since the last build.</summary>
    public void UpdateText()
    {
        if (!isNewLogAdded || debugToolPanel is not { ActiveSelf: true } || logLabel is null)
            return;
        // The label shows the queue as it is now: a build writes it afresh, so the text never outgrows the queue.
        logLabel.Text = BuildText(queue, isErrorDebugOn, isWarningDebugOn, isLogDebugOn);
        isNewLogAdded = false;
    }

    /// <summary>The coloured text of <paramref name="lines"/>, oldest first, leaving out the kinds filtered out.</summary>
    public static string BuildText(IEnumerable<LogMessage> lines, bool errors, bool warnings, bool logs)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            string? head = line.Type switch
            {
                LogType.Error when errors => "[ff0000][Error]: ",
                LogType.Warning when warnings => "[FFFF00][Warning]: ",
                LogType.Log when logs => "[ffffff][Log]: ",
                LogType.Assert => "[f00000][Assert]: ",
                LogType.Exception => "[0000ff][Exception]: ",
                _ => null,
            };
            if (head is not null)
                text.Append(head).Append(line.Message).Append("[-]").Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The tool's buttons.</summary>
    public void OnClick(SceneObject go)
    {
        if (go == debugLogBtn)
        {
            if (debugToolPanel is { ActiveSelf: true } || ingameTimeToolPanel is { ActiveSelf: true })
            {
                debugToolPanel?.SetActive(false);
                ingameTimeToolPanel?.SetActive(false);
                profileToolPanel?.SetActive(false);
            }
            else
            {
                ResetPanelPosition();
                debugToolPanel?.SetActive(true);
                ingameTimeToolPanel?.SetActive(true);
                profileToolPanel?.SetActive(true);
            }
        }
        else if (go == hideDebugToolPanelBtn)
            debugToolPanel?.SetActive(false);
        else if (go == hideIngameTimeToolPanelBtn)
            ingameTimeToolPanel?.SetActive(false);
        else if (go == hideProfileToolPanelBtn)
            profileToolPanel?.SetActive(false);
        else if (go == logToggleBtn)
            Toggle(logXIcon, ref isLogDebugOn);
        else if (go == errorToggleBtn)
            Toggle(errorXIcon, ref isErrorDebugOn);
        else if (go == warningToggleBtn)
            Toggle(warningXIcon, ref isWarningDebugOn);
        else if (go == clearBtn)
        {
            queue.Clear();
            if (logLabel is not null)
                logLabel.Text = "[NO LOG]";
            UpdateText();
            logScrollView?.ResetPosition();
        }
        else if (go == inputPidBtn)
        {
            m_InputTouchScreenKeyboard = ScreenKeyboard.Of(Host).Open(Host, string.Empty);
            StopAllRoutines();
            StartRoutine(OnInputKeyBoard());
        }
        else if (go == loadProfileBtn)
        {
            if (selectedPID.Length == 0)
                return;
            if (!long.TryParse(selectedPID, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long pid))
            {
                Log.Warning(LogTag, $"\"{selectedPID}\" is not a player id: no profile asked");
                return;
            }
            // Before the first sign-in nothing carries the request, and its blocker would wait for an answer forever.
            if (!CanAskProfiles())
            {
                Log.Error(LogTag, $"no game server connection yet: the profile of {pid.ToString(CultureInfo.InvariantCulture)} is not asked");
                return;
            }
            GolfNetworkManager.Instance.SendProfileInfoReq(pid, EProfileSceneType.OutGame);
        }
    }

    // The mark shows while the kind is filtered out, so it shows when the kind was shown until now; the build that
    // follows reads the new filter.
    private void Toggle(SceneObject? mark, ref bool isOn)
    {
        mark?.SetActive(isOn);
        isOn = !isOn;
        UpdateText();
        logScrollView?.ResetPosition();
    }

    /// <summary>Follows the keyboard opened for the player id until it is done or closed.</summary>
    public IEnumerator OnInputKeyBoard()
    {
        var keyboard = m_InputTouchScreenKeyboard;
        if (keyboard is null)
            yield break;
        while (true)
        {
            yield return null;
            if (keyboard.Text.Length > m_limitText)
                keyboard.Text = keyboard.Text[..m_limitText];
            if (keyboard.Status == ScreenKeyboardStatus.Done)
            {
                string text = keyboard.Text;
                if (text.Length == 0)
                    yield break;
                if (labelPID is not null)
                    labelPID.Text = "PID: " + text;
                selectedPID = text;
                yield break;
            }
            if (!keyboard.Active)
                yield break;
        }
    }

    /// <summary>Waits one frame; nothing starts it.</summary>
    public IEnumerator CheckRoutine()
    {
        yield return null;
    }
}
