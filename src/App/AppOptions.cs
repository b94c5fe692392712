using System.Globalization;
using GolfGame.Engine.Raylib;

namespace GolfGame.App;

/// <summary>The command line: how long to run, where to save frames, which server to use, or which screenshot to check.</summary>
public sealed record AppOptions
{
    /// <summary>What the program prints when the command line is wrong.</summary>
    public const string Usage =
        "usage: GolfGame.App [--scene NAME] [--frames N] [--screenshot FILE]\n" +
        "                    [--resource-server URL] [--trusted-root FILE] [--settings-folder DIR] [--deep-link MESSAGE]\n" +
        "                    [--lock-frame SECONDS] [--print-widgets] [--check-screens [--check-type]] [--screenshot-dir DIR [--shots-at N:NAME,...]] [--exit-at-lobby]\n" +
        "                    [--arena-replay URL] [--arena MAP] [--advertising-id ID]\n" +
        "                    [--review-tool] [--ads-allowed] [--ads-device] [--msaa auto|on|off] [--frame-log FILE] [--frame-file FILE] [--developer]\n" +
        "                    [--draw-every N]\n" +
        "       GolfGame.App --check-image FILE [--regions-differ X,Y,W,H:X,Y,W,H]\n" +
        "                    [--differs-from FILE | --looks-like FILE | --changed-from FILE] [--region X,Y,W,H]...\n" +
        "       GolfGame.App --frame-report FILE --against FILE";

    private static readonly string[] s_ValueOptions =
    [
        "--frames", "--screenshot", "--check-image", "--scene", "--regions-differ", "--resource-server", "--trusted-root",
        "--settings-folder", "--deep-link", "--lock-frame", "--screenshot-dir", "--arena-replay", "--differs-from", "--region",
        "--arena", "--looks-like", "--msaa", "--frame-log", "--frame-report", "--against", "--changed-from", "--advertising-id",
        "--shots-at", "--frame-file", "--draw-every",
    ];

    /// <summary>The environment variable that gives <see cref="DrawEvery"/> when the command line does not.</summary>
    public const string DrawEveryVariable = "GOLF_DRAW_EVERY";

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame here as a PNG before closing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Open no window: check that this PNG decodes and is not one flat colour.</summary>
    public string? CheckImagePath { get; init; }

    /// <summary>The scene to start in instead of the start scene; one of <see cref="SceneCatalog.Names"/>.</summary>
    public string? Scene { get; init; }

    /// <summary>With <see cref="CheckImagePath"/>: two pixel rectangles whose average colours must differ.</summary>
    public (ImageRegion First, ImageRegion Second)? RegionsDiffer { get; init; }

    /// <summary>With <see cref="CheckImagePath"/>: a second image, the same size, to hold against it in <see cref="DifferingRegions"/>.</summary>
    public string? DiffersFromPath { get; init; }

    /// <summary>
    /// With <see cref="CheckImagePath"/>: a second image, the same size, that the image must look like in
    /// <see cref="DifferingRegions"/> (a widget hidden in both, where the other shows it hidden for sure).
    /// </summary>
    public string? LooksLikePath { get; init; }

    /// <summary>
    /// With <see cref="CheckImagePath"/>: a second image, the same size, that the image must not look like in any of
    /// <see cref="DifferingRegions"/>: something in each changed, if only a digit of a countdown.
    /// </summary>
    public string? ChangedFromPath { get; init; }

    /// <summary>
    /// With <see cref="DiffersFromPath"/>: the pixel rectangles each of which must differ between the two images; with
    /// <see cref="LooksLikePath"/>, each of which must look alike in both; with <see cref="ChangedFromPath"/>, each of
    /// which must have changed somewhere.
    /// </summary>
    public IReadOnlyList<ImageRegion> DifferingRegions { get; init; } = [];

    /// <summary>The resource server's client-check address; null keeps the build's.</summary>
    public string? ResourceServer { get; init; }

    /// <summary>The advertising id the device answers with; null: none, as on the desktop.</summary>
    public string? AdvertisingId { get; init; }

    /// <summary>An extra root certificate to trust (the local server's authority).</summary>
    public string? TrustedRoot { get; init; }

    /// <summary>The folder of the stored settings and downloads; null uses the user's data folder.</summary>
    public string? SettingsFolder { get; init; }

    /// <summary>A share link's message handed to the deep links at start.</summary>
    public string? DeepLink { get; init; }

    /// <summary>Every frame advances the game by exactly this many seconds, so a scripted run plays the same every time.</summary>
    public float? LockFrameSeconds { get; init; }

    /// <summary>
    /// Draws one frame in this many; 1 draws every frame. Every frame still runs and is paced, and every frame whose
    /// picture a screenshot keeps is drawn: a scripted run that only reads the game's own pictures spends less of the
    /// machine on frames nobody looks at. A run that measures frames draws them all.
    /// </summary>
    public int DrawEvery { get; init; } = 1;

    /// <summary>Print the screen rectangles of the clickable widgets whenever the screen changes.</summary>
    public bool PrintWidgets { get; init; }

    /// <summary>Run the screen check on every screen once it has settled and print its findings, one "[ScreenCheck]" line each.</summary>
    public bool CheckScreens { get; init; }

    /// <summary>With <see cref="CheckScreens"/>, check the size of the type too (no text under the smallest size).</summary>
    public bool CheckType { get; init; }

    /// <summary>Save a screenshot into this folder whenever the start-up screen changes.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>
    /// With <see cref="ScreenshotFolder"/>: pictures taken at these frame counts, each saved as NAME.png, so that one run
    /// shows several moments of a scene that plays the same way every time.
    /// </summary>
    public IReadOnlyDictionary<int, string>? ShotsAt { get; init; }

    /// <summary>Quit shortly after the lobby is reached.</summary>
    public bool ExitAtLobby { get; init; }

    /// <summary>An arena record's address, replayed when the lobby comes back after a replay.</summary>
    public string? ArenaReplay { get; init; }

    /// <summary>An arena map whose hole is played once the lobby is first reached; null plays none.</summary>
    public int? ArenaMap { get; init; }

    /// <summary>The lobby shows the review tool's button (the game server still decides who may search).</summary>
    public bool ReviewTool { get; init; }

    /// <summary>The developer screens are on: the debug tool, the frame-rate window, F5 and F4, the title's server-group popup.</summary>
    public bool Developer { get; init; }

    /// <summary>
    /// The device lacks the PC-platform feature, so ads may show (as "--ads-device"), while the offer wall stays
    /// unconnected as on the desktop.
    /// </summary>
    public bool AdsAllowed { get; init; }

    /// <summary>
    /// The device lacks the PC-platform feature, as a phone does: ads play through the desktop's stand-in video, and
    /// the offer wall connects and shows its stand-in page.
    /// </summary>
    public bool AdsDevice { get; init; }

    /// <summary>Whether the window smooths edges with four samples per pixel; by default only where a graphics processor draws.</summary>
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    /// <summary>Write a line per frame (its work, the window's drawing, the interval, the screen) and a memory line a second here.</summary>
    public string? FrameLogPath { get; init; }

    /// <summary>Keep the number of frames run and the screen shown in this file, "FRAME SCREEN", anew every frame.</summary>
    public string? FrameFilePath { get; init; }

    /// <summary>Open no window: summarise this frame log per kind of screen, against <see cref="FrameReportBaselinePath"/>.</summary>
    public string? FrameReportPath { get; init; }

    /// <summary>With <see cref="FrameReportPath"/>: the frame log of an empty scene measured in the same run.</summary>
    public string? FrameReportBaselinePath { get; init; }

    /// <summary>Reads the arguments; false with a one-line reason when they are wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new AppOptions();
        error = "";
        if (Environment.GetEnvironmentVariable(DrawEveryVariable) is { Length: > 0 } every)
        {
            if (!int.TryParse(every, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
            {
                error = $"{DrawEveryVariable} needs a whole number of frames from 1, not \"{every}\"";
                return false;
            }
            options = options with { DrawEvery = count };
        }
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--print-widgets")
            {
                options = options with { PrintWidgets = true };
                continue;
            }
            if (name == "--check-screens")
            {
                options = options with { CheckScreens = true };
                continue;
            }
            if (name == "--check-type")
            {
                options = options with { CheckType = true };
                continue;
            }
            if (name == "--exit-at-lobby")
            {
                options = options with { ExitAtLobby = true };
                continue;
            }
            if (name == "--developer")
            {
                options = options with { Developer = true };
                continue;
            }
            if (name == "--review-tool")
            {
                options = options with { ReviewTool = true };
                continue;
            }
            if (name == "--ads-device")
            {
                options = options with { AdsDevice = true };
                continue;
            }
            if (name == "--ads-allowed")
            {
                options = options with { AdsAllowed = true };
                continue;
            }
            if (Array.IndexOf(s_ValueOptions, name) < 0)
            {
                error = $"unknown option: {name}";
                return false;
            }
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{name} needs a value";
                return false;
            }
            string value = args[++i];
            switch (name)
            {
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not \"{value}\"";
                        return false;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--scene":
                    if (!SceneCatalog.Contains(value))
                    {
                        error = $"--scene knows only {string.Join(", ", SceneCatalog.Names)}, not \"{value}\"";
                        return false;
                    }
                    options = options with { Scene = value };
                    break;
                case "--regions-differ":
                    var parts = value.Split(':');
                    if (parts.Length != 2 || !ImageRegion.TryParse(parts[0], out var first) || !ImageRegion.TryParse(parts[1], out var second))
                    {
                        error = $"--regions-differ needs two rectangles X,Y,W,H:X,Y,W,H, not \"{value}\"";
                        return false;
                    }
                    options = options with { RegionsDiffer = (first, second) };
                    break;
                case "--differs-from":
                    options = options with { DiffersFromPath = value };
                    break;
                case "--looks-like":
                    options = options with { LooksLikePath = value };
                    break;
                case "--changed-from":
                    options = options with { ChangedFromPath = value };
                    break;
                case "--region":
                    if (!ImageRegion.TryParse(value, out var region))
                    {
                        error = $"--region needs a rectangle X,Y,W,H with a width and height of at least 1, not \"{value}\"";
                        return false;
                    }
                    options = options with { DifferingRegions = [.. options.DifferingRegions, region] };
                    break;
                case "--resource-server":
                    if (!Uri.TryCreate(value, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
                    {
                        error = $"--resource-server needs an https address, not \"{value}\"";
                        return false;
                    }
                    options = options with { ResourceServer = address.ToString() };
                    break;
                case "--trusted-root":
                    options = options with { TrustedRoot = Path.GetFullPath(value) };
                    break;
                case "--settings-folder":
                    options = options with { SettingsFolder = Path.GetFullPath(value) };
                    break;
                case "--deep-link":
                    options = options with { DeepLink = value };
                    break;
                case "--advertising-id":
                    options = options with { AdvertisingId = value };
                    break;
                case "--lock-frame":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !(seconds > 0f && seconds <= 1f))
                    {
                        error = $"--lock-frame needs seconds above 0 and at most 1, not \"{value}\"";
                        return false;
                    }
                    options = options with { LockFrameSeconds = seconds };
                    break;
                case "--draw-every":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int drawEvery) || drawEvery < 1)
                    {
                        error = $"--draw-every needs a whole number of frames from 1, not \"{value}\"";
                        return false;
                    }
                    options = options with { DrawEvery = drawEvery };
                    break;
                case "--screenshot-dir":
                    options = options with { ScreenshotFolder = value };
                    break;
                case "--shots-at":
                    if (ParseShots(value) is not { } shots)
                    {
                        error = $"--shots-at needs frame:name pairs (a frame above 0, a name of letters, digits and dashes), not \"{value}\"";
                        return false;
                    }
                    options = options with { ShotsAt = shots };
                    break;
                case "--arena-replay":
                    if (!Uri.TryCreate(value, UriKind.Absolute, out var record) || record.Scheme != Uri.UriSchemeHttps)
                    {
                        error = $"--arena-replay needs an https address, not \"{value}\"";
                        return false;
                    }
                    options = options with { ArenaReplay = record.ToString() };
                    break;
                case "--arena":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int map) || map <= 0)
                    {
                        error = $"--arena needs a map id above 0, not \"{value}\"";
                        return false;
                    }
                    options = options with { ArenaMap = map };
                    break;
                case "--msaa":
                    if (!Enum.TryParse(value, ignoreCase: true, out Multisampling multisampling) || !Enum.IsDefined(multisampling)
                        || value.Any(char.IsDigit))
                    {
                        error = $"--msaa needs auto, on or off, not \"{value}\"";
                        return false;
                    }
                    options = options with { Multisampling = multisampling };
                    break;
                case "--frame-log":
                    options = options with { FrameLogPath = value };
                    break;
                case "--frame-file":
                    options = options with { FrameFilePath = value };
                    break;
                case "--frame-report":
                    options = options with { FrameReportPath = value };
                    break;
                case "--against":
                    options = options with { FrameReportBaselinePath = value };
                    break;
                default:
                    options = options with { CheckImagePath = value };
                    break;
            }
        }
        if (options.CheckImagePath is not null && (options.Frames is not null || options.ScreenshotPath is not null || options.Scene is not null))
        {
            error = "--check-image runs alone";
            return false;
        }
        if (options.FrameReportPath is null != (options.FrameReportBaselinePath is null))
        {
            error = "--frame-report and --against go together";
            return false;
        }
        if (options.FrameReportPath is not null && (options.CheckImagePath is not null || options.Frames is not null || options.Scene is not null))
        {
            error = "--frame-report runs alone";
            return false;
        }
        if (options.ShotsAt is not null && options.ScreenshotFolder is null)
        {
            error = "--shots-at goes with --screenshot-dir";
            return false;
        }
        if (options.RegionsDiffer is not null && options.CheckImagePath is null)
        {
            error = "--regions-differ goes with --check-image";
            return false;
        }
        if (options.DiffersFromPath is not null && options.CheckImagePath is null)
        {
            error = "--differs-from goes with --check-image";
            return false;
        }
        if (options.LooksLikePath is not null && options.CheckImagePath is null)
        {
            error = "--looks-like goes with --check-image";
            return false;
        }
        if (options.ChangedFromPath is not null && options.CheckImagePath is null)
        {
            error = "--changed-from goes with --check-image";
            return false;
        }
        var comparisons = new[] { ("--differs-from", options.DiffersFromPath), ("--looks-like", options.LooksLikePath), ("--changed-from", options.ChangedFromPath) }
            .Where(c => c.Item2 is not null).Select(c => c.Item1).ToList();
        if (comparisons.Count > 1)
        {
            error = $"{string.Join(" and ", comparisons)} go one at a time";
            return false;
        }
        if (options.DifferingRegions.Count > 0 && comparisons.Count == 0)
        {
            error = "--region goes with --differs-from, --looks-like or --changed-from";
            return false;
        }
        if (comparisons.Count == 1 && options.DifferingRegions.Count == 0)
        {
            error = $"{comparisons[0]} needs at least one --region X,Y,W,H";
            return false;
        }
        return true;
    }

    // "60:top,120:normal": distinct frames above 0, names that are plain file names.
    private static Dictionary<int, string>? ParseShots(string value)
    {
        var shots = new Dictionary<int, string>();
        foreach (string pair in value.Split(','))
        {
            int colon = pair.IndexOf(':');
            if (colon <= 0 || !int.TryParse(pair.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame <= 0)
                return null;
            string name = pair[(colon + 1)..];
            if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '-') || !shots.TryAdd(frame, name))
                return null;
        }
        return shots;
    }
}
