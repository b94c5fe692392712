using GolfGame.Engine.Audio;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Core;

/// <summary>What an <see cref="EngineHost"/> is built from; every part left null gets its headless stand-in.</summary>
public sealed class EngineHostOptions
{
    /// <summary>The drawing backend; null draws nothing (<see cref="HeadlessGraphics"/>).</summary>
    public IGraphicsBackend? Graphics { get; init; }

    /// <summary>The sound output; null plays nothing but keeps every source's state (<see cref="NullAudioDevice"/>).</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Where input comes from; null gives a <see cref="ScriptedInputSource"/>.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>
    /// The name of the application's folder in the user's data folder, which holds the stored settings and the cache
    /// unless they are given; null uses the running program's own name.
    /// </summary>
    public string? ApplicationName { get; init; }

    /// <summary>The folder of the stored settings; null uses the application's folder in the user's data folder.</summary>
    public string? SettingsFolder { get; init; }

    /// <summary>The temporary-cache folder (downloads kept between runs); null uses "cache" under the application's folder.</summary>
    public string? TemporaryCacheFolder { get; init; }

    /// <summary>The packaged-data folder (files shipped with the program); null uses content/packaged beside the binaries.</summary>
    public string? PackagedDataFolder { get; init; }

    /// <summary>The fixed step to start with, in seconds.</summary>
    public float FixedDeltaTime { get; init; } = EngineClock.DefaultFixedDeltaTime;

    /// <summary>Opens addresses in the system browser; null records them only (<see cref="RecordingUrlOpener"/>).</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>The system memory the host reports, in megabytes; null reads the machine's.</summary>
    public int? SystemMemorySize { get; init; }
}
