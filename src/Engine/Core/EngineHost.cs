using GolfGame.Engine.Audio;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.Settings;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Core;

/// <summary>
/// The engine's world: scenes, clock, input, settings and the frame loop. The window and a headless test run the
/// same host with different backends; tests create a fresh one each.
/// </summary>
/// <remarks>
/// Main thread only. <see cref="Current"/> is the one global the engine keeps; code without a component at hand
/// (singleton bases, time helpers) reaches the clock and scenes through it.
/// </remarks>
public sealed partial class EngineHost
{
    private const string LogTag = "Engine";

    private static readonly AsyncLocal<EngineHost?> s_current = new();
    private static volatile EngineHost? s_lastActivated;

    private readonly string? _settingsFolder;
    private readonly string _applicationName;
    private readonly IUrlOpener _urlOpener;
    private StoredSettings? _settings;

    /// <summary>Creates a headless host.</summary>
    public EngineHost()
        : this(new EngineHostOptions())
    {
    }

    /// <summary>Creates a host from <paramref name="options"/> and makes it <see cref="Current"/>.</summary>
    public EngineHost(EngineHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Graphics = options.Graphics ?? new HeadlessGraphics();
        InputSource = options.Input ?? new ScriptedInputSource();
        _settingsFolder = options.SettingsFolder;
        _applicationName = options.ApplicationName is { Length: > 0 } name ? name : ProgramName();
        _urlOpener = options.UrlOpener ?? new RecordingUrlOpener();
        TemporaryCacheFolder = Path.GetFullPath(options.TemporaryCacheFolder
            ?? Path.Combine(StoredSettings.UserDataFolder(_applicationName), "cache"));
        PackagedDataFolder = Path.GetFullPath(options.PackagedDataFolder
            ?? Path.Combine(AppContext.BaseDirectory, "content", "packaged"));
        Web = new WebClient(() => TemporaryCacheFolder, () => PackagedDataFolder);
        Time = new EngineClock { FixedDeltaTime = options.FixedDeltaTime };
        Audio = new AudioSystem(this, options.Audio ?? new NullAudioDevice());
        Application = new ApplicationSettings(Time, options.SystemMemorySize ?? ApplicationSettings.DeviceMemoryMegabytes(), () => _ticking);
        AddFrameEndWrite(_ => Application.CollectIfDue());
        Scenes = new SceneManager(this);
        Screen.Update(Graphics.ScreenSize);
        Activate();
    }

    /// <summary>
    /// The host created or activated last in this flow of execution (a test's own host while tests run in parallel),
    /// else the one activated last anywhere; null before any.
    /// </summary>
    public static EngineHost? Current => s_current.Value ?? s_lastActivated;

    /// <summary>
    /// The host created or activated last in this flow of execution, and no other; null in a flow that has none.
    /// Per-host state is looked up through it, so a flow that never made a host fails instead of reaching another's.
    /// </summary>
    public static EngineHost? CurrentInFlow => s_current.Value;

    // The entry program's name, the process's when there is none (a host made from unmanaged code).
    private static string ProgramName() =>
        System.Reflection.Assembly.GetEntryAssembly()?.GetName().Name is { Length: > 0 } name ? name : AppDomain.CurrentDomain.FriendlyName;

    /// <summary>The objects that live as long as this host: the game's managers, one per type.</summary>
    public HostServices Services { get; } = new();

    /// <summary>The drawing quality values (shadow distance).</summary>
    public Rendering.QualitySettings Quality { get; } = new();

    /// <summary>The clocks.</summary>
    public EngineClock Time { get; }

    /// <summary>The sound device and the sources that play; released by <see cref="Shutdown"/>.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The loaded scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The application's run-time settings.</summary>
    public ApplicationSettings Application { get; }

    /// <summary>This frame's input, sampled at the start of each tick.</summary>
    public InputState Input { get; } = new();

    /// <summary>Where input comes from.</summary>
    public IInputSource InputSource { get; }

    /// <summary>The drawing backend.</summary>
    public IGraphicsBackend Graphics { get; }

    /// <summary>The drawing surface's size and its change signal.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>What the drawing processor is given ahead of the frames that first draw it, a share each frame.</summary>
    public DrawingUploads Uploads { get; } = new();

    /// <summary>The stored settings, opened on first use.</summary>
    /// <remarks>A save asked for during a frame is written after the frame's end, off the main thread, once however many
    /// the frame asked for; at quit the host waits for it. One asked for outside a frame is written at once, except during
    /// <see cref="Shutdown"/>, which writes once what its quit and destroy handlers saved.</remarks>
    public StoredSettings Settings
    {
        get
        {
            if (_settings is null)
            {
                _settings = new StoredSettings(_settingsFolder ?? StoredSettings.UserDataFolder(_applicationName), () => _ticking || _holdingWrites);
                AddFrameEndWrite(quitting =>
                {
                    if (quitting)
                        _settings.WritePendingSave();
                    else
                        _settings.QueuePendingSave();
                });
            }

            return _settings;
        }
    }

    /// <summary>The folder of files kept between runs that may be deleted at any time (downloads), as a full path.</summary>
    public string TemporaryCacheFolder { get; }

    /// <summary>The folder of the files shipped with the program, read only, as a full path.</summary>
    public string PackagedDataFolder { get; }

    /// <summary>The host's web transfers; released by <see cref="Shutdown"/>.</summary>
    public WebClient Web { get; }

    /// <summary>True while the application is paused (sent to the background).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Raised on the main thread when a script callback, delayed call, message or routine throws. With a handler
    /// the loop goes on with the next script; without one the exception leaves <see cref="Tick"/>.
    /// </summary>
    public event Action<Exception, ScriptComponent>? ScriptFailed;

    /// <summary>Makes this host <see cref="Current"/>.</summary>
    public void Activate()
    {
        s_current.Value = this;
        s_lastActivated = this;
    }

    /// <summary>Tells every woken script that the application was paused (true) or resumed (false).</summary>
    public void NotifyApplicationPause(bool paused)
    {
        IsPaused = paused;
        foreach (var script in LiveScripts())
        {
            script.RunApplicationPause(paused);
        }
    }

    /// <summary>Tells every woken script, once, that the application is about to quit.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        Log.Info(LogTag, "Quitting");
        foreach (var script in LiveScripts())
        {
            script.RunApplicationQuit();
        }

        // A quit inside a frame would otherwise leave its writes to a frame end that may never come.
        if (!_holdingWrites)
            RunFrameEndWrites(quitting: true);
    }

    /// <summary>Quits (when not yet done) and destroys every object of every loaded scene at once.</summary>
    /// <remarks>What the quit and destroy handlers save is written once, after the last object is gone.</remarks>
    public void Shutdown()
    {
        _holdingWrites = true;
        try
        {
            Quit();
            Scenes.DestroyAll();
        }
        finally
        {
            _holdingWrites = false;
            RunFrameEndWrites(quitting: true);
        }
        Audio.Dispose();
        Web.Dispose();
    }

    /// <summary>Opens an absolute address in the system browser (headless: records it).</summary>
    /// <exception cref="ArgumentException"><paramref name="url"/> is not an absolute address.</exception>
    public void OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            throw new ArgumentException("Only an absolute address can be opened.", nameof(url));
        }

        _urlOpener.Open(uri);
    }

    /// <summary>
    /// Raised on the main thread for each log message of the host: its kind, message and detail (for an exception,
    /// its stack text). A script failure the host catches (a callback, delayed call, message or routine that throws)
    /// is one of kind <see cref="LogMessageKind.Exception"/>.
    /// </summary>
    public event Action<LogMessageKind, string, string>? LogMessage;

    /// <summary>Raises <see cref="LogMessage"/>; main thread only.</summary>
    public void ReportLogMessage(LogMessageKind kind, string message, string detail) => LogMessage?.Invoke(kind, message ?? string.Empty, detail ?? string.Empty);

    internal bool HandleScriptFailure(Exception exception, ScriptComponent script)
    {
        ReportLogMessage(LogMessageKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? string.Empty);
        var handler = ScriptFailed;
        if (handler is null)
        {
            return false;
        }

        Log.Error(LogTag, $"{script} failed: {exception.GetType().Name}", exception);
        handler(exception, script);
        return true;
    }
}
