using System.Collections.Concurrent;
using GolfGame.EndToEnd.Tests.Match;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Root;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.EndToEnd.Tests.Startup;

/// <summary>
/// A whole client started as the program starts it, headless: the game root loading the start scene "GolfMain"
/// against a <see cref="StartupServer"/>. It records every phase change and every turn its match phases set up; the title records its states.
/// </summary>
/// <remarks>Made in sync code so its host is current in the test's flow.</remarks>
public sealed class StartupClient : IDisposable
{
    private const float FRAME = 1f / 60f;

    private readonly StartupServer m_Server;
    private readonly WorldClock.Follower m_Clock;
    private bool m_Hooked;

    public StartupClient(StartupServer server, string settingsFolder, ScriptedInputSource? input = null)
    {
        m_Server = server;
        m_Clock = server.Clock.Join();
        Host = new EngineHost(new EngineHostOptions
        {
            Input = input,
            SettingsFolder = settingsFolder,
            TemporaryCacheFolder = Path.Combine(settingsFolder, "cache"),
            PackagedDataFolder = Path.Combine(settingsFolder, "packaged"),
        });
        Host.UI.DefaultFont = TestFonts.Mono();
        // The host hands over every line logged in its own flow: its frames and the tasks they started, whichever
        // async flow the client was made or is ticked in, and no other client's.
        Host.LogMessageReceived += OnLogMessage;
        Root = GameRoot.Start(Host, new GameRootOptions
        {
            ResourceServerCheckURL = server.ResourceAddress.ToString(),
            ExtraTrustedRootCertificatePath = server.Resources.AuthorityCertificatePath,
            ServerTimeClock = server.Clock,
            StartScene = h => GolfMainScene.Load(h),
        });
    }

    public EngineHost Host { get; }

    public GameRoot Root { get; }

    public List<(CommonDefine.Phase From, CommonDefine.Phase To)> Phases { get; } = [];

    /// <summary>The turns the client's match phases set up, seen after every frame.</summary>
    internal TurnWatch Turns { get; } = new();

    /// <summary>The warnings and errors the client logged, each as its line, up to the frame before the last.</summary>
    public ConcurrentQueue<string> Failures { get; } = new();

    /// <summary>The information lines the client's host logged, "[Tag] message", oldest first, as its log event tells them.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>
    /// Forgets what the client kept for checks so far: phase changes, turns set up, logged lines and failures, and the
    /// messages its connection's recorder holds; a long run calls it between matches.
    /// </summary>
    public void ForgetRecords()
    {
        Phases.Clear();
        Turns.Clear();
        Failures.Clear();
        lock (Logged)
            Logged.Clear();
        Host.Services.Get<SentMessages>()?.Clear();
    }

    public static PhaseManager PhaseManager => PhaseManager.Instance_noneCreate!;

    public static PhaseGolfTitle Title => (PhaseGolfTitle)PhaseManager.GetPhaseBase(CommonDefine.Phase.GolfTitle)!;

    public static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    public static GolfAccountManager Account => GolfAccountManager.Instance;

    public bool InLobby => PhaseManager?.CurrentPhase == CommonDefine.Phase.GolfMain;

    public void Frame()
    {
        Host.Activate();
        if (!m_Hooked && PhaseManager.Instance_noneCreate is { } phases)
        {
            m_Hooked = true;
            phases.PhaseChanged += (from, to) => Phases.Add((from, to));
        }
        Host.Tick(FRAME);
        Turns.Look();
        m_Clock.Frame(WorldClock.FrameStep);
        // GOLF_SLOW_FRAME_MS plays a loaded machine: every frame takes that much longer in real time.
        if (s_SlowFrame > 0)
            Thread.Sleep(s_SlowFrame);
    }

    private static readonly int s_SlowFrame =
        int.TryParse(Environment.GetEnvironmentVariable("GOLF_SLOW_FRAME_MS"), System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : 0;

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails at the deadline with what the client was doing.</summary>
    public Task PumpUntilAsync(Func<bool> condition, string what, TimeSpan? timeout = null) =>
        Pump.UntilAsync(Frame, condition, Describe(what), timeout, pause: TimeSpan.FromMilliseconds(1));

    /// <summary>
    /// Runs frames until the lobby, agreeing to the terms popup and playing as a guest when they open;
    /// <paramref name="eachFrame"/>, when given, looks at every frame on the way.
    /// </summary>
    public Task ReachLobbyAsync(Action? eachFrame = null) =>
        PumpUntilAsync(() =>
        {
            eachFrame?.Invoke();
            if (Popups.OpenAgreePopup is not null)
                Popups.ConfirmAgreePopup();
            AnswerSignInChoice();
            return InLobby;
        }, "the lobby");

    /// <summary>A new player's sign-in choice on the title, when it shows, is answered "play as guest", caution confirmed.</summary>
    public static void AnswerSignInChoice()
    {
        if (GolfGame.Game.Startup.StartupSignInTemplates.panelPopupLoginAccountPhaseTitle is not { IsActive: true } choice)
            return;
        choice.OnClickButton(choice.btnGuest!);
        Popups.LastNotice?.OkAction?.Invoke();
    }

    /// <summary>
    /// Taps <paramref name="target"/> through the input path once it shows with no input blocker up (a tap while a
    /// request's blocker is raised falls on the blocker, as a player's would), then runs <paramref name="settleFrames"/> frames.
    /// </summary>
    public async Task TapAsync(ScriptedInputSource input, SceneObject target, int settleFrames = 2)
    {
        await PumpUntilAsync(() => target.ActiveInHierarchy && !Popups.IsInputDefence, $"{target.Name} shown with no input blocker");
        input.MoveTo(target.GetComponent<UIWidget>() ?? target.GetComponentInChildren<UIWidget>()!).Press();
        Frame();
        input.Release();
        await PumpFramesAsync(settleFrames);
    }

    /// <summary>Runs <paramref name="frames"/> frames, for checks that something does not happen.</summary>
    public async Task PumpFramesAsync(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame();
            await Task.Delay(2);
        }
    }

    private Func<string> Describe(string what) => () =>
    {
        var phases = PhaseManager.Instance_noneCreate;
        var title = phases?.GetPhaseBase(CommonDefine.Phase.GolfTitle) as PhaseGolfTitle;
        return $"{what}; phase {phases?.CurrentPhase}, title state {title?.CurrentState}, connection {CNetworkManager.Instance.NetClientState} lost '{CNetworkManager.Instance.LossReason}', "
            + $"account [{string.Join(",", typeof(GolfAccountManager).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Where(f => f.FieldType == typeof(bool) && f.Name.StartsWith("m_is", StringComparison.Ordinal)).Select(f => f.Name + "=" + f.GetValue(Account)))}], chest {GolfGame.Game.Chests.ChestManager.Instance.m_isVictoryChestInfo} career {GolfGame.Game.Chests.RewardManager.Instance.m_isCareerPathInfo} reentry {GolfGame.Game.Match.RoundManager.Instance.IsReEntryMatching}, "
            + $"notice [{Popups.LastNotice?.Term}], input defence '{Popups.InputDefenceName}', "
            + $"popups [{string.Join(",", Popups.OpenPopups.Select(p => p?.GetType().Name))}], failures [{string.Join(" | ", Failures)}]";
    };

    public void Dispose()
    {
        Root.Dispose();
        Host.LogMessageReceived -= OnLogMessage;
    }

    private void OnLogMessage(string message, string stackTrace, LogType type)
    {
        if (type != LogType.Log)
            Failures.Enqueue(message);
        else
            lock (Logged)
                Logged.Add(message);
    }
}
