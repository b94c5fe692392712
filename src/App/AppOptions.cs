using System.Globalization;

namespace GolfGame.App;

/// <summary>The command line: how long to run, where to save the last frame, or which screenshot to check.</summary>
public sealed record AppOptions
{
    /// <summary>What the program prints when the command line is wrong.</summary>
    public const string Usage =
        "usage: GolfGame.App [--frames N] [--screenshot FILE] [--scene ui-widgets]\n" +
        "       GolfGame.App --check-image FILE";

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame here as a PNG before closing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The scene to start in place of the start scene; null for the start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Open no window: check that this PNG decodes and is not one flat colour.</summary>
    public string? CheckImagePath { get; init; }

    /// <summary>Reads the arguments; false with a one-line reason when they are wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new AppOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--frames" or "--screenshot" or "--check-image" or "--scene"))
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
                    options = options with { Scene = value };
                    break;
                default:
                    options = options with { CheckImagePath = value };
                    break;
            }
        }
        if (options.Scene is { } scene && scene != WidgetsScene.Name)
        {
            error = $"unknown scene: {scene}";
            return false;
        }
        if (options.CheckImagePath is not null && (options.Frames is not null || options.ScreenshotPath is not null || options.Scene is not null))
        {
            error = "--check-image runs alone";
            return false;
        }
        return true;
    }
}
