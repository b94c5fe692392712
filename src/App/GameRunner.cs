using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Platform;
using GolfGame.Engine.Raylib;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.Results.Review;
using GolfGame.Game.Root;

namespace GolfGame.App;

/// <summary>Runs the game in the window on real time until it is closed or has run its frames.</summary>
public static class GameRunner
{
    /// <summary>The game's name: the window's title and the start scene's heading.</summary>
    public const string GameName = "Golf Game";

    private const string Tag = "App";

    private static StartupWatch? StartWatch(EngineHost host, AppOptions options)
    {
        if (!options.PrintWidgets && !options.CheckScreens && options.ScreenshotFolder is null && !options.ExitAtLobby && options.FrameLogPath is null)
            return null;
        var obj = new SceneObject(host, nameof(StartupWatch));
        obj.KeepAcrossLoads();
        var watch = obj.AddComponent<StartupWatch>();
        watch.PrintWidgets = options.PrintWidgets;
        watch.CheckScreens = options.CheckScreens;
        watch.CheckType = options.CheckType;
        watch.ExitAtLobby = options.ExitAtLobby;
        return watch;
    }

    // True when a screenshot was taken (or tried). One asked for after the frame was drawn waits for the next frame,
    // whose drawing keeps its picture.
    private static bool SaveScreenshotIfDue(RaylibWindow window, StartupWatch? watch, string? folder)
    {
        if (watch?.PendingScreenshot is not { } name)
            return false;
        if (folder is not null && !window.HasKeptPicture)
            return false;
        watch.PendingScreenshot = null;
        if (folder is null)
            return false;
        SaveShot(window, Path.Combine(folder, name));
        return true;
    }

    private static void SaveShot(RaylibWindow window, string path)
    {
        if (window.SaveScreenshot(path))
            Console.WriteLine($"[Shot] {path}");
        else
            Log.Error(Tag, $"the screenshot could not be saved: {path}");
    }

    // The program's own assemblies and the libraries they use, without the runtime's own (which come precompiled).
    private static List<System.Reflection.Assembly> GameAssemblies()
    {
        // The libraries first: the title's first steps (the table archive's read, the connection) run mostly there.
        var own = new[] { typeof(EngineHost).Assembly, typeof(RaylibWindow).Assembly, typeof(GameRoot).Assembly, typeof(GameRunner).Assembly };
        var all = new List<System.Reflection.Assembly>(own);
        foreach (var name in own.SelectMany(a => a.GetReferencedAssemblies()).DistinctBy(n => n.Name))
        {
            if (name.Name is not { } simple || simple.StartsWith("System", StringComparison.Ordinal) || simple.StartsWith("Microsoft", StringComparison.Ordinal)
                || simple is "netstandard" or "mscorlib" || all.Any(a => a.GetName().Name == simple))
                continue;
            try
            {
                all.Insert(0, System.Reflection.Assembly.Load(name));
            }
            catch (Exception e) when (e is FileNotFoundException or BadImageFormatException or FileLoadException)
            {
                Log.Debug(Tag, $"{simple} not warmed: {e.Message}");
            }
        }

        return all;
    }

    // The remote configuration of the A/B tests from the resource server's address; none without one.
    private static IABTestService RemoteConfig(EngineHost host, AppOptions options) =>
        options.ResourceServer is { } server && Uri.TryCreate(server, UriKind.Absolute, out var address)
            ? new WebRemoteConfig(host.Web, PlatformEndpoints.At(address).RemoteConfigAddress)
            : new OfflineABTestService();

    // The desktop's store: its pay panel in the window, its unfinished payments and its signing key in the settings
    // folder, whose public half the local server is given.
    private static DesktopStoreClient DesktopStore(EngineHost host)
    {
        string folder = host.Settings.Folder;
        return new DesktopStoreClient(new DesktopStoreOptions
        {
            PaymentsFile = Path.Combine(folder, DesktopStoreClient.PaymentsFileName),
            SigningKey = StoreReceipt.LoadOrCreateKey(folder),
            PaymentStep = new StorePayPanel(host),
        });
    }

    /// <summary>The font every text is drawn with, shipped beside the program.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");

    /// <summary>Opens the window, runs the start scene and returns the process exit code.</summary>
    public static int Run(AppOptions options) => Run(options, FontPath);

    /// <summary>As <see cref="Run(AppOptions)"/>, with the font at <paramref name="fontPath"/>; 1 without opening a window when it is missing.</summary>
    /// <remarks>Every line printed meanwhile, on the console and in the diagnostics log, is filed under its frame (<see cref="FrameStampedWriter"/>).</remarks>
    public static int Run(AppOptions options, string fontPath)
    {
        ArgumentNullException.ThrowIfNull(options);
        EngineHost? running = null;
        var (output, errors) = (Console.Out, Console.Error);
        Console.SetOut(new FrameStampedWriter(output, () => running?.Time.FrameCount ?? 0));
        Console.SetError(new FrameStampedWriter(errors, () => running?.Time.FrameCount ?? 0));
        try
        {
            return _Run(options, fontPath, host => running = host);
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(errors);
        }
    }

    // The game put together: its host, its root and the scripted run's watch.
    private sealed record StartedGame(EngineHost Host, GameRoot Game, StartupWatch? Watch);

    // Off the main thread (see WindowOpening): nothing here draws, and the main thread reaches none of it until it is done.
    private static StartedGame StartGame(AppOptions options, RaylibWindow window, RaylibInputSource input, IAudioDevice audio, UIFont uiFont, Action<EngineHost> hostMade)
    {
        var host = new EngineHost(new EngineHostOptions
        {
            Graphics = window,
            Input = input,
            Audio = audio,
            ApplicationName = GameRoot.DataFolderName,
            SettingsFolder = options.SettingsFolder,
            TemporaryCacheFolder = options.SettingsFolder is { } folder ? Path.Combine(folder, "cache") : null,
            UrlOpener = new SystemUrlOpener(),
        });
        hostMade(host);
        host.UI.DefaultFont = uiFont;
        host.Gui.TextMeasure = window.MeasureText;
        // A device without the PC feature, as a phone: ads play (the start-up reads the features), and so does the
        // offer wall; "--ads-allowed" keeps its older meaning, ads allowed on the desktop's features.
        host.Services.Set(options.AdsDevice || options.AdsAllowed
            ? new StartupPlatformServices
            {
                Store = DesktopStore(host),
                Toast = new GameToastService(),
                SystemFeatures = new OfflineSystemFeatures([]) { AdvertisingId = options.AdvertisingId },
                OfferWall = new OfflineOfferWall { ConnectSucceeds = options.AdsDevice },
                ABTest = RemoteConfig(host, options),
            }
            : new StartupPlatformServices
            {
                Store = DesktopStore(host),
                Toast = new GameToastService(),
                SystemFeatures = new OfflineSystemFeatures { AdvertisingId = options.AdvertisingId },
                ABTest = RemoteConfig(host, options),
            });
        // A failing script is logged by the host and the game goes on, as players expect of a game.
        host.ScriptFailed += (_, _) => { };
        var startScene = SceneCatalog.Builder(options.Scene);
        var game = GameRoot.Start(host, new GameRootOptions
        {
            StartScene = h => startScene(h),
            ResourceServerCheckURL = options.ResourceServer,
            ExtraTrustedRootCertificatePath = options.TrustedRoot,
            BuiltInTermsFile = NoticesScene.TermsFile,
        });
        // The desktop's social network: its user and sign-in kept in the settings folder, as a device keeps them.
        game.Account.DetailServices = new GolfGame.Game.Account.AccountDetailServices
        {
            Platform = new PlatformServices { Social = new DesktopSocialSignIn(new DesktopSocialOptions { StateFile = Path.Combine(host.Settings.Folder, DesktopSocialSignIn.StateFileName) }) },
        };
        ReviewToolSettings.Of(host).IsButtonShown = options.ReviewTool;
        GolfGame.Game.Platform.DevTools.DeveloperSettings.Of(host).IsOn = options.Developer;
        if (options.DeepLink is { } link)
            DeepLinkManager.Instance.OnMessageReceived(link);
        var watch = StartWatch(host, options);
        if (options.ArenaReplay is { } arena)
        {
            var starter = new SceneObject(host, nameof(ArenaReplayStarter));
            starter.KeepAcrossLoads();
            starter.AddComponent<ArenaReplayStarter>().Url = arena;
        }
        if (options.ArenaMap is { } map)
        {
            var starter = new SceneObject(host, nameof(ArenaStarter));
            starter.KeepAcrossLoads();
            starter.AddComponent<ArenaStarter>().MapID = map;
        }
        // The game's first frame wakes the start scene's objects, reads the input and draws: their code is compiled here, not there.
        CodeWarmUp.PrepareFirstFrame(host, threads: 3);
        return new StartedGame(host, game, watch);
    }

    private static int _Run(AppOptions options, string fontPath, Action<EngineHost> hostMade)
    {
        // No screen can show its text without the font, so the program stops before opening a window.
        UIFont uiFont;
        try
        {
            uiFont = UIFont.Load(fontPath);
        }
        catch (FontNotFoundException e)
        {
            Log.Error(Tag, e.Message);
            return 1;
        }

        RaylibWindow window;
        try
        {
            window = new RaylibWindow(new RaylibWindowOptions(GameName, fontPath) { Multisampling = options.Multisampling }) { DrawEvery = options.DrawEvery };
        }
        catch (Exception e) when (e is InvalidOperationException or FileNotFoundException)
        {
            Log.Error(Tag, $"the window could not be opened: {e.Message}");
            return 1;
        }

        using (window)
        using (var frameLog = options.FrameLogPath is { } logPath ? new FrameLog(logPath) : null)
        {
            using var input = new RaylibInputSource();
            var audio = RaylibAudioDevice.OpenOrSilent();
            // The game is put together on a worker while the window shows its first frames, cleared black as the game's
            // own first frames are: the window is drawn at once, and none of its frames holds the building.
            var opening = new RenderFrame();
            var started = WindowOpening.Run(
                () => StartGame(options, window, input, audio, uiFont, hostMade),
                () =>
                {
                    window.Draw(opening);
                    frameLog?.Frame(window.LastFrameTimes, window.LastDrawCounts, default, FrameLogReport.OpeningKind, FrameLogReport.OpeningKind);
                });
            using var game = started.Game;
            var (host, watch) = (started.Host, started.Watch);
            var frameFile = options.FrameFilePath is { } framePath ? new FrameFile(framePath) : null;
            int framesDone = 0;
            // A frame keeps its picture when a scripted screenshot waits for it, and the last frame does for the
            // run's closing screenshot (every frame does when the run has no frame count, or once the game quits).
            window.KeepPicture = () =>
                (options.ScreenshotFolder is not null && watch?.PendingScreenshot is not null)
                || (options.ShotsAt?.ContainsKey(framesDone + 1) ?? false)
                || (options.ScreenshotPath is not null && (options.Frames is not { } count || framesDone + 1 >= count || host.IsQuitting));
            new RealTimeRunner(host)
            {
                LockedFrameSeconds = options.LockFrameSeconds,
                FrameDone = done =>
                {
                    framesDone = done;
                    // Once the game's first frame has run: the title's frames are light, and their time is spent
                    // compiling, beside them, what the first screens will run.
                    if (done == 1)
                        CodeWarmUp.Start(GameAssemblies, threads: 2);
                    frameFile?.Frame(done, watch?.Screen ?? string.Empty);
                    // The watch's own looks are the scripted run's cost, not the game's, and are left out as its screenshots are.
                    var (look, lookCpu) = watch?.TakeLookTimes() ?? (0.0, 0.0);
                    frameLog?.Frame(window.LastFrameTimes, window.LastDrawCounts, host.LastPhaseTimes, StartupWatch.FrameKind, watch?.Screen ?? string.Empty, look, lookCpu);
                    // Writing a screenshot's file is the script's cost, left out of the next frame.
                    if (SaveScreenshotIfDue(window, watch, options.ScreenshotFolder))
                        frameLog?.LeaveOut();
                    if (options.ShotsAt is { } shots && shots.TryGetValue(done, out string? shot))
                        SaveShot(window, Path.Combine(options.ScreenshotFolder!, shot + ".png"));
                },
            }.Run(options.Frames);
            if (options.ScreenshotPath is { } path && !window.SaveScreenshot(path))
            {
                Log.Error(Tag, $"the screenshot could not be saved: {path}");
                return 1;
            }
            return 0;
        }
    }
}
