using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;

namespace GolfGame.TestSupport;

/// <summary>
/// Base of a test that needs the game's per-host state: a fresh headless engine host with its stored settings in a
/// folder of its own, current in the test's flow and shut down after it.
/// </summary>
public abstract class HostedTest : IDisposable
{
    private readonly TempFolder _settings = new("golf-host");

    /// <summary>Makes the host; the test's constructor and body run with it current.</summary>
    protected HostedTest()
        : this(null, null, null)
    {
    }

    /// <summary>Makes the host with its packaged-data folder at <paramref name="packagedDataFolder"/> (null: beside the binaries).</summary>
    protected HostedTest(string? packagedDataFolder)
        : this(packagedDataFolder, null, null)
    {
    }

    /// <summary>Makes the host over the given drawing and input (the headless ones when null).</summary>
    protected HostedTest(IGraphicsBackend? graphics, IInputSource? input)
        : this(null, graphics, input)
    {
    }

    private HostedTest(string? packagedDataFolder, IGraphicsBackend? graphics, IInputSource? input)
    {
        Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = _settings.Path,
            PackagedDataFolder = packagedDataFolder,
            // Downloads stay inside the test's folder, never in the user's.
            TemporaryCacheFolder = System.IO.Path.Combine(_settings.Path, "temporary-cache"),
            Graphics = graphics,
            Input = input,
            Audio = Speaker,
        });
    }

    /// <summary>This test's host.</summary>
    protected EngineHost Host { get; }

    /// <summary>Where the host's sound goes: the clips it started.</summary>
    protected HeardAudioDevice Speaker { get; } = new();

    /// <summary>The folder of the host's stored settings.</summary>
    protected string SettingsFolder => _settings.Path;

    /// <summary>The host's temporary-cache folder, inside the test's own folder.</summary>
    protected string TemporaryCacheFolder => Host.TemporaryCacheFolder;

    /// <summary>Shuts the host down and deletes its settings folder.</summary>
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>The test's own clean-up, before the host is shut down; call the base last.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Host.Shutdown();
            _settings.Dispose();
        }
    }
}
