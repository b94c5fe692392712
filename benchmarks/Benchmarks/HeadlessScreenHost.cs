using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Benchmarks;

/// <summary>The headless host the screen benchmarks share: a screen of the UI's design size, scripted input, its own settings folder.</summary>
internal static class HeadlessScreenHost
{
    /// <summary>A new host, active, whose settings folder is a fresh temporary one named from <paramref name="prefix"/>.</summary>
    public static EngineHost Create(string prefix, ScriptedInputSource input)
    {
        var host = new EngineHost(new EngineHostOptions
        {
            Graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) },
            Input = input,
            SettingsFolder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N")),
        });
        host.Activate();
        return host;
    }
}
