using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

/// <summary>A scene's test over a headless host at the design size, with settings in a folder of its own.</summary>
public abstract class HeadlessSceneTests : IDisposable
{
    private readonly TempFolder _settings;

    /// <summary>The host the scene loads into.</summary>
    protected EngineHost Host { get; }

    protected HeadlessSceneTests(string settingsName)
    {
        _settings = new TempFolder(settingsName);
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        Host = new EngineHost(new EngineHostOptions { Graphics = graphics, SettingsFolder = _settings.Path });
    }

    public void Dispose()
    {
        Host.Shutdown();
        _settings.Dispose();
        GC.SuppressFinalize(this);
    }
}
